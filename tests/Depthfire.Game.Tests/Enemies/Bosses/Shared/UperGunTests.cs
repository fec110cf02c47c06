/*
 * Checks when the ship's first upper gun fires and what its rounds carry. The ship is spawned
 * parked, the test sets the gun's switch itself, and Record logs each round with the time it
 * appeared. The expected gaps come from the gun's ShotSpacing and its weapon's atkSpd, with a few
 * frames allowed for whole-frame timing.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Bosses.Shared;

public class UperGunTests
{
    private const float Frame = 1f / 60f;

    private readonly BossRig boss = new();

    [Fact]
    public void SwitchedOnItFiresAtOnceInBurstsOfThreeThenPausesForTheWeaponsAtkSpd()
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        ENShip01UperGun gun = boss.Ship.eNShip01UperGuns[0];
        gun.activeWeapon = true;
        float on = boss.Time;

        var shots = boss.Record<ENMachineGunBullet>(2.6f);

        // Times are counted from the switch-on, so at[0] is how long the gun took to answer.
        float[] at = shots.ConvertAll(s => s.Time - on).ToArray();
        // The checks below index up to at[3], so a short list has to fail here first.
        Assert.True(at.Length >= 6, "two bursts");
        Assert.InRange(at[0], 0f, 1.5f * Frame);
        Assert.InRange(at[1] - at[0], ENShip01UperGun.ShotSpacing, ENShip01UperGun.ShotSpacing + (2.5f * Frame));
        Assert.InRange(at[2] - at[1], ENShip01UperGun.ShotSpacing, ENShip01UperGun.ShotSpacing + (2.5f * Frame));

        // Record 20012 has atkSpd 1: the next burst waits a second after the burst is over.
        float pause = at[3] - at[2];
        // The last round's own spacing runs out before the pause begins, so the gap is the two
        // added together.
        Assert.InRange(pause, 1f + ENShip01UperGun.ShotSpacing, 1f + ENShip01UperGun.ShotSpacing + (5 * Frame));
    }

    [Fact]
    public void ItsRoundsFlyAtTheCraftAtFiveWithTheGunsOwnWeapon()
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        ENShip01UperGun gun = boss.Ship.eNShip01UperGuns[0];
        gun.activeWeapon = true;

        var shots = boss.Record<ENMachineGunBullet>(0.05f);

        ENMachineGunBullet b = Assert.Single(shots).Shot;
        // Spawn left the craft in the far corner, and the aim is taken from the gun, not from the
        // ship's centre.
        Vector2 toPlayer = Vector2.Normalize(BossRig.FarCorner - gun.Node.Position2);
        Assert.True(Vector2.Dot(b.direction, toPlayer) > 0.999f, "aimed at the craft");
        Assert.Equal(5f, b.spd);
        Assert.Same(gun.weapon, b.weapon);
        Assert.Equal(20012, b.weapon!.weaponID);
        Assert.Same(boss.ShipUnit, b.weapon.unit);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void NoShotWhileSwitchedOffOrWhileTheShipCannotAttack(bool active, bool cantAttack)
    {
        boss.Spawn(new Vector2(8f, 2.7f));
        // Each case has a single reason for silence: the gun is off on a ship free to attack, or
        // on while the ship is barred.
        boss.Ship.eNShip01UperGuns[0].activeWeapon = active;
        boss.ShipUnit.cantAttack = cantAttack;

        Assert.Empty(boss.Record<ENMachineGunBullet>(2f));
    }
}
