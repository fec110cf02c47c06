/*
 * Steps small physics scenes by hand and reads a journal of contact events to check when two
 * colliders begin to touch, stay in touch and meet again. Bodies are placed through a rig, then
 * moved, scaled or switched off through their scene objects before a step, and the assertions
 * count or look up entries such as "a.begin:b". The last test runs the same scattered bodies
 * through both broad-phase modes and compares what they report.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Physics;

public class ContactTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so no contact carries over; journal and scene
    /// are only shortcuts to the rig's own objects.
    /// </summary>
    private readonly ContactRig rig = new();
    private readonly List<string> journal;
    private readonly Scene scene;

    public ContactTests()
    {
        journal = rig.Journal;
        scene = rig.Scene;
    }

    private SceneObject Body(string name, Vector2 at, Collider shape) => rig.Body(name, at, shape);

    [Fact]
    public void ContactBeginsOnceThenStaysOnBothSides()
    {
        Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        Body("b", new Vector2(0.8f, 0), new CircleCollider { Radius = 0.5f });
        rig.Step();
        rig.Step();

        // The centres are 0.8 apart and the radii add up to 1.0, so both steps see an overlap: the
        // first gives the begin, the second the stay.
        Assert.Equal(1, journal.Count(j => j == "a.begin:b"));
        Assert.Equal(1, journal.Count(j => j == "b.begin:a"));
        Assert.Equal(1, journal.Count(j => j == "a.stay:b"));
    }

    [Fact]
    public void SeparatedBodiesBeginAgainWhenTheyMeetAgain()
    {
        SceneObject a = Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        Body("b", new Vector2(0.5f, 0), new BoxCollider { Size = new Vector2(1, 1) });
        rig.Step();
        a.Node.LocalPosition = new Vector3(5, 0, 0);
        rig.Step();
        a.Node.LocalPosition = Vector3.Zero;
        rig.Step();
        Assert.Equal(2, journal.Count(j => j == "a.begin:b"));
    }

    [Theory]
    [InlineData(0f, 1.45f, true)]   // box corner region: rotated 45°, half-diagonal ≈ 0.707 + radius 0.75
    [InlineData(0f, 1.5f, false)]
    [InlineData(1.2f, 0f, true)]
    public void RotatedBoxAgainstCircle(float x, float y, bool touching)
    {
        SceneObject box = Body("box", Vector2.Zero, new BoxCollider { Size = new Vector2(1, 1) });
        // Without the turn the box would reach only 0.5 + 0.75 = 1.25 upwards, and the row at 1.45
        // would not touch.
        box.Node.LocalRotation = 45;
        Body("ball", new Vector2(x, y), new CircleCollider { Radius = 0.75f });
        rig.Step();
        Assert.Equal(touching, journal.Contains("ball.begin:box"));
    }

    [Fact]
    public void ScaleGrowsTheShape()
    {
        SceneObject a = Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        a.Node.LocalScale = new Vector3(3, 3, 1);
        // The scaled radius is 1.5, and 1.5 + 0.5 = 2.0 passes the distance of 1.9; unscaled, the
        // sum of 1.0 would not.
        Body("b", new Vector2(1.9f, 0), new CircleCollider { Radius = 0.5f });
        rig.Step();
        Assert.Contains("a.begin:b", journal);
    }

    [Fact]
    public void DisabledOrInactiveCollidersDoNotTouch()
    {
        SceneObject a = Body("a", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        SceneObject b = Body("b", Vector2.Zero, new CircleCollider { Radius = 0.5f });
        a.GetComponent<Collider>()!.Enabled = false;
        rig.Step();
        Assert.DoesNotContain("b.begin:a", journal);
        a.GetComponent<Collider>()!.Enabled = true;
        b.SetActive(false);
        rig.Step();
        Assert.DoesNotContain("a.begin:b", journal);
    }

    [Fact]
    public void GridFindsTheSameContactsAsAllPairs()
    {
        (List<string> grid, int gridTests) = Scatter(BroadPhase.Grid);
        (List<string> all, int allTests) = Scatter(BroadPhase.AllPairs);

        // Two empty lists would also be equal, so the comparison counts only if something touched.
        Assert.NotEmpty(grid);
        Assert.Equal(all, grid);
        Assert.True(gridTests < allTests / 5, $"grid tested {gridTests} pairs, all-pairs {allTests}");
    }

    private static (List<string> Begins, int Tested) Scatter(BroadPhase mode)
    {
        var t = new ContactTests();
        t.scene.Physics.Mode = mode;
        // The fixed seed gives both modes the same 300 bodies, as long as the draws stay in the
        // same order.
        var rng = new Random(7);
        for (int i = 0; i < 300; i++)
        {
            Collider shape = i % 2 == 0
                ? new CircleCollider { Radius = (float)rng.NextDouble() }
                : new BoxCollider { Size = new Vector2(0.2f + ((float)rng.NextDouble() * 3), 0.2f + (float)rng.NextDouble()) };
            var at = new Vector2(((float)rng.NextDouble() * 30) - 15, ((float)rng.NextDouble() * 13) - 6.5f);
            t.Body("o" + i, at, shape).Node.LocalRotation = (float)rng.NextDouble() * 360;
        }

        t.rig.Step();
        // Sorted, because the two modes may report the same contacts in a different order.
        return (t.journal.Where(j => j.Contains(".begin:")).Order().ToList(), t.scene.Physics.LastCandidatePairs);
    }
}
