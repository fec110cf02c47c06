namespace Depthfire.Engine.Input;

/// <summary>Keys by physical position (US layout names), so WASD works on any layout.</summary>
public enum Key
{
    None,
    W, A, S, D, I, J, K, L, P, M,
    Up, Down, Left, Right,
    Space, Enter, Escape,
    F11, F12,
    R,
    Count,
}
