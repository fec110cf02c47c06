using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

// Turning a record into a live buff on a unit.
public sealed partial class BuffManager
{
    // "DoBuff" + ID, built once per ID so that applying a buff allocates nothing once warm.
    private static readonly Dictionary<int, string> Markers = [];

    public void DoBuff(Unit unit, int buffID) => DoBuff(unit, GetBuffBase(buffID));

    /// <summary>Makes a live buff from <paramref name="buff"/> with the effect of its type and puts it on <paramref name="unit"/>.</summary>
    public void DoBuff(Unit unit, BuffBase? buff)
    {
        if (buff == null)
        {
            return;
        }

        Log.Debug(Marker(buff.BuffID));
        ActorBuff? container = unit.ActorBuff;
        if (container == null)
        {
            return; // a craft template without a buff container
        }

        BuffData? made = Make(unit, buff);
        if (made != null)
        {
            container.AddBuff(made);
        }
    }

    private static BuffData? Make(Unit unit, BuffBase buff)
    {
        switch (buff.BuffType)
        {
            case BuffType.AddHp: return Made(unit, buff, e => e.AddHp, null);
            case BuffType.AddMaxHp: return Made(unit, buff, e => e.AddMaxHp, null);
            case BuffType.AddArmor: return Made(unit, buff, e => e.AddArmor, null);
            case BuffType.AddMaxArmor: return Made(unit, buff, e => e.AddMaxArmor, null);
            case BuffType.AddHPRecover: return Made(unit, buff, null, e => e.AddHPRecover);
            case BuffType.AddArmorRecover: return Made(unit, buff, null, e => e.AddArmorRecover);
            case BuffType.AddDEF: return Made(unit, buff, null, e => e.AddDEF);
            case BuffType.AddSPD: return Made(unit, buff, null, e => e.AddSPD);
            case BuffType.AddGodMode: return Made(unit, buff, null, e => e.GodModeOn);
            case BuffType.AddIsIgnoreGravity: return IsAdd(unit, buff) ? Made(unit, buff, null, e => e.IgnoreGravityOn) : null;
            case BuffType.AddFloated: return IsAdd(unit, buff) ? Made(unit, buff, e => e.Floated, null) : null;
            case BuffType.AddSprint: return IsAdd(unit, buff) ? Made(unit, buff, e => e.Sprint, null) : null;
            case BuffType.AddDamageFloated: return IsAdd(unit, buff) ? Made(unit, buff, e => e.DamageFloated, null) : null;
            default: return null; // SubHp, SubMaxHp, AddVertigo, AddRepel have no effect
        }
    }

    // The selectors are static lambdas, cached by the compiler: nothing is allocated per application.
    private static BuffData Made(Unit unit, BuffBase buff, Func<BuffEffect, Action>? effect, Func<BuffEffect, Action>? start)
    {
        BuffEffect e = BuffEffect.Rent(buff, unit);
        BuffData d = BuffData.Create(buff, effect?.Invoke(e));
        d.OnStart = start?.Invoke(e);
        d.OnFinsh = e.Finish;
        return d;
    }

    /// <summary>
    /// The overlap rule: true when no buff of this record is live on the unit, so a new one is made;
    /// otherwise the live one is extended, layered or restarted as the record says, and false comes back.
    /// </summary>
    public static bool IsAdd(Unit unit, BuffBase buff)
    {
        BuffData? existing = unit.ActorBuff?.GetBuffByBaseID(buff.BuffID);
        if (existing == null)
        {
            return true;
        }

        switch (buff.BuffOverlap)
        {
            case BuffOverlap.StackedTime:
                existing.ChangePersistentTime(existing.PersistentTime + buff.Time);
                break;
            case BuffOverlap.StackedLayer:
                existing.AddLayer();
                break;
            case BuffOverlap.ResterTime:
                existing._CurTime = 0;
                break;
        }

        return false;
    }

    private static string Marker(int buffID)
    {
        if (!Markers.TryGetValue(buffID, out string? marker))
        {
            marker = "DoBuff" + buffID.ToString(CultureInfo.InvariantCulture);
            Markers[buffID] = marker;
        }

        return marker;
    }
}
