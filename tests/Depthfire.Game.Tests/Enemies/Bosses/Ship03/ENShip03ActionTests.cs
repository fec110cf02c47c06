/*
 * Follows the Ship03 boss round its patrol: a 5 s pause beyond a border, a sail across the field,
 * then a turn and another pause. Where a test spawns the ship decides the phase it begins in, so
 * most tests start close to a border to reach the wanted phase quickly. The guns are judged by
 * their activeWeapon flags, collected into arrays by the Flags helpers, while movement is judged
 * by world position. Run lengths stop a little before or after each change.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship03;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship03;

/// <summary>The third boss's patrol and the guns each phase switches on.</summary>
public class ENShip03ActionTests
{
    private readonly Ship03Rig rig = new();

    private static bool[] Flags(ENShip01UperGun?[] guns) => guns.Select(g => g!.activeWeapon).ToArray();

    private static bool[] Flags(ENShip01BottomGun?[] guns) => guns.Select(g => g!.activeWeapon).ToArray();

    [Fact]
    public void OnSpawnItPausesFiveSecondsWithOnlyTheFrontMortarAndMainCannonThenSailsInAtItsSpeed()
    {
        ENShip03Action ship = rig.Ship(rig.SpawnPoint);
        float x0 = ship.Node.WorldPosition.X;
        Assert.Equal(ship.GetComponent<Depthfire.Game.Core.Unit>()!.moveSpd, ship.moveSpd);
        Assert.True(ship.moveSpd > 0);

        // The checks run throughout the pause and stop 0.1 s short of its end, so that the 0.2 s
        // run below contains the first movement.
        rig.R.Watch(4.9f, _ =>
        {
            Assert.Equal(x0, ship.Node.WorldPosition.X);
            Assert.True(ship.frontCanon!.activeWeapon);
            Assert.True(ship.mainCannon!.activeWeapon);
            Assert.False(ship.backCanon!.activeWeapon);
            Assert.DoesNotContain(true, Flags(ship.gatlingGuns));
            Assert.DoesNotContain(true, Flags(ship.bottomGunsUp));
            Assert.DoesNotContain(true, Flags(ship.bottomGunsDown));
        });

        rig.R.H.Run(0.2f);
        float x1 = ship.Node.WorldPosition.X;
        Assert.True(x1 < x0);
        rig.R.H.Run(2f);
        Assert.False(ship.moveRight);
        // Two seconds of steady sailing must cover exactly 2 × moveSpd, measured from x1 so that
        // the moment the pause ended does not matter.
        Assert.Equal(x1 - 2f * ship.moveSpd, ship.Node.WorldPosition.X, 2);
    }

    [Fact]
    public void SailingLeftItSwitchesOneForwardSetEveryThreeSecondsWithTheMainCannonOn()
    {
        // Half a unit inside the right border the ship sails at once, with no pause to wait
        // through.
        ENShip03Action ship = rig.Ship(new Vector2(rig.Bg.bgRightBorder - 0.5f, rig.SpawnPoint.Y));
        // Stopping at 2.9 s puts each later sample 0.1 s before a change: 5.9 s reads the set
        // drawn at 3 s, 8.9 s the one drawn at 6 s.
        rig.R.H.Run(2.9f);
        Assert.DoesNotContain(true, Flags(ship.gatlingGuns));
        Assert.DoesNotContain(true, Flags(ship.bottomGunsUp));

        var seen = new HashSet<bool>();
        for (int i = 0; i < 8; i++) // eight changes fit in the sail across the field
        {
            rig.R.H.Run(3f);
            // The first gatling stands for the whole draw: the other gatlings and the eye gun must
            // match it, while the upper bottom guns and the spray gun must be its opposite.
            bool gatlings = ship.gatlingGuns[0]!.activeWeapon;
            Assert.All(Flags(ship.gatlingGuns), f => Assert.Equal(gatlings, f));
            Assert.All(Flags(ship.bottomGunsUp), f => Assert.Equal(!gatlings, f));
            Assert.Equal(gatlings, ship.eyeGun!.activeWeapon);
            Assert.Equal(!gatlings, ship.sprayGun!.activeWeapon);
            Assert.True(ship.mainCannon!.activeWeapon);
            Assert.False(ship.frontCanon!.activeWeapon || ship.backCanon!.activeWeapon);
            Assert.DoesNotContain(true, Flags(ship.bottomGunsDown));
            seen.Add(gatlings);
        }

        // The set keeps distinct values only, so a count of 2 means that both true and false were
        // seen.
        Assert.Equal(2, seen.Count); // both sets come up over eight draws
    }

    [Fact]
    public void BeyondTheLeftBorderOnlyTheRearMortarFiresThenTheWakeGunsStartWithTheFirstMoveRight()
    {
        // Half a unit beyond the left border the ship turns right on its first frame and begins
        // the pause there.
        ENShip03Action ship = rig.Ship(new Vector2(rig.Bg.bgLeftBorder - 0.5f, rig.SpawnPoint.Y));
        float x0 = ship.Node.WorldPosition.X;
        Assert.True(ship.moveRight);
        rig.R.Watch(4.9f, _ =>
        {
            Assert.Equal(x0, ship.Node.WorldPosition.X);
            Assert.True(ship.backCanon!.activeWeapon);
            Assert.False(ship.frontCanon!.activeWeapon || ship.mainCannon!.activeWeapon);
            Assert.DoesNotContain(true, Flags(ship.bottomGunsDown));
            Assert.DoesNotContain(true, Flags(ship.gatlingGuns));
            Assert.DoesNotContain(true, Flags(ship.bottomGunsUp));
            Assert.False(ship.sprayGun!.activeWeapon || ship.eyeGun!.activeWeapon || ship.missileLauncher!.activeWeapon);
        });

        // Steps to the very frame on which X first changes, since the wake guns must come on with
        // that movement and not some frames later. Exact comparison works because X stays constant
        // during the pause.
        while (ship.Node.WorldPosition.X == x0)
        {
            rig.R.H.Step();
        }

        Assert.All(Flags(ship.bottomGunsDown), Assert.True);
        Assert.True(ship.missileLauncher!.activeWeapon && ship.sprayGun!.activeWeapon);
    }

    [Fact]
    public void SailingRightItTurnsBackBeyondTheRightBorderAndPausesAgain()
    {
        ENShip03Action ship = rig.Ship(new Vector2(rig.Bg.bgLeftBorder - 0.5f, rig.SpawnPoint.Y));
        // The 0.6 is the 0.5 units by which the ship starts beyond the left border plus 0.1 to
        // pass the right one.
        float distance = rig.Bg.bgRightBorder - rig.Bg.bgLeftBorder + 0.6f;
        // The sum is the pause, the crossing and about half a second of the new pause, so some 4.5
        // of its 5 s should remain on HoldTimer.
        rig.R.H.Run(5f + distance / ship.moveSpd + 0.5f);
        Assert.False(ship.moveRight);
        Assert.True(ship.HoldTimer > 4f);
        Assert.True(ship.frontCanon!.activeWeapon);
        Assert.DoesNotContain(true, Flags(ship.bottomGunsDown));
    }

    [Fact]
    public void AFrozenShipNeitherMovesNorBobs()
    {
        ENShip03Action ship = rig.Ship(new Vector2(5, rig.SpawnPoint.Y), holdMove: true);
        Vector3 p = ship.Node.WorldPosition;
        // Eight seconds would outlast the 5 s pause and allow some sailing, and comparing the
        // whole vector catches the vertical bob as well.
        rig.R.H.Run(8f);
        Assert.Equal(p, ship.Node.WorldPosition);
    }

    [Fact]
    public void ItBobsByAFixedStepPerFrame()
    {
        ENShip03Action ship = rig.Ship(new Vector2(5, rig.SpawnPoint.Y));
        float y0 = ship.Node.WorldPosition.Y;
        rig.R.H.Step(157); // about half a bob period: 157 × 0.02 rad
        float expected = 0;
        // The sum starts at 2 because the ship had already taken its first bob step when y0 was
        // read; 2 to 158 gives the 157 terms stepped. Each term is at most 0.0015 units, and the
        // first is cos(0.04) × 0.0015. No frame time enters the sum, so the bob depends on the
        // number of frames.
        for (int i = 2; i <= 158; i++)
        {
            expected += MathF.Cos(i * 0.02f) * 1.5f / 1000f;
        }

        Assert.Equal(y0 + expected, ship.Node.WorldPosition.Y, 4);
    }
}
