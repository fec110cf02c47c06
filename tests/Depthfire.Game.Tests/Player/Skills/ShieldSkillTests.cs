using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Player.Skills;

namespace Depthfire.Game.Tests.Player.Skills;

/// <summary>The plasma shield: down for atkSpd, up for atkRange with the hull in god mode, and overlapping activations.</summary>
public class ShieldSkillTests
{
    private readonly SkillRig rig = new();
    private readonly SkillShield shield;

    public ShieldSkillTests() => shield = rig.Mount<SkillShield>(6);

    private Unit Hull => rig.Sub.unit!;

    private Animator Anim => shield.GetComponent<Animator>()!;

    [Fact]
    public void TheFirstActivationComesAfterAtkSpdAndLastsAtkRangeDuringWhichNoHitLands()
    {
        rig.H.Run(4.9f);
        Assert.False(shield.Actived);
        Assert.False(Hull.godMode);
        rig.H.Run(0.2f);
        Assert.True(shield.Actived);
        Assert.True(Hull.godMode);
        Assert.True(Anim.GetBool(SkillShield.FireFlag));
        Assert.Equal(1, rig.H.Audio.Count("Shield"));

        float hp = Hull.hp, armor = Hull.armor;
        Hull.SetLife(-300f);
        Hull.SetHP(-50f);
        Assert.Equal((hp, armor), (Hull.hp, Hull.armor));

        rig.H.Run(4.8f);
        Assert.True(Hull.godMode);
        rig.H.Run(0.3f);
        Assert.False(shield.Actived);
        Assert.False(Hull.godMode);
        Hull.SetLife(-30f);
        Assert.True(Hull.hp + Hull.armor < hp + armor);

        rig.H.Run(5f); // down again for atkSpd, then up again
        Assert.True(shield.Actived);
        Assert.Equal(2, rig.H.Audio.Count("Shield"));
    }

    [Fact]
    public void ALongerShieldFromAnUpgradeIsTheBuffsDurationToo()
    {
        rig.H.Step(); // the weapon takes its catalog numbers first
        SkillRig.WeaponOf(shield).atkRange = 8f;
        rig.H.Run(5.1f);
        // The shield lasts its own 8 s; the shared catalog record keeps its 10 s.
        BuffBase record = BuffManager._instance!.GetBuffBase(SkillShield.GodModeBuff)!;
        Assert.Equal(10f, record.Time);
        rig.H.Run(7.6f);
        Assert.True(Hull.godMode);
        rig.H.Run(0.5f);
        Assert.False(Hull.godMode);
    }

    [Fact]
    public void ItKeepsItsRhythmWhileTheHullCannotAttack()
    {
        Hull.cantAttack = true;
        rig.H.Run(5.1f);
        Assert.True(Hull.godMode);
    }

    [Fact]
    public void ASwallowedHitMakesTheBubbleFlare()
    {
        rig.H.Run(5.5f);
        Assert.True(Anim.IsInState("Up"));
        Hull.SetLife(-100f);
        rig.H.Step();
        Assert.True(Anim.IsInState("Pulse"));
        rig.H.Run(0.3f);
        Assert.True(Anim.IsInState("Up"));
    }

    // Two activations overlapping in time make two god-mode buffs: the hull is open again once the first ends.
    [Fact]
    public void OverlappingActivationsEndWithTheFirst()
    {
        rig.H.Run(5.1f); // the shield's own activation: 5 s of god mode
        rig.H.Run(2f);
        BuffManager buffs = BuffManager._instance!;
        BuffBase record = buffs.GetBuffBase(SkillShield.GodModeBuff)!;
        record.Time = 5f;
        buffs.DoBuff(Hull, record); // a second one, 2 s later, meant to last to 12 s
        rig.H.Run(3.1f);
        Assert.False(Hull.godMode);
    }
}
