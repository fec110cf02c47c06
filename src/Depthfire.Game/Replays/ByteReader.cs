/*
 * Decodes a recording's values one after another, moving Position forward past what each read
 * consumed. Fixed-size reads and slices call Need before touching the span, while counts, signed
 * integers and text lengths build on VarUInt. Reads must come in the order of the writes, since
 * nothing in the bytes names a value's type. Position lives in the struct, so helpers such as
 * PlaySettings.Read take the reader by ref; a copy would advance alone.
 */
using System.Buffers.Binary;
using System.Text;

namespace Depthfire.Game.Replays;

/// <summary>
/// Reads what <see cref="ByteWriter"/> wrote, from a bounded span: running past the end, an integer longer than
/// ten groups or a text longer than asked for throws <see cref="ReplayDamagedException"/>, never reads further.
/// </summary>
public ref struct ByteReader(ReadOnlySpan<byte> bytes)
{
    private readonly ReadOnlySpan<byte> bytes = bytes;

    public int Position { get; private set; }

    public readonly bool AtEnd => Position >= bytes.Length;

    public readonly int Remaining => bytes.Length - Position;

    public byte Byte()
    {
        Need(1);
        return bytes[Position++];
    }

    public bool Bool() => Byte() switch
    {
        0 => false,
        1 => true,
        _ => throw new ReplayDamagedException("a yes-or-no value is neither"),
    };

    /// <summary>
    /// Each byte adds seven bits, lowest group first, and a byte below 0x80 ends the number: 0xAC
    /// 0x02 gives 44 + (2 &lt;&lt; 7) = 300.
    /// </summary>
    public ulong VarUInt()
    {
        ulong value = 0;
        for (int shift = 0; shift < 70; shift += 7)
        {
            byte b = Byte();
            value |= (ulong)(b & 0x7F) << shift;
            if (b < 0x80)
            {
                return value;
            }
        }

        throw new ReplayDamagedException("a number runs on past its length");
    }

    /// <summary>A count from 0 to <paramref name="max"/>; anything larger is damage, not a reason to allocate.</summary>
    public int Count(int max, string what)
    {
        ulong n = VarUInt();
        // Compared as ulong before the cast, so a huge value cannot wrap into a small int.
        return n <= (ulong)max ? (int)n : throw new ReplayDamagedException($"{what}: {n} is more than {max}");
    }

    public long VarInt()
    {
        ulong v = VarUInt();
        // Undoes the writer's zigzag, where the low bit carries the sign: 3 gives 1 ^ -1 = -2, and
        // 4 gives 2.
        return (long)(v >> 1) ^ -(long)(v & 1);
    }

    public uint UInt32()
    {
        Need(4);
        uint v = BinaryPrimitives.ReadUInt32LittleEndian(bytes[Position..]);
        Position += 4;
        return v;
    }

    public ulong UInt64()
    {
        Need(8);
        ulong v = BinaryPrimitives.ReadUInt64LittleEndian(bytes[Position..]);
        Position += 8;
        return v;
    }

    public float Single() => BitConverter.UInt32BitsToSingle(UInt32());

    public string Text(int maxBytes)
    {
        // The limit and the length count UTF-8 bytes, not characters.
        int count = Count(maxBytes, "a text's length");
        Need(count);
        string s = Encoding.UTF8.GetString(bytes.Slice(Position, count));
        Position += count;
        return s;
    }

    /// <summary>
    /// Returns a view into the reader's own span, not a copy.
    /// </summary>
    public ReadOnlySpan<byte> Bytes(int count)
    {
        Need(count);
        ReadOnlySpan<byte> s = bytes.Slice(Position, count);
        Position += count;
        return s;
    }

    private readonly void Need(int n)
    {
        if (n < 0 || Position + n > bytes.Length)
        {
            throw new ReplayDamagedException("it ends in the middle of a value");
        }
    }
}
