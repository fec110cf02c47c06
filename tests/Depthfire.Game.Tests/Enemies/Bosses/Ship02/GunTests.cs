/*
 * Checks the firing rhythm, aim and launch values of the Ship02 boss's eye gun, missile hatches
 * and deck cannon. Each test silences the racks, places the player, switches one gun on and then
 * steps frames, counting launch sounds as shots and reading the projectiles from the scene. The
 * racks must be stopped first, because torpedoes share the RocketLaunch sound with the hatches and
 * the cannon. Run lengths are chosen to end just before or just after an expected shot, so
 * changing one shifts the checks after it.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship02;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship02;

public class GunTests
{
    private static readonly Vector2 Home = new(8f, 0f);

    private readonly Ship02Rig s = new(Home, holdMove: true);

    private int Sounds(string clip) => s.R.H.Audio.Count(clip);

    [Fact]
    public void TheEyeFiresAtOnceFiveShotsABurstOneRoundPerMuzzleAimedAtThePlayer()
    {
        s.StopRacks();
        s.Player.godMode = true;
        s.PlacePlayer(new Vector2(-6f, 4f));
        var eye = s.Part<ENShip02EyeGun>();
        eye.activeWeapon = true;
        s.R.H.Step();
        Assert.Equal(1, Sounds("BarrageFire"));
        List<ENMachineGunBullet> rounds = s.R.All<ENMachineGunBullet>();
        Assert.Equal(eye.firePoses.Length, rounds.Count);
        Vector2 aim = Vector2.Normalize(s.Player.Node.Position2 - eye.Node.Position2);
        Assert.Equal(aim.X, rounds[0].direction.X, 3);
        Assert.Equal(aim.Y, rounds[0].direction.Y, 3);
        Assert.Equal(5f, rounds[0].spd);
        Assert.Equal(0.4f, rounds[0].Node.LocalScale.X);

        // One second is enough for the whole burst of five, the first shot of which came in the
        // single step above.
        s.R.H.Run(1f);
        Assert.Equal(5, Sounds("BarrageFire"));
        s.R.H.Run(eye.weapon!.atkSpd - 0.5f); // the pause between bursts is the weapon's atkSpd
        Assert.Equal(5, Sounds("BarrageFire"));
        // The two checks fall at about atkSpd + 0.5 s and atkSpd + 1.1 s after the first shot, so
        // the next burst has to start between them.
        s.R.H.Run(0.6f);
        Assert.True(Sounds("BarrageFire") > 5);
    }

    [Fact]
    public void TheHatchesWaitForThePlayerWithinEightUnitsThenFireVolleysOfNine()
    {
        s.StopRacks();
        s.Player.godMode = true;
        var hatches = s.Part<ENShip02MissileLauncher>();
        // Out of range the caps still open, since they follow activeWeapon, while the target stays
        // null and nothing is launched.
        s.PlacePlayer(new Vector2(Home.X - 8.5f, 0f));
        hatches.activeWeapon = true;
        s.R.H.Run(1f);
        Assert.True(hatches.openCaps);
        Assert.Equal(-115f, hatches.caps[0].LocalRotation);
        Assert.Null(hatches.target);
        Assert.Equal(0, Sounds("RocketLaunch"));

        s.PlacePlayer(new Vector2(Home.X - 7.5f, 0f));
        s.R.H.Step(); // takes the target
        s.R.H.Step(); // the first missile, not yet flown
        Assert.Equal(1, Sounds("RocketLaunch"));
        EnShip01Missile1 m = s.R.All<EnShip01Missile1>()[0];
        Assert.Equal(3f, m.spd);
        Assert.Equal(0.3f, m.scale);
        Assert.Same(s.Player.Node, m.target);
        // Dividing X by Y cancels the normalising length: for k = -3, Dir is about (-0.707, 0.707)
        // and 3 * X / Y gives -3 again.
        float k = 3f * m.Dir.X / m.Dir.Y; // Dir is (k, 3) normalised, k whole from −3 to 2
        Assert.Equal(MathF.Round(k), k, 3);
        Assert.InRange(k, -3f, 2f);

        s.PlacePlayer(new Vector2(Home.X - 14f, 5f)); // once taken, kept whatever the distance
        // Eight more missiles take 8 × 11 = 88 frames, about 1.47 s at 60 frames a second, so the
        // volley is complete inside this run.
        s.R.H.Run(1.6f); // a shot each 11 frames: 0.15 s counted down, then the shot
        Assert.Equal(9, Sounds("RocketLaunch"));
        s.R.H.Run(2.5f);
        Assert.Equal(9, Sounds("RocketLaunch"));
        // The next volley opens between 4.1 s and 4.5 s after the first missile.
        s.R.H.Run(0.4f);
        Assert.Equal(10, Sounds("RocketLaunch"));

        hatches.activeWeapon = false;
        s.R.H.Step();
        Assert.False(hatches.openCaps);
        Assert.Equal(0f, hatches.caps[0].LocalRotation);
        // The tenth launch has begun a second volley, so a full counter here shows that switching
        // off resets it in mid-volley.
        Assert.Equal(hatches.bulletCount, hatches.bulletCounter);
    }

    [Theory]
    [InlineData(6f, true)]
    [InlineData(-6f, false)]
    public void TheDeckCannonLobsVolleysOfFifteenTowardThePlayersSide(float dx, bool right)
    {
        s.StopRacks();
        s.Player.godMode = true;
        var cannon = s.Part<ENShip02TopCannon>();
        // The offset is taken from the cannon, not the boss, so its sign alone decides the side.
        s.PlacePlayer(new Vector2(cannon.Node.WorldPosition.X + dx, 4f));
        cannon.activeWeapon = true;
        s.R.H.Step(2); // takes the target, then fires at once
        Assert.Equal(right, cannon.faceRight);
        Assert.Equal(right ? 1f : -1f, cannon.Node.LocalScale.X);
        Assert.Equal(1, Sounds("RocketLaunch"));
        ENShip01DropBullet shell = s.R.All<ENShip01DropBullet>()[0];
        // Flipping the sign for the left side lets one range serve both: a shell with X = -3 is
        // checked as 3.
        Assert.InRange(right ? shell.vector.X : -shell.vector.X, 1f, 5f);
        Assert.Equal(0.3f, shell.effectScale);

        s.R.H.Run(2.7f); // fourteen more, 11 frames apart
        Assert.Equal(15, Sounds("RocketLaunch"));
        s.R.H.Run(2.6f);
        Assert.Equal(15, Sounds("RocketLaunch"));
        s.R.H.Run(0.5f);
        Assert.True(Sounds("RocketLaunch") > 15);
    }
}
