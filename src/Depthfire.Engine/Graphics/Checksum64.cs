using System.Buffers.Binary;
using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// A fast 64-bit checksum for telling a damaged file from a sound one (not for security): four independent
/// multiply-rotate lanes over 8-byte words, so tens of megabytes check in a few milliseconds.
/// </summary>
public static class Checksum64
{
    private const ulong Prime1 = 0x9E3779B185EBCA87UL;
    private const ulong Prime2 = 0xC2B2AE3D27D4EB4FUL;

    public static ulong Of(ReadOnlySpan<byte> data, ulong seed = 0)
    {
        ulong a = seed + Prime1, b = seed + Prime2, c = seed, d = seed - Prime1;
        int i = 0;
        for (; i + 32 <= data.Length; i += 32)
        {
            a = Round(a, BinaryPrimitives.ReadUInt64LittleEndian(data[i..]));
            b = Round(b, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 8)..]));
            c = Round(c, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 16)..]));
            d = Round(d, BinaryPrimitives.ReadUInt64LittleEndian(data[(i + 24)..]));
        }

        ulong h = BitOperations.RotateLeft(a, 1) + BitOperations.RotateLeft(b, 7) + BitOperations.RotateLeft(c, 12) + BitOperations.RotateLeft(d, 18);
        for (; i < data.Length; i++)
        {
            h = Round(h, data[i]);
        }

        h = Round(h, (ulong)data.Length);
        h ^= h >> 33;
        h *= Prime2;
        h ^= h >> 29;
        return h;
    }

    private static ulong Round(ulong lane, ulong word) => BitOperations.RotateLeft(lane + (word * Prime2), 31) * Prime1;
}
