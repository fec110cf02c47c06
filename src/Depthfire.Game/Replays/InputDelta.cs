using System.Numerics;
using Depthfire.Engine.Input;

namespace Depthfire.Game.Replays;

/// <summary>
/// One frame of a recording: the bits of the input (and the frame time) that changed since the frame before.
/// The writer side compares this frame's input with its own copy of the last one; the reader side applies the
/// changes to an input it owns, so the game reads exactly the input it read when the battle was played.
/// </summary>
internal static class InputDelta
{
    // What a frame's record holds, one bit each.
    public const byte TimeBit = 1;
    public const byte PointerBit = 2;
    public const byte FlagsBit = 4;
    public const byte AnalogBit = 8;
    public const byte KeysBit = 16;
    public const byte PadBit = 32;
    public const byte MouseBit = 64;
    public const byte CheckBit = 128;

    /// <summary>Longer than a frame the loop ever hands the game (it cuts stalls to a quarter second).</summary>
    public const float MaxFrameTime = 0.25f;

    /// <summary>The bits that differ between <paramref name="now"/> and <paramref name="last"/>, without the check.</summary>
    public static byte Changes(InputState now, float delta, InputState last, float lastDelta)
    {
        int mask = 0;
        if (BitConverter.SingleToUInt32Bits(delta) != BitConverter.SingleToUInt32Bits(lastDelta))
        {
            mask |= TimeBit;
        }

        if (!Same(now.Pointer, last.Pointer))
        {
            mask |= PointerBit;
        }

        if (Flags(now) != Flags(last))
        {
            mask |= FlagsBit;
        }

        if (AnalogChanges(now, last) != 0)
        {
            mask |= AnalogBit;
        }

        if (KeyChanges(now, last) > 0)
        {
            mask |= KeysBit;
        }

        if (PadChanges(now, last) > 0)
        {
            mask |= PadBit;
        }

        if (MouseChanges(now, last) > 0)
        {
            mask |= MouseBit;
        }

        return (byte)mask;
    }

    /// <summary>Writes the parts named in <paramref name="mask"/> (the check aside).</summary>
    public static void Write(ByteWriter w, byte mask, InputState now, float delta, InputState last)
    {
        if ((mask & TimeBit) != 0)
        {
            w.Single(delta);
        }

        if ((mask & PointerBit) != 0)
        {
            w.Single(now.Pointer.X);
            w.Single(now.Pointer.Y);
        }

        if ((mask & FlagsBit) != 0)
        {
            w.Byte(Flags(now));
        }

        if ((mask & AnalogBit) != 0)
        {
            byte which = AnalogChanges(now, last);
            w.Byte(which);
            for (int i = 0; i < 6; i++)
            {
                if ((which & (1 << i)) != 0)
                {
                    w.Single(Analog(now, i));
                }
            }
        }

        if ((mask & KeysBit) != 0)
        {
            w.VarUInt((ulong)KeyChanges(now, last));
            for (int k = 0; k < (int)Key.Count; k++)
            {
                byte s = State(now.KeyDown((Key)k), now.KeyPressed((Key)k));
                if (s != State(last.KeyDown((Key)k), last.KeyPressed((Key)k)))
                {
                    w.VarUInt((ulong)k);
                    w.Byte(s);
                }
            }
        }

        if ((mask & PadBit) != 0)
        {
            w.VarUInt((ulong)PadChanges(now, last));
            for (int b = 0; b < (int)PadButton.Count; b++)
            {
                byte s = State(now.PadDown((PadButton)b), now.PadPressed((PadButton)b));
                if (s != State(last.PadDown((PadButton)b), last.PadPressed((PadButton)b)))
                {
                    w.VarUInt((ulong)b);
                    w.Byte(s);
                }
            }
        }

        if ((mask & MouseBit) != 0)
        {
            w.VarUInt((ulong)MouseChanges(now, last));
            for (int b = 0; b < (int)MouseButton.Count; b++)
            {
                byte s = State(now.MouseDown((MouseButton)b), now.MousePressed((MouseButton)b));
                if (s != State(last.MouseDown((MouseButton)b), last.MousePressed((MouseButton)b)))
                {
                    w.VarUInt((ulong)b);
                    w.Byte(s);
                }
            }
        }
    }

    /// <summary>Applies a frame's record to <paramref name="into"/>; values no frame could hold are damage.</summary>
    public static void Read(ref ByteReader r, byte mask, InputState into, ref float delta)
    {
        if ((mask & TimeBit) != 0)
        {
            float d = r.Single();
            delta = float.IsFinite(d) && d >= 0f && d <= MaxFrameTime ? d : throw new ReplayDamagedException("a frame time out of range");
        }

        if ((mask & PointerBit) != 0)
        {
            into.Pointer = new Vector2(Finite(r.Single()), Finite(r.Single()));
        }

        if ((mask & FlagsBit) != 0)
        {
            SetFlags(into, r.Byte());
        }

        if ((mask & AnalogBit) != 0)
        {
            byte which = r.Byte();
            for (int i = 0; i < 6; i++)
            {
                if ((which & (1 << i)) != 0)
                {
                    SetAnalog(into, i, r.Single());
                }
            }
        }

        if ((mask & KeysBit) != 0)
        {
            for (int n = r.Count((int)Key.Count, "keys changed"); n > 0; n--)
            {
                int k = r.Count((int)Key.Count - 1, "a key");
                byte s = r.Byte();
                ExactKey(into, (Key)k, (s & 1) != 0, (s & 2) != 0);
            }
        }

        if ((mask & PadBit) != 0)
        {
            for (int n = r.Count((int)PadButton.Count, "pad buttons changed"); n > 0; n--)
            {
                int b = r.Count((int)PadButton.Count - 1, "a pad button");
                byte s = r.Byte();
                ExactPad(into, (PadButton)b, (s & 1) != 0, (s & 2) != 0);
            }
        }

        if ((mask & MouseBit) != 0)
        {
            for (int n = r.Count((int)MouseButton.Count, "mouse buttons changed"); n > 0; n--)
            {
                int b = r.Count((int)MouseButton.Count - 1, "a mouse button");
                byte s = r.Byte();
                into.SetMouse((MouseButton)b, (s & 1) != 0, (s & 2) != 0);
            }
        }
    }

