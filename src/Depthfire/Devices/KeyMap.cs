using Depthfire.Engine.Input;
using Raylib_cs;

namespace Depthfire.Desktop.Devices;

/// <summary>Our keys and pad buttons to raylib's. Keys are physical positions (US names) in both.</summary>
public static class KeyMap
{
    // Our key names are raylib's, so the table is built once by name (before the reverse table, which reads it).
    private static readonly KeyboardKey[] Keys = BuildKeys();
    private static readonly Key[] FromCode = BuildReverse();

    /// <summary>Our key at a raylib key code, or <see cref="Key.None"/> for a key the game does not use.</summary>
    public static Key FromRaylib(KeyboardKey code) => (uint)code < (uint)FromCode.Length ? FromCode[(int)code] : Key.None;

    public static KeyboardKey ToRaylib(Key key) => key > Key.None && key < Key.Count ? Keys[(int)key] : KeyboardKey.Null;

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
        PadButton.LeftShoulder => GamepadButton.LeftTrigger1,
        PadButton.RightShoulder => GamepadButton.RightTrigger1,
        PadButton.LeftTrigger => GamepadButton.LeftTrigger2,
        PadButton.RightTrigger => GamepadButton.RightTrigger2,
        PadButton.LeftThumb => GamepadButton.LeftThumb,
        PadButton.RightThumb => GamepadButton.RightThumb,
        _ => GamepadButton.Unknown,
    };

    private static KeyboardKey[] BuildKeys()
    {
        var keys = new KeyboardKey[(int)Key.Count];
        for (int k = 1; k < keys.Length; k++)
        {
            keys[k] = Enum.TryParse(((Key)k).ToString(), out KeyboardKey mapped) ? mapped : KeyboardKey.Null;
        }

        return keys;
    }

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
