using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Data;

/// <summary>
/// The table of buffs: one per attribute supply card, under the card's ID, and the plasma shield's
/// invulnerability. Rebuilt at every battle reset. Users never write into a record: the shield takes a copy.
/// </summary>
public sealed partial class BuffManager : Component
{
    public static BuffManager? _instance => Registry.Find<BuffManager>();

    public List<BuffBase> buffBases = [];

    public static BuffManager? Instance => Registry.Find<BuffManager>();

    // A later instance replaces an earlier one.
    protected override void OnCreate() => Registry.Register(this, WhenHeld.TakeOver);

    protected override void OnDestroyed() => Registry.Release(this);

    public void InitBuffs()
    {
        buffBases.Clear();

        InitBuffAddHPS();
        InitBuffAddHPM();
        InitBuffAddHPL();
        InitBuffAddArmorS();
        InitBuffAddArmorM();
        InitBuffAddArmorL();
        InitBuffAddMaxHPS();
        InitBuffAddMaxHPM();
        InitBuffAddMaxHPL();
        InitBuffAddMaxArmorS();
        InitBuffAddMaxArmorM();
        InitBuffAddMaxArmorL();
        InitBuffRecoverArmor();
        InitBuffAddDEFS();
        InitBuffAddDEFM();
        InitBuffAddDEFL();
        InitBuffAddSPDS();
        InitBuffAddSPDM();
        InitBuffAddSPDL();
        InitBuffGodMode();
    }

    /// <summary>The first record with this ID, or null.</summary>
    public BuffBase? GetBuffBase(int buffID)
    {
        for (int i = 0; i < buffBases.Count; i++)
        {
            if (buffBases[i].BuffID == buffID)
            {
                return buffBases[i];
            }
        }

        return null;
    }

    // Card buffs last no time: each acts once, so the change is permanent.
    public void InitBuffAddHPS() => AddCardBuff(10001, BuffType.AddHp, 150);

    public void InitBuffAddHPM() => AddCardBuff(10002, BuffType.AddHp, 250);

    public void InitBuffAddHPL() => AddCardBuff(10003, BuffType.AddHp, 350);

    public void InitBuffAddArmorS() => AddCardBuff(10004, BuffType.AddArmor, 100);

    public void InitBuffAddArmorM() => AddCardBuff(10005, BuffType.AddArmor, 150);

    public void InitBuffAddArmorL() => AddCardBuff(10006, BuffType.AddArmor, 200);

    public void InitBuffAddMaxHPS() => AddCardBuff(10007, BuffType.AddMaxHp, 100);

    public void InitBuffAddMaxHPM() => AddCardBuff(10008, BuffType.AddMaxHp, 150);

    public void InitBuffAddMaxHPL() => AddCardBuff(10009, BuffType.AddMaxHp, 200);

    public void InitBuffAddMaxArmorS() => AddCardBuff(10010, BuffType.AddMaxArmor, 80);

    public void InitBuffAddMaxArmorM() => AddCardBuff(10011, BuffType.AddMaxArmor, 120);

    public void InitBuffAddMaxArmorL() => AddCardBuff(10012, BuffType.AddMaxArmor, 160);

    public void InitBuffRecoverArmor() => AddCardBuff(10014, BuffType.AddArmorRecover, 3);

    public void InitBuffAddDEFS() => AddCardBuff(10015, BuffType.AddDEF, 3);

    public void InitBuffAddDEFM() => AddCardBuff(10016, BuffType.AddDEF, 5);

    public void InitBuffAddDEFL() => AddCardBuff(10017, BuffType.AddDEF, 10);

    // Speed amounts are fractions of the base speed.
    public void InitBuffAddSPDS() => AddCardBuff(10018, BuffType.AddSPD, 0.15f);

    public void InitBuffAddSPDM() => AddCardBuff(10019, BuffType.AddSPD, 0.2f);

    public void InitBuffAddSPDL() => AddCardBuff(10020, BuffType.AddSPD, 0.25f);

    // The shield skill puts its own duration on its copy of this record before each activation.
    public void InitBuffGodMode()
    {
        buffBases.Add(new BuffBase
        {
            BuffID = 30006,
            BuffType = BuffType.AddGodMode,
            BuffCalculate = BuffCalculateType.Once,
            BuffOverlap = BuffOverlap.StackedLayer,
            BuffShutDownType = BuffShutDownType.Layer,
            MaxLimit = 9999999,
            Time = 10,
            CallFrequency = 1,
            Num = 0,
            cardBuff = true,
        });
    }

    private void AddCardBuff(int id, BuffType type, float num)
    {
        buffBases.Add(new BuffBase
        {
            BuffID = id,
            BuffType = type,
            BuffCalculate = BuffCalculateType.Loop,
            BuffOverlap = BuffOverlap.None,
            BuffShutDownType = BuffShutDownType.All,
            MaxLimit = 1,
            Time = 0,
            CallFrequency = 1,
            Num = num,
            cardBuff = true,
        });
    }
}
