/*
 * Checks when the ship's energy cannon takes the player's craft as its target, how often it fires
 * and where its barrel rests. The ship is parked at a fixed spot, so the craft's position alone
 * decides the outcome. PutPlayer has to come after Spawn, which itself sends the craft to the far
 * corner.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Ship01;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Tests.Enemies.Bosses.Shared;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship01;

public class EnergyCannonTests
{
    // The ship parked at (0, 2.7) puts the cannon at (-0.55, 4.12).
    private static readonly Vector2 ShipAt = new(0, 2.7f);

    private readonly BossRig boss = new();

    /// <summary>
    /// Valid only after Spawn, since there is no ship to search before it.
    /// </summary>
    private ENShip01MainGun1 Cannon() => boss.Ship.SceneObject.GetComponentInChildren<ENShip01MainGun1>()!;

    [Theory]
    [InlineData(-4f, 0f, true)] // ahead, 5.4 away
    [InlineData(3f, 0f, false)] // behind
    [InlineData(-8f, -2f, false)] // ahead but 9.6 away
    public void ItFiresEveryThreeSecondsOnlyAtACraftAheadWithinEight(float x, float y, bool fires)
    {
        boss.Spawn(ShipAt);
        boss.PutPlayer(new Vector2(x, y));
        ENShip01MainGun1 gun = Cannon();

        // Exactly two shots fit: a first at 3 s puts the third at 9 s, and a first at 5 s still
        // leaves room for one at 8 s.
        var balls = boss.Record<EnergyBallBL>(8.1f);

        if (!fires)
        {
            Assert.Empty(balls);
            Assert.Equal(90f, gun.Node.WorldRotation);
            return;
        }

        // The first shot comes 3 to 5 s in, then one every 3 s.
        Assert.Equal(2, balls.Count);
        Assert.InRange(balls[0].Time, 2.9f, 5.1f);
        Assert.InRange(balls[1].Time - balls[0].Time, 3f, 3.05f);
        EnergyBallBL b = balls[0].Shot;
        Vector2 aim = Vector2.Normalize(new Vector2(x, y) - gun.Node.Position2);
        Assert.True(Vector2.Dot(aim, b.direction) > 0.999f);
        Assert.Equal(3f, b.spd);
        Assert.Equal(1.5f, b.scale);
        Assert.Equal(0.5f, b.effectScale);
        Assert.Equal(20013, b.weapon!.weaponID);

        // Its life is the weapon's reach at 3 units/s (it has flown since it was fired).
        (float last, EnergyBallBL newest) = balls[^1];
        // Life left plus time flown gives the life at launch: a reach of 9 would mean 3 s.
        Assert.InRange(newest.lifeTime + (boss.Time - last), (b.weapon.atkRange / 3f) - 0.05f, (b.weapon.atkRange / 3f) + 0.05f);
    }

    [Fact]
    public void WhenTheCraftLeavesItsSectorItSwingsBackToRest()
    {
        boss.Spawn(ShipAt);
        boss.PutPlayer(new Vector2(-4f, 0f));
        ENShip01MainGun1 gun = Cannon();
        // The first shot comes at 3 s at the earliest, so this looks at aiming alone.
        boss.Rig.H.Run(1.5f);
        Assert.NotNull(gun.Target);
        Assert.NotEqual(90f, gun.Node.WorldRotation);

        boss.PutPlayer(new Vector2(4f, 0f));
        boss.Rig.H.Run(0.5f);

        Assert.Null(gun.Target);
        // The swing must end on 90 exactly, not just near it.
        Assert.Equal(90f, gun.Node.WorldRotation);
    }
}
