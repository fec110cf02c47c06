/*
 * Checks which wave rule a level gets, when and where its craft appear, and what ends the level.
 * StartAtLevel begins a battle and overrides its level, then frames are run either normally or
 * through RunFrozen, which keeps the spawned craft alive and in place so they can be counted. Rule
 * selection and HP growth are tested directly, without running a battle. The level ends only when
 * spawning is over and no enemy is left, and several tests approach that condition from different
 * sides.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Battle;

public class WaveDirectorTests
{
    private readonly GameHarness h = new();

    private AreaDefence Director => h.Battle.areaDefence!;

    /// <summary>
    /// The level is written after StartGame and before another frame runs, because the rule starts
    /// on the level's first frame. Callers must not step in between.
    /// </summary>
    private void StartAtLevel(int level)
    {
        h.Step();
        h.Battle.StartGame();
        Director.levelNum = level;
    }

    /// <summary>Runs with every enemy held still and silent from its first frame, so none leaves, rams or kills.</summary>
    private void RunFrozen(float seconds, float dt = GameHarness.Frame)
    {
        // Rounded up so that at least the requested time passes: 40 s at 1/30 s a frame is about
        // 1200 steps.
        int frames = (int)MathF.Ceiling(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            h.Step(1, dt);
            // The flags are set again after each step because craft keep arriving; a new one is
            // held at the end of the frame in which it appeared.
            foreach (SceneObject o in h.Scene.Objects)
            {
                if (o.Tag == "Enemy" && o.GetComponent<Unit>() is Unit u)
                {
                    u.cantMove = true;
                    u.cantAttack = true;
                }
            }
        }
    }

    /// <summary>
    /// Gives level, expected number of craft and frame length. Levels 1 to 10 are crossed with four
    /// frame lengths, which makes 40 rows, and five rows for later levels follow.
    /// </summary>
    public static TheoryData<int, int, float> Totals()
    {
        var data = new TheoryData<int, int, float>();
        // Indexed by level - 1, so level 3 expects totals[2], which is 4, and level 10 expects its
        // single boss.
        int[] totals = [4, 5, 4, 5, 6, 6, 6, 7, 7, 1];
        float[] deltas = [1f / 30f, 1f / 60f, 1f / 144f, 0.1f];
        for (int level = 1; level <= 10; level++)
        {
            foreach (float dt in deltas)
            {
                data.Add(level, totals[level - 1], dt);
            }
        }

        data.Add(11, 6, 1f / 60f);  // Easy
        data.Add(20, 1, 1f / 60f);
        data.Add(30, 1, 0.1f);
        data.Add(46, 10, 1f / 60f); // Hard
        data.Add(46, 10, 0.1f);
        return data;
    }

    /// <summary>
    /// The 40 seconds must outlast the longest rule tested, or endSpawn would still be false. Since
    /// frozen craft don't leave or die, the number spawned and the number alive have to agree.
    /// </summary>
    [Theory]
    [MemberData(nameof(Totals))]
    public void EachRuleSpawnsItsTotalWhateverTheFrameRate(int level, int total, float dt)
    {
        StartAtLevel(level);
        RunFrozen(40f, dt);
        Assert.True(Director.endSpawn);
        Assert.Equal(total, Director.spawnNum);
        Assert.Equal(total, h.Battle.enemies.Count);
    }

    [Fact]
    public void LevelOneSpawnsAtThreeSixEightAndNineSecondsThenEnds()
    {
        StartAtLevel(1);
        h.Step(); // the rule starts on the first frame of the level
        // An entry is added whenever the count changes, so a craft that left or died would add one
        // as well. Four entries for a level of four craft therefore mean one arrival at a time and
        // no loss.
        var seen = new List<(float Time, int Count)>();
        int last = 0;
        for (int i = 0; i < 60 * 12; i++)
        {
            h.Step();
            if (h.Battle.enemies.Count != last)
            {
                last = h.Battle.enemies.Count;
                seen.Add(((float)h.Scene.Clock.Time, last));
            }
        }

        float start = 1f / 60f;
        // Rounding to a tenth of a second absorbs the frame or so between the timer running out
        // and the craft being seen.
        Assert.Equal([3f, 6f, 8f, 9f], seen.Select(s => MathF.Round(s.Time - start, 1)).ToArray());
        Assert.True(Director.endSpawn);
    }

    /// <summary>
    /// These levels must be decided without a random draw, so the callback throws if it is used.
    /// The rule is named as a string and found by reflection, so renaming a public field of
    /// LevelRules breaks the row at run time, not at compile time.
    /// </summary>
    [Theory]
    [InlineData(14, "LevelEasyRule")]
    [InlineData(15, "LevelEasyRule")]
    [InlineData(40, "Level20Rule")]
    [InlineData(80, "Level20Rule")]
    [InlineData(50, "Level10Rule")]
    [InlineData(70, "Level10Rule")]
    [InlineData(60, "Level30Rule")]
    [InlineData(90, "Level30Rule")]
    [InlineData(47, "LevelHardRule")]
    public void RuleSelection(int level, string rule)
    {
        var expected = (Depthfire.Game.Core.WaveDef[])typeof(LevelRules).GetField(rule)!.GetValue(null)!;
        Assert.Same(expected, LevelRules.Select(level, () => throw new InvalidOperationException("no draw expected")));
    }

    // The end of a battle cancels the waves of LevelRules.All, so a rule missing from it would go on spawning.
    [Fact]
    public void EveryLevelRuleIsInTheListTheEndCancels()
    {
        // Only fields of type WaveDef[] are taken as rules. The fixed 16 has to be raised by hand
        // when a rule is added, and the equal lengths then show whether All was extended too.
        WaveDef[][] rules = [.. typeof(LevelRules).GetFields()
            .Where(f => f.FieldType == typeof(WaveDef[]))
            .Select(f => (WaveDef[])f.GetValue(null)!)];
        Assert.Equal(16, rules.Length);
        Assert.Equal(rules.Length, LevelRules.All.Length);
        Assert.All(rules, r => Assert.Contains(r, LevelRules.All));
    }

    /// <summary>
    /// The callback's result picks between two rules: level 51 gives LevelHardRule for 1 and
    /// LevelHellRule for 0. It must be called exactly once, which the counter checks.
    /// </summary>
    [Theory]
    [InlineData(16, 1, "LevelEasyRule")]
    [InlineData(16, 0, "LevelNormalRule")]
    [InlineData(26, 1, "LevelHardRule")]
    [InlineData(45, 0, "LevelNormalRule")]
    [InlineData(51, 1, "LevelHardRule")]
    [InlineData(51, 0, "LevelHellRule")]
    public void RuleSelectionWithADraw(int level, int draw, string rule)
    {
        var expected = (Depthfire.Game.Core.WaveDef[])typeof(LevelRules).GetField(rule)!.GetValue(null)!;
        int draws = 0;
        Assert.Same(expected, LevelRules.Select(level, () => { draws++; return draw; }));
        Assert.Equal(1, draws);
    }

    [Theory]
    [InlineData(40, "ENShip01", "ENShip02")]
    [InlineData(50, "ENShip01", "ENShip02")]
    public void BossRulesAwayFromTenAndTwentyBringAnElite(int level, string a, string b)
    {
        StartAtLevel(level);
        h.Run(10f);
        // Single also fails if the rule brought no craft or more than one within the ten seconds.
        string name = h.Battle.enemies.Single().Owner.Name;
        Assert.Contains(name, new[] { a, b });
    }

    [Fact]
    public void KillingTheFirstCraftBeforeTheLastWaveDoesNotEndTheLevel()
    {
        // Level one spawns at 3, 6, 8 and 9 seconds, so at 7 seconds two craft are present and two
        // are still to come.
        StartAtLevel(1);
        h.Run(7f);
        // The list is copied first because a kill removes the craft from enemies during the loop.
        foreach (var e in h.Battle.enemies.ToArray())
        {
            e.Owner.GetComponent<Unit>()!.SetLife(-5000);
        }

        h.Step();
        Assert.Empty(h.Battle.enemies);
        Assert.False(Director.finishWave);
        Assert.Equal(1, Director.levelNum);
    }

    [Fact]
    public void LastKillEndsTheLevelRaisesItAndStrengthensEnemyWeapons()
    {
        StartAtLevel(11);
        float atk = h.Game.weaponMgr.enemyWeaponData[0].atk;
        RunFrozen(40f); // the player's craft must outlive the level: kills after its death clear nothing
        Assert.Equal(BattleState.START, h.Battle.battleState);
        foreach (var e in h.Battle.enemies.ToArray())
        {
            e.Owner.GetComponent<Unit>()!.SetLife(-1e6f);
        }

        // No frame is run after the loop: the last SetLife itself ends the level, raises it from
        // 11 to 12 and multiplies the weapon's attack by 1.015.
        Assert.True(Director.finishWave);
        Assert.Equal(12, Director.levelNum);
        Assert.Equal(atk * 1.015f, h.Game.weaponMgr.enemyWeaponData[0].atk, 3);
    }

    [Fact]
    public void LevelEndsAtTheNextPollWhenTheLastEnemyDiedBeforeSpawningEnded()
    {
        StartAtLevel(10);
        h.Run(5.5f); // the boss arrives at 5 s; spawning ends at the next call, 8 s
        h.Battle.enemies[0].Owner.GetComponent<Unit>()!.SetLife(-1e6f);
        // The boss is dead but endSpawn isn't set yet, so the death alone can't end the level.
        // Running on to about 9.5 s passes the call at 8 s that does.
        Assert.False(Director.finishWave);
        h.Run(4f);
        Assert.True(Director.finishWave);
    }

    /// <summary>
    /// The rows sit where the growth changes pace: 0.05 a level from 10 to 20, an average of 0.07
    /// up to 30 and 0.1 up to 40. A jump at a boundary would break one of them.
    /// </summary>
    [Theory]
    [InlineData(10, 1f)]
    [InlineData(15, 1.25f)]
    [InlineData(20, 1.5f)]
    [InlineData(30, 2.2f)]
    [InlineData(40, 3.2f)]
    public void EnemyHpGrowthIsContinuous(int level, float factor) => Assert.Equal(factor, AreaDefence.HpGrowth(level), 4);

    [Fact]
    public void EnemiesPastLevelTenEnterWithGrownHp()
    {
        StartAtLevel(20);
        h.Run(6f);
        Unit boss = h.Battle.enemies.Single().Owner.GetComponent<Unit>()!;
        Assert.Equal("ENShip02", boss.SceneObject.Name);
        // 15000 * 1.5 = 22500. Current HP must grow together with the maximum, or the boss would
        // enter already damaged.
        Assert.Equal(15000f * 1.5f, boss.maxHp);
        Assert.Equal(boss.maxHp, boss.hp);
    }

    [Fact]
    public void WaveCallsStopAtGameOverAndAtTheReset()
    {
        StartAtLevel(46);
        h.Run(4f);
        // At 4 seconds level 46 still has craft to come, so an unchanged count 20 seconds later
        // shows that the pending calls were stopped.
        int spawned = Director.spawnNum;
        h.Battle.GameOver();
        h.Run(20f);
        Assert.Equal(spawned, Director.spawnNum);
        h.Battle.battleState = BattleState.READY;
        h.Battle.InitGame();
        h.Run(20f);
        Assert.Empty(h.Battle.enemies);
    }

    [Fact]
    public void SpawnPositionsFollowTheField()
    {
        StartAtLevel(46);
        RunFrozen(30f);
        // Held from their first frame, the craft still stand where they entered. A craft whose
        // name has no case here passes unchecked.
        foreach (var e in h.Battle.enemies)
        {
            Vector3 p = e.WorldPosition;
            switch (e.Owner.Name)
            {
                case "ENSBM01" or "ENSBM02" or "ENSBM03" or "ENRobFish01":
                    Assert.Contains(p.X, new[] { 18f, -18f });
                    Assert.Contains(p.Y, new[] { -5f, -4f, -3f, -2f, -1f, 0f });
                    break;
                case "ENHLC01":
                    Assert.InRange(p.Y, 5f, 5.7f);
                    break;
                case "ENCrab01":
                    Assert.Equal(-5.8f, p.Y, 4);
                    break;
                case "ENSBMan01":
                    Assert.Equal(-9.5f, p.Y, 4);
                    Assert.Equal(MathF.Round(p.X), p.X);
                    break;
            }
        }
    }

    [Fact]
    public void APracticeStartLevelStartsEveryBattleThere()
    {
        // The test class has already built h for this test, so its game is released before a
        // second harness is created.
        Registry.Release(h.Game);
        var practice = new GameHarness(startLevel: 10);
        practice.Step();
        practice.Battle.StartGame();
        Assert.Equal(10, practice.Battle.areaDefence!.levelNum);
        practice.Run(6f);
        Assert.Equal("ENShip01", practice.Battle.enemies.Single().Owner.Name);
    }
}
