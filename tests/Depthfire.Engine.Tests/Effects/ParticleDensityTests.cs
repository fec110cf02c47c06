using Depthfire.Engine.Effects;

namespace Depthfire.Engine.Tests.Effects;

public sealed class ParticleDensityTests
{
    [Theory]
    [InlineData(1f, 40, 40)]
    [InlineData(0.3f, 40, 12)]
    [InlineData(0.3f, 1, 1)]    // a single spark still shows
    [InlineData(0f, 5, 1)]
    [InlineData(0.5f, 0, 0)]
    [InlineData(2f, 10, 10)]    // the scale never goes above the asked count
    public void BurstsAreThinnedButNeverVanish(float scale, int count, int expected)
        => Assert.Equal(expected, new ParticleDensity { Scale = scale }.Thin(count));
}
