/*
 * Runs explosions, splashes, spinners, blinkers, hit flashes and the sound manager inside a
 * harness scene and checks what a player would see or hear. A test creates its object, sets its
 * fields, advances frames with Step or Run, then reads node transforms, the recorded sounds or the
 * frame's draw items. The constructor has already stepped once, so the scene's own objects are
 * running before a test adds to them. Fields are set before the next step, because that is when
 * the new effect acts on them.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Effects;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Effects;

public class EffectTests
{
    private readonly GameHarness h = new();

    /// <summary>
    /// xUnit builds a new instance for each case, inline data included, so every case starts with
    /// its own harness.
    /// </summary>
    public EffectTests() => h.Step();

    [Theory]
    [InlineData("Effects/ExpInWater", false, 2f, 2f, 2f)]
    [InlineData("Effects/ExpInWater", false, 0.5f, 0.5f, 0.5f)]
    [InlineData("Effects/ExpInAir", true, 2f, 2f, 1f)]
    public void ExplosionGrowsByItsSpawnersScale(string path, bool air, float scale, float rootScale, float childScale)
    {
        // With scale 2, the water explosion must have 2 on both the root and its first child,
        // while the air one has 2 on the root and leaves the child at 1.
        SceneObject exp = h.Scene.Instantiate(path, Vector3.Zero);
        var e = exp.GetComponent<ExplosionDestroySelf>()!;
        e.scale = scale;
        e.airExp = air;
        h.Step();
        Assert.Equal(rootScale, exp.Node.LocalScale.X, 4);
        Assert.Equal(childScale, exp.Node.GetChild(0).LocalScale.X, 4);
    }

    [Fact]
    public void ADeathSoundsTheExplosionTwiceAndTheEffectEndsItself()
    {
        SceneObject enemy = h.SpawnEnemy("ENSBM02", new Vector2(2, -2));
        enemy.GetComponent<Depthfire.Game.Core.Unit>()!.SetLife(-99999);
        // No step lies between the death and this check, so the first boom comes from within the
        // SetLife call; the second arrives during the 2 s run.
        Assert.Equal(1, h.Audio.Count("ExplosionM"));
        h.Run(2f);
        Assert.Equal(2, h.Audio.Count("ExplosionM"));
        // A finished effect can stay in the object list as a spare, so the name alone would not
        // show that it is still playing.
        Assert.DoesNotContain(h.Scene.Objects, o => o.Name == "ExpInWater" && !Spares.Gone(o));
    }

    [Fact]
    public void SplashTurnsAroundSoundsAndLastsOneSecond()
    {
        SceneObject splash = h.Scene.Instantiate("Effects/BulletSplashY", Vector3.Zero, 30f);
        h.Step();
        // The splash faces back along the angle it was given: 30 + 180 = 210.
        Assert.Equal(210f, splash.Node.LocalRotation, 3);
        Assert.Contains(("BulletHit", 0.5f), h.Audio.OneShots);
        // One frame plus 0.9 s is still under the one-second life; the further 0.2 s takes it
        // past.
        h.Run(0.9f);
        Assert.False(splash.IsDestroyed);
        h.Run(0.2f);
        Assert.True(splash.IsDestroyed);
    }

    [Fact]
    public void PausedGameFreezesEffectTimers()
    {
        SceneObject splash = h.Scene.Instantiate("Effects/BulletSplashY", Vector3.Zero);
        h.Step();
        h.Game.PauseGame();
        // Three times the splash's one-second life, so a timer that ran on through the pause would
        // have destroyed it.
        h.Run(3f);
        Assert.False(splash.IsDestroyed);
        h.Game.CancelPause();
    }

    [Theory]
    [InlineData(false, 1f, false, 9f)]  // a fixed step per frame
    [InlineData(true, 1f, false, 9f)]
    [InlineData(true, -1f, false, -9f)] // a mirrored root spins the other way
    [InlineData(false, 1f, true, 9f)]   // not held by a pause
    public void SelfRotateTurnsAFixedStepEveryFrame(bool withRoot, float rootScaleX, bool paused, float expected)
    {
        SceneObject root = h.Scene.Create("Root");
        root.Node.LocalScale = new Vector3(rootScaleX, 1, 1);
        SceneObject spinner = h.Scene.Create("Spinner");
        var rotate = spinner.AddComponent<SelfRotate>();
        rotate.rotateSPD = 3f;
        rotate.rootTrans = withRoot ? root.Node : null;
        if (paused)
        {
            h.Game.PauseGame();
        }

        // Three frames at 3 degrees give 9 whatever the frame length; a turn scaled by time would
        // give only 3 × 3 × 0.05 = 0.45.
        h.Step(3, 0.05f);

        Assert.Equal(expected, spinner.Node.LocalRotation, 4);
        h.Game.CancelPause();
    }

    [Fact]
    public void ShinningTurnsOnAfterTheFirstPeriodThenAlternates()
    {
        SceneObject target = h.Scene.Create("Blink");
        // The blinker sits on an object of its own, so switching the target off does not switch
        // off the component that must turn it on again.
        var blink = h.Scene.Create("Blinker").AddComponent<Shinning>();
        blink.time = 0.5f;
        blink.shnningObj = target;
        target.SetActive(false);

        // Switches come at about 0.5, 1.0, 1.5 and 2.0 s (each a frame late); look between them.
        float[] at = [0.3f, 0.75f, 1.3f, 1.8f, 2.3f];
        bool[] seen = new bool[at.Length];
        float now = 0f;
        for (int i = 0; i < at.Length; i++)
        {
            // Runs only the time since the last look, for example 0.45 s to get from 0.3 to 0.75.
            h.Run(at[i] - now);
            now = at[i];
            seen[i] = target.ActiveSelf;
        }

        Assert.Equal([false, true, false, true, false], seen);
    }

    [Fact]
    public void MutedSoundManagerPlaysNothing()
    {
        SoundManager._instance!.mute = true;
        SoundManager._instance.PlayAudio("BtnClick");
        Assert.Empty(h.Audio.OneShots);
        // Sound is back on before the unknown name is tried, so the second empty list is due to
        // the missing clip and not to the mute.
        SoundManager._instance.mute = false;
        SoundManager._instance.PlayAudio("NoSuchClip");
        Assert.Empty(h.Audio.OneShots);
    }

    [Fact]
    public void AHitFlashesTheCraftWhiteForAMoment()
    {
        SceneObject enemy = h.SpawnEnemy("ENSBM01", new Vector2(2, -2));
        var gun = h.Scene.Create("Gun").AddComponent<Depthfire.Game.Data.Weapon>();
        gun.atk = 10;
        Depthfire.Game.Core.AttackManager._instance!.CalDamage(gun, enemy.GetComponent<Depthfire.Game.Core.Unit>()!);
        h.Step();
        Assert.Contains(h.Scene.Frame.World.Items.ToArray(), c => c.Blend == Depthfire.Engine.Graphics.BlendMode.Additive && c.Color.R == 255 && c.Color.A > 0);
        int additive = h.Scene.Frame.World.Items.ToArray().Count(c => c.Blend == Depthfire.Engine.Graphics.BlendMode.Additive);
        h.Run(0.3f);
        // Asks for fewer additive items, not none, since other things in the scene may be drawn
        // that way too.
        Assert.True(h.Scene.Frame.World.Items.ToArray().Count(c => c.Blend == Depthfire.Engine.Graphics.BlendMode.Additive) < additive);
    }
}
