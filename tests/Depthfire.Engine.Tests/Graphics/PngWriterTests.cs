/*
 * Writes an image with PngWriter and decodes the bytes again with a small reader kept in this
 * class, so the writer is checked against the PNG format and not against itself. ReadChunks splits
 * the stream and verifies each checksum with ReferenceCrc, Inflate unpacks the image data, and
 * Unfilter undoes the row filters to give pixels that must equal the input.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using System.Text;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

public class PngWriterTests
{
    [Theory]
    [InlineData(1, 1)]
    [InlineData(37, 23)]
    public void WritesAValidPngThatDecodesToTheSamePixels(int width, int height)
    {
        var image = new RgbaImage(width, height);
        var rng = new Random(width);
        for (int i = 0; i < image.Pixels.Length; i++)
        {
            // Smooth areas and noise, so every filter type gets picked somewhere.
            image.Pixels[i] = (byte)(i % 7 == 0 ? rng.Next(256) : (i / 4 % width) * 5 + i / (4 * width) * 3);
        }

        using var stream = new MemoryStream();
        PngWriter.Write(stream, image);
        byte[] png = stream.ToArray();

        Assert.Equal(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }, png[..8]);
        var chunks = ReadChunks(png);
        // Exactly one IDAT is expected, which is why chunks[1] alone holds the whole compressed
        // stream below.
        Assert.Equal(["IHDR", "IDAT", "IEND"], chunks.Select(c => c.Type));
        byte[] ihdr = chunks[0].Data;
        Assert.Equal(width, BinaryPrimitives.ReadInt32BigEndian(ihdr));
        Assert.Equal(height, BinaryPrimitives.ReadInt32BigEndian(ihdr.AsSpan(4)));
        // Bit depth 8, colour type 6 (RGBA), then the standard compression and filter methods and
        // no interlacing.
        Assert.Equal(new byte[] { 8, 6, 0, 0, 0 }, ihdr[8..]);
        Assert.Equal(image.Pixels, Unfilter(Inflate(chunks[1].Data), width, height));
    }

    private static List<(string Type, byte[] Data)> ReadChunks(byte[] png)
    {
        var chunks = new List<(string, byte[])>();
        // Chunks start after the 8-byte signature.
        int p = 8;
        while (p < png.Length)
        {
            int len = BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(p));
            string type = Encoding.ASCII.GetString(png, p + 4, 4);
            byte[] data = png[(p + 8)..(p + 8 + len)];
            uint crc = BinaryPrimitives.ReadUInt32BigEndian(png.AsSpan(p + 8 + len));
            // The checksum covers the type and the data but not the length field, hence 4 + len
            // bytes from p + 4.
            Assert.Equal(ReferenceCrc(png.AsSpan(p + 4, 4 + len)), crc);
            chunks.Add((type, data));
            // 12 is the length, type and checksum fields at 4 bytes each.
            p += 12 + len;
        }

        return chunks;
    }

    private static byte[] Inflate(byte[] data)
    {
        using var z = new ZLibStream(new MemoryStream(data), CompressionMode.Decompress);
        using var o = new MemoryStream();
        z.CopyTo(o);
        return o.ToArray();
    }

    private static byte[] Unfilter(byte[] raw, int width, int height)
    {
        int stride = width * 4;
        // Each row carries one filter byte before its pixels: a 1 × 1 image inflates to 5 bytes.
        Assert.Equal((stride + 1) * height, raw.Length);
        var px = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            byte f = raw[y * (stride + 1)];
            for (int i = 0; i < stride; i++)
            {
                // The neighbours left, above and above left come from bytes already decoded, so
                // rows and columns must run in ascending order. Outside the image they count as 0.
                int a = i >= 4 ? px[y * stride + i - 4] : 0;
                int b = y > 0 ? px[(y - 1) * stride + i] : 0;
                int c = i >= 4 && y > 0 ? px[(y - 1) * stride + i - 4] : 0;
                // Distances for the Paeth filter, where ties go to a, then b. With a = 10, b = 20,
                // c = 15, p is 15 and the distances are 5, 5, 0, so c is the prediction.
                int p = a + b - c, pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
                int pred = f switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => pa <= pb && pa <= pc ? a : pb <= pc ? b : c,
                    _ => throw new InvalidDataException($"filter {f}"),
                };
                // The sum wraps modulo 256, as the filter requires: 250 + 10 gives 4.
                px[y * stride + i] = (byte)(raw[y * (stride + 1) + 1 + i] + pred);
            }
        }

        return px;
    }

    // Bit-by-bit CRC-32, independent of the writer's table.
    private static uint ReferenceCrc(ReadOnlySpan<byte> data)
    {
        uint crc = 0xFFFFFFFF;
        foreach (byte b in data)
        {
            crc ^= b;
            for (int k = 0; k < 8; k++)
            {
                // Negating the low bit gives a mask of all ones or all zeros, so the polynomial is
                // mixed in only when the bit shifted out is 1.
                crc = (crc >> 1) ^ (0xEDB88320u & (uint)-(int)(crc & 1));
            }
        }

        return ~crc;
    }
}
