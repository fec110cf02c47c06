using System.Numerics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// What one application of a buff acts with: the record and the target. Its effect delegates are made once
/// per context and contexts are recycled when their buff closes, so applying a buff allocates nothing once
/// warm. Every effect reads the record and the double-effect favour when it runs, not when it is made.
/// </summary>
internal sealed class BuffEffect
{
    private static readonly Stack<BuffEffect> Pool = new();

    public readonly Action AddHp;
    public readonly Action AddMaxHp;
    public readonly Action AddArmor;
    public readonly Action AddMaxArmor;
    public readonly Action AddHPRecover;
    public readonly Action AddArmorRecover;
    public readonly Action AddDEF;
    public readonly Action AddSPD;
    public readonly Action GodModeOn;
    public readonly Action IgnoreGravityOn;
    public readonly Action Floated;
    public readonly Action Sprint;
    public readonly Action DamageFloated;

    /// <summary>Set as every made buff's finish: undoes what the type holds while live, then frees the context.</summary>
    public readonly Action Finish;

    public BuffBase buff = null!;
    public Unit unit = null!;

    private BuffEffect()
    {
        AddHp = () => unit.SetHP(Whole);
        AddMaxHp = () =>
        {
            unit.SetMaxHP(Whole);
            unit.SetHP(Whole);
        };
        AddArmor = () => unit.SetArmor(Whole);
        AddMaxArmor = () =>
        {
            unit.SetMaxArmor(Whole);
            unit.SetArmor(Whole);
        };
        AddHPRecover = () => unit.hpRecoverVolume += Amount;
        AddArmorRecover = () => unit.armorRecoverVolume += Amount;
        AddDEF = () => unit.def += Amount;
        AddSPD = () => unit.moveSpd += unit.spdOri * Amount;
        GodModeOn = () => unit.godMode = true;
        IgnoreGravityOn = () => SetIgnoreGravity(true);
        Floated = () => unit.movementController?.Move(new Vector2(0f, buff.Num * Step));

        // A flat craft's forward axis points out of the play field, so only the sink of 20 a second remains.
        Sprint = () => unit.movementController?.Move(new Vector2(0f, -20f * Step));
        DamageFloated = () =>
        {
            if (unit.unitState != 0)
            {
                unit.damageRiseAbility = buff.Num;
            }
        };
        Finish = End;
    }

    public static BuffEffect Rent(BuffBase buff, Unit unit)
    {
        BuffEffect e = Pool.Count > 0 ? Pool.Pop() : new BuffEffect();
        e.buff = buff;
        e.unit = unit;
        return e;
    }

    /// <summary>The record's amount, doubled for a card buff while the double-effect favour is active.</summary>
    private float Amount => buff.cardBuff && SupplyManager._instance?.doDouble == true ? buff.Num * 2f : buff.Num;

    private int Whole => (int)Amount;

    // The length of the fixed step the buff is ticked in.
    private float Step => unit.Clock.DeltaTime;

    private void SetIgnoreGravity(bool on)
    {
        if (unit.movementController != null)
        {
            unit.movementController.isIgnoreGravity = on;
        }
    }

    private void End()
    {
        if (buff.BuffType == BuffType.AddGodMode)
        {
            unit.godMode = false;
        }
        else if (buff.BuffType == BuffType.AddIsIgnoreGravity)
        {
            SetIgnoreGravity(false);
        }

        buff = null!;
        unit = null!;
        Pool.Push(this);
    }
}
