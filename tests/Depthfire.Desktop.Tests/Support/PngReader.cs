/*
 * Turns the bytes of a PNG into a PngImage, so a test can look up single pixels. Read walks the
 * chunks, taking the size and channel count from IHDR and gathering the IDAT data, then inflates
 * that data, has Unfilter undo the row filters and has ToRgba widen the result to four bytes a
 * pixel. Nothing is kept between calls, and forms it does not handle end in an exception.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Depthfire.Desktop.Tests.Support;

/// <summary>
/// Reads the PNGs the program writes: 8-bit greyscale, RGB or RGBA (with or without alpha), not interlaced.
/// Enough to check a screenshot's pixels without an imaging library.
/// </summary>
public static class PngReader
{
    private static ReadOnlySpan<byte> Signature => [137, 80, 78, 71, 13, 10, 26, 10];

    public static PngImage Read(string path) => Read(File.ReadAllBytes(path));

    /// <summary>Reads the PNG at the start of <paramref name="file"/>; whatever follows its end is ignored.</summary>
    public static PngImage Read(byte[] file)
    {
        if (file.Length < 8 || !file.AsSpan(0, 8).SequenceEqual(Signature))
        {
            throw new InvalidDataException("not a PNG file");
        }

        int width = 0, height = 0, channels = 0;
        using var idat = new MemoryStream();
        int at = 8;
        while (at + 8 <= file.Length)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(at));
            string type = System.Text.Encoding.ASCII.GetString(file, at + 4, 4);
            ReadOnlySpan<byte> data = file.AsSpan(at + 8, length);
            if (type == "IHDR")
            {
                width = BinaryPrimitives.ReadInt32BigEndian(data);
                height = BinaryPrimitives.ReadInt32BigEndian(data[4..]);
                channels = ChannelsOf(bitDepth: data[8], colorType: data[9], interlace: data[12]);
            }
            else if (type == "IDAT")
            {
                // The IDAT chunks are pieces of one zlib stream, cut at any byte, so they are
                // joined in file order before inflating.
                idat.Write(data);
            }
            else if (type == "IEND")
            {
                break;
            }

            // 12 is the length, type and CRC fields of 4 bytes each, which the length field does
            // not count; the CRC is skipped unread.
            at += 12 + length;
        }

        // Writing left the position at the end, where the inflater would find nothing to read.
        idat.Position = 0;
        using var inflate = new ZLibStream(idat, CompressionMode.Decompress);
        using var raw = new MemoryStream();
        inflate.CopyTo(raw);
        byte[] rows = Unfilter(raw.ToArray(), width, height, channels);
        return new PngImage(width, height, ToRgba(rows, width * height, channels));
    }

    private static int ChannelsOf(byte bitDepth, byte colorType, byte interlace)
    {
        if (bitDepth != 8 || interlace != 0)
        {
            throw new NotSupportedException($"PNG bit depth {bitDepth}, interlace {interlace}");
        }

        // With 8-bit samples the channel count is also the bytes per pixel, which Unfilter relies
        // on.
        return colorType switch
        {
            0 => 1,
            2 => 3,
            4 => 2,
            6 => 4,
            _ => throw new NotSupportedException($"PNG colour type {colorType}"),
        };
    }

    // Each row starts with a filter byte; filters predict a byte from its left, upper and upper-left neighbours.
    private static byte[] Unfilter(byte[] data, int width, int height, int bpp)
    {
        int stride = width * bpp;
        var rows = new byte[stride * height];
        for (int y = 0; y < height; y++)
        {
            // Input rows are one byte longer than output rows: at width 2 in RGB the stride is 6,
            // so row 1 has its filter byte at 7 and its pixels from 8.
            int src = y * (stride + 1);
            byte filter = data[src];
            for (int x = 0; x < stride; x++)
            {
                // Neighbours come from the rows already restored, so the order must stay top to
                // bottom, left to right; those outside the image count as 0.
                int a = x >= bpp ? rows[(y * stride) + x - bpp] : 0;
                int b = y > 0 ? rows[((y - 1) * stride) + x] : 0;
                int c = x >= bpp && y > 0 ? rows[((y - 1) * stride) + x - bpp] : 0;
                int predicted = filter switch
                {
                    0 => 0,
                    1 => a,
                    2 => b,
                    3 => (a + b) / 2,
                    4 => Paeth(a, b, c),
                    _ => throw new InvalidDataException($"PNG filter {filter}"),
                };
                // The sum wraps modulo 256, as the filters require: 200 + 100 gives 44.
                rows[(y * stride) + x] = (byte)(data[src + 1 + x] + predicted);
            }
        }

        return rows;
    }

    private static int Paeth(int a, int b, int c)
    {
        int p = a + b - c;
        int pa = Math.Abs(p - a), pb = Math.Abs(p - b), pc = Math.Abs(p - c);
        // Ties go to a, then b, and this order must match the encoder's. With a = 10, b = 20, c =
        // 12, p is 18 and the distances are 8, 2 and 6, so b wins.
        return pa <= pb && pa <= pc ? a : pb <= pc ? b : c;
    }

    private static byte[] ToRgba(byte[] rows, int pixels, int channels)
    {
        var rgba = new byte[pixels * 4];
        for (int i = 0; i < pixels; i++)
        {
            int s = i * channels;
            (byte r, byte g, byte b, byte a) = channels switch
            {
                1 => (rows[s], rows[s], rows[s], (byte)255),
                2 => (rows[s], rows[s], rows[s], rows[s + 1]),
                3 => (rows[s], rows[s + 1], rows[s + 2], (byte)255),
                _ => (rows[s], rows[s + 1], rows[s + 2], rows[s + 3]),
            };
            rgba[i * 4] = r;
            rgba[(i * 4) + 1] = g;
            rgba[(i * 4) + 2] = b;
            rgba[(i * 4) + 3] = a;
        }

        return rgba;
    }
}
