/*
 * Checks the rendered application icon by sampling a few pixels, and the ICO and ICNS containers
 * by parsing their bytes again. The container tests use tiny byte arrays in place of pictures,
 * since only headers, sizes and offsets matter there. ICO numbers are read as little-endian and
 * ICNS numbers as big-endian.
 */
using System.Buffers.Binary;
using System.Text;
using Depthfire.Game.Content.Art;
using Depthfire.IconMaker;

namespace Depthfire.Game.Tests.Content.Art;

public sealed class AppIconTests
{
    [Theory]
    [InlineData(16)]
    [InlineData(32)]
    [InlineData(256)]
    public void EverySizeShowsTheYellowSubmarineOnATileWithClearCorners(int size)
    {
        byte[] px = AppIcon.RenderRgba(size);
        Assert.Equal(size * size * 4, px.Length);
        (byte r, byte g, byte b, byte a) At(float fx, float fy)
        {
            // Turns fractions of the width and height into the index of a pixel's first byte. At
            // size 16, (0.6, 0.58) is column 9, row 8, so (8 * 16 + 9) * 4 = 548.
            int i = (((int)(fy * (size - 1)) * size) + (int)(fx * (size - 1))) * 4;
            return (px[i], px[i + 1], px[i + 2], px[i + 3]);
        }

        // The rounded tile leaves the very corners clear, so desktops show their own background there.
        Assert.Equal(0, At(0, 0).a);
        Assert.Equal(0, At(1, 1).a);
        // The hull, a little right of and below the middle: opaque warm yellow, not the water behind it.
        (byte r, byte g, byte b, byte a) hull = At(0.6f, 0.58f);
        Assert.Equal(255, hull.a);
        // The gap between red and blue rules out white and grey, which would pass the first two
        // limits. Bytes are subtracted as int, so a bluer pixel gives a negative number and
        // doesn't wrap.
        Assert.True(hull.r > 150 && hull.g > 90 && hull.r - hull.b > 80, $"expected the yellow hull at the centre, got {hull}");
        // The water near the bottom edge: opaque and blue.
        (byte r, byte g, byte b, byte a) water = At(0.3f, 0.85f);
        Assert.Equal(255, water.a);
        Assert.True(water.b > water.r, $"expected blue water, got {water}");
    }

    [Fact]
    public void TheIcoListsEachPictureWithItsSizeAndPlace()
    {
        (int, byte[])[] pictures = [(16, [1, 2, 3]), (48, [4, 5]), (256, [6, 7, 8, 9])];
        byte[] ico = IconFiles.Ico(pictures);

        Assert.Equal(1, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(2))); // an icon
        Assert.Equal(3, BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4)));
        for (int i = 0; i < pictures.Length; i++)
        {
            // Entries of 16 bytes follow the 6-byte header, so the third starts at byte 38.
            ReadOnlySpan<byte> entry = ico.AsSpan(6 + (16 * i), 16);
            (int size, byte[] data) = pictures[i];
            Assert.Equal(size == 256 ? 0 : size, entry[0]); // 256 is written as 0
            Assert.Equal(32, BinaryPrimitives.ReadUInt16LittleEndian(entry[6..]));
            int length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            int offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            // The data is found through the entry's own offset and length, so the test doesn't fix
            // where the pictures lie.
            Assert.Equal(data, ico.AsSpan(offset, length).ToArray());
        }
    }

    [Fact]
    public void TheIcnsKeepsOnlySizesItHasATypeFor()
    {
        // Size 24 has no type and must be dropped without leaving a gap. The file is then 8 + (8 +
        // 1) + (8 + 3) = 28 bytes.
        byte[] icns = IconFiles.Icns([(16, [1]), (24, [2, 2]), (256, [3, 3, 3])]);

        Assert.Equal("icns", Encoding.ASCII.GetString(icns, 0, 4));
        Assert.Equal(icns.Length, BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(4)));
        var entries = new List<(string Type, byte[] Data)>();
        // An entry's length includes its own 8-byte header, so adding it leads to the next entry:
        // 8, then 17, then the end at 28.
        for (int at = 8; at < icns.Length;)
        {
            int length = BinaryPrimitives.ReadInt32BigEndian(icns.AsSpan(at + 4));
            entries.Add((Encoding.ASCII.GetString(icns, at, 4), icns[(at + 8)..(at + length)]));
            at += length;
        }

        Assert.Equal(["icp4", "ic08"], entries.Select(e => e.Type));
        Assert.Equal([3, 3, 3], entries[1].Data);
    }
}
