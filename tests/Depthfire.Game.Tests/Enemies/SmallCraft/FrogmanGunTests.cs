/*
 * Tests the frogman's two guns, which fire while he sinks and stay silent while he rises or rests.
 * Spawn starts him below the floor, so he begins with a rise. OneDive waits for that rise to end
 * and then records shots until moveUp turns true again at touchdown. A shot is seen as a drop in a
 * gun's launchCount, or heard as a RocketLaunch sound.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.SmallCraft;
using Depthfire.Game.Enemies.SmallCraftWeapons;

namespace Depthfire.Game.Tests.Enemies.SmallCraft;

public class FrogmanGunTests
{
    private readonly SmallCraftRig r = new();

    private (SceneObject Craft, ENSBMan01Action Action, List<ENSBManGun> Guns) Spawn()
    {
        SceneObject f = r.Spawn("ENSBMan01", new Vector2(0f, r.Bg.bgBottomBorder - 3f));
        var guns = new List<ENSBManGun>();
        f.GetComponentsInChildren(guns);
        return (f, f.GetComponent<ENSBMan01Action>()!, guns);
    }

    /// <summary>Runs one rise and dive; for each gun the times of its shots, counted from the end of the rise.</summary>
    private List<float>[] OneDive(ENSBMan01Action a, List<ENSBManGun> guns)
    {
        var shots = new List<float>[guns.Count];
        for (int i = 0; i < shots.Length; i++)
        {
            shots[i] = [];
        }

        // The top of the rise is time zero for the shots recorded below.
        r.StepUntil(() => !a.moveUp);
        float t = 0f;
        int[] left = [.. guns.Select(g => g.launchCount)];
        while (!a.moveUp)
        {
            // Makes a dive that does not end fail the test instead of looping on.
            Assert.True(t < 10f);
            r.H.Step();
            t += r.Dt;
            for (int i = 0; i < guns.Count; i++)
            {
                // A lower count means a shot on this frame. A refill raises the count and is just
                // taken over as the new value to compare with.
                if (guns[i].launchCount < left[i])
                {
                    shots[i].Add(t);
                }

                left[i] = guns[i].launchCount;
            }
        }

        return shots;
    }

    [Fact]
    public void EachGunFiresTwoTorpedoesPerDiveAfterAWaitOfUpToTwoSeconds()
    {
        (_, ENSBMan01Action a, List<ENSBManGun> guns) = Spawn();
        Assert.Equal(2, guns.Count);
        // The second dive shows that the guns are loaded again after the first.
        for (int dive = 0; dive < 2; dive++)
        {
            foreach (List<float> shots in OneDive(a, guns))
            {
                // The wait before the first shot may be anything from 0 to 2 s, and ShotSpacing is
                // added to it, which gives the range below.
                Assert.Equal(2, shots.Count);
                // Each countdown ends on a frame boundary, and rounding may cost one more frame.
                Assert.InRange(shots[0], ENSBManGun.ShotSpacing, 2f + ENSBManGun.ShotSpacing + (3 * r.Dt));
                Assert.InRange(shots[1] - shots[0], ENSBManGun.ShotSpacing, ENSBManGun.ShotSpacing + (2.5f * r.Dt));
            }
        }
    }

    [Fact]
    public void NothingIsFiredWhileRisingOrResting()
    {
        (_, ENSBMan01Action a, _) = Spawn();
        int fired = 0;
        // Twelve seconds at 60 frames each.
        for (int i = 0; i < 60 * 12; i++)
        {
            int before = r.H.Audio.Count("RocketLaunch");
            r.H.Step();
            if (r.H.Audio.Count("RocketLaunch") > before)
            {
                Assert.False(a.moveUp);
                // Counts frames with a launch, so two guns firing together add one.
                fired++;
            }
        }

        Assert.True(fired >= 4);
    }

    [Fact]
    public void AGunThatCannotAttackStaysArmedAndSilent()
    {
        (SceneObject f, ENSBMan01Action a, List<ENSBManGun> guns) = Spawn();
        f.GetComponent<Unit>()!.cantAttack = true;
        OneDive(a, guns);
        Assert.Equal(0, r.H.Audio.Count("RocketLaunch"));
        // The volley is kept and not used up in silence, so the guns could still fire once
        // allowed.
        Assert.All(guns, g => Assert.Equal(ENSBManGun.VolleySize, g.launchCount));
    }

    [Theory]
    [InlineData(8f, 1f)]
    [InlineData(-8f, -1f)]
    public void TorpedoesLeaveSmallTowardTheSideTheFrogmanFaces(float playerX, float directionX)
    {
        r.PlacePlayer(new Vector2(playerX, 5f));
        (_, ENSBMan01Action a, _) = Spawn();
        r.StepUntil(() => !a.moveUp);
        r.StepUntil(() => r.Count("Torpedo02") > 0, 3f);
        Torpedo01 t = r.All("Torpedo02")[0].GetComponent<Torpedo01>()!;
        Assert.Equal(new Vector2(directionX, 0f), t.direction);
        Assert.Equal((0.3f, 0.3f), (t.scale, t.effectScale));
        // The life gives a reach of 20 units: at speed 5 it would be 4 s.
        Assert.Equal(20f / t.spd, t.lifeTime, 4);
        Assert.Equal(("RocketLaunch", 0.5f), r.H.Audio.OneShots[^1]);

        // The scale is a field of the torpedo first; the step gives it a frame to reach the node.
        r.H.Step();
        Assert.Equal(0.3f, t.Node.LocalScale.X, 4);
    }
}
