/*
 * Checks the oscillator's frequency, range, centring and phase continuity, and compares its own
 * sine with Math.Sin. The waveform tests call Next once per sample, so the oscillator's running
 * phase is tested along with the shapes.
 */
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Tests.Content.Sounds.Synth;

public class OscillatorTests
{
    [Theory]
    [InlineData(nameof(Wave.Sine), 441)]
    [InlineData(nameof(Wave.Square), 441)]
    [InlineData(nameof(Wave.Saw), 441)]
    [InlineData(nameof(Wave.Triangle), 441)]
    [InlineData(nameof(Wave.Square), 3000)]
    [InlineData(nameof(Wave.Saw), 3000)]
    public void Wave_runs_at_its_frequency_within_unit_range_and_centred(string waveName, double hertz)
    {
        var wave = Enum.Parse<Wave>(waveName);
        var osc = new Oscillator(0.1);
        var x = new float[SignalMeasure.Rate];
        for (int i = 0; i < x.Length; i++)
        {
            x[i] = osc.Next(wave, hertz);
        }

        // The buffer lasts one second and a wave crosses zero twice a cycle, so 441 Hz must give
        // 880 to 884 crossings.
        Assert.InRange(SignalMeasure.ZeroCrossings(x), (2 * hertz) - 2, (2 * hertz) + 2);
        // Band-limiting rounds the corners of high saws and squares, so their peaks fall a little short of 1.
        Assert.InRange(SignalMeasure.Peak(x), 0.8, 1.05);
        Assert.InRange(x.Average(v => (double)v), -0.01, 0.01);
    }

    [Fact]
    public void Polynomial_sine_matches_the_library_sine()
    {
        double worst = 0;
        // The range covers about three cycles on each side of zero, so negative input and wrapping
        // are tested as well as the curve.
        for (int k = -3000; k <= 3000; k++)
        {
            double cycles = k / 997.0;
            worst = Math.Max(worst, Math.Abs(Oscillator.Sine(cycles) - Math.Sin(2 * Math.PI * cycles)));
        }

        Assert.True(worst < 1e-6, $"worst error {worst}");
    }

    [Fact]
    public void Frequency_change_keeps_the_phase_continuous()
    {
        var osc = new Oscillator(0);
        var x = new float[4000];
        for (int i = 0; i < x.Length; i++)
        {
            // From phase zero, 2000 samples at 200 Hz cover about 9.07 cycles, which leaves the
            // sine near 0.4. Restarting at zero would show as a step of that size.
            x[i] = osc.Next(Wave.Sine, i < 2000 ? 200 : 1500);
        }

        // The largest step of a 1.5 kHz unit sine is 2π × 1500 / 44100 ≈ 0.214; a phase reset would exceed it.
        Assert.True(SignalMeasure.MaxStep(x) < 0.22);
    }
}
