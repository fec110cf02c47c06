/*
 * Pins the table of buff records that BuffManager holds and the way the manager itself is
 * replaced. Started builds a game, steps it once and hands out the static instance, from which the
 * tests read records by ID or walk buffBases. The records are shared and can be written to, so a
 * change to one lasts until InitGame restores the table. The list is also compared with the
 * attribute cards of SupplyManager, because a card and its buff are tied by nothing but an equal
 * ID.
 */
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Data;

public sealed class BuffManagerTests
{
    /// <summary>
    /// The step comes before the read so that the scene's components have started. The harness goes
    /// out as well, for tests that step further or reset the battle.
    /// </summary>
    private static BuffManager Started(out GameHarness h)
    {
        h = new GameHarness();
        h.Step();
        return BuffManager._instance!;
    }

    /// <summary>
    /// The numbers are plain amounts except for AddSPD, where 0.15 is a share of the base speed.
    /// </summary>
    [Theory]
    [InlineData(10001, BuffType.AddHp, 150f)]
    [InlineData(10002, BuffType.AddHp, 250f)]
    [InlineData(10003, BuffType.AddHp, 350f)]
    [InlineData(10004, BuffType.AddArmor, 100f)]
    [InlineData(10005, BuffType.AddArmor, 150f)]
    [InlineData(10006, BuffType.AddArmor, 200f)]
    [InlineData(10007, BuffType.AddMaxHp, 100f)]
    [InlineData(10008, BuffType.AddMaxHp, 150f)]
    [InlineData(10009, BuffType.AddMaxHp, 200f)]
    [InlineData(10010, BuffType.AddMaxArmor, 80f)]
    [InlineData(10011, BuffType.AddMaxArmor, 120f)]
    [InlineData(10012, BuffType.AddMaxArmor, 160f)]
    [InlineData(10014, BuffType.AddArmorRecover, 3f)]
    [InlineData(10015, BuffType.AddDEF, 3f)]
    [InlineData(10016, BuffType.AddDEF, 5f)]
    [InlineData(10017, BuffType.AddDEF, 10f)]
    [InlineData(10018, BuffType.AddSPD, 0.15f)]
    [InlineData(10019, BuffType.AddSPD, 0.2f)]
    [InlineData(10020, BuffType.AddSPD, 0.25f)]
    public void CardBuffsActOnceWithTheirAmount(int id, BuffType type, float num)
    {
        BuffBase? buff = Started(out _).GetBuffBase(id);

        Assert.NotNull(buff);
        Assert.Equal((type, num), (buff.BuffType, buff.Num));
        // Loop with a duration of 0 is what makes a card act a single time: the buff is over at
        // its first step. A longer Time would make it repeat once a second.
        Assert.Equal(
            (BuffCalculateType.Loop, BuffOverlap.None, BuffShutDownType.All, 1, 0f, 1f, true),
            (buff.BuffCalculate, buff.BuffOverlap, buff.BuffShutDownType, buff.MaxLimit, buff.Time, buff.CallFrequency, buff.cardBuff));
    }

    [Fact]
    public void ShieldBuffStacksLayersOfTenSeconds()
    {
        // The shield differs from the other cards on purpose: its effect runs once, further layers
        // stack, and BuffShutDownType.Layer takes them off one at a time. Num is 0 because
        // invulnerability has no amount.
        BuffBase? buff = Started(out _).GetBuffBase(30006);

        Assert.NotNull(buff);
        Assert.Equal(
            (BuffType.AddGodMode, BuffCalculateType.Once, BuffOverlap.StackedLayer, BuffShutDownType.Layer, 9999999, 10f, 1f, 0f, true),
            (buff.BuffType, buff.BuffCalculate, buff.BuffOverlap, buff.BuffShutDownType, buff.MaxLimit, buff.Time, buff.CallFrequency, buff.Num, buff.cardBuff));
    }

    [Fact]
    public void RecordsAreListedInTableOrderUnderTheirCardIDs()
    {
        BuffManager m = Started(out _);

        // The order counts as well as the content, and 10013 is a gap in the numbering.
        Assert.Equal(
            [10001, 10002, 10003, 10004, 10005, 10006, 10007, 10008, 10009, 10010, 10011, 10012, 10014, 10015,
                10016, 10017, 10018, 10019, 10020, 30006],
            m.buffBases.Select(b => b.BuffID));

        // Every attribute card has its buff; no other card has one, except the shield.
        SupplyManager supplies = SupplyManager._instance!;
        // Both sides are compared as sequences, so a new attribute card needs a buff with the same
        // ID at the same place in the table.
        Assert.Equal(
            supplies.supplies.Where(s => s.type == SupplyType.ATTRIBUTE).Select(s => s.supplyID),
            m.buffBases.Where(b => b.BuffID != 30006).Select(b => b.BuffID));
    }

    /// <summary>
    /// 10013 is the gap, 20001 a weapon card and 30001 a skill card, so a valid card ID may still
    /// have no buff.
    /// </summary>
    [Theory]
    [InlineData(10013)]
    [InlineData(20001)]
    [InlineData(30001)]
    [InlineData(0)]
    public void IDsWithoutARecordFindNothing(int id) => Assert.Null(Started(out _).GetBuffBase(id));

    [Fact]
    public void ShieldDurationHoldsUntilTheBattleReset()
    {
        BuffManager m = Started(out GameHarness h);
        // Writes into the manager's own record, so later lookups see 6 until the reset.
        m.GetBuffBase(30006)!.Time = 6;
        h.Step();

        Assert.Equal(6f, m.GetBuffBase(30006)!.Time);

        h.Battle.InitGame();

        Assert.Equal(10f, m.GetBuffBase(30006)!.Time);
        // Still 20 records: the reset refills the list and does not append a second table to it.
        Assert.Equal(20, m.buffBases.Count);
    }

    [Fact]
    public void NewRecordLoopsEverySecondAndStacksLayers()
    {
        // Records made by hand rely on these defaults, for example a CallFrequency of 1 when none
        // is given.
        var b = new BuffBase();

        Assert.Equal((1f, BuffCalculateType.Loop, BuffOverlap.StackedLayer), (b.CallFrequency, b.BuffCalculate, b.BuffOverlap));
        Assert.Equal(
            (0, BuffType.AddHp, BuffShutDownType.All, 0, 0f, 0f, false),
            (b.BuffID, b.BuffType, b.BuffShutDownType, b.MaxLimit, b.Time, b.Num, b.cardBuff));
    }

    [Fact]
    public void ALaterManagerReplacesTheEarlierOne()
    {
        BuffManager first = Started(out GameHarness h);
        Assert.Same(first, BuffManager.Instance);

        // The takeover happens inside AddComponent, with no step in between, and the earlier
        // manager stays alive. SupplyManager does the opposite and keeps its first instance.
        BuffManager second = h.Scene.Create("Extra").AddComponent<BuffManager>();

        Assert.Same(second, BuffManager._instance);
        Assert.False(first.IsDestroyed);
    }
}
