/*
 * Tests the Ship03 boss's tower laser against a player placed in or out of its reach. The Laser
 * helper places the player, then spawns the ship held still, so aim and distance change only when
 * a test moves something or the gun turns. Shots are counted by their sound, and hits are measured
 * as lost life. The gun's timer starts at a value between 3 and 5 s, so tests read it or step
 * until a shot sounds instead of assuming a fixed time.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship03;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship03;

/// <summary>The tower laser: reach, aim, rhythm, and one hit per shot. The ship is held still with its guns off.</summary>
public class LazerGunTests
{
    private readonly Ship03Rig rig = new();

    private int Shots => rig.R.H.Audio.Count("ShiningFire");

    /// <summary>
    /// The player is moved before the ship is spawned, so the gun meets the wanted distance from
    /// its first frame.
    /// </summary>
    private ENShip03LazerGun Laser(Vector2 player)
    {
        rig.R.Player.Node.WorldPosition = new Vector3(player, 0);
        ENShip03Action ship = rig.Ship(new Vector2(0, rig.SpawnPoint.Y), holdMove: true);
        ENShip03LazerGun laser = Ship03Rig.Part<ENShip03LazerGun>(ship);
        laser.GetComponent<Weapon>()!.crushRate = 0; // no critical hits: every hit the same size
        return laser;
    }

    private float Distance(ENShip03LazerGun laser) => Vector2.Distance(laser.Node.Position2, rig.R.Player.Node.Position2);

    private float AimError(ENShip03LazerGun laser)
    {
        Vector2 to = rig.R.Player.Node.Position2 - laser.Node.Position2;
        // The 90 taken off the angle matches the gun's own zero: a target at angle 90 needs
        // rotation 0, and one at angle 0 needs -90.
        return MathF.Abs(Depthfire.Game.Enemies.Weapons.ENMachineGun01.DeltaAngle(laser.Node.WorldRotation, ProjectileImpact.Angle(to) - 90f));
    }

    [Fact]
    public void OutOfReachItKeepsItsAngleAndTimerAndFiresAsSoonAsTheRestRunsOutInReach()
    {
        ENShip03LazerGun laser = Laser(new Vector2(-12, -4));
        Assert.True(Distance(laser) > ENShip03LazerGun.Reach);
        float angle = laser.Node.WorldRotation, timer = laser.Timer;
        Assert.InRange(timer, 3f, 5f);
        // Ten seconds is twice the longest starting timer, so a timer that ran while out of reach
        // would have expired and fired.
        rig.R.H.Run(10f);
        Assert.Equal(angle, laser.Node.WorldRotation);
        Assert.Equal(timer, laser.Timer);
        Assert.Equal(0, Shots);

        rig.R.Player.Node.WorldPosition = new Vector3(-3, 0, 0);
        // The timer kept its value while out of reach, so the shot must fall within 0.1 s either
        // side of that remaining time.
        rig.R.H.Run(timer - 0.1f);
        Assert.Equal(0, Shots);
        rig.R.H.Run(0.2f);
        Assert.Equal(1, Shots);
        Assert.InRange(laser.Timer, 4.7f, 5f); // reloaded from its weapon's atkSpd
    }

    [Fact]
    public void ItTurnsAtMostFiveHundredDegreesASecond()
    {
        ENShip03LazerGun laser = Laser(new Vector2(-3, 0));
        rig.R.H.Run(1f); // the first look comes after one second
        float before = laser.Node.WorldRotation;
        float error = AimError(laser);
        // Two frames at 500 degrees a second allow about 16.7 degrees at 60 frames a second, so an
        // error above 20 keeps the gun turning through both steps and makes the limit below a real
        // test.
        Assert.True(error > 20f);
        rig.R.H.Step(2);
        float turned = MathF.Abs(Depthfire.Game.Enemies.Weapons.ENMachineGun01.DeltaAngle(before, laser.Node.WorldRotation));
        Assert.True(turned <= 2 * Harness.GameHarness.Frame * ENShip03LazerGun.TurnRate + 0.01f);
        Assert.True(turned > 0);
        rig.R.H.Run(0.5f);
        Assert.True(AimError(laser) < 1f);
    }

    [Fact]
    public void EachShotHitsTheCraftOnceAndTheGunHoldsItsAimWhileTheBeamBurns()
    {
        Unit player = rig.R.Player;
        player.godMode = false;
        // A large pool of life lets the craft outlast both shots, so the losses can be compared.
        player.hp = player.maxHp = 1e5f;
        player.hpRecoverVolume = player.armorRecoverVolume = 0; // only hits change its life
        ENShip03LazerGun laser = Laser(new Vector2(-3, 0));
        Collider beam = laser.SceneObject.Find("Lazer01")!.GetComponent<Collider>()!;
        Assert.False(beam.Enabled);

        float life = EnemyRig.Life(player);
        while (Shots == 0)
        {
            rig.R.H.Step();
        }

        // The angle is taken on the frame of the shot and compared on each watched frame, although
        // the gun would otherwise go on tracking.
        float aim = laser.Node.WorldRotation;
        rig.R.H.Step(3); // the beam comes on and touches
        float afterFirstContact = EnemyRig.Life(player);
        Assert.True(afterFirstContact < life);
        bool burned = false;
        rig.R.Watch(1.8f, _ =>
        {
            // Gathered over the watch because the beam has gone out by the end of it; the two
            // asserts below need both states.
            burned |= beam.Enabled;
            Assert.Equal(aim, laser.Node.WorldRotation);
        });

        Assert.True(burned);
        Assert.False(beam.Enabled);
        float hit = life - EnemyRig.Life(player);
        Assert.True(hit > 0);
        Assert.Equal(afterFirstContact, EnemyRig.Life(player)); // one hit for the whole burn, though the craft stayed in the beam

        while (Shots == 1)
        {
            rig.R.H.Step();
        }

        // Lets the second beam do its damage before life is read. The total is twice the first hit
        // only because the helper ruled out critical hits.
        rig.R.H.Run(1.5f);
        Assert.Equal(2 * hit, life - EnemyRig.Life(player), 1);
    }

    [Fact]
    public void TheBeamNeverHurtsItsOwnSide()
    {
        ENShip03LazerGun laser = Laser(new Vector2(-3, 0));
        LazerBullet beam = laser.SceneObject.Find("Lazer01")!.GetComponent<LazerBullet>()!;
        Unit ally = rig.R.Spawn("ENSBM01", new Vector2(-2, 0.5f), holdMove: true, holdFire: true).GetComponent<Unit>()!;
        float life = EnemyRig.Life(ally);
        // This is the out-of-reach spot from the first test, where the gun keeps its angle and
        // timer, so the aim set by hand below holds and no shot of its own interferes.
        rig.R.Player.Node.WorldPosition = new Vector3(-12, -4, 0); // out of the way
        laser.Node.WorldRotation = ProjectileImpact.Angle(ally.Node.Position2 - laser.Node.Position2) - 90f;
        // Fires the beam directly, without waiting for the gun's timer, so the ally in its path is
        // tested at once.
        beam.SetFire();
        rig.R.H.Run(1.5f);
        Assert.Equal(life, EnemyRig.Life(ally));
    }
}
