using Depthfire.Desktop.Timing;

namespace Depthfire.Desktop.Tests.Timing;

public sealed class LoopPacingTests
{
    /// <summary>A clock that moves only by the work a frame does and by the sleeps it is asked for.</summary>
    private sealed class FakeTime
    {
        public double Now;
        public readonly List<double> Sleeps = [];

        public void Sleep(TimeSpan span)
        {
            Sleeps.Add(span.TotalSeconds);
            Now += span.TotalSeconds;
        }
    }

    [Fact]
    public void ThePacerSleepsTheRestOfEachFrameAndNeverCatchesUp()
    {
        var time = new FakeTime();
        var pacer = new FramePacer(() => time.Now, time.Sleep);

        pacer.Wait(50);                  // the first frame starts the count
        time.Now += 0.005;
        pacer.Wait(50);                  // 5 ms of work: sleep 15 ms
        time.Now += 0.1;
        pacer.Wait(50);                  // far behind: start again, no sleep
        time.Now += 0.02;
        pacer.Wait(50);                  // exactly on time: no sleep

        Assert.Single(time.Sleeps);
        Assert.Equal(0.015, time.Sleeps[0], 9);
    }

    [Theory]
    [InlineData(0.004, false, 8, 0)]     // frames of 4 ms at 60 Hz: nothing holds them back, so the game paces
    [InlineData(0.0166, true, 0, 0)]     // frames of a refresh period: vsync works, no sleeping
    public void VsyncIsJudgedFromTheFirstFrames(double frameSeconds, bool synced, int minSleeps, int maxSleepsWhenSynced)
    {
        var time = new FakeTime();
        var pacing = new LoopPacing(() => time.Now, time.Sleep) { RefreshRate = 60 };
        for (int i = 0; i < VsyncProbe.SkipFrames + VsyncProbe.MeasureFrames; i++)
        {
            time.Now += frameSeconds;
            pacing.AfterFrame(idle: false);
        }

        Assert.Empty(time.Sleeps);
        Assert.Equal(!synced, pacing.Limiting);

        for (int i = 0; i < 10; i++)
        {
            time.Now += frameSeconds;
            pacing.AfterFrame(idle: false);
        }

        if (synced)
        {
            Assert.True(time.Sleeps.Count <= maxSleepsWhenSynced);
        }
        else
        {
            Assert.True(time.Sleeps.Count >= minSleeps, $"{time.Sleeps.Count} sleeps");
            Assert.All(time.Sleeps.Skip(1), s => Assert.Equal(1.0 / 60 - frameSeconds, s, 6));
        }
    }

    [Fact]
    public void IdleFramesComeAFewTimesASecondAndVsyncOffAlwaysPaces()
    {
        var time = new FakeTime();
        var pacing = new LoopPacing(() => time.Now, time.Sleep) { VsyncWanted = false, FrameLimit = 100, RefreshRate = 0 };
        Assert.True(pacing.Limiting);
        Assert.Equal(LoopPacing.DefaultRefresh, pacing.RefreshRate);

        double start = time.Now;
        for (int i = 0; i < 9; i++)
        {
            pacing.AfterFrame(idle: true);
        }

        Assert.Equal(8 / LoopPacing.IdleRate, time.Now - start, 6);

        time.Sleeps.Clear();
        pacing.AfterFrame(idle: false);
        pacing.AfterFrame(idle: false);
        Assert.Equal(0.01, time.Sleeps[^1], 6);
    }
}
