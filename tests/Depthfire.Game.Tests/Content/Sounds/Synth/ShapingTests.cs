/*
 * Checks the stateless shaping helpers: envelopes and sweeps return a value for a given time or
 * progress, while the Mix methods change the buffer they are handed, so those tests inspect the
 * array afterwards.
 */
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Tests.Content.Sounds.Synth;

public class ShapingTests
{
    /// <summary>
    /// Halfway points show each segment is linear: 0.05 s is half the attack, 0.15 s is midway from
    /// 1 to 0.6, and 0.95 s is midway from 0.6 to 0. Time before the start gives silence.
    /// </summary>
    [Theory]
    [InlineData(0.00, 0.0)]
    [InlineData(0.05, 0.5)]
    [InlineData(0.10, 1.0)]
    [InlineData(0.15, 0.8)]
    [InlineData(0.50, 0.6)]
    [InlineData(0.95, 0.3)]
    [InlineData(1.00, 0.0)]
    [InlineData(-0.1, 0.0)]
    public void Adsr_passes_through_attack_decay_sustain_and_release(double t, double expected)
    {
        // 0.1 s attack, 0.1 s decay to 0.6, released over the last 0.1 s of 1 s.
        Assert.Equal(expected, Envelope.Adsr(t, 0.1, 0.1, 0.6, 0.1, 1.0), 6);
    }

    [Fact]
    public void Decays_fall_by_e_each_time_constant()
    {
        Assert.Equal(1.0, Envelope.Decay(0, 0.2), 9);
        Assert.Equal(Math.Exp(-1), Envelope.Decay(0.2, 0.2), 9);
        Assert.Equal(0.5, Envelope.Hit(0.005, 0.01, 0.2), 9);
        // The decay starts only when the attack ends: 0.41 - 0.01 = 0.4 s, two time constants of
        // 0.2 s.
        Assert.Equal(Math.Exp(-2), Envelope.Hit(0.41, 0.01, 0.2), 9);
    }

    [Theory]
    [InlineData(100, 400, 0.5, 200)]
    [InlineData(400, 100, 0.5, 200)]
    [InlineData(100, 400, 2.0, 400)]
    [InlineData(100, 400, -1.0, 100)]
    public void Exponential_sweep_moves_by_ratio_and_clamps(double from, double to, double progress, double expected)
    {
        // Halfway multiplies by the square root of the ratio: 100 × √4 = 200, not the linear 250.
        // Progress outside 0 to 1 stays at the nearer end.
        Assert.Equal(expected, Sweep.Exp(from, to, progress), 9);
    }

    [Fact]
    public void Soft_clip_keeps_small_signals_and_bounds_large_ones()
    {
        float[] x = [0.01f, -0.01f, 5f, -50f];
        Mix.SoftClip(x, 2f);

        Assert.Equal(0.01f, x[0], 3);
        Assert.Equal(-0.01f, x[1], 3);
        // With 2 as the second argument large samples level off at 0.5, while small ones keep unit
        // gain.
        Assert.InRange(x[2], 0.49f, 0.5f);
        Assert.InRange(x[3], -0.5f, -0.49f);
    }

    [Fact]
    public void Add_mixes_at_an_offset_and_drops_the_overhang()
    {
        float[] target = [1, 1, 1, 1];
        // Index 2 becomes 1 + 0.5 and index 3 becomes 1 + 1; the third source sample would land at
        // index 4 and is dropped.
        Mix.Add(target, [1, 2, 3], 0.5f, 2);

        Assert.Equal([1f, 1f, 1.5f, 2f], target);
    }

    [Fact]
    public void Fade_out_ends_on_silence()
    {
        float[] x = [1, 1, 1, 1, 1, 1];
        Mix.FadeOut(x, 4);

        Assert.Equal([1f, 1f, 0.75f, 0.5f, 0.25f, 0f], x);
    }
}
