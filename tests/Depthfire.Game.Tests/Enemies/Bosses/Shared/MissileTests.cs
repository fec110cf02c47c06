/*
 * Flies the ship's missile in the rig's scene and checks its homing, the ways it ends and how it
 * rests before launch. Missile sets direction, target and speed before the first step; a test adds
 * a weapon, a life time or holdLaunch where it needs one. The homing tests aim at a bare scene
 * object they can move freely, with the player's craft out of the way so that it cannot be hit by
 * chance.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Tests.Enemies.Bosses.Shared;

public class MissileTests
{
    private readonly EnemyRig rig = new();

    /// <summary>
    /// The target may be null, for tests that need no homing.
    /// </summary>
    private EnShip01Missile1 Missile(Vector2 at, Vector2 dir, Node? target)
    {
        SceneObject o = rig.Shot("Bullets/Missile01", at);
        var m = o.GetComponent<EnShip01Missile1>()!;
        m.Dir = dir;
        m.target = target;
        m.spd = 3f;
        return m;
    }

    [Fact]
    public void ItBendsThreePercentAFrameTowardItsTarget()
    {
        rig.Player.Node.WorldPosition = new Vector3(-12, 5, 0);
        SceneObject mark = rig.H.Scene.Create("Mark");
        mark.Node.WorldPosition = new Vector3(0, 6, 0);
        EnShip01Missile1 m = Missile(new Vector2(0, 0), new Vector2(1, 0), mark.Node);

        rig.H.Step();

        // The mark is straight above, so the wanted direction is (0, 1): 3 % of the way there from
        // (1, 0) is (0.97, 0.03), about (0.9995, 0.0309) once normalized.
        Vector2 expected = Vector2.Normalize(new Vector2(1, 0) + ((new Vector2(0, 1) - new Vector2(1, 0)) * 0.03f));
        Assert.True(Vector2.Distance(expected, m.Dir) < 1e-3f);
        Assert.True(m.Trailing);
    }

    [Fact]
    public void WithinTwoUnitsOfItsTargetItStopsHomingForGoodAndFliesStraightOn()
    {
        rig.Player.Node.WorldPosition = new Vector3(-12, 5, 0);
        SceneObject mark = rig.H.Scene.Create("Mark");
        mark.Node.WorldPosition = new Vector3(0, 0.5f, 0);
        EnShip01Missile1 m = Missile(new Vector2(4, 0), new Vector2(-1, 0), mark.Node);

        // At 3 units/s it flies 2.7 units, from x 4 to about 1.3, which is well inside the
        // two-unit limit.
        rig.H.Run(0.9f);
        Assert.False(m.Trailing);
        Vector2 dir = m.Dir;

        // The target runs off; the missile no longer follows.
        mark.Node.WorldPosition = new Vector3(0, 8, 0);
        Vector2 before = m.Node.Position2;
        rig.H.Run(0.5f);
        Assert.False(m.Trailing);
        Assert.Equal(dir, m.Dir);
        Vector2 moved = m.Node.Position2 - before;
        // An unchanged Dir alone would not show that the missile still flies along it, so the path
        // actually covered is compared too.
        Assert.True(Vector2.Dot(Vector2.Normalize(moved), dir) > 0.9999f);
    }

    [Fact]
    public void BelowItsRandomDepthItBurstsHarmlessly()
    {
        rig.Player.Node.WorldPosition = new Vector3(-12, 5, 0);
        float life = EnemyRig.Life(rig.Player);
        float bottom = BackGroundManager._instance!.bgBottomBorder;
        // It starts above the highest limit it can draw, bottom + 2, so the first step cannot
        // already burst it.
        EnShip01Missile1 m = Missile(new Vector2(0, bottom + 2.5f), new Vector2(0, -1), null);
        rig.H.Step();
        Assert.InRange(m.LimitDeep, bottom - 1f, bottom + 2f);
        int booms = rig.Booms;

        // The deepest limit, bottom - 1, lies 3.5 units below the start, less than 1.2 s away at 3
        // units/s.
        rig.H.Run(1.5f);

        Assert.True(m.IsDestroyed);
        Assert.Equal(booms + 1, rig.Booms);
        Assert.Equal(life, EnemyRig.Life(rig.Player));
    }

    [Fact]
    public void ItBurstsWhenItsLifeRunsOut()
    {
        rig.Player.Node.WorldPosition = new Vector3(-12, 5, 0);
        EnShip01Missile1 m = Missile(new Vector2(0, 0), new Vector2(1, 0), null);
        m.lifeTime = 0.5f;
        // The two runs bracket the 0.5 s life: still there at 0.45 s, gone by 0.55 s.
        rig.H.Run(0.45f);
        Assert.False(m.IsDestroyed);
        rig.H.Run(0.1f);
        Assert.True(m.IsDestroyed);
    }

    [Fact]
    public void RestingOnARackItIsInertEvenOnThePlayersCraft()
    {
        float life = EnemyRig.Life(rig.Player);
        EnShip01Missile1 m = Missile(rig.Player.Node.Position2, new Vector2(1, 0), rig.Player.Node);
        m.holdLaunch = true;
        // The life is a tenth of the run, so the missile survives only if its life does not run
        // down while held.
        m.lifeTime = 0.1f;
        Vector2 at = m.Node.Position2;

        rig.H.Run(1f);

        Assert.False(m.IsDestroyed);
        Assert.Equal(at, m.Node.Position2);
        Assert.Equal(life, EnemyRig.Life(rig.Player));
    }

    [Fact]
    public void OnThePlayersCraftItDealsItsWeaponsDamage()
    {
        Unit firer = rig.Spawn("ENSBM01", new Vector2(10, 0), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        // Without recovery, the life lost is exactly the damage.
        rig.Player.hpRecoverVolume = 0;
        rig.Player.armorRecoverVolume = 0;
        float life = EnemyRig.Life(rig.Player);
        EnShip01Missile1 m = Missile(rig.Player.Node.Position2 + new Vector2(0.1f, 0), new Vector2(1, 0), rig.Player.Node);
        m.weapon = rig.Gun(firer, atk: 50f);

        rig.H.Step(3);

        Assert.True(m.IsDestroyed);
        Assert.Equal(life - (50f - rig.Player.def), EnemyRig.Life(rig.Player), 3);
    }
}
