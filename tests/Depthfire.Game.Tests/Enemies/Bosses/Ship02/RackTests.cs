/*
 * Checks the two racks that hang a row of shots on the Ship02 boss, hold them, let them go one by
 * one and then reload. A test that watches one rack disables the other, so that the counts and
 * sounds come from a single cycle. The times in the tests add up from the first loaded row, so
 * they must be changed together.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Game.Enemies.Bosses.Ship02;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship02;

public class RackTests
{
    private static readonly Vector2 Home = new(8f, 0f);

    private readonly Ship02Rig s = new(Home, holdMove: true);

    /// <summary>
    /// A held shot has its flag set, is still parented to another node and has its collider off;
    /// release has to undo this for the shot to count as let go.
    /// </summary>
    private static bool Held(LaunchedShot shot)
        => shot.holdLaunch && shot.Node.Parent != null && !shot.GetComponent<Collider>()!.Enabled;

    [Theory]
    [InlineData(false, -1f)]
    [InlineData(true, 1f)]
    public void TorpedoesAreHeldThreeSecondsThenLetGoOneEveryPointFourInTheWayTheBossFaces(bool faceRight, float dirX)
    {
        s.Player.godMode = true;
        s.PlacePlayer(new Vector2(0f, 5f));
        s.Part<ENShip02MainGunLauncher>().Enabled = false;
        // A negative X scale is the boss facing right, and it is set before the first step so the
        // row loads and leaves under the same facing.
        s.Boss.Node.LocalScale.X = faceRight ? -1f : 1f;
        var rack = s.Part<ENShip02TorpedoLauncher>();
        s.R.H.Step();
        List<Torpedo01> row = s.R.All<Torpedo01>();
        Assert.Equal(rack.fireposes.Length, row.Count);
        Assert.All(row, t => Assert.True(Held(t)));
        Assert.Equal(20f / 5f, row[0].lifeTime, 3); // 20 units at the template's speed
        Assert.Equal(0.6f, row[0].scale);

        s.R.H.Run(2.8f);
        Assert.All(row, t => Assert.True(Held(t)));
        // The total is now 3.15 s: the first torpedo left at 3 s and the second is due at 3.4 s,
        // inside the next 0.45 s.
        s.R.H.Run(0.35f);
        Assert.False(Held(row[0]));
        Assert.True(Held(row[1]));
        Assert.Equal(dirX, row[0].direction.X);
        Assert.Null(row[0].Node.Parent);
        s.R.H.Run(0.45f);
        Assert.False(Held(row[1]));
        Assert.Equal(2, s.R.H.Audio.Count("RocketLaunch"));

        s.R.H.Run(0.8f); // the rack stays empty a second after the last release
        Assert.Equal(2, s.R.Count<Torpedo01>());
        // At about 5.2 s a new row of two has joined the two released at 3 s and 3.4 s, which
        // still fly because they live 4 s.
        s.R.H.Run(0.8f);
        Assert.Equal(4, s.R.Count<Torpedo01>());
    }

    [Fact]
    public void TheBallRackOnlyLoadsWhileSwitchedOn()
    {
        s.Player.godMode = true;
        s.PlacePlayer(new Vector2(0f, 5f));
        s.Part<ENShip02TorpedoLauncher>().Enabled = false;
        var rack = s.Part<ENShip02MainGunLauncher>();
        Assert.True(rack.activeWeapon); // the template switches it on for good
        s.R.H.Step();
        Assert.Equal(rack.fireposes.Length, s.R.Count<EnBallBullet2>());
        Assert.All(s.R.All<EnBallBullet2>(), b => Assert.True(Held(b)));

        s.R.H.Run(4.5f); // all let go, the next row due a second later
        Assert.False(rack.spawned);
        // Switched off in the gap between rows, so the 2 s run passes the moment when the next row
        // would have loaded.
        rack.activeWeapon = false;
        s.R.H.Run(2f);
        Assert.False(rack.spawned);
        Assert.DoesNotContain(s.R.All<EnBallBullet2>(), b => b.holdLaunch);
    }

    [Fact]
    public void HeldShotsGoWithTheBossAndReleasedOnesFlyOn()
    {
        s.Player.godMode = true;
        s.PlacePlayer(new Vector2(0f, 5f));
        s.R.H.Run(3.2f); // one torpedo released, one still held
        Torpedo01 held = s.R.All<Torpedo01>().Find(t => t.holdLaunch)!;
        Torpedo01 free = s.R.All<Torpedo01>().Find(t => !t.holdLaunch)!;
        s.Unit.SetLife(-1e6f);
        s.R.H.Step(2);
        Assert.True(s.Boss.IsDestroyed);
        // The held torpedo is still attached to the boss and is destroyed with it, while the
        // released one has no parent and outlives it.
        Assert.True(held.IsDestroyed);
        Assert.False(free.IsDestroyed);
    }
}
