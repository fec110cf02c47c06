/*
 * Watches the first bottom gun of the parked ship and checks the rhythm and direction of its
 * rounds. Each test spawns the ship, switches the gun by activeWeapon and lets Record step the
 * scene and log the rounds as they appear. One test follows a sweep out and back; the other cuts a
 * sweep short and looks at the restart.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Bosses.Shared;

public class BottomGunTests
{
    private const float Frame = 1f / 60f;

    private readonly BossRig boss = new();

    /// <summary>The barrel art points along −x, so at angle a a round leaves toward a + 180.</summary>
    private static Vector2 Barrel(float degrees)
    {
        // An angle of 0 gives (-1, 0), and 90 gives (0, -1).
        float r = (degrees + 180f) * MathF.PI / 180f;
        return new Vector2(MathF.Cos(r), MathF.Sin(r));
    }

    [Fact]
    public void ASweepIsTenRoundsEighteenDegreesApartThenThreeSecondsLaterItSweepsBack()
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        ENShip01BottomGun gun = boss.Ship.eNShip01BottomGuns[0];
        gun.activeWeapon = true;

        // Nine gaps of 7 frames take about 1.05 s, so two sweeps and the 3 s pause last about 5.1
        // s: both fit, and a third cannot start.
        var shots = boss.Record<ENMachineGunBullet02>(5.6f);

        Assert.Equal(20, shots.Count);
        for (int i = 0; i < 10; i++)
        {
            // Out along the barrel before each step: 0, 18, … 162, then back from 180 to 18.
            Vector2 first = shots[i].Shot.direction;
            Vector2 back = shots[10 + i].Shot.direction;
            Assert.True(Vector2.Distance(Barrel(18f * i), first) < 1e-3f, $"shot {i} out");
            Assert.True(Vector2.Distance(Barrel(180f - (18f * i)), back) < 1e-3f, $"shot {i} back");
            Assert.Equal(5f, first.Length() * shots[i].Shot.spd, 3);
        }

        for (int i = 1; i < 10; i++)
        {
            // Shots leave only on whole frames, so a gap may overrun the spacing a little but not
            // fall short of it.
            Assert.InRange(shots[i].Time - shots[i - 1].Time, ENShip01BottomGun.ShotSpacing, ENShip01BottomGun.ShotSpacing + (2.5f * Frame));
        }

        Assert.InRange(shots[10].Time - shots[9].Time, ENShip01BottomGun.SweepPause - Frame, ENShip01BottomGun.SweepPause + (3 * Frame));
        Assert.Equal(20011, shots[0].Shot.weapon!.weaponID);
        Assert.Same(boss.ShipUnit, shots[0].Shot.weapon!.unit);
    }

    [Fact]
    public void SwitchedOffMidSweepItStartsAFreshSweepWhenBackOn()
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        ENShip01BottomGun gun = boss.Ship.eNShip01BottomGuns[0];
        gun.activeWeapon = true;
        Assert.Equal(5, boss.Record<ENMachineGunBullet02>(0.5f).Count); // 0.1 s apart: a shot every 7 frames

        gun.activeWeapon = false;
        Assert.Empty(boss.Record<ENMachineGunBullet02>(1f));
        gun.activeWeapon = true;

        // The count starts again (10 more), at once, without the pause.
        var again = boss.Record<ENMachineGunBullet02>(1.3f);
        // Had the old sweep gone on, just its five remaining rounds would have come before the
        // pause.
        Assert.Equal(10, again.Count);
        Assert.Equal(gun.bulletCount, gun.bulletCounter);
    }
}
