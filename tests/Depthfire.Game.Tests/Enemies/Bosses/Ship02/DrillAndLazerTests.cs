/*
 * Checks the drill and the laser of the Ship02 boss, each switched by hand through activeWeapon
 * while the two self-cycling racks are stopped. The rig holds the boss still, so contact depends
 * on where a test puts the player. Damage is read as a count of frames with lost life, and laser
 * shots as a count of fire sounds. xUnit builds a new instance for each test, so timers and
 * positions start afresh.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Ship02;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship02;

public class DrillAndLazerTests
{
    private static readonly Vector2 Home = new(8f, 0f);
    private static readonly Vector2 OnTheDrill = new(3.6f, 0f);
    private static readonly Vector2 Away = new(3.6f, 5f);

    /// <summary>Level with the laser's beam, well ahead of the bow.</summary>
    private static readonly Vector2 InTheBeam = new(0f, -0.62f);

    private readonly Ship02Rig s = new(Home, holdMove: true);

    [Fact]
    public void TheDrillHurtsOnlyOnANewContactAndAtMostOnceASecond()
    {
        s.StopRacks();
        s.PlacePlayer(Away);
        var drill = s.Part<ENShip02Driller>();
        drill.activeWeapon = true;
        s.R.H.Step();
        Assert.True(drill.doDamage);
        Assert.True(drill.effect!.ActiveSelf);

        s.PlacePlayer(OnTheDrill);
        Assert.Equal(1, s.Hits(2.5f)); // staying in contact never hits again

        s.PlacePlayer(Away);
        // Two frames out of contact make the next placement a new contact; without the gap the
        // player would simply have stayed on the drill.
        s.R.H.Step(2);
        s.PlacePlayer(OnTheDrill);
        Assert.Equal(1, s.Hits(0.2f)); // re-armed a second after the first hit

        s.PlacePlayer(Away);
        s.R.H.Step(2);
        s.PlacePlayer(OnTheDrill);
        Assert.Equal(0, s.Hits(0.2f)); // not a second yet since the last re-arm
    }

    [Fact]
    public void ASwitchedOffDrillIsDisarmedAndHidden()
    {
        s.StopRacks();
        s.PlacePlayer(Away);
        var drill = s.Part<ENShip02Driller>();
        drill.activeWeapon = true;
        s.R.H.Step();
        drill.activeWeapon = false;
        s.R.H.Step();
        Assert.False(drill.doDamage || drill.effect!.ActiveSelf);
        s.PlacePlayer(OnTheDrill);
        Assert.Equal(0, s.Hits(0.5f));
    }

    [Fact]
    public void TheLaserFiresAfterThreeSecondsOfBeingOnThenEveryAtkSpd()
    {
        s.StopRacks();
        s.Player.godMode = true;
        var gun = s.Part<ENShip02LazerGun>();
        gun.activeWeapon = true;
        s.R.H.Run(1f);
        gun.activeWeapon = false; // keeps its remaining wait
        s.R.H.Run(5f);
        Assert.Equal(0, s.R.H.Audio.Count("ShiningFire"));
        gun.activeWeapon = true;
        // Only time spent switched on counts: 1 + 1.9 = 2.9 s gives no shot, and the next 0.2 s
        // passes 3 s. The 5 s spent off add nothing.
        s.R.H.Run(1.9f);
        Assert.Equal(0, s.R.H.Audio.Count("ShiningFire"));
        s.R.H.Run(0.2f);
        Assert.Equal(1, s.R.H.Audio.Count("ShiningFire"));
        Assert.Equal(5f, gun.weapon!.atkSpd);
        // About 0.1 s has passed since the shot, so this stops just short of the 5 s interval and
        // the next 0.3 s crosses it.
        s.R.H.Run(4.8f);
        Assert.Equal(1, s.R.H.Audio.Count("ShiningFire"));
        s.R.H.Run(0.3f);
        Assert.Equal(2, s.R.H.Audio.Count("ShiningFire"));
    }

    [Fact]
    public void TheBeamHitsOncePerShotAndOnlyWhileItShows()
    {
        s.StopRacks();
        s.PlacePlayer(InTheBeam);
        var gun = s.Part<ENShip02LazerGun>();
        gun.activeWeapon = true;
        Assert.Equal(0, s.Hits(2.9f)); // hidden beam: harmless
        Assert.Equal(1, s.Hits(2f));   // one shot, one hit however long it lasts
        Assert.False(gun.lazer!.SceneObject.Find("Beam")!.ActiveSelf);
    }

    [Fact]
    public void TheBeamIgnoresItsOwnSide()
    {
        s.StopRacks();
        s.PlacePlayer(Away);
        var sub = s.R.Spawn("ENSBM02", InTheBeam, holdMove: true, holdFire: true);
        var u = sub.GetComponent<Depthfire.Game.Core.Unit>()!;
        float hp = u.hp;
        s.Part<ENShip02LazerGun>().activeWeapon = true;
        // Long enough for the 3 s wait and the shot, with the spawned unit standing where the
        // player is hit in the test above.
        s.R.H.Run(4.5f);
        Assert.Equal(hp, u.hp);
    }
}
