/*
 * Runs GameManager inside a GameHarness to check its start-up, the removal of a second instance
 * and the effect of a pause on game time. The constructor steps the harness once, so each test
 * begins with the manager already started.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Core;

public class GameManagerTests
{
    private readonly GameHarness h = new();

    public GameManagerTests() => h.Step();

    [Fact]
    public void StartUpEquipsTheSubmarineAndItsGunAndHoldsTheIconsUnderItself()
    {
        GameManager gm = h.Game;

        Assert.Equal(10001, gm.gameData.equipedVehicle[0]);
        Assert.Equal(10001, gm.gameData.equipedWeapon[0]);
        Assert.True(gm.SceneObject.KeepAcrossLoads);
        Assert.NotNull(gm.iMGResources);
        Assert.Same(gm.Node, gm.iMGResources.Node.Parent);
        Assert.False(gm.pauseGame);
    }

    [Fact]
    public void ASecondManagerStandsDownAfterItsStartUp()
    {
        GameManager first = h.Game;
        GameManager second = null!;
        h.Scene.Build(() => second = h.Scene.Create("GameManager2").AddComponent<GameManager>());

        Assert.Same(first, GameManager._instance);
        Assert.Equal(10001, second.gameData.equipedVehicle[0]); // its own start-up still ran
        // Removal takes effect in the step, not during creation, so the second manager is usable
        // until here while _instance stays with the first.
        h.Step();
        Assert.True(second.IsDestroyed);
        Assert.False(first.IsDestroyed);
        Assert.Same(first, GameManager._instance);
    }

    [Fact]
    public void APauseHoldsTheBattleTimersWhereTheyWere()
    {
        h.Battle.StartGame();
        h.Step();
        h.Run(1f);
        h.Game.PauseGame();
        Assert.True(h.Game.pauseGame);
        h.Run(10f);
        Assert.Empty(h.Battle.enemies);

        // The first wave call is due 3 s of game time after the start, however long the pause was.
        h.Game.CancelPause();
        Assert.False(h.Game.pauseGame);
        // One second ran before the pause, so this reaches about 2.9 s of game time and the next
        // 0.2 s crosses the 3 s mark. The 10 s spent paused count for nothing.
        h.Run(1.9f);
        Assert.Empty(h.Battle.enemies);
        h.Run(0.2f);
        Assert.NotEmpty(h.Battle.enemies);
    }
}
