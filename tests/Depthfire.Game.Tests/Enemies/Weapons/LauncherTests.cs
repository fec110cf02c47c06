/*
 * Measures when enemy weapons fire and what numbers they give their shots. Launches watches the
 * scene frame by frame and returns each new shot with its time; the tests then check the first
 * delay, the gaps between launches and the shots' fields. The craft are held still, so their own
 * movement does not disturb the result. Time bounds are widened by a frame or a few, because
 * launches fall on frame steps.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Tests.Enemies.Weapons;

public class LauncherTests
{
    private readonly EnemyRig rig = new();

    /// <summary>Game times of every launch of a <typeparamref name="T"/> shot, relative to now: a shot in the scene
    /// that was not in it the frame before (one built again from a spent one is launched anew).</summary>
    private List<(float T, T Shot)> Launches<T>(float seconds)
        where T : Component
    {
        // Starts empty, so a shot already in the scene counts as launched on the first frame
        // watched; call this before anything has fired.
        var before = new HashSet<T>();
        var list = new List<(float, T)>();
        float start = (float)rig.H.Scene.Clock.Time;
        rig.Watch(seconds, t =>
        {
            List<T> now = rig.All<T>();
            foreach (T shot in now)
            {
                if (!before.Contains(shot))
                {
                    list.Add((t - start, shot));
                }
            }

            // Replaced, not added to: a reused component that was missing for a frame has left the
            // set and counts as a new launch when it returns.
            before = [.. now];
        });
        return list;
    }

    /// <summary>
    /// The shot's direction has the opposite sign of the X scale: scale 1 fires left, direction -1.
    /// </summary>
    [Theory]
    [InlineData(1f, -1f)]
    [InlineData(-1f, 1f)]
    public void TheHunterFiresThreeSecondsAfterSpawnThenEveryAtkSpdTheWayItFaces(float scale, float dirX)
    {
        // Spawned through Battle directly, without the frame that GameHarness.SpawnEnemy steps
        // afterwards, so the times count from the spawn itself.
        SceneObject o = rig.H.Battle.SpawnEnemyByName("ENSBM01", new Vector2(-12, 5));
        o.GetComponent<Unit>()!.cantMove = true;
        o.Node.LocalScale = new Vector3(scale, 1, 1);
        var launches = Launches<Torpedo01>(9.5f);

        // Each period is atkSpd plus the frame on which the timer is reloaded.
        float slack = rig.Dt * 3;
        // Launches fall near 3, 6 and 9 s; a fourth, near 12 s, lies outside the 9.5 s watched.
        Assert.Equal(3, launches.Count);
        Assert.InRange(launches[0].T, 3f, 3f + slack);
        Assert.InRange(launches[1].T - launches[0].T, 3f, 3f + slack);
        Assert.InRange(launches[2].T - launches[1].T, 3f, 3f + slack);
        Assert.Equal(3, rig.H.Audio.OneShots.Count(s => s == ("RocketLaunch", 0.5f)));
        Torpedo01 t = launches[0].Shot;
        Assert.Equal(new Vector2(dirX, 0), t.direction);
        Weapon w = o.GetComponentInChildren<Weapon>()!;
        Assert.Same(w, t.weapon);
        Assert.Equal(3f, w.atkSpd);
        Assert.Equal(1f, t.scale);
        Assert.Equal(0.3f, t.effectScale);
        // lifeTime counts down in flight, so the time flown since launch is added back to get the
        // full atkRange / spd. A shot launched at 9.1 s has flown 0.4 s by the end.
        Assert.Equal(w.atkRange / t.spd, launches[2].Shot.lifeTime + (9.5f - launches[2].T), 1);
    }

    [Fact]
    public void NothingFiresWhileTheCraftCannotAttackAndTheTimerWaits()
    {
        SceneObject o = rig.Spawn("ENSBM01", new Vector2(-12, 5), holdMove: true, holdFire: true);
        rig.H.Run(5f);
        Assert.Equal(0, rig.Count<Torpedo01>());
        o.GetComponent<Unit>()!.cantAttack = false;
        var launches = Launches<Torpedo01>(3.5f);
        // A timer that had run during the 5 s hold would fire early; the full 3 s wait shows that
        // it stood still.
        Assert.InRange(launches.Single().T, 3f - rig.Dt, 3f + (rig.Dt * 3));
    }

    [Fact]
    public void MinesComeThreeToFiveSecondsAfterSpawnThenHalfToOneFifthMoreThanAtkSpdApart()
    {
        rig.Spawn("ENSBM02", new Vector2(-10, -3), holdMove: true);
        var launches = Launches<DummyMine01>(60f);
        float frame = rig.Dt * 1.5f;
        Assert.InRange(launches[0].T, 3f - frame, 5f + frame);
        var gaps = new List<float>();
        for (int i = 1; i < launches.Count; i++)
        {
            gaps.Add(launches[i].T - launches[i - 1].T);
        }

        // Even the slowest pace reaches this: a first mine at 5 s plus eleven gaps of 4.8 s makes
        // 57.8 s, within the 60 s watched.
        Assert.True(gaps.Count >= 11);
        Assert.All(gaps, g => Assert.InRange(g, (0.5f * 4f) - frame, (1.2f * 4f) + frame));
        Assert.True(gaps.Max() - gaps.Min() > 0.5f, "the pace is jittered");
        DummyMine01 mine = launches[0].Shot;
        Assert.Equal((0.7f, 0.5f, 3f), (mine.scale, mine.downDistance, mine.lerpSmooth));
    }

    [Fact]
    public void TheBombRackDropsSlowMinesThatSinkFiveToTenUnits()
    {
        SceneObject host = rig.Spawn("ENSBM01", new Vector2(-10, 1), holdMove: true);
        // The host's own weapon fires torpedoes, so the mines counted below come from this added
        // rack.
        rig.H.Battle.SpawnWeapon(20004, host.GetComponent<Unit>()!, host.Find("WeaponPos")!.Node);
        var launches = Launches<DummyMine01>(40f);
        Assert.InRange(launches[0].T, 3f, 5f + rig.Dt);
        // With the first mine no earlier than 3 s, seven within 40 s means gaps averaging at most
        // about 6.2 s.
        Assert.True(launches.Count >= 7);
        Assert.All(launches, l =>
        {
            Assert.Equal((0.6f, 1f), (l.Shot.scale, l.Shot.lerpSmooth));
            Assert.InRange(l.Shot.downDistance, 5f, 10f);
        });
        Assert.True(launches.Select(l => l.Shot.downDistance).Distinct().Count() > 1);
    }
}
