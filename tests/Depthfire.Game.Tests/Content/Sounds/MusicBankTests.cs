/*
 * Renders the three music loops and measures them with ClipMeasure for length, peak, loudness and
 * a smooth wrap, then compares how busy the title and boss loops are.
 */
using Depthfire.Game.Content.Sounds;

namespace Depthfire.Game.Tests.Content.Sounds;

public sealed class MusicBankTests
{
    private const int Rate = SoundBank.SampleRate;

    [Theory]
    [InlineData(MusicBank.Title, 10, 16)]
    [InlineData(MusicBank.Battle, 6, 12)]
    [InlineData(MusicBank.Boss, 5, 10)]
    public void EachLoopIsAudibleUnclippedAndWrapsWithoutAStep(string name, double minSeconds, double maxSeconds)
    {
        short[] clip = MusicBank.Render(name);

        Assert.InRange(ClipMeasure.Seconds(clip, Rate), minSeconds, maxSeconds);
        Assert.True(ClipMeasure.PeakDb(clip) <= -1.4, $"{name} peaks at {ClipMeasure.PeakDb(clip):F1} dB");
        Assert.InRange(ClipMeasure.RmsDb(clip), -30, -18);

        int[] steps = ClipMeasure.SortedSteps(clip);
        int wrap = Math.Abs(clip[0] - clip[^1]);
        // The jump from last sample to first may be no larger than the 99th percentile of the
        // steps inside the clip, so the seam is judged by the loop's own movement.
        Assert.True(wrap <= steps[(int)(steps.Length * 0.99)], $"{name}: wrap step {wrap}");
    }

    [Fact]
    public void TheMoodsDiffer()
    {
        // The boss loop drives harder (more energy in fast changes) than the calm title loop.
        static double Busy(short[] clip) => ClipMeasure.SortedSteps(clip).Average();

        // Busy is the mean step between neighbouring samples, so louder or higher sound both raise
        // it.
        Assert.True(Busy(MusicBank.Render(MusicBank.Boss)) > 1.5 * Busy(MusicBank.Render(MusicBank.Title)));
        Assert.Throws<KeyNotFoundException>(() => MusicBank.Render("NoSuchMusic"));
    }
}
