using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The vertical launcher: salvo size by level, rhythm, alternating tubes, hatch 1, and holding fire.</summary>
public class TorpedoSkillTests
{
    private readonly SkillRig rig = new();

    private int Torpedoes => rig.Live("21001Bullet").Count;

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 4)]
    [InlineData(4, 4)]
    [InlineData(5, 6)]
    [InlineData(9, 6)]
    public void ASalvoHasTheLevelsCount(int level, int torpedoes)
    {
        var skill = rig.Mount<SkillUpTorpedo>(1);
        skill.skillLevel = level; // before its first frame: the start-up applies the rule
        rig.H.Run(3f + 1.2f);
        Assert.Equal(torpedoes, skill.BulletCount);
        Assert.Equal(torpedoes, rig.Launches);
        Assert.Equal(torpedoes, Torpedoes);
    }

    [Fact]
    public void TheFirstSalvoComesAfterThreeSecondsThenEveryTwoWithTheHatchOpenWhileItFires()
    {
        rig.Mount<SkillUpTorpedo>(1);
        rig.H.Run(2.95f);
        Assert.Equal(0, rig.Launches);
        Assert.Equal(19.6f, rig.CapAngle(1), 3);

        rig.H.Run(0.1f); // the salvo starts: the hatch opens, the first torpedo leaves 0.1 s later
        Assert.Equal(135f, rig.CapAngle(1), 3);
        rig.H.Run(0.3f);
        Assert.Equal(2, rig.Launches);

        // Two torpedoes: the hatch closes 2 × 0.15 + 0.1 + 0.5 = 0.9 s after it opened.
        rig.H.Run(0.4f);
        Assert.Equal(135f, rig.CapAngle(1), 3);
        rig.H.Run(0.2f);
        Assert.Equal(19.6f, rig.CapAngle(1), 3);

        rig.H.Run(2f);
        Assert.Equal(4, rig.Launches);
    }

    [Fact]
    public void TorpedoesRiseFromTheTwoTubesInTurnAtSevenUnitsASecondForTheSkillsReach()
    {
        var skill = rig.Mount<SkillUpTorpedo>(1);
        skill.skillLevel = 3;
        rig.H.Run(3.2f); // the first torpedo has left
        List<SceneObject> first = rig.Live("21001Bullet");
        Torpedo01 t = Assert.Single(first).GetComponent<Torpedo01>()!;
        Assert.Equal((Vector2.UnitY, 7f, 1.2f, 0.5f), (t.direction, t.spd, t.scale, t.effectScale));
        Assert.Same(SkillRig.WeaponOf(skill), t.weapon);

        rig.H.Run(0.6f);
        var xs = rig.Live("21001Bullet").Select(o => o.Node.WorldPosition.X).ToList();
        Assert.Equal(4, xs.Count);
        Assert.Equal(xs[0], xs[2], 3);
        Assert.Equal(xs[1], xs[3], 3);
        Assert.NotEqual(xs[0], xs[1], 2);

        // 25 units at 7 a second, then it blows up where it is.
        Assert.Equal(25f / 7f, t.lifeTime + 0.6f + (3.2f - 3.1f), 0.04f);
    }

    [Fact]
    public void WhileTheHullCannotAttackTheTimerHoldsTheTubesResetAndTheHatchCloses()
    {
        var skill = rig.Mount<SkillUpTorpedo>(1);
        rig.H.Run(3.2f); // one torpedo gone, the next tube is the second
        Assert.Equal(1, skill.BulletCounter);
        Unit unit = rig.Sub.unit!;
        unit.cantAttack = true;
        float timer = skill.Timer;
        rig.H.Run(1.5f);
        Assert.Equal(0, skill.BulletCounter);
        Assert.Equal(timer, skill.Timer);
        Assert.Equal(19.6f, rig.CapAngle(1), 3);

        // The second torpedo of the salvo was still due: it stays in its tube, and so does everything after.
        int launched = rig.Launches;
        Assert.Equal(1, launched);
        rig.H.Run(5f);
        Assert.Equal(launched, rig.Launches);

        unit.cantAttack = false;
        rig.H.Run(timer + 0.3f);
        Assert.True(rig.Launches > launched);
    }
}
