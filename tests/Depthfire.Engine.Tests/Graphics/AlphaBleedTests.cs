/*
 * Checks that AlphaBleed spreads colour from visible pixels into transparent neighbours while
 * leaving alpha alone. Tests paint pixels into a 5 by 5 RGBA buffer with Set, apply the passes in
 * place and read back with Get.
 */
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

public sealed class AlphaBleedTests
{
    private const int Size = 5;

    [Theory]
    [InlineData(1, 1, 1, true)] // next to the opaque pixel
    [InlineData(1, 0, 0, false)] // two away: not reached by one pass
    [InlineData(2, 0, 0, true)] // reached by the second pass
    [InlineData(2, 0, 2, true)]
    public void TransparentPixelsBorrowTheColourOfOpaqueNeighbours(int passes, int x, int y, bool coloured)
    {
        byte[] rgba = new byte[Size * Size * 4];
        Set(rgba, 2, 2, 200, 40, 10, 255);

        AlphaBleed.Apply(rgba, Size, Size, passes);

        (int r, int g, int b, int a) = Get(rgba, x, y);
        // Only the colour may change; a raised alpha would make the borrowed pixel visible.
        Assert.Equal(0, a);
        Assert.Equal(coloured ? (200, 40, 10) : (0, 0, 0), (r, g, b));
        Assert.Equal((200, 40, 10, 255), Get(rgba, 2, 2));
    }

    [Fact]
    public void NeighboursOfTwoColoursGetTheirAverage()
    {
        byte[] rgba = new byte[Size * Size * 4];
        Set(rgba, 1, 2, 200, 0, 0, 255);
        Set(rgba, 3, 2, 0, 0, 100, 128);

        AlphaBleed.Apply(rgba, Size, Size, 1);

        // Both neighbours count equally, whatever their alpha: 200 / 2 = 100 red and 100 / 2 = 50
        // blue.
        Assert.Equal((100, 0, 50, 0), Get(rgba, 2, 2));
    }

    private static void Set(byte[] rgba, int x, int y, byte r, byte g, byte b, byte a)
    {
        // Rows are stored one after another, with four bytes to a pixel.
        int p = ((y * Size) + x) * 4;
        (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]) = (r, g, b, a);
    }

    private static (int, int, int, int) Get(byte[] rgba, int x, int y)
    {
        int p = ((y * Size) + x) * 4;
        return (rgba[p], rgba[p + 1], rgba[p + 2], rgba[p + 3]);
    }
}
