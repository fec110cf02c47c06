/*
 * Encodes pixels as a PNG stream: the signature, then the IHDR, IDAT and IEND chunks in that
 * order. Compress filters and deflates all rows into one buffer, and WriteChunk frames each piece
 * with its length and CRC. The compressed image is held whole in memory because a chunk's length
 * precedes its data. The stream overload leaves the caller's stream open, while the path overload
 * replaces the file and closes it.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;

namespace Depthfire.Engine.Graphics;

/// <summary>Writes an <see cref="RgbaImage"/> as an 8-bit RGBA PNG (for previews, screenshots and tests).</summary>
public static class PngWriter
{
    private static readonly byte[] Signature = [0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A];

    public static void Write(string path, RgbaImage image, CompressionLevel level = CompressionLevel.Fastest)
    {
        using var file = File.Create(path);
        Write(file, image, level);
    }

    public static void Write(Stream stream, RgbaImage image, CompressionLevel level = CompressionLevel.Fastest)
    {
        stream.Write(Signature);
        Span<byte> header = stackalloc byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, image.Width);
        BinaryPrimitives.WriteInt32BigEndian(header[4..], image.Height);
        header[8] = 8; // bits per channel
        header[9] = 6; // truecolour with alpha
        header[10] = header[11] = header[12] = 0; // deflate, adaptive filters, no interlace
        WriteChunk(stream, "IHDR", header);
        WriteChunk(stream, "IDAT", Compress(image, level));
        WriteChunk(stream, "IEND", []);
    }

    private static byte[] Compress(RgbaImage image, CompressionLevel level)
    {
        int stride = image.Width * 4;
        var filtered = new byte[stride + 1];
        var trial = new byte[stride + 1];
        using var output = new MemoryStream();
        // Disposing the compressor writes its last data into output, so output is read only after
        // this block ends.
        using (var z = new ZLibStream(output, level, leaveOpen: true))
        {
            ReadOnlySpan<byte> px = image.Pixels;
            for (int y = 0; y < image.Height; y++)
            {
                ReadOnlySpan<byte> row = px.Slice(y * stride, stride);
                ReadOnlySpan<byte> up = y > 0 ? px.Slice((y - 1) * stride, stride) : default;
                long best = long.MaxValue;
                for (byte f = 0; f <= 4; f++)
                {
                    long score = Filter(f, row, up, trial);
                    if (score < best)
                    {
                        // Swapping keeps the winner in filtered and reuses the loser's buffer for
                        // the next trial. Filter 0 beats the starting maximum, so each row
                        // replaces the previous one; ties keep the lower filter number.
                        best = score;
                        (filtered, trial) = (trial, filtered);
                    }
                }

                z.Write(filtered);
            }
        }

        return output.ToArray();
    }

    /// <summary>Applies PNG filter <paramref name="f"/> into <paramref name="dst"/> (type byte first); returns the
    /// sum of absolute signed bytes, the usual guess at what compresses best.</summary>
    private static long Filter(byte f, ReadOnlySpan<byte> row, ReadOnlySpan<byte> up, Span<byte> dst)
    {
        dst[0] = f;
        long score = 0;
        for (int i = 0; i < row.Length; i++)
        {
            // Left, above and upper-left bytes of the same channel, four bytes being one pixel;
            // neighbours outside the image count as 0.
            int a = i >= 4 ? row[i - 4] : 0;
            int b = up.IsEmpty ? 0 : up[i];
            int c = i >= 4 && !up.IsEmpty ? up[i - 4] : 0;
            int predicted = f switch
            {
                1 => a,
                2 => b,
                3 => (a + b) >> 1,
                4 => Paeth(a, b, c),
                _ => 0,
            };
            // The difference wraps modulo 256: 3 - 5 is stored as 254, which scores 2 below.
            byte v = (byte)(row[i] - predicted);
            dst[i + 1] = v;
            score += v < 128 ? v : 256 - v;
        }

        return score;
    }

    /// <summary>
    /// Picks the neighbour closest to a + b - c, ties going to a, then b. For 10, 20, 12 the
    /// estimate is 18, the distances are 8, 2 and 6, and b wins.
    /// </summary>
    internal static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static void WriteChunk(Stream stream, string type, ReadOnlySpan<byte> data)
    {
        Span<byte> word = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(word, data.Length);
        stream.Write(word);
        byte[] typeBytes = Encoding.ASCII.GetBytes(type);
        stream.Write(typeBytes);
        stream.Write(data);
        // The CRC runs on from the type into the data and leaves out the length.
        uint crc = Crc32.Update(Crc32.Update(0xFFFFFFFFu, typeBytes), data) ^ 0xFFFFFFFFu;
        BinaryPrimitives.WriteUInt32BigEndian(word, crc);
        stream.Write(word);
    }
}
