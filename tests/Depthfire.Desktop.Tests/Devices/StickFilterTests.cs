using System.Numerics;
using Depthfire.Desktop.Devices;

namespace Depthfire.Desktop.Tests.Devices;

public sealed class StickFilterTests
{
    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.1f, -0.1f, 0f, 0f)] // resting drift is ignored
    [InlineData(1f, 0f, 1f, 0f)]
    [InlineData(0f, 1f, 0f, -1f)] // raylib's down is our down: y flips to up-positive
    [InlineData(0f, -1f, 0f, 1f)]
    [InlineData(0.575f, 0f, 0.5f, 0f)] // halfway between the dead zone and full tilt
    [InlineData(1f, 1f, 0.7071068f, -0.7071068f)] // a corner is clamped to length 1
    public void RawAxesBecomeTheGamesStick(float rawX, float rawY, float x, float y)
    {
        Vector2 v = StickFilter.Apply(rawX, rawY);

        Assert.Equal(x, v.X, 4);
        Assert.Equal(y, v.Y, 4);
    }
}
