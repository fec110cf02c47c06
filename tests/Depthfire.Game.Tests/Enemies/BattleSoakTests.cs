using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies;

public class BattleSoakTests
{
    private readonly EnemyRig rig = new();

    private int Shots()
        => rig.Count<LaunchedShot>() + rig.Count<GunBullet>() + rig.Count<DummyMine01>()
            + rig.Count<EnergyBallBL>() + rig.Count<ENCrabBullet>();

    [Theory]
    [InlineData(5)]
    [InlineData(46)]
    public void OnceTheCraftAreGoneEveryShotEndsItself(int level)
    {
        rig.Player.godMode = true;
        rig.H.Battle.StartGame();
        rig.H.Battle.areaDefence!.levelNum = level;
        int most = 0;
        rig.Watch(30f, _ => most = Math.Max(most, Shots()));
        Assert.True(most > 0, "the craft fired");
        Assert.NotEmpty(rig.H.Battle.enemies);

        // The battle ends, so no wave call and no next level brings more craft.
        rig.H.Battle.GameOver();

        // A craft spawned in the last frame joins the list only when it starts: sweep until none is left.
        do
        {
            while (rig.H.Battle.enemies.Count > 0)
            {
                rig.H.Battle.enemies[0].Owner.GetComponent<Unit>()!.SetLife(-1e9f);
            }

            rig.H.Step();
        }
        while (rig.H.Battle.enemies.Count > 0);

        rig.H.Run(11f);
        Assert.Equal(0, Shots());
    }
}
