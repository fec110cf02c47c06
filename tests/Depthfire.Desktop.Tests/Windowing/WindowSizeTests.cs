using Depthfire.Desktop.Windowing;
using Depthfire.Game.Settings;

namespace Depthfire.Desktop.Tests.Windowing;

public sealed class WindowSizeTests
{
    // Work area (x, y, w, h), frame (w, h) -> the window's drawing area (w, h, x, y), nothing saved.
    [Theory]
    [InlineData(0, 0, 800, 600, 0, 0, 800, 450, 0, 75)] // a small screen, no window manager: as wide as it is
    [InlineData(0, 0, 1024, 768, 0, 0, 1024, 576, 0, 96)]
    [InlineData(0, 0, 1280, 720, 0, 0, 1280, 720, 0, 0)] // exactly the usual size
    [InlineData(0, 0, 1280, 720, 16, 48, 1194, 671, 43, 48)] // the same screen with a title bar: the height decides (whole pixels)
    [InlineData(0, 0, 1366, 768, 16, 48, 1280, 720, 43, 48)] // the usual size just fits with its frame
    [InlineData(0, 0, 1920, 1080, 16, 48, 1280, 720, 320, 204)] // a big screen keeps the usual size, centred
    [InlineData(0, 30, 1920, 1010, 16, 48, 1280, 720, 320, 199)] // a top panel moves the centre down
    [InlineData(1920, 0, 1280, 1024, 0, 0, 1280, 720, 1920, 152)] // a second monitor to the right
    [InlineData(0, 0, 640, 1136, 0, 0, 640, 360, 0, 388)] // a tall screen: the width decides
    [InlineData(0, 0, 200, 100, 0, 0, 320, 180, -60, 0)] // smaller than the smallest window: that, centred across, its top on screen
    public void AWindowNeverSavedTakesTheLargestSixteenByNineThatFitsUpToTheUsualSize(int ax, int ay, int aw, int ah, int fw, int fh, int w, int h, int x, int y)
    {
        WindowPlacement place = WindowSize.Choose(new ScreenArea(ax, ay, aw, ah), (fw, fh), saved: null);

        Assert.Equal(new WindowPlacement(w, h, x, y), place);
    }

    // Saved (w, h, x, y) on a 1920 x 1080 work area at 0, 0 with a 16 x 48 frame -> the window's (w, h, x, y).
    [Theory]
    [InlineData(1000, 600, 100, 90, 1000, 600, 100, 90)] // still fits where it was: kept as it was
    [InlineData(1904, 1032, 8, 48, 1904, 1032, 8, 48)] // as large as the work area allows, frame included
    [InlineData(1000, 600, 1500, 90, 1000, 600, 460, 264)] // its size fits, its place hangs off the right: centred
    [InlineData(1000, 600, 100, 10, 1000, 600, 460, 264)] // the title bar would be above the screen: centred
    [InlineData(2560, 1440, 0, 0, 1280, 720, 320, 204)] // left on a bigger monitor: the usual size, centred
    [InlineData(1904, 1040, 8, 40, 1280, 720, 320, 204)] // taller than the room by a few pixels
    public void ASavedPlaceIsKeptWhereItStillFits(int sw, int sh, int sx, int sy, int w, int h, int x, int y)
    {
        WindowPlacement place = WindowSize.Choose(new ScreenArea(0, 0, 1920, 1080), (16, 48), new WindowPlacement(sw, sh, sx, sy));

        Assert.Equal(new WindowPlacement(w, h, x, y), place);
    }
}
