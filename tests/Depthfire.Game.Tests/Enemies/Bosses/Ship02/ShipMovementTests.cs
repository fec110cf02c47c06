/*
 * Checks how the Ship02 boss moves and which guns each phase of its movement switches on. It
 * cruises left while alternating aiming and barrage, holds beyond the left border, charges right
 * with the drill on, then holds again at the right border. The rig spawns the boss with its fire
 * held, and the tests read the activeWeapon flags that ENShip02Action sets, not shots. Most place
 * the boss or the player by hand and step the harness, so the order of placing and stepping
 * matters.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Ship02;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship02;

public class ShipMovementTests
{
    private static bool Mirrored(ENShip02Action a) => a.Node.LocalScale.X < 0;

    [Fact]
    public void TheFirstFrameHasNoTargetSoEveryGunIsOffThenThePhasesRun()
    {
        // No step follows the spawn, so the asserts below rely on the spawn itself having run the
        // boss's first frame.
        var s = new Ship02Rig(new Vector2(19f, 0f), holdFire: true);
        ENShip02Action a = s.Action;
        Assert.NotNull(a.target); // taken at the end of the first frame
        Assert.False(a.topCannon!.activeWeapon || a.eyeGun!.activeWeapon || a.driller!.activeWeapon
            || a.lazerGun!.activeWeapon || a.missileLauncher!.activeWeapon || a.machineGun[0].activeWeapon);
        Assert.False(a.holdAtH); // it enters from beyond the right border, cruising left
        Assert.Equal(1.5f, a.moveSpd); // the catalog speed, not drawn around it

        s.R.H.Step();
        Assert.True(a.machineGun[0].activeWeapon && a.machineGun[1].activeWeapon);
        Assert.True(a.Node.WorldPosition.X < 19f);
    }

    [Theory]
    [InlineData(1f, 17f)]
    [InlineData(2f, 9f)]
    [InlineData(3.5f, 0f)]
    public void WithARightBorderOfTenTheChargeLosesEightUnitsASecond(float seconds, float rush)
    {
        var s = new Ship02Rig(new Vector2(0f, 0f), holdFire: true);
        s.Bg.bgRightBorder = 10f;
        s.Action.moveRight = true;
        s.Action.holdAtH = false;
        s.Action.rushSpd = ENShip02Action.RushStart;
        s.R.Watch(seconds, _ =>
        {
            // Arriving at the right border would end the charge and put rushSpd back to RushStart,
            // which would spoil the value read at the end.
            s.PlaceBoss(new Vector2(-10f, s.Player.Node.WorldPosition.Y)); // never reaches the border
            Assert.True(s.Action.driller!.activeWeapon);
        });
        Assert.Equal(rush, s.Action.rushSpd, 0.2f);
    }

    [Theory]
    [InlineData(-6f, 0f, true)]   // level and ahead: fires
    [InlineData(6f, 0f, false)]   // level but behind it
    [InlineData(-6f, 0.4f, true)] // within the half-unit band
    [InlineData(-6f, 3f, false)]  // still climbing
    public void TheLaserIsOnlyArmedWhenLevelWithThePlayerAndToItsRight(float dx, float dy, bool armed)
    {
        var s = new Ship02Rig(new Vector2(5f, 0f), holdFire: true);
        s.PlacePlayer(new Vector2(5f + dx, dy));
        s.R.H.Step();
        Assert.Equal(armed, s.Action.lazerGun!.activeWeapon);
        Assert.False(s.Action.eyeGun!.activeWeapon || s.Action.missileLauncher!.activeWeapon);
    }

    [Fact]
    public void CruisingAlternatesThreeSecondsOfAimingWithThreeOfBarrage()
    {
        var s = new Ship02Rig(new Vector2(12f, 0f), holdFire: true);
        s.PlacePlayer(new Vector2(-2f, 0f));
        ENShip02Action a = s.Action;
        s.R.H.Run(2.8f);
        Assert.True(a.machineGun[0].activeWeapon && a.lazerGun!.activeWeapon);
        Assert.False(a.missileLauncher!.activeWeapon || a.eyeGun!.activeWeapon);

        // The total is now 3.3 s, just into the barrage; the 3 s run below ends at about 6.3 s,
        // just into the next aiming phase.
        s.R.H.Run(0.5f);
        Assert.True(a.missileLauncher.activeWeapon && a.eyeGun.activeWeapon);
        Assert.False(a.machineGun[0].activeWeapon);
        Assert.True(a.lazerGun.activeWeapon); // keeps its state through the barrage

        s.R.H.Run(3f);
        Assert.True(a.machineGun[0].activeWeapon); // a new aiming phase
        Assert.False(a.missileLauncher.activeWeapon);
    }

    [Fact]
    public void ItHoldsAtTheLeftBorderThenChargesAndHoldsAtTheRight()
    {
        var s = new Ship02Rig(new Vector2(0f, 0f), holdFire: true);
        ENShip02Action a = s.Action;
        s.PlacePlayer(new Vector2(0f, -3f));
        // One frame of cruising at 1.5 units/s covers about 0.025 units at 60 frames a second, so
        // a start 0.01 inside the border is crossed on the next step.
        s.PlaceBoss(new Vector2(s.Bg.bgLeftBorder + 0.01f, 0f));
        s.R.H.Step();
        Assert.True(a.holdAtH && a.moveRight && Mirrored(a));
        Assert.Equal(ENShip02Action.AimTime, a.aimTimer);

        // Holding: the deck cannon fires while it sinks level with the player, then 2 s.
        s.R.H.Run(0.5f);
        Assert.True(a.topCannon!.activeWeapon);
        Assert.True(a.Node.WorldPosition.Y < 0f);
        // Sinking 3 units takes up to 2 s and the rest takes 2 s more, so the boss still holds at
        // 3.5 s and must be charging by 4.5 s.
        s.R.H.Run(3f);
        Assert.True(a.holdAtH); // 2 s counted only once level (3 units at 1.5 units/s first)
        s.R.H.Run(1f);
        Assert.False(a.holdAtH);
        Assert.False(a.topCannon.activeWeapon);
        Assert.True(a.driller!.activeWeapon);

        float charged = 0f; // 30 units at the cruising speed plus the fading rush: about 3 s
        // The 6 s limit ends the loop if the boss never arrives, and the assert after it then
        // fails.
        while (!a.holdAtH && charged < 6f)
        {
            s.R.H.Step();
            charged += s.R.Dt;
        }

        Assert.True(a.holdAtH);
        Assert.True(a.Node.WorldPosition.X > s.Bg.bgRightBorder);
        Assert.False(a.moveRight || Mirrored(a) || a.driller.activeWeapon);
        Assert.Equal(ENShip02Action.RushStart, a.rushSpd);
    }

    [Fact]
    public void WithoutThePlayerItOnlyCruisesAndRestsAtARandomDepth()
    {
        var s = new Ship02Rig(new Vector2(0f, 0f), holdFire: true);
        s.R.RemovePlayer();
        ENShip02Action a = s.Action;
        // Switched on by hand so that the check below proves the boss turns it off when it has no
        // target.
        a.machineGun[0].activeWeapon = true;
        s.PlaceBoss(new Vector2(s.Bg.bgLeftBorder + 0.01f, 0f));
        s.R.H.Step();
        Assert.Null(a.target);
        Assert.False(a.machineGun[0].activeWeapon);
        Assert.True(a.holdAtH && a.moveRight && Mirrored(a));
        Assert.InRange(a.targetV, s.Bg.bgBottomBorder + 1f, s.Bg.waterLimit);

        // The longest case takes 8.5 / 1.5, about 5.7 s, plus 2 s of rest. That leaves over 4 s,
        // or some 6 units of cruising, so the boss is well clear of the border but still short of
        // the right one.
        s.R.H.Run(12f); // reach the drawn depth (at most 8.5 units away), then rest 2 s
        Assert.False(a.holdAtH);
        Assert.True(a.moveRight && a.Node.WorldPosition.X > s.Bg.bgLeftBorder + 1f);
        Assert.False(a.topCannon!.activeWeapon || a.driller!.activeWeapon);
    }
}
