using System.Buffers.Binary;
using System.IO.Compression;

namespace Depthfire.IconMaker;

/// <summary>
/// The two container formats desktops want for a program icon. Both hold PNG pictures as they are: Windows
/// reads PNG entries in an .ico since Vista, and every .icns type written here is a PNG type.
/// </summary>
internal static class IconFiles
{
    /// <summary>An .ico: a 6-byte header, a 16-byte entry per picture, then the pictures. A size of 256 is
    /// written as 0, as the format wants.</summary>
    public static byte[] Ico(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        using var output = new MemoryStream();
        using var w = new BinaryWriter(output); // little-endian, as the format is
        w.Write((ushort)0);
        w.Write((ushort)1); // icon, not cursor
        w.Write((ushort)pictures.Count);
        int offset = 6 + 16 * pictures.Count;
        foreach ((int size, byte[] png) in pictures)
        {
            if (size is < 1 or > 256)
            {
                throw new ArgumentOutOfRangeException(nameof(pictures), size, "an .ico picture is 1 to 256 pixels");
            }

            w.Write((byte)(size & 0xFF));
            w.Write((byte)(size & 0xFF));
            w.Write((byte)0); // no palette
            w.Write((byte)0);
            w.Write((ushort)1); // colour planes
            w.Write((ushort)32); // bits per pixel
            w.Write(png.Length);
            w.Write(offset);
            offset += png.Length;
        }

        foreach ((_, byte[] png) in pictures)
        {
            w.Write(png);
        }

        w.Flush();
        return output.ToArray();
    }

    /// <summary>The .icns type that holds a PNG of this many pixels, or null when the format has none.</summary>
    public static string? IcnsType(int size) => size switch
    {
        16 => "icp4",
        32 => "icp5",
        64 => "icp6",
        128 => "ic07",
        256 => "ic08",
        512 => "ic09",
        1024 => "ic10",
        _ => null,
    };

    /// <summary>An .icns: "icns" and the file length, then each entry as its type, its length (header
    /// included) and its PNG; all numbers big-endian.</summary>
    public static byte[] Icns(IReadOnlyList<(int Size, byte[] Png)> pictures)
    {
        var entries = pictures.Select(p => (Type: IcnsType(p.Size), p.Png)).Where(e => e.Type is not null).ToList();
        using var output = new MemoryStream();
        WriteTagged(output, "icns", 8 + entries.Sum(e => 8 + e.Png.Length));
        foreach ((string? type, byte[] png) in entries)
        {
            WriteTagged(output, type!, 8 + png.Length);
            output.Write(png);
        }

        return output.ToArray();
    }

    private static void WriteTagged(Stream output, string tag, int length)
    {
        Span<byte> head = stackalloc byte[8];
        System.Text.Encoding.ASCII.GetBytes(tag, head);
        BinaryPrimitives.WriteInt32BigEndian(head[4..], length);
        output.Write(head);
    }

    public static byte[] Png(Depthfire.Engine.Graphics.RgbaImage image)
    {
        using var stream = new MemoryStream();
        Depthfire.Engine.Graphics.PngWriter.Write(stream, image, CompressionLevel.SmallestSize);
        return stream.ToArray();
    }
}
