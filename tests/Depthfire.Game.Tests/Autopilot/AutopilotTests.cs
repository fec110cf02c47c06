/*
 * Lets the autopilot play headless games and checks only milestones, such as a score above zero or
 * a started battle, so changes in balance or timing need not break these tests.
 */
using Depthfire.Game.Autopilot;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Autopilot;

public class AutopilotTests
{
    [Fact]
    public void TheAutopilotPlaysTheFirstLevelsAndTheBattleProgresses()
    {
        var h = new GameHarness(autopilot: true);
        h.Run(150f);

        AutopilotPlayer pilot = h.Scene.FindComponent<AutopilotPlayer>()!;
        Assert.True(pilot.Battles >= 1);
        int best = Math.Max(h.Game.gameData.bestThisRun, h.Battle.score);
        Assert.True(best > 0, "the autopilot scored");
        // Either result shows progress, since a pilot sunk early is back in a new battle at a low
        // level.
        Assert.True(h.Battle.areaDefence!.levelNum >= 2 || pilot.Battles > 1, "a level was cleared or a battle was lost and restarted");
    }

    [Fact]
    public void TheAutopilotLeavesTheTitleAndStartsTheFight()
    {
        var h = new GameHarness(skipTitle: false, autopilot: true);
        h.Run(5f);
        Assert.Equal(GameHost.BattleScene, h.Scene.CurrentLayout);
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }
}
