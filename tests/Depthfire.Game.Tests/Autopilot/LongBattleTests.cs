/*
 * Plays half an hour of game time under the autopilot with a fixed seed and records the peaks of
 * enemies, scene objects and level, to catch anything that piles up over a long session.
 */
using Depthfire.Game.Autopilot;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Autopilot;

public class LongBattleTests
{
    [Fact]
    public void ThirtyMinutesUnderTheAutopilotStayBounded()
    {
        var h = new GameHarness(autopilot: true, seed: 99);
        int mostEnemies = 0, mostObjects = 0, bestLevel = 0;
        const float dt = 1f / 30f;
        // 30 steps a second × 60 × 30 minutes gives 54,000 steps of 1/30 s. The peaks are taken
        // after each one, since the counts at the end could hide a surge.
        for (int f = 0; f < 30 * 60 * 30; f++)
        {
            h.Step(1, dt);
            mostEnemies = Math.Max(mostEnemies, h.Battle.enemies.Count);
            mostObjects = Math.Max(mostObjects, h.Scene.ObjectCount);
            bestLevel = Math.Max(bestLevel, h.Battle.areaDefence!.levelNum);
        }

        AutopilotPlayer pilot = h.Scene.FindComponent<AutopilotPlayer>()!;
        Assert.True(pilot.Battles >= 1);
        Assert.True(bestLevel >= 5 || pilot.Battles >= 3, $"level {bestLevel} at best over {pilot.Battles} battles");
        Assert.True(h.Battle.EnemiesKilled > 20, $"only {h.Battle.EnemiesKilled} kills");
        Assert.InRange(mostEnemies, 1, 20);
        Assert.InRange(mostObjects, 1, 1500);
        Assert.All(h.Battle.enemies, e => Assert.False(e.Owner.IsDestroyed));
    }
}