    /// <summary>Makes <paramref name="copy"/> hold what <paramref name="from"/> holds.</summary>
    public static void Copy(InputState from, InputState copy)
    {
        copy.Pointer = from.Pointer;
        SetFlags(copy, Flags(from));
        for (int i = 0; i < 6; i++)
        {
            SetAnalog(copy, i, Analog(from, i));
        }

        for (int k = 0; k < (int)Key.Count; k++)
        {
            ExactKey(copy, (Key)k, from.KeyDown((Key)k), from.KeyPressed((Key)k));
        }

        for (int b = 0; b < (int)PadButton.Count; b++)
        {
            ExactPad(copy, (PadButton)b, from.PadDown((PadButton)b), from.PadPressed((PadButton)b));
        }

        for (int b = 0; b < (int)MouseButton.Count; b++)
        {
            copy.SetMouse((MouseButton)b, from.MouseDown((MouseButton)b), from.MousePressed((MouseButton)b));
        }
    }

    // Setting "held" first makes the second call keep "pressed" as given instead of deriving it.
    private static void ExactKey(InputState s, Key k, bool down, bool pressed)
    {
        s.SetKey(k, down);
        s.SetKey(k, down, pressed);
    }

    private static void ExactPad(InputState s, PadButton b, bool down, bool pressed)
    {
        s.SetPad(b, down);
        s.SetPad(b, down, pressed);
    }

    private static byte State(bool down, bool pressed) => (byte)((down ? 1 : 0) | (pressed ? 2 : 0));

    private static bool Same(Vector2 a, Vector2 b) =>
        BitConverter.SingleToUInt32Bits(a.X) == BitConverter.SingleToUInt32Bits(b.X)
        && BitConverter.SingleToUInt32Bits(a.Y) == BitConverter.SingleToUInt32Bits(b.Y);

    private static byte Flags(InputState s) => (byte)(
        (s.PointerDown ? 1 : 0) | (s.PointerPressed ? 2 : 0) | (s.PointerReleased ? 4 : 0) | (s.PointerInside ? 8 : 0)
        | (s.PointerIsTouch ? 16 : 0) | (s.GamepadConnected ? 32 : 0) | (s.WindowFocused ? 64 : 0));

    private static void SetFlags(InputState s, byte f)
    {
        s.PointerDown = (f & 1) != 0;
        s.PointerPressed = (f & 2) != 0;
        s.PointerReleased = (f & 4) != 0;
        s.PointerInside = (f & 8) != 0;
        s.PointerIsTouch = (f & 16) != 0;
        s.GamepadConnected = (f & 32) != 0;
        s.WindowFocused = (f & 64) != 0;
    }

    private static float Analog(InputState s, int i) => i switch
    {
        0 => s.LeftStick.X,
        1 => s.LeftStick.Y,
        2 => s.RightStick.X,
        3 => s.RightStick.Y,
        4 => s.LeftTrigger,
        _ => s.RightTrigger,
    };

    private static void SetAnalog(InputState s, int i, float v)
    {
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

    private static byte AnalogChanges(InputState now, InputState last)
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

    private static int KeyChanges(InputState now, InputState last)
    {
        int n = 0;
        for (int k = 0; k < (int)Key.Count; k++)
        {
            n += now.KeyDown((Key)k) != last.KeyDown((Key)k) || now.KeyPressed((Key)k) != last.KeyPressed((Key)k) ? 1 : 0;
        }

        return n;
    }

    private static int PadChanges(InputState now, InputState last)
    {
        int n = 0;
        for (int b = 0; b < (int)PadButton.Count; b++)
        {
            n += now.PadDown((PadButton)b) != last.PadDown((PadButton)b) || now.PadPressed((PadButton)b) != last.PadPressed((PadButton)b) ? 1 : 0;
        }

        return n;
    }

    private static int MouseChanges(InputState now, InputState last)
    {
        int n = 0;
        for (int b = 0; b < (int)MouseButton.Count; b++)
        {
            n += now.MouseDown((MouseButton)b) != last.MouseDown((MouseButton)b) || now.MousePressed((MouseButton)b) != last.MousePressed((MouseButton)b) ? 1 : 0;
        }

        return n;
    }

    private static float Finite(float v) => float.IsFinite(v) && MathF.Abs(v) < 1e6f ? v : throw new ReplayDamagedException("a pointer position out of range");
}
