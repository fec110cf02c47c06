using System.Buffers.Binary;
using System.Text;

namespace Depthfire.Game.Replays;

/// <summary>
/// A growing byte buffer with the few encodings recordings use (little-endian, variable-length integers). It
/// doubles when full, so a long battle costs a handful of allocations, not one a frame.
/// </summary>
public sealed class ByteWriter(int capacity = 64 * 1024)
{
    private byte[] buffer = new byte[Math.Max(16, capacity)];

    public int Length { get; private set; }

    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public void Clear() => Length = 0;

    public void Byte(byte value)
    {
        Room(1);
        buffer[Length++] = value;
    }

    public void Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    /// <summary>An unsigned integer in 7-bit groups, low first: small counts take one byte.</summary>
    public void VarUInt(ulong value)
    {
        Room(10);
        while (value >= 0x80)
        {
            buffer[Length++] = (byte)(value | 0x80);
            value >>= 7;
        }

        buffer[Length++] = (byte)value;
    }

    public void VarInt(long value) => VarUInt((ulong)((value << 1) ^ (value >> 63)));

    public void UInt32(uint value)
    {
        Room(4);
        BinaryPrimitives.WriteUInt32LittleEndian(buffer.AsSpan(Length), value);
        Length += 4;
    }

    public void UInt64(ulong value)
    {
        Room(8);
        BinaryPrimitives.WriteUInt64LittleEndian(buffer.AsSpan(Length), value);
        Length += 8;
    }

    /// <summary>The float's exact bits, so a value played back is the value recorded.</summary>
    public void Single(float value) => UInt32(BitConverter.SingleToUInt32Bits(value));

    public void Text(string value)
    {
        int count = Encoding.UTF8.GetByteCount(value);
        VarUInt((ulong)count);
        Room(count);
        Length += Encoding.UTF8.GetBytes(value, buffer.AsSpan(Length));
    }

    public void Bytes(ReadOnlySpan<byte> bytes)
    {
        Room(bytes.Length);
        bytes.CopyTo(buffer.AsSpan(Length));
        Length += bytes.Length;
    }

    private void Room(int more)
    {
        if (Length + more <= buffer.Length)
        {
            return;
        }

        int size = buffer.Length;
        while (size < Length + more)
        {
            size *= 2;
        }

        Array.Resize(ref buffer, size);
    }
}
