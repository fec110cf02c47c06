/*
 * Checks that the effect quality setting decides which background layers are active and how dense
 * the particles are, by building a harness with that setting, stepping it once and reading the
 * scene.
 */
using Depthfire.Engine.Effects;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Settings;

public sealed class EffectQualityTests
{
    [Theory]
    [InlineData(EffectQuality.High, "Sky Rocks FarHaze NearKelp", 1f)]
    [InlineData(EffectQuality.Medium, "Sky Rocks NearKelp", 0.6f)]
    [InlineData(EffectQuality.Low, "Sky Floor", 0.3f)]
    public void LowerQualityDrawsFewerLayersAndParticles(EffectQuality quality, string shown, float density)
    {
        var h = new GameHarness(settings: new GameSettings { EffectQuality = quality });
        h.Step();
        string[] expected = shown.Split(' ');
        foreach (string layer in new[] { "Sky", "WaterLine", "FarHaze", "Rocks", "Floor", "NearKelp" })
        {
            // These three are expected at every quality, so WaterLine needs no listing in the
            // rows; High, for example, must leave all six layers active.
            bool always = layer is "Sky" or "WaterLine" or "Floor";
            Assert.Equal(always || expected.Contains(layer), h.Scene.FindPath("Background/" + layer)!.ActiveSelf);
        }

        Assert.Equal(density, h.Scene.Services.Find<ParticleDensity>()!.Scale, 3);
    }
}
