/*
 * Plays the level 20 boss fight through the whole game harness: it waits for the boss to appear,
 * lets it fight, wears its life down and checks that the level number and score move on.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship02;

public class LevelTwentyTests
{
    [Fact]
    public void TheLevelTwentyBossFightsCanBeKilledAndTheLevelEnds()
    {
        var h = new GameHarness();
        h.Step();
        h.Battle.StartGame();
        AreaDefence d = h.Battle.areaDefence!;
        d.levelNum = 20;
        h.PlayerUnit.godMode = true;

        SceneObject? boss = null;
        // The frame limit, 30 s at 60 frames a second, makes a boss that never appears fail the
        // assert below instead of looping forever.
        for (int i = 0; i < 60 * 30 && boss == null; i++)
        {
            h.Step();
            boss = h.Scene.Find("ENShip02");
        }

        Assert.NotNull(boss);
        h.Run(8f); // in the field, its guns at work
        Unit u = boss!.GetComponent<Unit>()!;
        Assert.True(boss.Node.WorldPosition.X < BackGroundManager._instance!.bgRightBorder);
        Assert.True(h.Audio.Count("RocketLaunch") > 0);

        // Life plus armour sets how many blows the loop may deal: a total of 2500 allows three, so
        // it ends even if the boss survives them.
        float hp = u.hp + u.armor;
        while (!u.isDead && hp > 0)
        {
            u.SetLife(-1000f);
            hp -= 1000f;
            h.Step();
        }

        h.Run(1f);
        Assert.True(boss.IsDestroyed);
        Assert.Empty(h.Battle.enemies);
        Assert.Equal(21, d.levelNum);
        Assert.True(u.score > 0 && h.Battle.score >= u.score);
    }
}
