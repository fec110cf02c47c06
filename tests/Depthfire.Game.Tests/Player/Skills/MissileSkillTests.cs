/*
 * Tests the missile launcher on mount 3 and the missiles it sends out, by stepping the scene to
 * known moments of a salvo. The first missile leaves about 3 s after mounting and the others
 * follow 0.15 s apart, so a run of 3.05 s catches exactly one in flight. The launcher needs an
 * enemy before it fires, which is why nearly all the tests place a target before mounting it.
 * Tests of the flight take a missile from Missiles() and then change its target or position
 * directly.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The homing missiles: salvos only with enemies about, the launch points carried over, the chase, the hit.</summary>
public class MissileSkillTests
{
    private readonly SkillRig rig = new();

    private List<SkillMissileBullet> Missiles() => [.. rig.Live("21003Bullet").Select(o => o.GetComponent<SkillMissileBullet>()!)];

    [Theory]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(3, 5)]
    [InlineData(4, 5)]
    [InlineData(5, 7)]
    [InlineData(12, 7)]
    public void ASalvoHasTheLevelsCount(int level, int missiles)
    {
        rig.Target(new Vector2(6, 0));
        var skill = rig.Mount<SkillMissileLauncher>(3);
        skill.skillLevel = level;
        // Allows 3 s of delay, 0.15 s for each missile and a margin of 0.2 s: 3.65 s for three
        // missiles and 4.25 s for seven. That ends before the next salvo, so the launch count is
        // that of one salvo.
        rig.H.Run(3f + (missiles * 0.15f) + 0.2f);
        Assert.Equal(missiles, skill.bulletCount);
        Assert.Equal(missiles, rig.Launches);
    }

    [Fact]
    public void WithNoEnemyNothingFliesTheHatchClosesAndTheFirstEnemyDrawsAFullSalvoAtOnce()
    {
        var skill = rig.Mount<SkillMissileLauncher>(3);
        rig.Sub.OpenCap3();
        rig.H.Run(0.8f);
        Assert.Equal(0f, rig.CapAngle(3), 3);
        rig.H.Run(9f);
        Assert.Equal(0, rig.Launches);
        // After the idle wait the timer has run out at 0 and the salvo is still full, so the
        // launcher is ready to fire as soon as an enemy appears.
        Assert.Equal((0f, 3, 0), (skill.AttackTimer, skill.BulletCounter, skill.Index));

        rig.Target(new Vector2(6, 2));
        Assert.Equal(33f, rig.CapAngle(3), 3);
        Assert.Equal(1, rig.Launches);
        // Two more missiles at 0.15 s each finish the salvo after about 0.3 s, and the new pause
        // has then run for about 0.1 s.
        rig.H.Run(0.4f);
        Assert.Equal(3, rig.Launches);
        Assert.InRange(skill.AttackTimer, 4.5f, 5f); // the salvo is over: a pause of atkSpd
        rig.H.Run(0.75f);
        Assert.Equal(0f, rig.CapAngle(3), 3);
    }

    [Fact]
    public void TheLaunchPointCarriesOverFromOneSalvoToTheNext()
    {
        rig.Target(new Vector2(6, 0));
        var skill = rig.Mount<SkillMissileLauncher>(3);
        skill.skillLevel = 3; // five missiles over three cells
        rig.H.Run(3f + 1f);
        Assert.Equal(5, rig.Launches);
        // Launches use cells 0, 1, 2, 0, 1, so the next salvo starts at cell 2 and not at 0. The
        // counter is already refilled to five.
        Assert.Equal(2, skill.Index);
        Assert.Equal(5, skill.BulletCounter);
    }

    [Fact]
    public void AMissileLeavesForwardFannedChasingARandomEnemyAndBendsTowardIt()
    {
        Unit above = rig.Target(new Vector2(2, 6));
        var skill = rig.Mount<SkillMissileLauncher>(3);
        rig.H.Run(3.05f);
        SkillMissileBullet m = Missiles()[0];
        // With a single enemy in the scene the random choice can only be this one.
        Assert.Same(above.Node, m.target);
        Assert.Same(SkillRig.WeaponOf(skill), m.weapon);
        Assert.Equal((7f, 0.3f, 0.4f), (m.spd, m.scale, m.effectScale));
        // At 7 units a second, 15 / 7 s (about 2.14 s) gives a flight of 15 units.
        Assert.Equal(15f / 7f, m.lifeTime, 0.05f);
        Assert.True(m.Dir.X > 0.7f, "it leaves forward, to the right");

        float y = m.Dir.Y;
        rig.H.Run(0.3f);
        Assert.True(m.Dir.Y > y, "its heading bends toward the enemy above");
    }

    [Fact]
    public void OnceItsTargetIsGoneItFliesStraightOn()
    {
        Unit target = rig.Target(new Vector2(2, 6));
        rig.Mount<SkillMissileLauncher>(3);
        rig.H.Run(3.2f);
        SkillMissileBullet m = Missiles()[0];
        rig.H.Scene.Destroy(target.SceneObject);
        // One step lets the missile meet the loss of its target before the heading is recorded.
        rig.H.Step();
        Vector2 heading = m.Dir;
        Vector3 at = m.Node.WorldPosition;
        rig.H.Run(0.5f);
        Assert.Equal(heading, m.Dir);
        Vector3 moved = m.Node.WorldPosition - at;
        Assert.Equal(Vector2.Normalize(new Vector2(moved.X, moved.Y)).X, heading.X, 3);
    }

    [Theory]
    [InlineData("Enemy", 80f)]
    [InlineData("Player", 0f)]
    public void ItHurtsTheFirstEnemyItTouchesByItsAttackAndBursts(string tag, float damage)
    {
        Unit decoy = rig.Target(new Vector2(30, 30)); // keeps the launcher firing, out of the way
        var skill = rig.Mount<SkillMissileLauncher>(3);
        rig.H.Run(3.05f);
        SkillMissileBullet m = Assert.Single(Missiles());
        rig.Sub.unit!.cantAttack = true; // the rest of the salvo stays in the rack
        // Without a target the missile holds its heading, so the unit placed next is sure to lie
        // on its path: 1 unit ahead and Dir.Y / Dir.X up. In 0.3 s it flies 2.1 units, enough to
        // reach it.
        m.target = null;
        Unit hit = rig.Target(new Vector2(m.Node.WorldPosition.X + 1f, m.Node.WorldPosition.Y + (m.Dir.Y / m.Dir.X)), tag, size: 1.5f);
        SkillRig.WeaponOf(skill).crushRate = 0;
        rig.H.Run(0.3f);
        Assert.Equal(10000f - damage, hit.hp);
        Assert.Equal(damage > 0, SkillRig.Spent(m));
        Assert.Equal(10000f, decoy.hp);
    }

    [Fact]
    public void BelowTheSeaFloorItBurstsHarmlessly()
    {
        Unit target = rig.Target(new Vector2(2, -20));
        rig.Mount<SkillMissileLauncher>(3);
        rig.H.Run(3.05f);
        SkillMissileBullet m = Missiles()[0];
        Assert.Equal(-7.5f, m.LimitDeep);
        // Just 0.1 below the limit, and far from the target at -20, so the burst can only come
        // from the depth.
        m.Node.WorldPosition = new Vector3(0, -7.6f, 0);
        rig.H.Step();
        Assert.True(SkillRig.Spent(m));
        Assert.NotNull(rig.H.Scene.Find("ExpInWater"));
        Assert.Equal(10000f, target.hp);
    }
}
