using Depthfire.Engine.Input;
using Raylib_cs;

namespace Depthfire.Desktop.Devices;

/// <summary>Our keys and pad buttons to raylib's. Keys are physical positions (US names) in both.</summary>
public static class KeyMap
{
    private static readonly Key[] FromCode = BuildReverse();

    /// <summary>Our key at a raylib key code, or <see cref="Key.None"/> for a key the game does not use.</summary>
    public static Key FromRaylib(KeyboardKey code) => (uint)code < (uint)FromCode.Length ? FromCode[(int)code] : Key.None;

    public static KeyboardKey ToRaylib(Key key) => key switch
    {
        Key.W => KeyboardKey.W,
        Key.A => KeyboardKey.A,
        Key.S => KeyboardKey.S,
        Key.D => KeyboardKey.D,
        Key.I => KeyboardKey.I,
        Key.J => KeyboardKey.J,
        Key.K => KeyboardKey.K,
        Key.L => KeyboardKey.L,
        Key.P => KeyboardKey.P,
        Key.M => KeyboardKey.M,
        Key.Up => KeyboardKey.Up,
        Key.Down => KeyboardKey.Down,
        Key.Left => KeyboardKey.Left,
        Key.Right => KeyboardKey.Right,
        Key.Space => KeyboardKey.Space,
        Key.Enter => KeyboardKey.Enter,
        Key.Escape => KeyboardKey.Escape,
        Key.F11 => KeyboardKey.F11,
        Key.F12 => KeyboardKey.F12,
        Key.R => KeyboardKey.R,
        _ => KeyboardKey.Null,
    };

    /// <summary>raylib names pad buttons by face position: "right face down" is the south button.</summary>
    public static GamepadButton ToRaylib(PadButton button) => button switch
    {
        PadButton.South => GamepadButton.RightFaceDown,
        PadButton.East => GamepadButton.RightFaceRight,
        PadButton.West => GamepadButton.RightFaceLeft,
        PadButton.North => GamepadButton.RightFaceUp,
        PadButton.Start => GamepadButton.MiddleRight,
        PadButton.Select => GamepadButton.MiddleLeft,
        PadButton.DpadUp => GamepadButton.LeftFaceUp,
        PadButton.DpadDown => GamepadButton.LeftFaceDown,
        PadButton.DpadLeft => GamepadButton.LeftFaceLeft,
        PadButton.DpadRight => GamepadButton.LeftFaceRight,
        _ => GamepadButton.Unknown,
    };

    private static Key[] BuildReverse()
    {
        var keys = new Key[512];
        for (int k = 1; k < (int)Key.Count; k++)
        {
            int code = (int)ToRaylib((Key)k);
            if (code > 0 && code < keys.Length)
            {
                keys[code] = (Key)k;
            }
        }

        return keys;
    }
}
