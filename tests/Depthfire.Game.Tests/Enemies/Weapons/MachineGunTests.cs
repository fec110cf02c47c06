/*
 * Tests the ENMachineGun01 weapon on a locked mine layer: burst timing, aim, barrel swing,
 * behaviour without a target and the angle helper. GunOnMineLayer builds the common setup. Timing
 * is read from the audio log, aim from the bullet object, and the swing from the gun node's
 * rotation.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Tests.Enemies.Weapons;

public class MachineGunTests
{
    private readonly EnemyRig rig = new();

    private ENMachineGun01 GunOnMineLayer(Vector2 at, float facing = 1f)
    {
        // Level 31 is where the mine layer begins to carry this gun, so it is set before the
        // spawn.
        rig.H.Battle.areaDefence!.levelNum = 31;
        SceneObject o = rig.H.Battle.SpawnEnemyByName("ENSBM02", at);
        o.GetComponent<Depthfire.Game.Core.Unit>()!.cantMove = true;
        // A frame has to pass before the facing is set, so that the weapons are mounted on an
        // unturned craft.
        rig.H.Step();
        o.Node.LocalScale = new Vector3(facing, 1, 1); // turned after its weapons were mounted, as in play
        o.Find("WeaponPos")!.GetComponentInChildren<ENSBM02Launcher>()!.Enabled = false; // no mines in the way
        return o.GetComponentInChildren<ENMachineGun01>()!;
    }

    [Fact]
    public void FiresBurstsOfThreeAFifteenthApartThenPausesAtkTime()
    {
        ENMachineGun01 gun = GunOnMineLayer(new Vector2(-6, -3));
        var shots = new List<float>();
        int heard = 0;
        rig.Watch(18f, t =>
        {
            // The growing count of firing sounds marks the shots. They are 0.15 s apart, about
            // nine frames, so two do not fall in one frame.
            int n = rig.H.Audio.OneShots.Count(s => s == ("BarrageFire", 0.5f));
            if (n > heard)
            {
                shots.Add(t);
                heard = n;
            }
        });

        Assert.Equal(5f, gun.atkTime); // taken from atkSpd
        Assert.InRange(shots[0], 3f, 5f + rig.Dt * 2);
        // A burst starts about 5.45 s after the one before. With the first at 3 to 5 s, the third
        // ends by about 16.2 s and a fourth cannot start before about 19.3 s, so 18 s holds
        // exactly nine shots.
        Assert.Equal(9, shots.Count);
        // Each wait is its time plus the frame on which the timer is reloaded (and float rounding).
        float f = rig.Dt * 2.5f;
        for (int burst = 0; burst < 3; burst++)
        {
            Assert.InRange(shots[(burst * 3) + 1] - shots[burst * 3], 0.15f, 0.15f + f);
            Assert.InRange(shots[(burst * 3) + 2] - shots[(burst * 3) + 1], 0.15f, 0.15f + f);
        }

        // Later bursts start 0.15 s after the pause: the shot spacing carries over.
        Assert.InRange(shots[3] - shots[2], 5.15f, 5.15f + (2 * f));
    }

    [Fact]
    public void RoundsFlyAtFiveTowardWhereThePlayerWasAtTheShot()
    {
        ENMachineGun01 gun = GunOnMineLayer(new Vector2(-6, -3));
        // Clearing the timer makes the gun fire on the next step, at the player position set
        // below.
        gun.timer = 0;
        rig.Player.Node.WorldPosition = new Vector3(2, 3, 0);
        rig.H.Step();
        ENMachineGunBullet b = rig.All<ENMachineGunBullet>().Single();
        Vector2 aim = Vector2.Normalize(new Vector2(2, 3) - gun.Node.Position2);
        Assert.Equal(aim.X, b.direction.X, 4);
        Assert.Equal(aim.Y, b.direction.Y, 4);
        Assert.Equal(5f, b.spd);
        Assert.Equal(0.4f, b.Node.LocalScale.X);
        Assert.Same(gun.weapon, b.weapon);

        // The player jumps to the other side of the gun, so a round that homed would visibly bend
        // away from the stored aim.
        rig.Player.Node.WorldPosition = new Vector3(-12, -5, 0);
        rig.H.Step(); // the round starts: a small random lift, then it flies
        Vector2 before = b.Node.Position2;
        rig.H.Run(0.5f);
        Vector2 moved = b.Node.Position2 - before;
        // Half a second at speed 5 covers 2.5 units.
        Assert.Equal(2.5f, moved.Length(), 0.1f);
        Assert.Equal(aim.X, Vector2.Normalize(moved).X, 3); // it does not follow the player
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(-1f)]
    public void TheBarrelSwingsAtFiveHundredDegreesASecondAndLooksAtTheTarget(float facing)
    {
        ENMachineGun01 gun = GunOnMineLayer(new Vector2(6, -1), facing);
        rig.Player.Node.WorldPosition = new Vector3(-4, -1, 0);
        gun.Node.WorldRotation = 0f;
        rig.H.Step();
        // One frame allows 500 / 60, about 8.3 degrees, far less than the roughly 90 needed, so
        // the first step is the full rate.
        Assert.Equal(500f * rig.Dt, MathF.Abs(gun.Node.WorldRotation), 2);

        // Half a second allows 250 degrees, more than the longest possible turn of 180.
        rig.H.Run(0.5f);
        // The barrel points along the node's local Y. Going through the node's transform includes
        // the craft's mirroring, which a bare angle would miss when facing is -1.
        Vector2 barrel = Vector2.Normalize(gun.Node.TransformVector(Vector2.UnitY));
        Vector2 toTarget = Vector2.Normalize(rig.Player.Node.Position2 - gun.Node.Position2);
        Assert.True(Vector2.Dot(barrel, toTarget) > 0.999f, $"barrel {barrel} target {toTarget}");
    }

    /// <summary>
    /// The first shot is otherwise due within about 5 s, so 8 s of silence means the gun is holding
    /// fire.
    /// </summary>
    [Fact]
    public void WithoutThePlayerItHoldsFire()
    {
        ENMachineGun01 gun = GunOnMineLayer(new Vector2(-6, -3));
        rig.RemovePlayer();
        rig.H.Run(8f);
        Assert.Null(gun.target);
        Assert.Equal(0, rig.H.Audio.Count("BarrageFire"));
    }

    /// <summary>
    /// The difference is brought into the range above -180 up to 180: -170 - 170 = -340 becomes 20,
    /// and 10 - 720 = -710 becomes 10. A half turn stays +180.
    /// </summary>
    [Theory]
    [InlineData(0f, 90f, 90f)]
    [InlineData(170f, -170f, 20f)]
    [InlineData(-170f, 170f, -20f)]
    [InlineData(0f, 180f, 180f)]
    [InlineData(720f, 10f, 10f)]
    public void TurnsTheShortWay(float from, float to, float delta)
        => Assert.Equal(delta, ENMachineGun01.DeltaAngle(from, to), 3);
}
