/*
 * Checks the cannon's firing interval, its on/off switch, the ship's hold on attacking and the
 * shells thrown. Cannon() spawns a motionless ship and switches its gun on; the tests then toggle
 * activeWeapon and step frames, judging shots by the launch sound or by the newest shell in the
 * scene. xUnit builds a new instance for each test case, so launch counts start from nothing.
 */
using System.Numerics;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Ship03;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship03;

/// <summary>The main cannon's rhythm and the shells it throws. The ship is held still, so only the test switches guns.</summary>
public class MainCannonTests
{
    private readonly Ship03Rig rig = new();

    private int Launches => rig.R.H.Audio.Count("RocketLaunch");

    /// <summary>
    /// Returns with the gun on but no frame run since, so the caller sees the very first shot.
    /// Spawning steps a frame itself, while the gun is still off.
    /// </summary>
    private ENShip03MainCannon Cannon(bool holdFire = false)
    {
        ENShip03Action ship = rig.Ship(new Vector2(0, rig.SpawnPoint.Y), holdMove: true, holdFire: holdFire);
        ENShip03MainCannon cannon = ship.mainCannon!;
        Assert.False(cannon.activeWeapon); // the template leaves it to the ship's phases
        cannon.activeWeapon = true;
        return cannon;
    }

    [Fact]
    public void ActiveItFiresAtOnceThenEveryAttackTime()
    {
        ENShip03MainCannon cannon = Cannon();
        Assert.Equal(3f, cannon.attackTime);
        float on = (float)rig.R.H.Scene.Clock.Time;
        var times = new List<float>();
        int heard = 0;
        // Seven seconds take in the shots near 0, 3 and 6 seconds and stop well short of the one
        // due at 9, so the count of three is not sensitive to a frame's drift.
        rig.R.Watch(7f, t =>
        {
            if (Launches > heard)
            {
                heard = Launches;
                times.Add(t);
            }
        });

        Assert.Equal(3, times.Count);
        Assert.True(times[0] - on < 0.05f);
        Assert.Equal(3f, times[1] - times[0], 1);
        Assert.Equal(3f, times[2] - times[1], 1);
        Assert.Contains(("RocketLaunch", 0.5f), rig.R.H.Audio.OneShots);
    }

    [Fact]
    public void SwitchedOffItIsPrimedAndFiresTheFrameItIsSwitchedOnAgain()
    {
        ENShip03MainCannon cannon = Cannon();
        rig.R.H.Run(0.5f);
        Assert.Equal(1, Launches);
        cannon.activeWeapon = false;
        // Only 1.5 seconds have passed since the first shot, half the attack time, so the second
        // launch below must come from the switching and not from the interval running out.
        rig.R.H.Run(1f);
        Assert.Equal(0f, cannon.AttackTimer);
        cannon.activeWeapon = true;
        rig.R.H.Step();
        Assert.Equal(2, Launches);
    }

    [Fact]
    public void HeldFromAttackingItNeverFires()
    {
        Cannon(holdFire: true);
        rig.R.H.Run(5f);
        Assert.Equal(0, Launches);
    }

    [Theory]
    [InlineData(false, -5, -1)]
    [InlineData(true, 1, 5)]
    public void ShellsAreThrownToItsSideWithWholeNumberSpeedsAndItsWeapon(bool faceRight, int minX, int maxX)
    {
        ENShip03MainCannon cannon = Cannon();
        cannon.faceRight = faceRight;
        Weapon weapon = cannon.GetComponent<Weapon>()!;
        var xs = new HashSet<float>();
        // One frame off and one frame on yields a new shell each round without waiting three
        // seconds. Thirty draws are plenty to show three of the five whole speeds allowed on a
        // side.
        for (int i = 0; i < 30; i++)
        {
            cannon.activeWeapon = false;
            rig.R.H.Step();
            cannon.activeWeapon = true;
            rig.R.H.Step();
            SprayBullet01 shell = rig.R.All<SprayBullet01>()[^1];
            Assert.InRange(shell.vector.X, minX, maxX);
            Assert.Equal(MathF.Round(shell.vector.X), shell.vector.X);
            // The lower bound sits just under zero because a shell thrown level may already have
            // begun to fall.
            Assert.InRange(shell.vector.Y, -0.1f, 4f);
            Assert.Same(weapon, shell.weapon);
            Assert.Equal(0.5f, shell.effectScale);
            Assert.Equal(0.7f, shell.scale);
            xs.Add(shell.vector.X);
        }

        Assert.True(xs.Count >= 3);
        Assert.Equal(20023, weapon.weaponID);
        Assert.Equal(50f * 1f, weapon.atk, 0);
    }
}
