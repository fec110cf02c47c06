/*
 * Follows the boss ship as it sails, with its own behaviour running instead of parked as in the
 * gun tests. Each test spawns it at a chosen place, runs the scene and compares its position and
 * heading with the activeWeapon switches of its guns. Movement and fire go together: beyond a
 * border the ship holds, with that end's mortar on and the machine guns silent. Inside the field
 * the mortars go off, and after a further wait one machine-gun group at a time is on.
 */
using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship01;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Tests.Enemies.Bosses.Shared;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship01;

public class PatrolTests
{
    private readonly BossRig boss = new();

    private static BackGroundManager Bg => BackGroundManager._instance!;

    /// <summary>
    /// With on false this asks that every gun be off, which is stricter than not all being on. An
    /// empty array passes either way.
    /// </summary>
    private static bool All(ENShip01UperGun[] guns, bool on) => Array.TrueForAll(guns, g => g.activeWeapon == on);

    private static bool All(ENShip01BottomGun[] guns, bool on) => Array.TrueForAll(guns, g => g.activeWeapon == on);

    [Fact]
    public void SpawnedBeyondTheRightBorderItHoldsThreeSecondsWithOnlyTheForwardMortarThenSailsLeft()
    {
        var at = new Vector2(Bg.bgRightBorder + 4f, Bg.waterLimit + 0.7f);
        ENShip01Action ship = boss.Spawn(at, parked: false);
        Assert.Equal(1.5f, ship.moveSpd); // the catalog's speed for craft 20008

        // Checking on every frame catches even a brief move or a switch that flickers during the
        // hold.
        boss.Rig.Watch(2.9f, _ =>
        {
            Assert.Equal(at.X, ship.Node.WorldPosition.X, 4);
            Assert.True(ship.eNShip01MainGun2F!.activeWeapon);
            Assert.False(ship.eNShip01MainGun2R!.activeWeapon);
            Assert.True(All(ship.eNShip01UperGuns, false) && All(ship.eNShip01BottomGuns, false));
        });
        Assert.Empty(boss.Rig.All<ENMachineGunBullet>());
        Assert.Empty(boss.Rig.All<ENMachineGunBullet02>());

        // This carries the ship past the end of the 3 s hold, so the next second measures sailing
        // alone.
        boss.Rig.H.Run(0.2f);
        float x = ship.Node.WorldPosition.X;
        boss.Rig.H.Run(1f);
        Assert.False(ship.moveRight);
        Assert.Equal(x - 1.5f, ship.Node.WorldPosition.X, 1);

        // The mortar's first salvo (its 3 s start-up wait is over) falls before the ship is back inside.
        while (ship.Node.WorldPosition.X > Bg.bgRightBorder)
        {
            boss.Rig.H.Step();
        }

        List<ENShip01DropBullet> bombs = boss.Rig.All<ENShip01DropBullet>();
        Assert.NotEmpty(bombs);
        Assert.True(bombs.TrueForAll(b => b.vector.X < 0), "bombs go ahead, into the field");
    }

    [Fact]
    public void TheFirstGunChoiceComesThreeSecondsAfterEnteringTheFieldThenEveryThreeSeconds()
    {
        var at = new Vector2(Bg.bgRightBorder + 0.05f, Bg.waterLimit + 0.7f);
        ENShip01Action ship = boss.Spawn(at, parked: false);
        boss.Rig.H.Run(2.9f); // the 3 s hold at the border ends on its 181st frame; the watch sees it sail in

        // Once inside: mortars off, machine guns still silent until the first choice.
        float entered = -1f;
        float chosen = -1f;
        boss.Rig.Watch(3.7f, t =>
        {
            // Each time is noted once, with -1 for not yet seen; if either moment never comes, the
            // difference falls outside the range below.
            if (entered < 0 && ship.Node.WorldPosition.X <= Bg.bgRightBorder)
            {
                entered = t;
            }

            if (chosen < 0 && !ship.MachineGunsHeld)
            {
                chosen = t;
            }
        });
        Assert.False(ship.eNShip01MainGun2F!.activeWeapon);
        Assert.InRange(chosen - entered, 2.95f, 3.1f);

        // Exactly one group is on, and the choice is drawn again every 3 s.
        bool upper = All(ship.eNShip01UperGuns, true) && All(ship.eNShip01BottomGuns, false);
        bool bottom = All(ship.eNShip01UperGuns, false) && All(ship.eNShip01BottomGuns, true);
        // Each flag wants one whole group on and the other whole group off, so a mixed state
        // leaves both false and fails.
        Assert.True(upper ^ bottom);
        int upperTurns = 0;
        int bottomTurns = 0;
        // The choice is random, so it is sampled twelve times; with even odds, one group alone
        // would come up in 2 of 4096 runs.
        for (int i = 0; i < 12; i++)
        {
            boss.Rig.H.Run(3f);
            // One gun can speak for its group, since a group is switched as a whole.
            if (ship.eNShip01UperGuns[0].activeWeapon)
            {
                upperTurns++;
            }
            else
            {
                bottomTurns++;
            }
        }

        Assert.True(upperTurns > 0 && bottomTurns > 0, "both groups get their turn");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void BeyondABorderItTurnsBackArmsThePauseOnceAndFiresThatEndsMortar(bool atRight)
    {
        float x = atRight ? Bg.bgRightBorder + 0.5f : Bg.bgLeftBorder - 0.5f;
        ENShip01Action ship = boss.Spawn(new Vector2(x, Bg.waterLimit + 0.7f), parked: false);
        // The ship must be heading outward for the turn to show.
        ship.moveRight = atRight;
        // A gun choice is made first, so the silence checked below comes from the border and not
        // from the state the ship spawned in.
        ship.RandomMachineGun();
        boss.Rig.H.Step();

        Assert.Equal(!atRight, ship.moveRight);
        Assert.Equal(atRight, ship.eNShip01MainGun2F!.activeWeapon);
        Assert.Equal(!atRight, ship.eNShip01MainGun2R!.activeWeapon);
        Assert.True(ship.MachineGunsHeld);
        Assert.True(All(ship.eNShip01UperGuns, false) && All(ship.eNShip01BottomGuns, false));

        // Still beyond the border a second later: the pause was not re-armed.
        boss.Rig.H.Run(1f);
        // A 3 s hold has about 2 s left after one second; re-arming it on each frame would keep it
        // near 3.
        Assert.InRange(ship.HoldTimer, 1.9f, 2.05f);
        Assert.Equal(x, ship.Node.WorldPosition.X, 4);
    }

    [Fact]
    public void ItBobsOnTheWaterAndStopsWhenItCannotMove()
    {
        var at = new Vector2(0, Bg.waterLimit + 0.7f);
        ENShip01Action ship = boss.Spawn(at, parked: false);
        float lo = float.MaxValue;
        float hi = float.MinValue;
        // A full swing takes 2π / 0.02, about 314 frames, so these 360 frames reach both the top
        // and the bottom.
        boss.Rig.Watch(6f, _ =>
        {
            lo = MathF.Min(lo, ship.Node.WorldPosition.Y);
            hi = MathF.Max(hi, ship.Node.WorldPosition.Y);
        });

        // 1.5/1000 a frame along a cosine of 0.02 rad a frame: about ±0.075 around the start.
        Assert.InRange(hi - lo, 0.12f, 0.16f);

        boss.ShipUnit.cantMove = true;
        // The whole position is compared, so the bobbing has to stop as well as the sailing.
        Vector3 p = ship.Node.WorldPosition;
        boss.Rig.H.Run(1f);
        Assert.Equal(p, ship.Node.WorldPosition);
    }
}
