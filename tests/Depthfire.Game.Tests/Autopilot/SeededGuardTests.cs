using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Autopilot;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Autopilot;

/// <summary>
/// The battle guard, quick form: short autopilot battles whose end state was recorded once. A change that moves the
/// battle by one frame (an update order, a draw from the random source, a timer's rounding) changes a hash here.
/// The long form is tools/seeded-check.sh (40 battles of ten minutes against tools/seeded-check.expected).
///
/// Regenerate the table only on purpose, when a change is meant to alter the battle (new enemy, new rule, a fixed
/// bug in play): run this test, copy each failure's "actual" line into the table, run
/// `tools/seeded-check.sh --write` too, and say in the commit why the battle moved. Never to make a refactor pass.
/// </summary>
public class SeededGuardTests
{
    private const float Minutes = 2f;

    [Theory]
    [InlineData(1, 1, "", "hash 10987a597ba08422 score 1950 level 5 kills 20 battles 1 cards 4: 10005 x1, 10014 x1, 20004 x1, 20006 x1")]
    [InlineData(2, 1, "all", "hash cc33d735e9285499 score 2800 level 6 kills 24 battles 1 cards 4: 10005 x1, 10010 x1, 10014 x1, 40001 x1")]
    [InlineData(3, 10, "", "hash 5149207aac182c11 score 2200 level 13 kills 18 battles 1 cards 3: 10014 x1, 20005 x1, 30004 x1")]
    [InlineData(4, 10, "all", "hash 6b62ec7839c6fdc7 score 3050 level 14 kills 19 battles 1 cards 3: 10005 x1, 40003 x1, 40004 x1")]
    [InlineData(5, 20, "", "hash 3c85d29f1d770e9e score 0 level 20 kills 0 battles 3 cards 0:")]
    [InlineData(1, 20, "all", "hash 490c23dad7c5871d score 1700 level 22 kills 9 battles 2 cards 1: 10014 x1")]
    [InlineData(2, 30, "", "hash 7245bb77ab071978 score 0 level 30 kills 0 battles 5 cards 0:")]
    [InlineData(3, 30, "1,3,6", "hash e1e55c33d548f533 score 0 level 30 kills 0 battles 3 cards 0:")]
    public void TheRecordedBattleIsPlayedAgain(int seed, int level, string skills, string expected)
    {
        string actual = Play(seed, level, skills);
        Assert.True(expected == actual, $"the battle moved\n expected: {expected}\n actual:   {actual}");
    }

    internal static string Play(int seed, int level, string skills)
    {
        IReadOnlyList<int>? mounted = skills.Length == 0 ? null : SkillList.Parse(skills, out _);
        var h = new GameHarness(autopilot: true, seed: seed, startLevel: level, skills: mounted);
        int bestLevel = 0;
        for (int f = 0; f < (int)(Minutes * 60 * 60); f++)
        {
            h.Step();
            bestLevel = Math.Max(bestLevel, h.Battle.areaDefence!.levelNum);
        }

        AutopilotPlayer pilot = h.Scene.FindComponent<AutopilotPlayer>()!;
        AutopilotLedger ledger = pilot.Ledger;
        string cards = string.Join(", ", ledger.Taken.Select(t => $"{t.Key} x{t.Value}"));
        return $"hash {SceneHash.Positions(h.Scene):x16} score {h.Game.gameData.bestThisRun} level {bestLevel} " +
            $"kills {h.Battle.EnemiesKilled} battles {pilot.Battles} cards {ledger.Taken.Values.Sum()}: {cards}".TrimEnd();
    }
}
