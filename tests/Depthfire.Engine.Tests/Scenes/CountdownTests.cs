/*
 * Checks that countdowns and count-ups end on the frame that exact arithmetic gives, although
 * repeated float steps of 1/60 drift a little.
 */
using Depthfire.Engine.Timing;

namespace Depthfire.Engine.Tests.Scenes;

public class CountdownTests
{
    /// <summary>Frames a countdown of <paramref name="period"/> runs before it is out, subtracting <paramref name="dt"/> a frame.</summary>
    private static int FramesToRunOut(float period, float dt)
    {
        float t = period;
        int frames = 0;
        // A tiny positive remainder would cost one frame more, for example 10 in place of 9 for
        // 0.15 s. A period of zero does not enter the loop.
        while (t > 0)
        {
            Countdown.Tick(ref t, dt);
            frames++;
        }

        return frames;
    }

    [Theory]
    [InlineData(0.15f, 1f / 60f, 9)]
    [InlineData(0.2f, 1f / 60f, 12)]
    [InlineData(0.5f, 1f / 60f, 30)]
    [InlineData(1f, 1f / 60f, 60)]
    [InlineData(3f, 1f / 60f, 180)]
    [InlineData(0.15f, 1f / 32f, 5)] // 4.8 frames round up
    [InlineData(0f, 1f / 60f, 0)]
    public void ACountdownRunsOutOnTheFrameItsTimeGives(float period, float dt, int frames)
        => Assert.Equal(frames, FramesToRunOut(period, dt));

    [Theory]
    [InlineData(-0.01f, -0.01f)] // an overshoot is kept: some countdowns carry it
    [InlineData(0.00005f, 0f)]
    [InlineData(0.001f, 0.001f)]
    public void OnlyARemainderWithinRoundingIsSnappedToZero(float left, float expected)
    {
        // One tick takes the added 0.5 off again, leaving about the wanted remainder: 0.00005 must
        // become 0, while 0.001 must stay.
        float t = left + 0.5f;
        Countdown.Tick(ref t, 0.5f);
        Assert.Equal(expected, t, 6);
    }

    [Theory]
    [InlineData(30, 0.5f, true)]
    [InlineData(29, 0.5f, false)]
    [InlineData(60, 1f, true)]
    [InlineData(1, 0f, true)]
    public void ACountUpReachesItsDurationOnTheStepItsTimeGives(int steps, float duration, bool reached)
    {
        float elapsed = 0;
        for (int i = 0; i < steps; i++)
        {
            elapsed += 1f / 60f;
        }

        // The sum of 30 steps may miss 0.5 by a rounding error and must still count, but 29 steps,
        // about 0.483, must not.
        Assert.Equal(reached, Countdown.Reached(elapsed, duration));
    }
}
