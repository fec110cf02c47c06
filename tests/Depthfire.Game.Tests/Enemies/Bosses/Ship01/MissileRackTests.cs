/*
 * Covers the ship's two missile launchers: the aft rack, which fires salvos at a craft behind, and
 * the forward rail, which rests one missile and sends it at a craft ahead. Each test parks the
 * ship, places the player's craft and then records missiles or reads the launcher's Target or
 * Loaded. A missile resting on the rail is the same type as one in flight, so holdLaunch is what
 * tells them apart.
 */
using System.Numerics;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship01;
using Depthfire.Game.Tests.Enemies.Bosses.Shared;

namespace Depthfire.Game.Tests.Enemies.Bosses.Ship01;

public class MissileRackTests
{
    private const float Frame = 1f / 60f;

    // The ship parked at (0, 2.7): the aft rack sits at (1.55, 3.18), the forward rail at (-1.55, 3.32).
    private static readonly Vector2 ShipAt = new(0, 2.7f);
    private static readonly Vector2 Behind = new(4f, 0f);
    private static readonly Vector2 Ahead = new(-4f, 0f);

    private readonly BossRig boss = new();

    private ENShip01MissileLauncher2 Rail() => boss.Ship.SceneObject.GetComponentInChildren<ENShip01MissileLauncher2>()!;

    /// <summary>
    /// On copies the flag is the one each missile had when it appeared; without copies it is the
    /// one it has when the recording ends.
    /// </summary>
    private static List<(float Time, EnShip01Missile1 Shot)> Launched(List<(float Time, EnShip01Missile1 Shot)> all)
        => all.FindAll(m => !m.Shot.holdLaunch);

    [Fact]
    public void TheAftRackFiresSalvosOfSixUpwardAtACraftBehindIt()
    {
        boss.Spawn(ShipAt);
        boss.PutPlayer(Behind);

        // Copies keep Dir and the other fields as they were at launch, before homing or a later
        // launch of the same object changes them.
        var all = Launched(boss.Record<EnShip01Missile1>(7.2f, copies: true));

        // 3 s wait, six missiles 0.15 s apart, a 3 s pause, the next salvo.
        Assert.True(all.Count > 6, "a second salvo began");
        Assert.InRange(all[0].Time, 3f, 3.1f);
        for (int i = 1; i < 6; i++)
        {
            Assert.InRange(all[i].Time - all[i - 1].Time, ENShip01MissileLauncher1.LaunchSpacing, ENShip01MissileLauncher1.LaunchSpacing + (2.5f * Frame));
        }

        Assert.InRange(all[6].Time - all[5].Time, 3f, 3f + (3 * Frame));
        for (int i = 0; i < 6; i++)
        {
            EnShip01Missile1 m = all[i].Shot;
            Assert.Same(boss.Rig.Player.Node, m.target);
            Assert.Equal(3f, m.spd);
            Assert.Equal(0.4f, m.effectScale);
            Assert.Equal(20015, m.weapon!.weaponID);
        }

        // Launched up with a sideways fan of k in 3, k a whole number from -3 to 2 (checked on the first, still fresh).
        EnShip01Missile1 last = all[^1].Shot;
        // The widest fan, k = -3, gives (-1, 1), whose normalized Y is about 0.707, so the bound
        // just admits it.
        Assert.True(last.Dir.Y > 0.7f);
        // Normalizing keeps the ratio of X to Y, so k can be read back: (2/3, 1) gives 2.
        float k = 3f * last.Dir.X / last.Dir.Y;
        Assert.InRange(k, -3.05f, 2.05f);
        Assert.Equal(MathF.Round(k), k, 1);
        Assert.Equal(0.3f, last.Node.LocalScale.X, 3);
    }

    [Fact]
    public void TheAftRackIgnoresACraftAheadButKeepsATargetOnceTaken()
    {
        boss.Spawn(ShipAt);
        boss.PutPlayer(Ahead);
        ENShip01MissileLauncher1 rack = boss.Ship.SceneObject.GetComponentInChildren<ENShip01MissileLauncher1>()!;
        boss.Rig.H.Run(1f);
        Assert.Null(rack.Target);

        boss.PutPlayer(Behind);
        // One frame behind the ship is enough to be taken as the target; the craft then goes to
        // the far corner, which lies ahead, where the rack would not have picked it.
        boss.Rig.H.Step();
        boss.PutPlayer(BossRig.FarCorner);
        var all = Launched(boss.Record<EnShip01Missile1>(3.5f));

        Assert.Same(boss.Rig.Player.Node, rack.Target);
        Assert.NotEmpty(all);
    }

    [Fact]
    public void TheRailKeepsOneMissileLoadedWhileNoCraftIsAhead()
    {
        boss.Spawn(ShipAt);
        ENShip01MissileLauncher2 rail = Rail();
        // Spawn left the craft in the far corner, ahead but out of reach, so nothing should set
        // the missile off.
        boss.Rig.H.Run(5f);

        EnShip01Missile1 loaded = Assert.Single(boss.Rig.All<EnShip01Missile1>());
        Assert.Same(loaded, rail.Loaded);
        Assert.True(loaded.holdLaunch);
        Assert.Same(rail.Node, loaded.Node.Parent);
        Assert.Equal(20016, loaded.weapon!.weaponID);
        Assert.True(loaded.Dir.X < 0 && loaded.Dir.Y > 0, "it points ahead and up");
    }

    [Fact]
    public void TheRailLaunchesAtACraftAheadReloadsASecondLaterAndHoldsThreeSeconds()
    {
        boss.Spawn(ShipAt);
        ENShip01MissileLauncher2 rail = Rail();
        // Kept before the craft moves ahead, because the launch empties Loaded.
        EnShip01Missile1 first = rail.Loaded!;
        Vector2 dir = first.Dir;
        boss.PutPlayer(Ahead);

        boss.Rig.H.Step(2);
        Assert.False(first.holdLaunch);
        Assert.Null(first.Node.Parent);
        Assert.Same(boss.Rig.Player.Node, first.target);
        Assert.Null(rail.Loaded);
        // The margin of about 8 degrees leaves room for the homing of the first frames.
        Assert.True(Vector2.Dot(dir, first.Dir) > 0.99f, "it leaves the way it rested");

        // The rail is still empty about 0.9 s after the launch and loaded again by about 1.1 s,
        // which brackets the one-second reload.
        boss.Rig.H.Run(0.9f);
        Assert.Null(rail.Loaded);
        boss.Rig.H.Run(0.2f);
        EnShip01Missile1? second = rail.Loaded;
        Assert.NotNull(second);

        // The second waits out the 3 s hold, then goes.
        boss.Rig.H.Run(1.8f);
        // About 2.9 s after the first launch the second is still held; 0.2 s later the 3 s are
        // over.
        Assert.True(second!.holdLaunch);
        boss.Rig.H.Run(0.2f);
        Assert.False(second.holdLaunch);
    }
}
