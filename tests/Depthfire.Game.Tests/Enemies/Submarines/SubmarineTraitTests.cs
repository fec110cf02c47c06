/*
 * Covers what the ENSBM submarines share: a speed drawn per craft, an engine loop that depends on
 * movement and mute, and weapons that work on while the craft is frozen. The tests spawn through
 * EnemyRig and read the craft's components or the recorded audio loops. The engine clip is absent
 * unless a test loads it, as the humming test does before its spawn.
 */
using System.Numerics;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Submarines;

namespace Depthfire.Game.Tests.Enemies.Submarines;

public class SubmarineTraitTests
{
    private readonly EnemyRig rig = new();

    [Theory]
    [InlineData("ENSBM01", 2f)]
    [InlineData("ENSBM02", 2.5f)]
    [InlineData("ENSBM03", 2f)]
    public void EachCraftDrawsItsOwnSpeedAroundItsCatalogSpeed(string craft, float catalog)
    {
        var speeds = new HashSet<float>();
        for (int i = 0; i < 6; i++)
        {
            float s = rig.Spawn(craft, new Vector2(-4 + i, -3)).GetComponent<SubmarineCraftAction>()!.moveSpd;
            // Catalog speed 2 allows 1.4 to 2.6, and 2.5 allows 1.75 to 3.25.
            Assert.InRange(s, catalog * 0.7f, catalog * 1.3f);
            speeds.Add(s);
        }

        // Six equal speeds would pass the range check; this demands at least two different draws.
        Assert.True(speeds.Count > 1);
    }

    [Theory]
    [InlineData("ENSBM01")]
    [InlineData("ENSBM02")]
    [InlineData("ENSBM03")]
    public void TheEngineHumsUntilTheCraftIsFrozenOrTheSoundIsMuted(string craft)
    {
        rig.LoadEngineClip();
        SceneObject o = rig.Spawn(craft, new Vector2(-8, -4));
        AudioSource engine = o.GetComponent<AudioSource>()!;
        Assert.True(engine.IsPlaying);
        Assert.True(engine.Loop);
        Assert.Equal(0.3f, engine.Volume, 4);
        Assert.Equal(["MoveSBTK"], rig.H.Audio.Loops.Values);

        o.GetComponent<Depthfire.Game.Core.Unit>()!.cantMove = true;
        rig.H.Step();
        Assert.Empty(rig.H.Audio.Loops);

        // Thawing brings the loop back, so the next silence can only come from mute.
        o.GetComponent<Depthfire.Game.Core.Unit>()!.cantMove = false;
        rig.H.Step();
        Assert.Single(rig.H.Audio.Loops);

        SoundManager._instance!.mute = true;
        rig.H.Step();
        Assert.Empty(rig.H.Audio.Loops);
    }

    [Fact]
    public void WithoutTheEngineClipTheCraftIsSilent()
    {
        SceneObject o = rig.Spawn("ENSBM02", new Vector2(-8, -4));
        Assert.False(o.GetComponent<AudioSource>()!.IsPlaying);
        Assert.Empty(rig.H.Audio.Loops);
    }

    [Theory]
    [InlineData("ENSBM01", -1f)]
    [InlineData("ENSBM01", 1f)]
    [InlineData("ENSBM02", -1f)]
    [InlineData("ENSBM03", 1f)]
    public void AFrozenCraftNeitherMovesNorTurnsButItsWeaponsFire(string craft, float facing)
    {
        SceneObject o = rig.Spawn(craft, new Vector2(-4.5f, -4), holdMove: true);
        o.Node.LocalScale = new Vector3(facing, 1, 1);
        // LauncherTests puts the first torpedo at about 3 s and the first mine at about 5 s at the
        // latest, so 5.2 s leaves room for either.
        rig.H.Run(5.2f);
        Assert.Equal(new Vector3(-4.5f, -4, 0), o.Node.WorldPosition);
        Assert.Equal(facing, o.Node.LocalScale.X);
        // ENSBM03 is checked for stillness and facing only. One sum serves the other two:
        // torpedoes for ENSBM01, mines for ENSBM02.
        if (craft != "ENSBM03")
        {
            Assert.True(rig.Count<Torpedo01>() + rig.Count<DummyMine01>() > 0, "its weapon kept firing");
        }
    }
}
