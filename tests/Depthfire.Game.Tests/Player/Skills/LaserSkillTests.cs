using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The laser: its rhythm and hatch 4, the beam shown with its collider on, one hit per target per shot, sides.</summary>
public class LaserSkillTests
{
    private readonly SkillRig rig = new();

    private int Shots => rig.H.Audio.Count("ShiningFire");

    private static Collider Beam(SkillLazerLauncher laser) => laser.Lazer!.GetComponent<Collider>()!;

    [Fact]
    public void TheFirstShotComesAtOnceTheBeamAFewTenthsAfterTheHatchOpensAndTheHatchShutsAtTwoSeconds()
    {
        var laser = rig.Mount<SkillLazerLauncher>(4);
        rig.H.Step();
        Assert.Equal(-45f, rig.CapAngle(4), 3);
        Assert.False(Beam(laser).Enabled);
        rig.H.Run(0.25f);
        Assert.Equal(0, Shots);
        rig.H.Run(0.1f);
        Assert.Equal(1, Shots);
        Assert.True(Beam(laser).Enabled);
        Assert.Equal(180f, laser.Lazer!.Node.WorldRotation, 3);
        rig.H.Run(1.4f);
        Assert.False(Beam(laser).Enabled); // the beam has burnt out, the hatch is still open
        Assert.Equal(-45f, rig.CapAngle(4), 3);
        rig.H.Run(0.3f);
        Assert.Equal(0f, rig.CapAngle(4), 3);
        rig.H.Run(3.5f);
        Assert.Equal(2, Shots); // every atkSpd = 5 s
    }

    [Fact]
    public void EachEnemyUnderTheBeamIsHitOncePerShotAndItsOwnSideNever()
    {
        // Ahead of the hull (it faces left), in the beam's line: two enemies on top of each other and a friend.
        Unit a = rig.Target(new Vector2(-5, 0.3f));
        Unit b = rig.Target(new Vector2(-5, 0.3f));
        Unit friend = rig.Target(new Vector2(-8, 0.3f), "Player");
        Unit aside = rig.Target(new Vector2(-5, 4f));
        float hull = rig.Sub.unit!.hp;
        SkillRig.WeaponOf(rig.Mount<SkillLazerLauncher>(4)).crushRate = 0;
        rig.H.Run(1.5f);
        Assert.Equal((9650f, 9650f, 10000f, 10000f), (a.hp, b.hp, friend.hp, aside.hp));
        rig.H.Run(5f);
        Assert.Equal((9300f, 9300f), (a.hp, b.hp));
        Assert.Equal(hull, rig.Sub.unit!.hp);
    }

    [Fact]
    public void ABeamDueWhenTheHullIsHeldDoesNotFire()
    {
        var laser = rig.Mount<SkillLazerLauncher>(4);
        rig.H.Run(0.1f); // the hatch is open, the beam due
        rig.Sub.unit!.cantAttack = true;
        rig.H.Run(2.5f);
        Assert.Equal(0, Shots);
        Assert.False(Beam(laser).Enabled);
        Assert.Equal(0f, rig.CapAngle(4));
    }

    // Through the damage formula: attack less defence, doubled on a sure critical.
    [Theory]
    [InlineData(0f, 0f, 350f)]
    [InlineData(50f, 0f, 300f)]
    [InlineData(50f, 100f, 650f)]
    public void ABeamHitIsTheDamageFormulasResult(float def, float crushRate, float damage)
    {
        Unit enemy = rig.Target(new Vector2(-5, 0.3f));
        enemy.def = def;
        var laser = rig.Mount<SkillLazerLauncher>(4);
        rig.H.Step();
        SkillRig.WeaponOf(laser).crushRate = crushRate;
        rig.H.Run(1f);
        Assert.Equal(10000f - damage, enemy.hp);
    }

    [Fact]
    public void WhileTheHullCannotAttackTheTimerHolds()
    {
        rig.Sub.unit!.cantAttack = true;
        var laser = rig.Mount<SkillLazerLauncher>(4);
        rig.H.Run(8f);
        Assert.Equal((0, 0f), (Shots, rig.CapAngle(4)));
        Assert.Equal(0f, laser.Timer);
    }

    // The same beam component serves the bosses: the owner's tag decides whom it hurts.
    [Theory]
    [InlineData("Player", "Enemy", true)]
    [InlineData("Player", "Player", false)]
    [InlineData("Enemy", "Player", true)]
    [InlineData("Enemy", "Enemy", false)]
    [InlineData("Player", "Untagged", false)]
    public void TheBeamHurtsOnlyTheOtherSideOfItsOwner(string owner, string other, bool hurt)
    {
        Unit firer = rig.Target(new Vector2(20, 20), owner);
        SceneObject gun = rig.H.Scene.Create("Gun");
        var weapon = gun.AddComponent<Weapon>();
        weapon.unit = firer;
        rig.H.Step();
        weapon.atk = 50;

        Unit victim = rig.Target(new Vector2(10, -3), other);
        SceneObject beam = rig.H.Scene.Create("Beam", gun);
        beam.Node.WorldPosition = new Vector3(10, -3, 0);
        beam.AddComponent(new LazerBullet { weapon = weapon });
        beam.AddComponent(new BoxCollider { Size = new Vector2(4, 0.5f) });
        rig.H.Run(0.5f);
        Assert.Equal(hurt ? 9950f : 10000f, victim.hp);
    }
}
