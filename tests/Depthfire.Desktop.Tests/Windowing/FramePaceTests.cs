using Depthfire.Desktop.Windowing;

namespace Depthfire.Desktop.Tests.Windowing;

public sealed class FramePaceTests
{
    [Theory]
    [InlineData(true, 0, 144, 0)]     // vsync paces the frames
    [InlineData(true, 90, 144, 90)]   // a limit holds even with vsync
    [InlineData(false, 0, 144, 144)]  // no vsync: the display's rate
    [InlineData(false, 0, 0, 60)]     // ... or 60 when the display does not say
    [InlineData(false, 30, 60, 30)]
    public void TheTargetFollowsTheSettings(bool vsync, int limit, int display, int expected)
        => Assert.Equal(expected, FramePace.Target(vsync, limit, display));
}
