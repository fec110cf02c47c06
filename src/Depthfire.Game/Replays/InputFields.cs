/*
 * Compares, packs and sets the single parts of an InputState for InputDelta, which decides what
 * changed, writes it and applies it again on playback. The change methods tell the writer which
 * parts differ from the last frame; the setters put recorded values into the input that playback
 * owns. Bit positions and analogue numbers are part of the recorded format, so each getter and its
 * setter must change together. Values out of range throw ReplayDamagedException.
 */
using System.Numerics;
using Depthfire.Engine.Input;

namespace Depthfire.Game.Replays;

/// <summary>
/// The parts of an input a recording compares and sets one by one: the pointer flags packed in a byte, the six
/// analogue values by number, and keys and buttons set to exactly the held and pressed states recorded.
/// </summary>
internal static class InputFields
{
    // Setting "held" first makes the second call keep "pressed" as given instead of deriving it.
    public static void ExactKey(InputState s, Key k, bool down, bool pressed)
    {
        s.SetKey(k, down);
        s.SetKey(k, down, pressed);
    }

    public static void ExactPad(InputState s, PadButton b, bool down, bool pressed)
    {
        s.SetPad(b, down);
        s.SetPad(b, down, pressed);
    }

    /// <summary>
    /// Bit 0 is held and bit 1 is pressed, so held and just pressed gives 3; InputDelta.Read takes
    /// them apart with s &amp; 1 and s &amp; 2.
    /// </summary>
    public static byte State(bool down, bool pressed) => (byte)((down ? 1 : 0) | (pressed ? 2 : 0));

    /// <summary>
    /// Compares bits, not values: 0 and -0 count as different, and a NaN equals an identical NaN,
    /// so a change is recorded exactly when the stored bits change.
    /// </summary>
    public static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y);

    public static byte Flags(InputState s) => (byte)(
        (s.PointerDown ? 1 : 0) | (s.PointerPressed ? 2 : 0) | (s.PointerReleased ? 4 : 0) | (s.PointerInside ? 8 : 0)
        | (s.PointerIsTouch ? 16 : 0) | (s.GamepadConnected ? 32 : 0) | (s.WindowFocused ? 64 : 0));

    public static void SetFlags(InputState s, byte f)
    {
        s.PointerDown = (f & 1) != 0;
        s.PointerPressed = (f & 2) != 0;
        s.PointerReleased = (f & 4) != 0;
        s.PointerInside = (f & 8) != 0;
        s.PointerIsTouch = (f & 16) != 0;
        s.GamepadConnected = (f & 32) != 0;
        s.WindowFocused = (f & 64) != 0;
    }

    /// <summary>
    /// Numbers 0 to 5 are also the bit positions in the AnalogChanges mask; any other number reads
    /// the right trigger.
    /// </summary>
    public static float Analog(InputState s, int i) => i switch
    {
        0 => s.LeftStick.X,
        1 => s.LeftStick.Y,
        2 => s.RightStick.X,
        3 => s.RightStick.Y,
        4 => s.LeftTrigger,
        _ => s.RightTrigger,
    };

    public static void SetAnalog(InputState s, int i, float v)
    {
        // Checked before anything is assigned, so a rejected value leaves the input as it was.
        // InputDelta.Copy comes through here too, so the range also binds live input.
        v = float.IsFinite(v) && v >= -1f && v <= 1f ? v : throw new ReplayDamagedException("a stick or trigger out of range");
        switch (i)
        {
            case 0: s.LeftStick.X = v; break;
            case 1: s.LeftStick.Y = v; break;
            case 2: s.RightStick.X = v; break;
            case 3: s.RightStick.Y = v; break;
            case 4: s.LeftTrigger = v; break;
            default: s.RightTrigger = v; break;
        }
    }

    /// <summary>
    /// Bit i is set when value i differs: left stick Y (1) and right trigger (5) together give 2 +
    /// 32 = 34.
    /// </summary>
    public static byte AnalogChanges(InputState now, InputState last)
    {
        int which = 0;
        for (int i = 0; i < 6; i++)
        {
            if (BitConverter.SingleToUInt32Bits(Analog(now, i)) != BitConverter.SingleToUInt32Bits(Analog(last, i)))
            {
                which |= 1 << i;
            }
        }

        return (byte)which;
    }

    /// <summary>
    /// InputDelta.Write puts this count ahead of the entries, so it must test for change just as
    /// that loop does; otherwise the reader would take too many or too few entries. A key whose
    /// held and pressed states both changed counts once.
    /// </summary>
    public static int KeyChanges(InputState now, InputState last)
    {
        int n = 0;
        for (int k = 0; k < (int)Key.Count; k++)
        {
            n += now.KeyDown((Key)k) != last.KeyDown((Key)k) || now.KeyPressed((Key)k) != last.KeyPressed((Key)k) ? 1 : 0;
        }

        return n;
    }

    public static int PadChanges(InputState now, InputState last)
    {
        int n = 0;
        for (int b = 0; b < (int)PadButton.Count; b++)
        {
            n += now.PadDown((PadButton)b) != last.PadDown((PadButton)b) || now.PadPressed((PadButton)b) != last.PadPressed((PadButton)b) ? 1 : 0;
        }

        return n;
    }

    public static int MouseChanges(InputState now, InputState last)
    {
        int n = 0;
        for (int b = 0; b < (int)MouseButton.Count; b++)
        {
            n += now.MouseDown((MouseButton)b) != last.MouseDown((MouseButton)b) || now.MousePressed((MouseButton)b) != last.MousePressed((MouseButton)b) ? 1 : 0;
        }

        return n;
    }

    /// <summary>
    /// Hands the value back so the check fits inside an expression; NaN, infinities and magnitudes
    /// of a million or more throw.
    /// </summary>
    public static float Finite(float v) => float.IsFinite(v) && MathF.Abs(v) < 1e6f ? v : throw new ReplayDamagedException("a pointer position out of range");
}
