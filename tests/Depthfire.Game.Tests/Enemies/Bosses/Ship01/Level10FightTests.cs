/*
 * Plays the boss level in the real battle, from the ship's arrival to the start of the next level.
 * Setting the level to 10 brings the ship; the test watches it sail in, kills it through its Unit
 * and checks what is left. Each stage builds on the one before, so their order matters.
 */
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship01;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship01;

public class Level10FightTests
{
    private readonly EnemyRig rig = new();

    [Fact]
    public void TheBossComesAtLevelTenFightsAndWhenItDiesTheLevelEnds()
    {
        rig.Player.godMode = true;
        rig.H.Battle.StartGame();
        AreaDefence area = rig.H.Battle.areaDefence!;
        area.levelNum = 10;

        ENShip01Action? ship = null;
        // Waits at most 600 frames, so a missing boss fails below.
        for (int i = 0; i < 60 * 10 && ship == null; i++)
        {
            rig.H.Step();
            ship = rig.H.Scene.FindComponent<ENShip01Action>();
        }

        Assert.NotNull(ship);
        rig.H.Step();
        BackGroundManager bg = BackGroundManager._instance!;
        Assert.Equal(bg.bgRightBorder + 4f, ship!.StartPosition.X, 3);
        Assert.Equal(bg.waterLimit + 0.7f, ship.StartPosition.Y, 3);

        // It enters the field under mortar cover.
        int bombs = 0;
        rig.Watch(8f, _ => bombs = Math.Max(bombs, rig.Count<ENShip01DropBullet>()));
        Assert.True(ship.Node.WorldPosition.X < bg.bgRightBorder);
        Assert.True(bombs > 0, "the forward mortar fired");
        Assert.Equal(10, area.levelNum);

        Unit unit = ship.GetComponent<Unit>()!;
        // Hull and armor go in one blow: 100 and 50 would make it -150.
        unit.SetLife(-(unit.hp + unit.armor));
        rig.H.Run(2f);

        Assert.True(ship.IsDestroyed);
        Assert.Empty(rig.H.Battle.enemies);
        Assert.Empty(rig.All<ENShip01UperGun>());
        // Launched missiles may outlive the ship; ones still held may not.
        Assert.DoesNotContain(rig.All<EnShip01Missile1>(), m => m.holdLaunch);
        Assert.Equal(11, area.levelNum);
        Assert.Equal(BattleState.START, rig.H.Battle.battleState);
    }
}
