/*
 * Runs buffs on a real craft in a stepped game and measures what they do to its Unit. A buff
 * enters through ActorBuff.DoBuff by ID, or through BuffManager.DoBuff with a target, then sits in
 * the buffs list until a fixed step ends it and its BuffData returns to the pool. Half a second is
 * 30 steps, which is where the step counts come from. Custom rules are tried with records that
 * Record adds to the live manager, and the last test checks that a warm pool makes applying buffs
 * free of allocations.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Data;

public sealed class BuffRuntimeTests
{
    private readonly GameHarness h = new();

    /// <summary>
    /// xUnit builds a new instance for each test case, so each one starts with its own game and
    /// these settings.
    /// </summary>
    public BuffRuntimeTests()
    {
        // The step has to come first, since the craft's unit is used right after it.
        h.Step();

        // No regeneration under the measurements.
        Player.hpRecoverVolume = 0;
        Player.armorRecoverVolume = 0;

        // Room above every amount, so no row is capped.
        Player.maxHp = Player.maxArmor = 5000;
    }

    private Unit Player => h.PlayerUnit;

    private ActorBuff Buffs => h.Battle.playerVehicle!.GetComponent<ActorBuff>()!;

    private static BuffManager Mgr => BuffManager._instance!;

    /// <summary>
    /// Also read after the effect, to get the new value of the same number.
    /// </summary>
    private static float Before(Unit u, string what) => what switch
    {
        "hp" => u.hp,
        "maxHp" => u.maxHp,
        "armor" => u.armor,
        "maxArmor" => u.maxArmor,
        "armorRecover" => u.armorRecoverVolume,
        "def" => u.def,
        "spd" => u.moveSpd,
        _ => throw new ArgumentException(what),
    };

    [Fact]
    public void TheCraftsUnitIsItsStatsAndTheContainerLinksToIt()
    {
        // IsType demands exactly Unit, so a derived class would fail here.
        Assert.IsType<Unit>(h.Battle.playerVehicle!.GetComponent<Unit>());
        Assert.Same(Player, Buffs.unit);
        Assert.Same(Buffs, Player.ActorBuff);
    }

    // Each card buff, normal and with the double-effect favour; every row reads the numbers the card moves.
    [Theory]
    [InlineData(10001, "hp", 150f)]
    [InlineData(10002, "hp", 250f)]
    [InlineData(10003, "hp", 350f)]
    [InlineData(10004, "armor", 100f)]
    [InlineData(10005, "armor", 150f)]
    [InlineData(10006, "armor", 200f)]
    [InlineData(10007, "maxHp", 100f)]
    [InlineData(10007, "hp", 100f)]
    [InlineData(10009, "maxHp", 200f)]
    [InlineData(10010, "maxArmor", 80f)]
    [InlineData(10010, "armor", 80f)]
    [InlineData(10012, "maxArmor", 160f)]
    [InlineData(10014, "armorRecover", 3f)]
    [InlineData(10015, "def", 3f)]
    [InlineData(10017, "def", 10f)]
    [InlineData(10018, "spd", 0.45f)] // 0.15 × the base speed of 3
    [InlineData(10020, "spd", 0.75f)]
    public void CardBuffChangesItsNumberByItsAmount(int id, string what, float amount)
    {
        // Both passes use the same craft. Hp and armor are set back, but maxima, defence and speed
        // keep the gain of the first pass, which is why the starting value is read anew. For 10018
        // the gain is 0.45, then 0.9.
        foreach (bool doubled in new[] { false, true })
        {
            Player.hp = 100;
            Player.armor = 0;
            SupplyManager._instance!.doDouble = doubled;
            float before = Before(Player, what);

            Buffs.DoBuff(id);
            h.Step();

            // The maximum cards appear with two rows, because 10007 lifts both maxHp and hp by
            // 100.
            Assert.Equal(before + (doubled ? 2 * amount : amount), Before(Player, what), 3);
            Assert.Empty(Buffs.buffs);
        }
    }

    [Fact]
    public void HealActsAtTheFirstFixedStepCappedAndGoesBackToThePool()
    {
        // 900 + 150 would be 1050, so the cap at 1000 shows.
        Player.maxHp = 1000;
        Player.hp = 900;
        Buffs.DoBuff(10001);
        Assert.Equal(900, Player.hp); // nothing before the step
        Assert.Single(Buffs.buffs);
        BuffData live = Buffs.buffs[0];
        // The pool is static and its size depends on earlier tests, so only the difference of one
        // is checked.
        int pooled = BuffData.poolCache.Count;

        h.Step();

        Assert.Equal(1000, Player.hp);
        Assert.Empty(Buffs.buffs);
        Assert.Equal(pooled + 1, BuffData.poolCache.Count);
        // The reference still points at the pooled object, and a BuffID of -1 shows that it was
        // reset. Code must not hold on to a BuffData after its buff has ended.
        Assert.Equal(-1, live.BuffID);
    }

    [Fact]
    public void StatBuffsActWhenAppliedAndSpeedStacksOnTheBaseSpeed()
    {
        // With a base of 4 each card adds 0.15 × 4 = 0.6, giving 4.6 and then 5.2. Taking the
        // share from the current speed would give 5.29.
        Player.spdOri = 4;
        Player.moveSpd = 4;
        Buffs.DoBuff(10018);
        Assert.Equal(4.6f, Player.moveSpd, 4); // at once, before any step
        h.Step();
        Buffs.DoBuff(10018);
        Assert.Equal(5.2f, Player.moveSpd, 4);
    }

    [Fact]
    public void DoubledAmountIsReadWhenTheEffectRunsNotWhenTheBuffIsMade()
    {
        Player.hp = 100;
        // The favour is on while the buff is made and off when it acts, so 100 becomes 250 and not
        // 400.
        SupplyManager._instance!.doDouble = true;
        Buffs.DoBuff(10001);
        SupplyManager._instance.doDouble = false;
        h.Step();
        Assert.Equal(250, Player.hp);
    }

    [Fact]
    public void GodModeLastsTheShieldDurationAndRefusesHits()
    {
        Mgr.GetBuffBase(30006)!.Time = 0.5f;
        Buffs.DoBuff(30006);
        Assert.True(Player.godMode); // at once

        // The hit must leave hp at 700 and armor at 300, the values the craft had before it.
        Player.SetLife(-1000);
        Assert.Equal((700f, 300f), (Player.hp, Player.armor));

        h.Step(29);
        Assert.True(Player.godMode);
        h.Step(); // half a second is 30 fixed steps, not 31
        Assert.False(Player.godMode);
        Assert.Empty(Buffs.buffs);
    }

    [Fact]
    public void OverlappingShieldsEndInvulnerabilityWithTheFirst()
    {
        Mgr.GetBuffBase(30006)!.Time = 1f;
        Buffs.DoBuff(30006);
        h.Step(30);
        Buffs.DoBuff(30006);
        Assert.Equal(2, Buffs.buffs.Count);

        // The first shield ends after 60 steps and the check is at step 61. The second, applied at
        // step 30, still has about half its second left, but the end of the first has already
        // cleared godMode.
        h.Step(31);

        Assert.False(Player.godMode);
        Assert.Single(Buffs.buffs);
    }

    [Fact]
    public void MissingRecordMakesNothing()
    {
        // One ID without a record and one null record: both must be ignored without throwing.
        Buffs.DoBuff(20001);
        Mgr.DoBuff(Player, null);
        Assert.Empty(Buffs.buffs);
    }

    /// <summary>
    /// Adds the record to the live manager, where DoBuff finds it by the ID 99001, so a test should
    /// add only one. The returned object is the one in the list, and later changes to it still
    /// count.
    /// </summary>
    private BuffBase Record(BuffType type, BuffOverlap overlap, float time = 1f, int maxLimit = 3, BuffShutDownType shutDown = BuffShutDownType.All)
    {
        var b = new BuffBase { BuffID = 99001, BuffType = type, BuffOverlap = overlap, Time = time, MaxLimit = maxLimit, BuffShutDownType = shutDown, Num = 2f };
        Mgr.buffBases.Add(b);
        return b;
    }

    // A second application of an overlap-ruled buff changes the live one instead of making another.
    [Theory]
    [InlineData(BuffOverlap.None, 1f, 1, 0.5f)]
    [InlineData(BuffOverlap.StackedTime, 2f, 1, 0.5f)]
    [InlineData(BuffOverlap.StackedLayer, 1f, 2, 0f)]
    [InlineData(BuffOverlap.ResterTime, 1f, 1, 0f)]
    public void SecondApplicationFollowsTheOverlapRule(BuffOverlap overlap, float time, int layers, float elapsed)
    {
        Record(BuffType.AddIsIgnoreGravity, overlap);
        Mgr.DoBuff(Player, 99001);
        // 30 steps put 0.5 s on the clock. After the second application None keeps everything,
        // StackedTime makes 1 s into 2 s, StackedLayer adds a layer and restarts the clock, and
        // ResterTime only restarts it.
        h.Step(30);

        Mgr.DoBuff(Player, 99001);

        BuffData live = Assert.Single(Buffs.buffs);
        Assert.Equal((time, layers), (live.PersistentTime, live.GetLimit()));
        Assert.Equal(elapsed, live.GetCurTime(), 3);
        Assert.True(Player.movementController!.isIgnoreGravity);
    }

    [Fact]
    public void ExtendedDurationIsCappedAtTheLayerCeiling()
    {
        // 2 s + 2 s would be 4 s, cut to 3.
        Record(BuffType.AddIsIgnoreGravity, BuffOverlap.StackedTime, time: 2f, maxLimit: 3);
        Mgr.DoBuff(Player, 99001);
        Mgr.DoBuff(Player, 99001);
        Assert.Equal(3f, Buffs.buffs[0].PersistentTime);
    }

    [Fact]
    public void LayeredBuffLosesOneLayerPerDurationAndUndoesItselfAtTheEnd()
    {
        Record(BuffType.AddIsIgnoreGravity, BuffOverlap.StackedLayer, time: 0.5f, shutDown: BuffShutDownType.Layer);
        Mgr.DoBuff(Player, 99001);
        Mgr.DoBuff(Player, 99001);

        // Two layers of 0.5 s are 30 steps each. At step 31 one is gone and the effect must still
        // hold; at step 61 the last is gone and the flag is taken back.
        h.Step(31);
        Assert.Equal(1, Buffs.buffs[0].GetLimit());
        Assert.True(Player.movementController!.isIgnoreGravity);

        h.Step(30);
        Assert.Empty(Buffs.buffs);
        Assert.False(Player.movementController.isIgnoreGravity);
    }

    [Fact]
    public void FloatMovesTheCraftByItsAmountEveryStep()
    {
        // With a call frequency of 0 the effect runs at each step instead of once a second.
        Record(BuffType.AddFloated, BuffOverlap.None, time: 10f).CallFrequency = 0;
        float y = h.Battle.playerVehicle!.Node.WorldPosition.Y;
        Mgr.DoBuff(Player, 99001);
        h.Step(30);
        Assert.Equal(y + 1f, h.Battle.playerVehicle.Node.WorldPosition.Y, 3); // 2 a second for half a second
    }

    [Theory]
    [InlineData(BuffType.SubHp)]
    [InlineData(BuffType.SubMaxHp)]
    [InlineData(BuffType.AddVertigo)]
    [InlineData(BuffType.AddRepel)]
    public void TypesWithoutAnEffectMakeNoBuff(BuffType type)
    {
        // The record exists under its ID, so an empty list is due to the type and not to a failed
        // lookup.
        Record(type, BuffOverlap.None);
        Mgr.DoBuff(Player, 99001);
        Assert.Empty(Buffs.buffs);
    }

    // On a bare craft with no bar to redraw, so what is measured is the buff runtime and not the HUD.
    [Fact]
    public void ApplyingBuffsAllocatesNothingOnceThePoolIsWarm()
    {
        // 0.05 s is about three steps, so the four steps of a round see the shield out and the
        // list is empty again for the next one.
        Mgr.GetBuffBase(30006)!.Time = 0.05f;
        SceneObject dummy = h.Scene.Create("Dummy");
        Unit stats = dummy.AddComponent<Unit>();
        ActorBuff buffs = dummy.AddComponent<ActorBuff>();
        h.Step();
        stats.maxHp = stats.hp = stats.maxArmor = 1e6f;
        // Collected once before the measurement, because the query and the array would count as
        // allocations.
        int[] ids = [.. Mgr.buffBases.Select(b => b.BuffID)];
        void Round()
        {
            foreach (int id in ids)
            {
                buffs.DoBuff(id);
            }

            h.Step(4);
        }

        // Two unmeasured rounds fill the pool and let lists grow to their working size.
        Round();
        Round();
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            Round();
        }

        long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
        // 80 frames are the 20 rounds of 4 steps, now without buffs. What the frames allocate
        // themselves is therefore not blamed on the buffs.
        long frameOnly = FrameBytes(80);
        Assert.True(bytes <= frameOnly, $"{bytes} bytes for 20 rounds of buffs, {frameOnly} for the frames alone");
        Assert.Empty(buffs.buffs);
        // Hp began at 1e6, so a higher value proves that the buffs really acted during the
        // measurement.
        Assert.True(stats.hp > 1e6f);
    }

    /// <summary>
    /// Counts the current thread only, so tests running on other threads do not disturb the figure.
    /// </summary>
    private long FrameBytes(int frames)
    {
        long before = GC.GetAllocatedBytesForCurrentThread();
        h.Step(frames);
        return GC.GetAllocatedBytesForCurrentThread() - before;
    }
}
