namespace Depthfire.Engine.Input;

/// <summary>Mouse buttons; the left one is also the pointer's button.</summary>
public enum MouseButton
{
    Left,
    Right,
    Middle,
    Count,
}
