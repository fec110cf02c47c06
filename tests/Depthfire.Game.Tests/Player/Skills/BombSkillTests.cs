/*
 * Runs the bomb launcher on mount 2 through simulated time and reads back the hatch angle, the
 * launch count and the bomb's motion. Each test mounts the launcher on its own SkillRig and steps
 * to a chosen point of the cycle: hatch open at 1 s, bomb out at 1.2 s, hatch shut at 1.7 s.
 * Bomb() finds the falling shot, so tests that need one run 1.25 s first. The last two tests set
 * the hull's cantAttack at different points of that cycle.
 */
using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The bomb bay: one bomb a cycle through hatch 2, its fall, its hit, and holding fire.</summary>
public class BombSkillTests
{
    private readonly SkillRig rig = new();

    /// <summary>
    /// Null while no bomb is live, which the timing test relies on before the drop.
    /// </summary>
    private SkillDummyMineBullet? Bomb() => rig.Live("DummyMine02").Select(o => o.GetComponent<SkillDummyMineBullet>()).FirstOrDefault();

    [Fact]
    public void TheHatchOpensAfterASecondTheBombFollowsAFifthLaterAndTheHatchShutsAtSevenTenths()
    {
        rig.Mount<SkillDummyMineLauncher>(2);
        Assert.Equal(-31f, rig.CapAngle(2), 3);
        rig.H.Run(1.05f);
        Assert.Equal(-145f, rig.CapAngle(2), 3);
        Assert.Null(Bomb());
        rig.H.Run(0.2f);
        Assert.NotNull(Bomb());
        rig.H.Run(0.5f);
        Assert.Equal(-31f, rig.CapAngle(2), 3);
        rig.H.Run(3f);
        Assert.Equal(2, rig.Launches);
    }

    [Fact]
    public void ItDriftsForwardAtOneUnitASecondAndFallsWithAnAccelerationOfFive()
    {
        var skill = rig.Mount<SkillDummyMineLauncher>(2);
        rig.H.Run(1.25f);
        SkillDummyMineBullet bomb = Bomb()!;
        Assert.Same(SkillRig.WeaponOf(skill), bomb.weapon);
        Assert.Equal(0.5f, bomb.effectScale);
        rig.H.Step();
        Vector2 v0 = bomb.vector;
        Vector3 p0 = bomb.Node.WorldPosition;
        // Half a second at 5 units a second squared takes 2.5 off the vertical speed, while the
        // drift of -1 covers 0.5 units to the left.
        rig.H.Run(0.5f);
        Assert.Equal(-1f, bomb.vector.X);
        Assert.Equal(v0.Y - 2.5f, bomb.vector.Y, 0.02f);
        Assert.Equal(p0.X - 0.5f, bomb.Node.WorldPosition.X, 0.02f);
        Assert.True(bomb.Node.WorldPosition.Y < p0.Y - 0.5f);
    }

    [Theory]
    [InlineData("Enemy", 200f)]
    [InlineData("Player", 0f)]
    public void ItHurtsAnEnemyItFallsOnAndIgnoresItsOwnSide(string tag, float damage)
    {
        Unit below = rig.Target(new Vector2(-1.6f, -2.5f), tag, size: 1.6f);
        // A crushRate of 0 rules out a critical, so the hit is exactly 200 and leaves 9800 of
        // 10000.
        SkillRig.WeaponOf(rig.Mount<SkillDummyMineLauncher>(2)).crushRate = 0;
        rig.H.Run(2.2f);
        Assert.Equal(10000f - damage, below.hp);
        // A hit uses the bomb up; one that passes its own side is still falling at 2.2 s.
        Assert.Equal(damage > 0 ? 0 : 1, rig.Live("DummyMine02").Count);
    }

    [Fact]
    public void ItHasNoLifetimeAndBurstsOnlyPastTheSeaFloor()
    {
        rig.Mount<SkillDummyMineLauncher>(2);
        rig.H.Run(1.25f);
        SkillDummyMineBullet bomb = Bomb()!;
        float t = rig.Until(() => SkillRig.Spent(bomb));
        Assert.InRange(t, 1f, 2.5f);
        Assert.InRange(bomb.Node.WorldPosition.Y, -7.5f, -6.5f);
    }

    [Fact]
    public void ABombDueWhenTheHullIsHeldStaysInItsBay()
    {
        rig.Mount<SkillDummyMineLauncher>(2);
        rig.H.Run(1.1f); // the hatch is open, the bomb due 0.2 s later
        Assert.Equal(-145f, rig.CapAngle(2), 3);
        rig.Sub.unit!.cantAttack = true;
        // One second is enough for the hatch to shut on its usual schedule, although nothing was
        // dropped.
        rig.H.Run(1f);
        Assert.Equal(0, rig.Launches);
        Assert.Equal(-31f, rig.CapAngle(2), 3);
    }

    [Fact]
    public void WhileTheHullCannotAttackNoBombFalls()
    {
        var skill = rig.Mount<SkillDummyMineLauncher>(2);
        rig.H.Run(0.5f);
        rig.Sub.unit!.cantAttack = true;
        float timer = skill.AttackTimer;
        rig.H.Run(5f);
        // The timer must be exactly where it stopped: it pauses during the hold and is not reset.
        Assert.Equal((timer, 0), (skill.AttackTimer, rig.Launches));
    }
}
