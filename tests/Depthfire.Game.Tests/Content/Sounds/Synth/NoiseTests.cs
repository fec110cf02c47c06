/*
 * Checks the noise generator for repeatability, distribution and spectrum. Equal seeds must give
 * equal sequences, White must be uniform from -1 to 1, and Pink must hold less energy at the top.
 * The spectrum is judged without a transform, by comparing the RMS of Differences with the RMS of
 * the signal.
 */
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Tests.Content.Sounds.Synth;

public class NoiseTests
{
    [Theory]
    [InlineData(0u)]
    [InlineData(1u)]
    [InlineData(12345u)]
    public void Same_seed_gives_the_same_noise_and_another_seed_does_not(uint seed)
    {
        var a = new Noise(seed);
        var b = new Noise(seed);
        var other = new Noise(seed + 77);
        int differences = 0;
        for (int i = 0; i < 1000; i++)
        {
            float x = a.White();
            Assert.Equal(x, b.White());
            if (x != other.White())
            {
                differences++;
            }
        }

        // Up to nine equal samples in 1000 are tolerated, since two unrelated sequences may meet
        // by chance.
        Assert.True(differences > 990);
    }

    [Fact]
    public void White_noise_is_uniform_in_unit_range()
    {
        var noise = new Noise(9);
        var x = new float[100_000];
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = noise.White();
        }

        Assert.All(x, v => Assert.InRange(v, -1f, 1f));
        Assert.InRange(x.Average(v => (double)v), -0.01, 0.01);
        // A uniform distribution from -1 to 1 has variance 1/3, hence an RMS of about 0.577.
        Assert.InRange(SignalMeasure.Rms(x), Math.Sqrt(1.0 / 3) - 0.01, Math.Sqrt(1.0 / 3) + 0.01);
    }

    [Fact]
    public void Pink_noise_leans_to_the_lows()
    {
        var noise = new Noise(9);
        var white = new float[50_000];
        var pink = new float[50_000];
        for (int i = 0; i < white.Length; i++)
        {
            white[i] = noise.White();
            // White and Pink are drawn in turn from one instance, so both results must hold with
            // the calls interleaved.
            pink[i] = noise.Pink();
        }

        // Sample-to-sample change measures the top of the spectrum: for white noise its RMS is √2 × the level.
        double whiteRatio = SignalMeasure.Rms(Differences(white)) / SignalMeasure.Rms(white);
        double pinkRatio = SignalMeasure.Rms(Differences(pink)) / SignalMeasure.Rms(pink);
        Assert.InRange(whiteRatio, 1.35, 1.48);
        Assert.True(pinkRatio < whiteRatio / 2, $"pink {pinkRatio:F2}, white {whiteRatio:F2}");
        Assert.InRange(SignalMeasure.Rms(pink), 0.1, 0.6);
    }

    /// <summary>
    /// Returns one sample fewer than it gets, so x must not be empty: a length of -1 would throw.
    /// </summary>
    private static float[] Differences(float[] x)
    {
        var d = new float[x.Length - 1];
        for (int i = 1; i < x.Length; i++)
        {
            d[i - 1] = x[i] - x[i - 1];
        }

        return d;
    }
}
