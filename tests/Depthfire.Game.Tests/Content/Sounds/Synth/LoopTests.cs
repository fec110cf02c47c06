/*
 * Checks that Loop.Fold makes a buffer whose end runs on into its start, and that Loop.Phase
 * repeats after one second of samples. The fold tests pass Length + Fade samples, where the extra
 * Fade samples are the tail that gets blended in.
 */
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Tests.Content.Sounds.Synth;

public class LoopTests
{
    private const int Length = 20_000;
    private const int Fade = 3_000;

    [Fact]
    public void Folded_tone_wraps_smoothly_where_a_plain_cut_would_click()
    {
        // 443.7 Hz does not fit the loop length a whole number of times.
        float[] source = SignalMeasure.Tone(443.7, Length + Fade);
        float[] cut = source[..Length];
        float[] loop = Loop.Fold(source, Length);
        float inside = SignalMeasure.MaxStep(source);

        // The cut holds about 201.22 cycles, so its seam jumps by about 0.98, while the largest
        // step inside the tone is near 0.063.
        Assert.True(Math.Abs(cut[0] - cut[^1]) > 5 * inside);
        Assert.True(Math.Abs(loop[0] - loop[^1]) <= inside);
        Assert.True(SignalMeasure.MaxStep(loop) <= inside * 1.1f);
    }

    [Fact]
    public void Folded_noise_keeps_its_level_through_the_fade()
    {
        var noise = new Noise(21);
        var source = new float[Length + Fade];
        for (int i = 0; i < source.Length; i++)
        {
            source[i] = noise.White();
        }

        float[] loop = Loop.Fold(source, Length);
        // The middle third of the fade is where both signals weigh in. A linear crossfade of
        // unrelated noise would dip about 3 dB there, outside the 1 dB allowed.
        double faded = SignalMeasure.Rms(loop.AsSpan(Fade / 3, Fade / 3));
        double plain = SignalMeasure.Rms(loop.AsSpan(Fade));

        Assert.InRange(20 * Math.Log10(faded / plain), -1, 1);
    }

    /// <summary>
    /// The first source has no tail at all; the second has a tail of 23000 samples, longer than the
    /// loop itself.
    /// </summary>
    [Theory]
    [InlineData(Length)]
    [InlineData(Length + Fade + Length)]
    public void Fold_refuses_a_source_without_a_usable_tail(int sourceLength)
    {
        Assert.Throws<ArgumentException>(() => Loop.Fold(new float[sourceLength], Length));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(45)]
    [InlineData(1520)]
    [InlineData(22049)]
    public void Whole_hertz_phase_repeats_exactly_every_second(int hertz)
    {
        for (int i = 0; i < 5000; i += 37)
        {
            Assert.Equal(Loop.Phase(hertz, i), Loop.Phase(hertz, i + SignalMeasure.Rate));
            Assert.InRange(Loop.Phase(hertz, i), 0, 1);

            double advance = Loop.Phase(hertz, i + 1) - Loop.Phase(hertz, i);
            // A phase that wraps gives a negative difference, and adding 1 restores the true step.
            // At 22049 Hz the step is just under 0.5, so about every second sample wraps.
            Assert.Equal((double)hertz / SignalMeasure.Rate, advance < 0 ? advance + 1 : advance, 9);
        }
    }
}
