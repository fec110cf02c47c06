/*
 * Checks that Level.Normalize is held by whichever limit comes first, RMS target or peak ceiling,
 * and that PCM conversion rounds and clamps.
 */
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Tests.Content.Sounds.Synth;

public class LevelTests
{
    [Fact]
    public void Normalize_reaches_the_rms_target_when_the_peak_allows()
    {
        float[] tone = SignalMeasure.Tone(300, 10_000);
        // Scaling the unit sine to an RMS of 0.1 leaves its peak near 0.14, far below the -1 dB
        // ceiling.
        Level.Normalize(tone, -20, -1);

        Assert.Equal(Level.FromDb(-20), SignalMeasure.Rms(tone), 4);
    }

    [Fact]
    public void Normalize_stops_at_the_ceiling_for_a_spiky_signal()
    {
        var spike = new float[10_000];
        spike[500] = 0.3f;
        // The RMS starts at 0.003, so reaching -10 dB would need a gain of about 105 and push the
        // peak past 31; the ceiling must win.
        Level.Normalize(spike, -10, -1.5);

        Assert.Equal(Level.FromDb(-1.5), SignalMeasure.Peak(spike), 5);
        Assert.True(SignalMeasure.Rms(spike) < Level.FromDb(-10));
    }

    [Fact]
    public void Pcm_conversion_rounds_and_clamps()
    {
        short[] pcm = Level.ToPcm16([0f, 0.5f, -0.5f, 1f, -1f, 1.7f, -3f]);

        // Full scale is 32767, so 0.5 gives 16383.5 and rounds to 16384. Only input beyond -1
        // reaches -32768.
        Assert.Equal(new short[] { 0, 16384, -16384, 32767, -32767, 32767, -32768 }, pcm);
    }
}
