/*
 * Makes random and damaged byte arrays from one seeded Random, so the same seed with the same
 * sequence of calls gives the same bytes, and an added draw shifts what follows. Inputs are left
 * untouched.
 */
using System.Text;

namespace Depthfire.Game.Tests.Core;

/// <summary>The damage the file generators do to good files: cut, flipped, inserted and deleted bytes, other text encodings. Seeded.</summary>
internal sealed class ByteMutations(int seed)
{
    public Random Random { get; } = new(seed);

    public byte[] RandomBytes(int n)
    {
        var bytes = new byte[n];
        Random.NextBytes(bytes);
        return bytes;
    }

    /// <summary>
    /// Next excludes the length, so a non-empty input loses at least one byte.
    /// </summary>
    public byte[] Cut(byte[] b) => b[..Random.Next(b.Length)];

    public byte[] Flip(byte[] b, int count)
    {
        byte[] copy = [.. b];
        for (int i = 0; i < count; i++)
        {
            // The mask is 1 to 255, never 0, so each step changes its byte, though two steps on
            // one position can cancel out.
            copy[Random.Next(copy.Length)] ^= (byte)Random.Next(1, 256);
        }

        return copy;
    }

    public byte[] Insert(byte[] b)
    {
        int at = Random.Next(b.Length + 1);
        return [.. b[..at], (byte)Random.Next(256), .. b[at..]];
    }

    public byte[] Delete(byte[] b)
    {
        int at = Random.Next(b.Length);
        // Removes 1 to 19 bytes, fewer when the end comes first.
        int end = Math.Min(b.Length, at + Random.Next(1, 20));
        return [.. b[..at], .. b[end..]];
    }

    public byte[] Encode(string json) => Random.Next(5) switch
    {
        0 => Encoding.Unicode.GetPreamble().Concat(Encoding.Unicode.GetBytes(json)).ToArray(),
        1 => Encoding.BigEndianUnicode.GetBytes(json),
        2 => Encoding.UTF32.GetBytes(json),
        3 => Encoding.Latin1.GetBytes(json.Replace("settings", "réglages", StringComparison.Ordinal)),
        _ => Encoding.UTF8.GetBytes(json.Replace("0.8", "\\ud83d", StringComparison.Ordinal).Replace("music", "\\udfff", StringComparison.Ordinal)),
    };
}
