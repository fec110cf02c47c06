/*
 * Checks how layers decide which colliders may touch. A ContactMatrix says which layers meet, a
 * LayerRule gives a layer to colliders left on Collider.ByRule, and the rig journals the callbacks
 * as entries such as "a.begin:b". Tests place bodies, call Step and read the journal and the
 * counters of the last step. Scatter builds the same seeded crowd for either broad phase, with or
 * without a matrix, so that whole journals can be compared.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Tests.Scenes;

namespace Depthfire.Engine.Tests.Physics;

public class ContactLayerTests
{
    private readonly ContactRig rig = new();

    private Scene scene => rig.Scene;

    private List<string> journal => rig.Journal;

    /// <summary>
    /// Without a shape the body is a circle of radius 0.5, so two such bodies touch when their
    /// centres are less than 1 apart.
    /// </summary>
    private SceneObject Body(string name, Vector2 at, int layer, Collider? shape = null)
        => rig.Body(name, at, shape ?? new CircleCollider { Radius = 0.5f }, layer);

    private void Step() => rig.Step();

    /// <summary>
    /// Only 1 with 2 and 3 with 3 are set to meet. Two bodies on layer 1 therefore pass through
    /// each other, as sharing a layer is not enough, while 2 against 1 meets like 1 against 2.
    /// </summary>
    [Theory]
    [InlineData(BroadPhase.Grid, 1, 1, false)]
    [InlineData(BroadPhase.Grid, 1, 2, true)]
    [InlineData(BroadPhase.Grid, 2, 1, true)]
    [InlineData(BroadPhase.Grid, 3, 3, true)]
    [InlineData(BroadPhase.Grid, 31, 1, false)]
    [InlineData(BroadPhase.AllPairs, 1, 1, false)]
    [InlineData(BroadPhase.AllPairs, 2, 1, true)]
    [InlineData(BroadPhase.AllPairs, 31, 1, false)]
    public void OnlyLayersThatMeetAreTestedAndReported(BroadPhase mode, int layerA, int layerB, bool meet)
    {
        scene.Physics.Mode = mode;
        scene.Physics.Matrix = new ContactMatrix(allMeet: false).Set(1, 2, true).Set(3, 3, true);
        Body("a", Vector2.Zero, layerA);
        Body("b", new Vector2(0.3f, 0), layerB, new BoxCollider { Size = new Vector2(1, 1) });
        // The first step brings the begin entries and the second the stay entries, so both are
        // needed.
        Step();
        Step();

        // A pair kept apart by the matrix is not even a candidate: the layers are checked before
        // the shapes.
        Assert.Equal(meet ? 1 : 0, scene.Physics.LastCandidatePairs);
        Assert.Equal(meet, journal.Contains("a.begin:b") && journal.Contains("b.begin:a"));
        Assert.Equal(meet, journal.Contains("a.stay:b"));
        Assert.Equal(meet ? 1 : 0, scene.Physics.LastContacts);
    }

    [Fact]
    public void MatrixIsSymmetricAndChecksItsLayers()
    {
        var m = new ContactMatrix(allMeet: false).Set(4, 9, true);
        Assert.True(m.Meets(9, 4));
        Assert.False(m.Meets(4, 4));
        // Bit n of a layer's mask is set when it meets layer n, so meeting only 9 gives 1 << 9.
        Assert.Equal(1u << 9, m.Mask(4));
        m.Set(4, 9, true); // set twice, still met
        Assert.True(m.Meets(4, 9));
        // Clearing 9 with 4 must undo what was set as 4 with 9, in both masks. Layer 4 keeps only
        // bit 2 and layer 9 keeps nothing.
        m.Set(4, 2, true).Set(9, 4, false);
        Assert.False(m.Meets(4, 9));
        Assert.False(m.Meets(9, 4));
        Assert.Equal((1u << 2, 0u), (m.Mask(4), m.Mask(9))); // clearing a pair leaves every other bit as it was
        Assert.True(new ContactMatrix().Meets(0, 31));
        Assert.False(new ContactMatrix().Set(31, 0, false).Meets(0, 31));

        // Layers run from 0 to 31, one for each bit of the mask, and either argument out of range
        // throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Set(32, 0, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Set(0, 32, true));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Meets(0, -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Meets(-1, 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => m.Mask(32));
        // A collider checks its layer as it is set, so the initializer itself throws, without a
        // scene or a step.
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircleCollider { Layer = 32 });
        Assert.Throws<ArgumentOutOfRangeException>(() => new CircleCollider { Layer = -2 });
    }

    // The pairs left after the matrix come in the order they came with every collider on one layer, in both phases.
    [Theory]
    [InlineData(BroadPhase.Grid)]
    [InlineData(BroadPhase.AllPairs)]
    public void TheMatrixDropsPairsWithoutReorderingTheRest(BroadPhase mode)
    {
        (List<string> all, Dictionary<string, int> layers) = Scatter(mode, null);
        var matrix = new ContactMatrix(allMeet: false).Set(0, 1, true).Set(0, 2, true).Set(2, 2, true).Set(3, 3, true).Set(1, 3, true);
        (List<string> kept, _) = Scatter(mode, matrix);

        // The run without a matrix still reports the layers drawn for its bodies, so its journal
        // can be filtered afterwards. The comparison below is entry by entry, which makes a
        // changed order fail too.
        List<string> expected = all.Where(j => Meets(j, layers, matrix)).ToList();
        // These two bounds keep the comparison from passing on an empty journal or on a matrix
        // that drops next to nothing.
        Assert.True(expected.Count > 50, $"only {expected.Count} contacts survive the matrix");
        Assert.True(expected.Count < all.Count - 50, "the matrix dropped too few contacts to show anything");
        Assert.Equal(expected, kept);
    }

    [Fact]
    public void GridAndAllPairsAgreeUnderAMatrix()
    {
        var matrix = new ContactMatrix(allMeet: false).Set(0, 3, true).Set(1, 1, true).Set(2, 3, true);
        (List<string> grid, _) = Scatter(BroadPhase.Grid, matrix);
        (List<string> all, _) = Scatter(BroadPhase.AllPairs, matrix);
        Assert.NotEmpty(grid);
        // The two phases may find their pairs in different orders, so both journals are sorted and
        // only their content is compared.
        Assert.Equal(all.Order(), grid.Order());
    }

    private static bool Meets(string entry, Dictionary<string, int> layers, ContactMatrix m)
    {
        // "o3.begin:o7" splits into "o3", "begin" and "o7", so the names are parts 0 and 2.
        string[] parts = entry.Split('.', ':');
        return m.Meets(layers[parts[0]], layers[parts[2]]);
    }

    private static (List<string> Journal, Dictionary<string, int> Layers) Scatter(BroadPhase mode, ContactMatrix? matrix)
    {
        // A fresh instance brings its own scene and journal, so two runs in one test do not mix.
        var t = new ContactLayerTests();
        t.scene.Physics.Mode = mode;
        if (matrix != null)
        {
            t.scene.Physics.Matrix = matrix;
        }

        var layers = new Dictionary<string, int>();
        var rng = new Random(11);
        for (int i = 0; i < 300; i++)
        {
            // Every third body is a box, 0.2 to 3.2 wide and 0.2 to 1.2 high; the others are
            // circles with a radius of 0.2 to 1.2.
            Collider shape = i % 3 == 0
                ? new BoxCollider { Size = new Vector2(0.2f + ((float)rng.NextDouble() * 3), 0.2f + (float)rng.NextDouble()) }
                : new CircleCollider { Radius = 0.2f + (float)rng.NextDouble() };
            var at = new Vector2(((float)rng.NextDouble() * 24) - 12, ((float)rng.NextDouble() * 10) - 5);
            // Drawn even when no matrix is given and everyone goes on layer 0. Skipping the draw
            // would shift the random numbers after it, and the two crowds would no longer be the
            // same.
            int layer = rng.Next(4);
            layers["o" + i] = layer;
            t.Body("o" + i, at, matrix == null ? 0 : layer, shape).Node.LocalRotation = (float)rng.NextDouble() * 360;
        }

        t.Step();
        t.Step();
        return (t.journal.Where(j => j.Contains(".begin:") || j.Contains(".stay:")).ToList(), layers);
    }

    [Fact]
    public void TheRuleIsAskedAgainWhenTheTagOrTheComponentsChange()
    {
        int asked = 0;
        scene.Physics.Matrix = new ContactMatrix(allMeet: false).Set(1, 2, true);
        scene.Physics.LayerRule = c =>
        {
            asked++;
            // Both bodies start on layer 0, which meets nothing here. The tag can move one to
            // layer 1, a third component to layer 2.
            return c.SceneObject.Tag == "Hot" ? 1 : c.SceneObject.Components.Count > 2 ? 2 : 0;
        };
        SceneObject a = Body("a", Vector2.Zero, Collider.ByRule);
        SceneObject b = Body("b", new Vector2(0.5f, 0), Collider.ByRule);
        Step();
        Step();
        Assert.DoesNotContain(journal, j => j.Contains("begin"));
        // Two colliders over two steps, yet two questions: the answer is kept while the object
        // stays as it is.
        Assert.Equal(2, asked);

        // The new tag has the rule asked again for a alone, the third question. It moves to layer
        // 1, but b is still on 0.
        a.Tag = "Hot";
        Step();
        Assert.DoesNotContain("a.begin:b", journal);
        // The marker is b's third component, so the fourth question puts b on layer 2 and the pair
        // meets.
        b.AddComponent<Marker>();
        Step();
        Assert.Contains("a.begin:b", journal);
        Assert.Equal(4, asked);
        Assert.Equal(2, scene.Physics.LayerOf(b.GetComponent<Collider>()!));

        // A layer the template sets wins over the rule.
        a.GetComponent<Collider>()!.Layer = 0;
        // The tag is still "Hot", for which the rule would answer 1 and keep the contact; the 0
        // set by hand ends it.
        Step();
        Assert.Equal(0, scene.Physics.LastContacts);

        // A new rule is asked about everyone at once.
        scene.Physics.LayerRule = _ => 2;
        Assert.Equal(2, scene.Physics.LayerOf(b.GetComponent<Collider>()!));
    }

    [Fact]
    public void ARuleAnsweringOutsideTheLayersIsAnError()
    {
        scene.Physics.LayerRule = _ => 40;
        Body("a", Vector2.Zero, Collider.ByRule);
        // The step throws, when it needs the layer; setting the rule and adding the body go
        // through.
        Assert.Throws<ArgumentOutOfRangeException>(Step);
    }

    /// <summary>
    /// What counts is an override somewhere in the type's ancestry below Component: DerivedStay
    /// listens through its base class, while a plain component and a collider do not.
    /// </summary>
    [Fact]
    public void ListenersAreTheTypesThatOverrideAContactHook()
    {
        Assert.True(ContactListeners.Listen(new Recorder()));
        Assert.True(ContactListeners.Listen(new StayOnly()));
        Assert.True(ContactListeners.Listen(new DerivedStay()));
        Assert.False(ContactListeners.Listen(new Marker()));
        Assert.False(ContactListeners.Listen(new CircleCollider()));
    }

    private sealed class Marker : Component
    {
    }

    private class StayOnly : Component
    {
        /// <summary>
        /// Left empty, since having the override is what makes the type a listener, not what it
        /// does.
        /// </summary>
        protected override void OnContactStay(Collider other)
        {
        }
    }

    private sealed class DerivedStay : StayOnly
    {
    }
}
