/*
 * Checks the one-pole and resonant filters by their measured gain: a tone from SignalMeasure goes
 * through sample by sample, and Gain compares the RMS of output and input. Limits are ranges, not
 * exact values, because they describe a response curve. The sweep test watches the peak instead,
 * since noise through a moving cutoff has no steady gain.
 */
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Tests.Content.Sounds.Synth;

public class FilterTests
{
    /// <summary>
    /// The tones at 100 and 10000 Hz lie a factor of ten to either side, where an ideal one-pole
    /// has a gain of about 0.995 on the side it passes and 0.0995 on the other.
    /// </summary>
    private const double Cutoff = 1000;

    [Theory]
    [InlineData(100, 0.95, 1.0, 0.0, 0.15)]
    [InlineData(10000, 0.0, 0.15, 0.9, 1.0)]
    public void One_pole_low_and_high_split_the_spectrum(double hertz, double lowMin, double lowMax, double highMin, double highMax)
    {
        float[] input = SignalMeasure.Tone(hertz, SignalMeasure.Rate / 2);
        // Low and High run on separate instances, so neither call can disturb the state the other
        // carries between samples.
        var lowFilter = new OnePole(Cutoff);
        var highFilter = new OnePole(Cutoff);
        var low = new float[input.Length];
        var high = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            low[i] = lowFilter.Low(input[i]);
            high[i] = highFilter.High(input[i]);
        }

        Assert.InRange(Gain(low, input), lowMin, lowMax);
        Assert.InRange(Gain(high, input), highMin, highMax);
    }

    /// <summary>
    /// At the cutoff the gain must lie within 10% of the 4 passed to Resonant. A slope of 12 dB an
    /// octave loses about 40 dB over the decade to 10000 Hz, a gain near 0.01, so 0.02 is the
    /// limit.
    /// </summary>
    [Theory]
    [InlineData(100, 0.95, 1.05)]
    [InlineData(Cutoff, 3.6, 4.4)]
    [InlineData(10000, 0.0, 0.02)]
    public void Resonant_low_pass_passes_lows_rings_at_cutoff_and_cuts_twelve_db_an_octave(double hertz, double min, double max)
    {
        float[] input = SignalMeasure.Tone(hertz, SignalMeasure.Rate / 2);
        var filter = new Resonant(Cutoff, 4);
        var output = new float[input.Length];
        for (int i = 0; i < input.Length; i++)
        {
            output[i] = filter.Low(input[i]);
        }

        Assert.InRange(Gain(output, input), min, max);
    }

    [Fact]
    public void Resonant_band_pass_keeps_the_cutoff_and_drops_both_sides()
    {
        double Band(double hertz)
        {
            float[] input = SignalMeasure.Tone(hertz, SignalMeasure.Rate / 2);
            var filter = new Resonant(Cutoff, 2);
            var output = new float[input.Length];
            for (int i = 0; i < input.Length; i++)
            {
                output[i] = filter.Band(input[i]);
            }

            return Gain(output, input);
        }

        double centre = Band(Cutoff);
        // Both sides are judged against the measured centre, so the test holds whatever absolute
        // gain the band output has.
        Assert.True(Band(100) < centre / 8);
        Assert.True(Band(10000) < centre / 8);
    }

    [Fact]
    public void Resonant_filter_stays_stable_when_swept_to_the_top()
    {
        var noise = new Noise(3);
        var filter = new Resonant(20, 8);
        double peak = 0;
        for (int i = 0; i < SignalMeasure.Rate; i++)
        {
            // The cutoff moves before each sample and ends just short of 30000 Hz, beyond half the
            // sample rate (22050 Hz).
            filter.Set(Sweep.Exp(20, 30000, i / (double)SignalMeasure.Rate), 8);
            peak = Math.Max(peak, Math.Abs(filter.Low(noise.White())));
        }

        // The lower bound catches a filter that falls silent; a NaN would stay in peak through
        // Math.Max and fail too.
        Assert.InRange(peak, 0.01, 20);
    }

    // Steady-state gain, skipping the first tenth while the filter settles.
    private static double Gain(float[] output, float[] input)
    {
        int skip = output.Length / 10;
        return SignalMeasure.Rms(output.AsSpan(skip)) / SignalMeasure.Rms(input.AsSpan(skip));
    }
}
