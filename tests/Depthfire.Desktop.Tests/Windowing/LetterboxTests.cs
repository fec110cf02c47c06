using System.Numerics;
using Depthfire.Desktop.Windowing;

namespace Depthfire.Desktop.Tests.Windowing;

public sealed class LetterboxTests
{
    [Theory]
    [InlineData(1280, 720, 0, 0, 1280, 720, 1f)] // exact
    [InlineData(2560, 1440, 0, 0, 2560, 1440, 2f)] // exact, twice
    [InlineData(1920, 1200, 0, 60, 1920, 1080, 1.5f)] // 16:10: bars top and bottom
    [InlineData(1000, 300, 233, 0, 533, 300, 0.41666666f)] // wide: bars left and right
    [InlineData(300, 1000, 0, 415, 300, 169, 0.234375f)] // tall
    [InlineData(1281, 721, 0, 0, 1281, 721, 1.0007812f)] // odd: 1281/1280 < 721/720, height rounds to the window
    [InlineData(1279, 719, 0, 0, 1278, 719, 0.9986111f)] // odd, one pixel short each way: the height decides
    [InlineData(1001, 601, 0, 19, 1001, 563, 0.7820312f)] // odd, centred on a whole pixel
    [InlineData(1, 1, 0, 0, 1, 1, 0.00078125f)] // tiny: still one pixel
    [InlineData(3, 1, 0, 0, 2, 1, 0.0013888889f)]
    public void FitsTheLargestCentredSixteenByNine(int windowW, int windowH, float x, float y, float w, float h, float scale)
    {
        Letterbox box = Letterbox.Fit(windowW, windowH);

        Assert.False(box.IsEmpty);
        Assert.Equal(x, box.X);
        Assert.Equal(y, box.Y);
        Assert.Equal(w, box.Width);
        Assert.Equal(h, box.Height);
        Assert.Equal(scale, box.Scale, 5);
        Assert.True(box.X + box.Width <= windowW && box.Y + box.Height <= windowH, "the canvas spills out of the window");
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 720)]
    [InlineData(1280, 0)]
    [InlineData(-5, 100)]
    public void NoAreaGivesAnEmptyBoxThatMapsWithoutDividingByZero(int windowW, int windowH)
    {
        Letterbox box = Letterbox.Fit(windowW, windowH);

        Assert.True(box.IsEmpty);
        Assert.Equal(Vector2.Zero, box.WindowToCanvas(new Vector2(10f, 10f)));
        Assert.False(box.Contains(new Vector2(0f, 0f)));
    }

    [Theory]
    [InlineData(1920, 1200, 0, 60, 0, 0, true)] // top-left of the canvas
    [InlineData(1920, 1200, 960, 600, 640, 360, true)] // centre
    [InlineData(1920, 1200, 1919.25f, 1139.25f, 1279.5f, 719.5f, true)] // bottom-right pixel
    [InlineData(1920, 1200, 960, 30, 640, -20, false)] // in the top bar
    [InlineData(1000, 300, 100, 150, -319.2f, 360, false)] // in the left bar
    [InlineData(1000, 300, 765, 150, 1276.8f, 360, true)] // last column before the right bar
    [InlineData(1000, 300, 766, 150, 1279.2f, 360, false)] // first column of the right bar
    public void WindowPixelsMapIntoCanvasPixels(int windowW, int windowH, float wx, float wy, float cx, float cy, bool inside)
    {
        Letterbox box = Letterbox.Fit(windowW, windowH);

        Vector2 canvas = box.WindowToCanvas(new Vector2(wx, wy));

        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        Assert.Equal(inside, box.Contains(new Vector2(wx, wy)));
        Vector2 back = box.CanvasToWindow(canvas);
        Assert.Equal(wx, back.X, 2);
        Assert.Equal(wy, back.Y, 2);
    }
}
