namespace Depthfire.Game.Bindings;

/// <summary>The kind of device the player used last; prompts and the on-screen pads follow it.</summary>
public enum InputDevice
{
    KeyboardMouse,
    Gamepad,
    Touch,
}
