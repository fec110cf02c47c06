/*
 * Checks that effects taken from the pool a second time carry nothing over from their first use.
 * The tests follow one pattern: spawn an effect, run until Spares.Gone reports it spent, spawn
 * again with different values, and confirm that the same object returns with fresh scale, angle,
 * text, timer and sound. The last test covers the other way out of the pool, when the end of a
 * battle destroys live and spare numbers alike.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Hud;

namespace Depthfire.Game.Tests.Effects;

/// <summary>Explosions, splashes and damage numbers come back from the shot pool looking and sounding as new ones.</summary>
public class PooledEffectTests
{
    private readonly GameHarness h = new();

    public PooledEffectTests()
    {
        h.Step();
        h.Click(new Vector2(640, 360)); // into the battle, where the damage numbers have their layer
    }

    /// <summary>
    /// Spent spares count here, as they are not destroyed; a second object made in place of reuse
    /// would therefore fail the single match.
    /// </summary>
    private SceneObject Only(string name) => Assert.Single(h.Scene.Objects, o => o.Name == name && !o.IsDestroyed);

    [Theory]
    [InlineData("Effects/ExpInWater", "ExpInWater", false, 3f, 0.5f, 0.5f)]
    [InlineData("Effects/ExpInWater", "ExpInWater", false, 0.5f, 2f, 2f)]
    [InlineData("Effects/ExpInAir", "ExpInAir", true, 3f, 0.5f, 1f)]
    public void AReusedExplosionTakesOnlyItsNewSpawnersScaleAndBoomsAgainAtItsEnd(
        string path, string name, bool air, float first, float second, float secondLayer)
    {
        ExplosionDestroySelf.Spawn(h.Scene, path, new Vector3(1, 1, 0), first, air);
        h.Run(1.5f);
        SceneObject exp = Only(name);
        Assert.True(Spares.Gone(exp));
        // Counted once the first explosion is over, so the later + 1 is the boom of the second use
        // alone.
        int booms = h.Audio.Count("ExplosionM");

        ExplosionDestroySelf.Spawn(h.Scene, path, new Vector3(-2, 0, 0), second, air);
        h.Step();
        Assert.Same(exp, Only(name));
        Assert.True(exp.ActiveSelf);
        // Scale 3 followed by 0.5 must give exactly 0.5; a leftover would show as 3, or as 1.5 if
        // the two were multiplied. In air the child layer stays at 1.
        Assert.Equal((second, secondLayer), (exp.Node.LocalScale.X, exp.Node.GetChild(0).LocalScale.X));
        Assert.Equal(new Vector2(-2, 0), exp.Node.Position2);

        h.Run(1.5f);
        Assert.True(Spares.Gone(exp));
        Assert.Equal(booms + 1, h.Audio.Count("ExplosionM"));
    }

    [Fact]
    public void AReusedSplashTurnsBackAlongItsNewShotSoundsAndLastsASecondAgain()
    {
        SceneObject shot = h.Scene.Create("Shot");
        shot.Node.WorldRotation = 30f;
        BulletExplode.Spawn(h.Scene, "Effects/BulletSplashY", shot.Node, 0.7f);
        h.Step();
        SceneObject splash = Only("BulletSplashY");
        Assert.Equal(210f, splash.Node.WorldRotation, 3);
        h.Run(1.1f);
        // This splash came through Spawn, so at its end it is a spare and not destroyed.
        Assert.True(Spares.Gone(splash));

        shot.Node.WorldRotation = -90f;
        int hits = h.Audio.Count("BulletHit");
        BulletExplode.Spawn(h.Scene, "Effects/BulletSplashY", shot.Node);
        h.Step();
        Assert.Same(splash, Only("BulletSplashY"));
        // The new shot's angle replaces the old one: -90 + 180 = 90.
        Assert.Equal(90f, splash.Node.WorldRotation, 3);
        Assert.Equal(1f, splash.Node.LocalScale.X, 4); // not the first shot's size
        Assert.Equal(hits + 1, h.Audio.Count("BulletHit"));
        // The same 0.9 s and 0.2 s steps around one second show that the life timer began anew on
        // reuse.
        h.Run(0.9f);
        Assert.False(Spares.Gone(splash));
        h.Run(0.2f);
        Assert.True(Spares.Gone(splash));
    }

    [Fact]
    public void AReusedDamageNumberIsPlainAfterACriticalOneAndGrowsFromNothingAgain()
    {
        HitText.Show(h.Scene, new Vector2(0, 0), 70, critical: true);
        h.Step();
        HitText hit = Only("HitTxt").GetComponent<HitText>()!;
        // Read now because the same HitText is reused below, which changes its font height.
        float criticalHeight = hit.txt!.FontHeight;
        h.Run(3f);
        Assert.True(Spares.Gone(hit.SceneObject));

        HitText.Show(h.Scene, new Vector2(0, 0), 35);
        h.Step();
        Assert.Same(hit, Only("HitTxt").GetComponent<HitText>());
        Assert.Equal("-35", hit.txt.Text);
        // A critical number is 1.45 times as tall as a plain one, so dividing gives the plain
        // height.
        Assert.Equal(criticalHeight / 1.45f, hit.txt.FontHeight, 3);
        Assert.NotEqual(Engine.Graphics.Rgba.Hex("#FFD84A"), hit.txt.Color);
        // One frame after showing, the scale has grown from 0 at 4 per second; a scale kept from
        // the first use would not match.
        Assert.Equal(4 * GameHarness.Frame, hit.Node.LocalScale.X, 4);
        Assert.Same(HitText.TextOf(35), hit.txt.Text); // one text per number
    }

    [Fact]
    public void AHitTheShieldTookWholeShowsNoNumber()
    {
        HitText.Show(h.Scene, new Vector2(0, 0), 0);
        h.Step();
        // Zero damage still puts a HitTxt object in the scene, but with empty text.
        Assert.Equal("", Only("HitTxt").GetComponent<HitText>()!.txt!.Text);
    }

    [Fact]
    public void TheEndOfABattleClearsPooledDamageNumbersLiveAndSpare()
    {
        HitText.Show(h.Scene, new Vector2(0, 0), 10);
        // Shown while the first is still live, so it needs a second object and the pool ends up
        // with two spares.
        HitText.Show(h.Scene, new Vector2(1, 0), 15);
        h.Run(3f);
        List<SceneObject> spares = [.. h.Scene.Objects.Where(o => o.Name == "HitTxt" && Spares.Gone(o))];
        Assert.Equal(2, spares.Count);
        HitText.Show(h.Scene, new Vector2(0, 0), 20); // one shows again, one waits
        h.Step();
        Assert.Equal(1, ShotPool.For(h.Scene).SpareCount(HitText.Path));

        h.Battle.GameOver();
        h.Step();
        // Covers both objects: the one showing 20 and the one still waiting in the pool.
        Assert.All(spares, o => Assert.True(o.IsDestroyed));
        Assert.Equal(0, ShotPool.For(h.Scene).SpareCount(HitText.Path));
    }
}
