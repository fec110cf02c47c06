using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Battle;

public class BattleManagerTests
{
    private readonly GameHarness h = new();

    public BattleManagerTests() => h.Step();

    [Fact]
    public void BattleStartsReadyWithTheSubmarineIdleAtTheOrigin()
    {
        Assert.Equal(BattleState.READY, h.Battle.battleState);
        SceneObject sub = h.Battle.playerVehicle!;
        Assert.Equal("Player", sub.Tag);
        Assert.Equal(Vector3.Zero, sub.Node.WorldPosition);
        Assert.Same(sub.Node, h.Scene.MainCamera!.GetComponent<CameraMove>()!.playerTransform);
        Assert.Equal(0f, h.Scene.MainCamera!.GetComponent<CameraMove>()!.offset);
    }

    [Fact]
    public void ClosestEnemyTiesGoToTheFirstRegistered()
    {
        SceneObject a = h.SpawnEnemy("ENSBM01", new Vector2(3, 0));
        h.SpawnEnemy("ENSBM02", new Vector2(-3, 0));
        h.SpawnEnemy("ENSBM02", new Vector2(0, 5));
        Node start = h.Battle.playerVehicle!.Node;
        Assert.Same(a.Node, h.Battle.GetClosestEnemy(start));
    }

    [Fact]
    public void ClosestEnemyOfNoneIsNothing() => Assert.Null(h.Battle.GetClosestEnemy(h.Battle.playerVehicle!.Node));

    [Fact]
    public void ResetRemovesLivingEnemiesWithoutScore()
    {
        h.SpawnEnemy("ENSBM01", new Vector2(3, 0));
        h.SpawnEnemy("ENCrab01", new Vector2(-3, -5));
        h.Battle.score = 40;
        h.Battle.InitGame();
        Assert.Empty(h.Battle.enemies);
        Assert.Equal(0, h.Battle.score);
        Assert.Equal(2, h.Audio.Count("ExplosionM"));
    }

    [Theory]
    [InlineData(120, 100, 120)]
    [InlineData(80, 100, 100)]
    public void GameOverStoresTheHigherScoreAndResetsTheRunningOne(int score, int stored, int expected)
    {
        h.Game.gameData.highestScore = stored;
        int savesBefore = h.Prefs.SaveCount;
        h.Battle.score = score;
        h.Battle.GameOver();
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
        Assert.True(h.Battle.gameOver);
        Assert.Equal(expected, h.Game.gameData.highestScore);
        Assert.Equal(expected.ToString(System.Globalization.CultureInfo.InvariantCulture), h.Game.gameData.dataInfos);
        Assert.Equal(0, h.Battle.score);
        _ = savesBefore;
    }

    [Fact]
    public void SpawnPlayerUnitKeepsAnExistingCraft()
    {
        SceneObject sub = h.Battle.playerVehicle!;
        sub.Tag = "Untagged";
        h.Battle.SpawnPlayerUnit();
        Assert.Same(sub, h.Battle.playerVehicle);
        Assert.Equal("Player", sub.Tag);
    }

    [Fact]
    public void PlayerDeathEndsTheBattle()
    {
        h.Battle.StartGame();
        h.Step();
        Unit u = h.PlayerUnit;
        u.SetLife(-5000);
        Assert.Null(h.Battle.playerVehicle);
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
    }

    [Fact]
    public void HighestScoreSurvivesARestart()
    {
        h.Game.gameData.highestScore = 0;
        h.Battle.score = 1200;
        h.Battle.SetData_HighestScore();

        GameManager._instance = null;
        var again = new GameHarness(prefs: h.Prefs);
        again.Step();
        Assert.Equal(1200, again.Game.gameData.highestScore);
    }
}
