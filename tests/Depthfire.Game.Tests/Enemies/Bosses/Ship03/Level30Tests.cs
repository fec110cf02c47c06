/*
 * Plays one whole battle through a single harness: the wave director spawns the boss, simulated
 * seconds bring it over the right border with its guns firing, and one oversized hit sinks it.
 * Each check relies on the state left by the steps before it, so their order matters.
 */
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship03;

/// <summary>The level-30 battle: the third boss sails in, fights, can be sunk, and its level then ends.</summary>
public class Level30Tests
{
    private readonly GameHarness h = new();

    private AreaDefence Director => h.Battle.areaDefence!;

    [Fact]
    public void TheThirdBossArrivesFightsAndSinkingItEndsTheLevel()
    {
        h.Step();
        h.Battle.StartGame();
        // Set before the battle's first frame runs, so the wave spawned in the six seconds below
        // is level 30's.
        Director.levelNum = 30;
        h.PlayerUnit.godMode = true;
        h.Run(6f);

        Unit boss = h.Battle.enemies.Single().Owner.GetComponent<Unit>()!;
        Assert.Equal("ENShip03", boss.SceneObject.Name);
        Assert.NotNull(boss.GetComponent<ENShip03Action>());
        BackGroundManager bg = BackGroundManager._instance!;
        Assert.True(boss.Node.WorldPosition.X > bg.bgRightBorder); // still in its first pause

        int shots = h.Audio.OneShots.Count;
        h.Run(15f);
        Assert.True(boss.Node.WorldPosition.X < bg.bgRightBorder);
        Assert.True(h.Audio.OneShots.Count > shots); // its guns have been firing

        int score = h.Battle.score;
        // One point more than hp and armor together, so the boss cannot survive however the damage
        // is split between them: 100 hp and 50 armor would give -151.
        boss.SetLife(-(boss.hp + boss.armor + 1));
        Assert.True(boss.isDead);
        h.Run(0.5f);
        Assert.True(boss.IsDestroyed);
        Assert.Empty(h.Battle.enemies);
        Assert.True(h.Battle.score > score);
        Assert.True(Director.finishWave);
        Assert.Equal(31, Director.levelNum);
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }
}
