/*
 * Checks that a kick moves only the drawn view, fades with game time, obeys the On switch and
 * leaves the game's random numbers alone. Kick is static while the remaining shake is read from
 * the current instance, so a harness must have stepped before a test kicks.
 */
using Depthfire.Engine.Rendering;
using Depthfire.Game.Effects;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Effects;

public sealed class ScreenShakeTests : IDisposable
{
    private GameHarness h = new();

    /// <summary>
    /// On is static and outlives the test, so it is switched back even when an assertion fails, or
    /// later tests would run without shake.
    /// </summary>
    public void Dispose() => ScreenShake.On = true;

    private Camera Cam => h.Scene.MainCamera!;

    [Fact]
    public void AKickShakesTheDrawnViewOnlyAndFadesWithinASecond()
    {
        h.Step();
        float centre = Cam.Center.X;

        ScreenShake.Kick(1f);
        h.Step();
        Assert.NotEqual(0f, Cam.ShakeOffset.Length());
        // The camera's own centre must not move. Only ViewCenter, which the frame is drawn from,
        // carries the offset.
        Assert.Equal(centre, Cam.Center.X);
        Assert.Equal(Cam.ViewCenter, h.Scene.Frame.CameraCenter);

        h.Run(0.8f);
        Assert.Equal(0f, Cam.ShakeOffset.Length());
        Assert.Equal(0f, ScreenShake._instance!.Trauma);
    }

    [Fact]
    public void OffOrPausedTheViewStandsStill()
    {
        h.Step();
        ScreenShake.On = false;
        ScreenShake.Kick(1f);
        h.Step();
        Assert.Equal(0f, Cam.ShakeOffset.Length());

        ScreenShake.On = true;
        ScreenShake.Kick(1f);
        // A time scale of zero stands for the pause here.
        h.Scene.Clock.TimeScale = 0f;
        h.Step(3);
        Assert.Equal(0f, Cam.ShakeOffset.Length());
        Assert.True(ScreenShake._instance!.Trauma > 0.9f, "a pause holds the shake, it does not use it up");
    }

    [Fact]
    public void ShakingNeverDrawsFromTheGamesRandom()
    {
        // Plays the same frames in a new harness and returns the next number drawn. If the shake
        // had used the scene's generator, the kicked run would be further along its sequence and
        // give a different number.
        static int NextDraw(bool shake)
        {
            var run = new GameHarness();
            run.Step();
            if (shake)
            {
                ScreenShake.Kick(1f);
            }

            run.Step(10);
            return run.Scene.Random.Range(0, 1_000_000);
        }

        Assert.Equal(NextDraw(shake: false), NextDraw(shake: true));
    }

    /// <summary>
    /// Scales up to 1 give no kick at all, while 3 gives 0.6, so the kick is not simply
    /// proportional to the scale.
    /// </summary>
    [Theory]
    [InlineData(1f, 0f)]
    [InlineData(0.6f, 0f)]
    [InlineData(3f, 0.6f)]
    public void OnlyBigBlastsShake(float scale, float kick) => Assert.Equal(kick, ExplosionDestroySelf.ShakeFor(scale), 5);
}
