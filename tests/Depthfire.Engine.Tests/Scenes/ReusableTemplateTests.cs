/*
 * Checks how the scene keeps destroyed trees, by way of Instantiate, Destroy, Step and KeptCount.
 * The constructor registers two reusable templates and one ordinary one on the scene that the
 * test's methods share. Destroying takes effect during a step, so the tests call Step after
 * Destroy and before they ask what was kept. A later Instantiate of the same path then returns
 * either the same objects or new ones, which Assert.Same and Assert.NotSame tell apart.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Input;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Scenes;

/// <summary>
/// A destroyed tree of a reusable template comes back for the next build of that template as a new one would:
/// clean, in a new one's place in the scene, and only when it ended in the shape it was built in.
/// </summary>
public class ReusableTemplateTests
{
    private const string Path = "Bullets/Kept";
    private readonly Scene scene = new();
    private readonly List<string> journal = [];
    private readonly InputState input = new();

    public ReusableTemplateTests()
    {
        scene.Templates.RegisterReusable(Path, s =>
        {
            SceneObject root = s.Create("shot");
            root.Tag = "Enemy";
            // The recorder writes its lifecycle calls to the test's journal, which lets a test
            // compare their order after a reuse.
            root.AddComponent(new Recorder { Id = "shot", Journal = journal });
            root.AddComponent(new BoxCollider { Size = Vector2.One });
            SceneObject trail = s.Create("trail", root);
            trail.Node.LocalPosition = new Vector3(0.5f, 0, 0);
            trail.AddComponent(new ParticleEffect { Looping = true, EmissionRate = 30f });
            SceneObject glow = s.Create("glow", root);
            // Built inactive, so a reuse that simply activated the whole tree would be noticed.
            glow.SetActive(false);
            glow.AddComponent<Animator>();
            return root;
        });
        scene.Templates.Register("Bullets/New", s => s.Create("plain"));
        scene.Templates.RegisterReusable("Bullets/Quiet", s =>
        {
            SceneObject root = s.Create("quiet");
            root.AddComponent(new CircleCollider { Radius = 0.2f });
            root.AddComponent<Animator>().Controller = Wobble;
            s.Create("trail", root).AddComponent(new ParticleEffect { Looping = true, EmissionRate = 30f });
            return root;
        });
    }

    /// <summary>
    /// The clip is bound to a child by the name "trail", so a template using this controller needs
    /// a child of that name.
    /// </summary>
    private static readonly AnimatorController Wobble = new AnimatorController().State(
        "Wobble", new AnimationClip("Wobble", 0.5f, loop: true).Keys("trail", AnimProperty.PositionX, 0f, 0f, 0.5f, 1f));

    /// <summary>
    /// Runs fixed frames of 1/60 s: Step(40) is about 0.67 s of scene time.
    /// </summary>
    private void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            scene.Step(input, 1f / 60f);
        }
    }

    [Fact]
    public void AReusedTreeIsTheSameObjectsBackAsTheTemplateBuiltThem()
    {
        SceneObject first = scene.Instantiate(Path, new Vector3(1, 2, 0));
        // Lives counts the times an object has come back: 0 after a fresh build, 1 after the first
        // reuse.
        Assert.Equal(0, first.Lives);
        // 20 frames are a third of a second, which at 30 particles a second gives the trail about
        // ten to leave behind.
        Step(20);
        // A life that changes everything the scene puts back.
        first.Name = "renamed";
        first.Tag = "Player";
        first.Node.LocalScale = new Vector3(3, 3, 1);
        SceneObject trail = first.Find("trail")!;
        trail.Node.LocalPosition = new Vector3(9, 9, 0);
        first.Find("glow")!.SetActive(true);
        first.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(trail.GetComponent<ParticleEffect>()!.AliveCount > 0);
        bool lateCall = false;
        // Due in 0.5 s, but the tree is destroyed at once. The second life runs 40 frames, about
        // 0.67 s, so a call left over from the first life would have fired by the check.
        first.GetComponent<Recorder>()!.Schedule("late", () => lateCall = true, 0.5f);
        scene.Destroy(first);
        Step();
        Assert.Equal(1, scene.KeptCount(Path));
        Assert.DoesNotContain(first, scene.Objects);
        // Cleared here so that the first three entries read below belong to the second life.
        journal.Clear();

        SceneObject second = scene.Instantiate(Path, new Vector3(-4, 0, 0), 30f);
        Step(40);

        Assert.Same(first, second);
        Assert.Equal((1, 1), (second.Lives, trail.Lives)); // whatever remembered the first life can tell
        Assert.Equal(0, scene.KeptCount(Path));
        Assert.Equal(("shot", "Enemy"), (second.Name, second.Tag));
        Assert.Equal(Vector3.One, second.Node.LocalScale);
        Assert.Equal(new Vector3(-4, 0, 0), second.Node.WorldPosition);
        Assert.Equal(30f, second.Node.WorldRotation);
        Assert.Equal(new Vector3(0.5f, 0, 0), trail.Node.LocalPosition);
        Assert.False(second.Find("glow")!.ActiveSelf);
        Assert.True(second.GetComponent<BoxCollider>()!.Enabled);
        Assert.False(lateCall); // the old life's delayed call ended with it
        Assert.Equal(["shot.create", "shot.enable", "shot.start"], journal.Take(3));
        // One collider in the physics after two lives: the old registration went with the first
        // life and the reuse added it back once.
        Assert.Equal(1, scene.Physics.ColliderCount);
    }

    [Fact]
    public void AReusedTreeTakesANewOnesPlaceInTheScene()
    {
        SceneObject kept = scene.Instantiate(Path);
        SceneObject other = scene.Instantiate("Bullets/New");
        // The ordinary object stays in the scene while the kept tree leaves it. If the tree came
        // back to its old slot, "shot" would stand before "plain".
        scene.Destroy(kept);
        Step();

        SceneObject again = scene.Instantiate(Path);

        Assert.Same(kept, again);
        // After what was there before it, parts in the order they were built: where a fresh build would be.
        Assert.Equal(["plain", "shot", "trail", "glow"], scene.Objects.Select(o => o.Name));
        Assert.Same(other, scene.Objects[0]);
    }

    /// <summary>
    /// Each entry pairs a label for the failure message with a change to the tree's components,
    /// parts or parentage. The last one moves "trail" under a new object outside the tree, so it
    /// still exists but is no longer a part.
    /// </summary>
    public static TheoryData<string, Action<Scene, SceneObject>> ChangedShapes => new()
    {
        { "a component added", (_, o) => o.AddComponent<Animator>() },
        { "a component removed", (s, o) => s.Destroy(o.GetComponent<BoxCollider>()!) },
        { "a part destroyed", (s, o) => s.Destroy(o.Find("trail")!) },
        { "an object put under it", (s, o) => s.Create("stowaway", o) },
        { "a part moved elsewhere", (s, o) => o.Find("trail")!.Node.SetParent(s.Create("elsewhere").Node) },
    };

    [Theory]
    [MemberData(nameof(ChangedShapes))]
    public void ATreeThatChangedShapeIsNotKept(string change, Action<Scene, SceneObject> alter)
    {
        SceneObject o = scene.Instantiate(Path);
        Step();
        alter(scene, o);
        // This step completes the change before the tree itself is destroyed. Without it, a part's
        // destruction would fall in the same frame as the tree's, which is the case where the tree
        // is kept.
        Step();
        scene.Destroy(o);
        Step();

        Assert.True(scene.KeptCount(Path) == 0, change);
        Assert.NotSame(o, scene.Instantiate(Path));
    }

    [Fact]
    public void APartDestroyedInTheSameFrameAsItsKeptTreeStaysInIt()
    {
        SceneObject o = scene.Instantiate(Path);
        Step();
        // The root is destroyed first and the part second, with no step between, so the tree still
        // had its built shape when its own destruction was asked for.
        scene.Destroy(o);
        scene.Destroy(o.Find("trail")!);
        Step();

        SceneObject again = scene.Instantiate(Path);

        Assert.Same(o, again);
        Assert.NotNull(again.Find("trail")?.GetComponent<ParticleEffect>());
    }

    [Fact]
    public void OnlyReusableTemplatesAreKept()
    {
        SceneObject plain = scene.Instantiate("Bullets/New");
        scene.Destroy(plain);
        Step();

        Assert.Equal(0, scene.KeptCount("Bullets/New"));
        Assert.NotSame(plain, scene.Instantiate("Bullets/New"));
    }

    [Fact]
    public void BuildingFromAKeptTreeAllocatesNothing()
    {
        // Two at a time over the same few places, so the scene's lists, the contact grid's cells and the kept
        // stack reach their size first.
        for (int i = 0; i < 3; i++)
        {
            // The index runs over 0, 1 and 2, the same positions that i % 3 gives in the measured
            // loop, so measuring visits no new place.
            SceneObject a = scene.Instantiate("Bullets/Quiet", new Vector3(i, 0, 0));
            SceneObject b = scene.Instantiate("Bullets/Quiet", new Vector3(0, i, 0));
            // Five frames here against three in the measured loop, so the measured trees live no
            // longer than these did.
            Step(5);
            scene.Destroy(a);
            scene.Destroy(b);
            Step();
        }

        // The counter covers the current thread alone, so tests running on other threads do not
        // disturb the difference.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
        {
            SceneObject a = scene.Instantiate("Bullets/Quiet", new Vector3(i % 3, 0, 0));
            SceneObject b = scene.Instantiate("Bullets/Quiet", new Vector3(0, i % 3, 0));
            Step(3);
            scene.Destroy(a);
            scene.Destroy(b);
            Step();
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Two trees are alive at a time, so 50 rounds must end with the same two kept. A higher
        // count would mean that some builds had not used a kept tree.
        Assert.Equal(2, scene.KeptCount("Bullets/Quiet"));
    }
}
