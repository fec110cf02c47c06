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

    // Beyond the input: the settings that change play, and the widget the pointer picked.
    public const uint SettingsBit = 256;
    public const uint PickBit = 512;
    public const uint AllBits = 1023;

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

        if (!InputFields.Same(now.Pointer, last.Pointer))
        {
            mask |= PointerBit;
        }

        if (InputFields.Flags(now) != InputFields.Flags(last))
        {
            mask |= FlagsBit;
        }

        if (InputFields.AnalogChanges(now, last) != 0)
        {
            mask |= AnalogBit;
        }

        if (InputFields.KeyChanges(now, last) > 0)
        {
            mask |= KeysBit;
        }

        if (InputFields.PadChanges(now, last) > 0)
        {
            mask |= PadBit;
        }

        if (InputFields.MouseChanges(now, last) > 0)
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
            w.Byte(InputFields.Flags(now));
        }

        if ((mask & AnalogBit) != 0)
        {
            byte which = InputFields.AnalogChanges(now, last);
            w.Byte(which);
            for (int i = 0; i < 6; i++)
            {
                if ((which & (1 << i)) != 0)
                {
                    w.Single(InputFields.Analog(now, i));
                }
            }
        }

        if ((mask & KeysBit) != 0)
        {
            w.VarUInt((ulong)InputFields.KeyChanges(now, last));
            for (int k = 0; k < (int)Key.Count; k++)
            {
                byte s = InputFields.State(now.KeyDown((Key)k), now.KeyPressed((Key)k));
                if (s != InputFields.State(last.KeyDown((Key)k), last.KeyPressed((Key)k)))
                {
                    w.VarUInt((ulong)k);
                    w.Byte(s);
                }
            }
        }

        if ((mask & PadBit) != 0)
        {
            w.VarUInt((ulong)InputFields.PadChanges(now, last));
            for (int b = 0; b < (int)PadButton.Count; b++)
            {
                byte s = InputFields.State(now.PadDown((PadButton)b), now.PadPressed((PadButton)b));
                if (s != InputFields.State(last.PadDown((PadButton)b), last.PadPressed((PadButton)b)))
                {
                    w.VarUInt((ulong)b);
                    w.Byte(s);
                }
            }
        }

        if ((mask & MouseBit) != 0)
        {
            w.VarUInt((ulong)InputFields.MouseChanges(now, last));
            for (int b = 0; b < (int)MouseButton.Count; b++)
            {
                byte s = InputFields.State(now.MouseDown((MouseButton)b), now.MousePressed((MouseButton)b));
                if (s != InputFields.State(last.MouseDown((MouseButton)b), last.MousePressed((MouseButton)b)))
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
            into.Pointer = new Vector2(InputFields.Finite(r.Single()), InputFields.Finite(r.Single()));
        }

        if ((mask & FlagsBit) != 0)
        {
            InputFields.SetFlags(into, r.Byte());
        }

        if ((mask & AnalogBit) != 0)
        {
            byte which = r.Byte();
            for (int i = 0; i < 6; i++)
            {
                if ((which & (1 << i)) != 0)
                {
                    InputFields.SetAnalog(into, i, r.Single());
                }
            }
        }

        if ((mask & KeysBit) != 0)
        {
            for (int n = r.Count((int)Key.Count, "keys changed"); n > 0; n--)
            {
                int k = r.Count((int)Key.Count - 1, "a key");
                byte s = r.Byte();
                InputFields.ExactKey(into, (Key)k, (s & 1) != 0, (s & 2) != 0);
            }
        }

        if ((mask & PadBit) != 0)
        {
            for (int n = r.Count((int)PadButton.Count, "pad buttons changed"); n > 0; n--)
            {
                int b = r.Count((int)PadButton.Count - 1, "a pad button");
                byte s = r.Byte();
                InputFields.ExactPad(into, (PadButton)b, (s & 1) != 0, (s & 2) != 0);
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
        InputFields.SetFlags(copy, InputFields.Flags(from));
        for (int i = 0; i < 6; i++)
        {
            InputFields.SetAnalog(copy, i, InputFields.Analog(from, i));
        }

        for (int k = 0; k < (int)Key.Count; k++)
        {
            InputFields.ExactKey(copy, (Key)k, from.KeyDown((Key)k), from.KeyPressed((Key)k));
        }

        for (int b = 0; b < (int)PadButton.Count; b++)
        {
            InputFields.ExactPad(copy, (PadButton)b, from.PadDown((PadButton)b), from.PadPressed((PadButton)b));
        }

        for (int b = 0; b < (int)MouseButton.Count; b++)
        {
            copy.SetMouse((MouseButton)b, from.MouseDown((MouseButton)b), from.MousePressed((MouseButton)b));
        }
    }
}
