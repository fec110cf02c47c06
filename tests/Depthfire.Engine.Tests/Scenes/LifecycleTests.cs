/*
 * Records the hooks of components in a journal and checks their order through creation, start,
 * fixed steps, frames, switching off and destruction. Each test builds objects in its own scene,
 * directly or through Build, a template or a layout, and then advances time with Step. Comparing
 * the whole journal also proves that no other hook ran, so tests clear it once the setup entries
 * no longer matter. The last tests cover scene loading, lookup by path, moving between parents and
 * drawing order.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Scenes;

public class LifecycleTests
{
    private const float Frame = 1f / 60f;
    private readonly Scene scene = new();
    private readonly InputState input = new();
    private readonly List<string> journal = [];

    /// <summary>
    /// Journal and Id are set only after AddComponent has returned. The tests that expect a create
    /// entry therefore add the recorder inside a template or Build, where the creation hooks wait
    /// until the objects are complete.
    /// </summary>
    private Recorder Add(SceneObject o, string id)
    {
        var r = o.AddComponent<Recorder>();
        r.Journal = journal;
        r.Id = id;
        return r;
    }

    [Fact]
    public void TemplateObjectsAreCreatedTogetherThenStartBeforeTheirFirstFixedStepAndFrame()
    {
        scene.Templates.Register("T", s =>
        {
            SceneObject root = s.Create("root");
            Add(root, "a");
            Add(s.Create("child", root), "b");
            return root;
        });

        scene.Instantiate("T");
        // Create and enable run together for one object before the next one has its turn, parent
        // first. Start is not among them: it waits for the first step.
        Assert.Equal(["a.create", "a.enable", "b.create", "b.enable"], journal);

        journal.Clear();
        scene.Step(input, Frame);
        // The step goes phase by phase over both components, not component by component.
        Assert.Equal(["a.start", "b.start", "a.fixed", "b.fixed", "a.frame", "b.frame"], journal);
    }

    [Fact]
    public void ARestartedComponentStartsAgainOnceBeforeItsNextTickWhetherActiveOrReactivated()
    {
        SceneObject o = null!;
        scene.Build(() =>
        {
            o = scene.Create("o");
            Add(o, "a");
        });
        // Uses up the first start, so that a later one can only come from Restart.
        scene.Step(input, Frame);
        Recorder a = o.GetComponent<Recorder>()!;

        // Restarted while active: the next step starts it again, before its fixed step and frame, and only once.
        journal.Clear();
        a.Restart();
        // Asking twice before the next step still gives one start.
        a.Restart();
        scene.Step(input, Frame);
        Assert.Equal(["a.start", "a.fixed", "a.frame"], journal);

        // Restarted while switched off (a spare in a pool): it starts when it is switched on again.
        o.SetActive(false);
        a.Restart();
        // A step while the object is off; the journal is cleared after it, and the start must
        // still be pending when the object is switched on.
        scene.Step(input, Frame);
        journal.Clear();
        o.SetActive(true);
        scene.Step(input, Frame);
        Assert.Equal(["a.enable", "a.start", "a.fixed", "a.frame"], journal);
    }

    [Fact]
    public void CreationWaitsUntilTheObjectIsFirstActive()
    {
        scene.Build(() =>
        {
            SceneObject o = scene.Create("o");
            Add(o, "a");
            // Switched off before the build ends, so the creation hooks have not run yet and are
            // held back.
            o.SetActive(false);
        });
        Assert.Empty(journal);
        scene.Step(input, Frame);
        Assert.Empty(journal);

        scene.Find("o")!.SetActive(true);
        // Both hooks run inside SetActive itself, without waiting for a step; only the start does.
        Assert.Equal(["a.create", "a.enable"], journal);
        scene.Step(input, Frame);
        Assert.Contains("a.start", journal);
    }

    [Theory]
    [InlineData(0f, 0)]
    [InlineData(1f / 60f, 1)]
    [InlineData(0.05f, 3)]
    [InlineData(0.5f, 6)] // the frame delta is clamped to 0.1 s
    public void FixedStepsFollowScaledTime(float delta, int expectedFixed)
    {
        Add(scene.Create("o"), "a");
        // The small extra keeps the delta just above a whole number of fixed steps, so that
        // rounding cannot lose one: 0.05 s gives 3 steps of 1/60 s. After the clamp 0.5 s counts
        // as 0.1 s, which gives 6.
        scene.Step(input, delta + 1e-5f);
        Assert.Equal(expectedFixed, journal.Count(j => j == "a.fixed"));
    }

    [Fact]
    public void TimeScaleZeroStopsFixedStepsAndDeltaButNotFrames()
    {
        Add(scene.Create("o"), "a");
        scene.Clock.TimeScale = 0;
        for (int i = 0; i < 10; i++)
        {
            scene.Step(input, Frame);
        }

        Assert.DoesNotContain("a.fixed", journal);
        Assert.Equal(10, journal.Count(j => j == "a.frame"));
        // With a scale of zero no scaled time passes, however many frames are stepped.
        Assert.Equal(0, scene.Clock.Time);
    }

    [Fact]
    public void DestructionTakesEffectAtTheEndOfTheFrame()
    {
        SceneObject parent = scene.Create("p");
        Add(parent, "p");
        Add(scene.Create("c", parent), "c");
        scene.Step(input, Frame);
        journal.Clear();

        scene.Destroy(parent);
        // The lookup by name already gives null, so the component is reached through the
        // reference: destroying marks the object at once but leaves its components in place until
        // the frame ends.
        Assert.NotNull(scene.Find("p")?.GetComponent<Recorder>() ?? parent.GetComponent<Recorder>());
        Assert.Null(scene.Find("p")); // no longer found by name
        Assert.True(parent.IsDestroyed);
        scene.Step(input, Frame);

        // Children go before their parent, each disabled and then destroyed. No fixed or frame
        // entry appears, so marked objects are not ticked in their last step.
        Assert.Equal(["c.disable", "c.destroy", "p.disable", "p.destroy"], journal);
        Assert.Equal(0, scene.ObjectCount);
    }

    [Fact]
    public void DisablingAComponentStopsItsHooksAndReenablingResumes()
    {
        Recorder r = Add(scene.Create("o"), "a");
        scene.Step(input, Frame);
        r.Enabled = false;
        // Drops the disable entry together with the setup, so that the next check shows only what
        // the step adds.
        journal.Clear();
        scene.Step(input, Frame);
        Assert.Empty(journal);
        r.Enabled = true;
        scene.Step(input, Frame);
        // There is no second start: enabling again resumes the component and does not restart it.
        Assert.Equal(["a.enable", "a.fixed", "a.frame"], journal);
    }

    [Fact]
    public void SceneLoadKeepsOnlyObjectsMarkedToSurvive()
    {
        scene.Layouts.Register("Next", s => Add(s.Create("fresh"), "f"));
        SceneObject keep = scene.Create("keep");
        keep.KeepAcrossLoads = true;
        scene.Create("drop");

        scene.LoadScene("Next");
        Assert.NotNull(scene.Find("drop")); // still there until the end of the frame
        // The load requested above is carried out within this step, which removes "drop" and
        // builds the objects of the new layout.
        scene.Step(input, Frame);

        Assert.NotNull(scene.Find("keep"));
        Assert.NotNull(scene.Find("fresh"));
        Assert.Null(scene.Find("drop"));
        Assert.Equal("Next", scene.CurrentLayout);
    }

    [Fact]
    public void ChildLookupByPath()
    {
        SceneObject root = scene.Create("Sub");
        SceneObject gun = scene.Create("GunImg", root);
        SceneObject fire = scene.Create("FirePos", gun);
        // A path given to an object begins below it, so "Sub" is left out here, while the scene's
        // FindPath begins with the name of the root.
        Assert.Same(fire, root.Find("GunImg/FirePos"));
        Assert.Same(gun, root.Find("GunImg"));
        Assert.Null(root.Find("GunImg/Missing"));
        Assert.Same(fire, scene.FindPath("Sub/GunImg/FirePos"));
    }

    [Fact]
    public void MovingUnderAnInactiveParentSwitchesOffAndBackOn()
    {
        SceneObject hidden = scene.Create("hidden");
        hidden.SetActive(false);
        SceneObject o = scene.Create("o");
        Recorder r = Add(o, "a");
        scene.Step(input, Frame);

        // The object's own switch is still on; the inactive parent alone turns the component off,
        // at once and without a step.
        o.Node.SetParent(hidden.Node);
        Assert.False(r.IsActiveAndEnabled);
        Assert.Contains("a.disable", journal);
        journal.Clear();
        hidden.SetActive(true);
        // Switching the parent on reaches the child directly. It had been created and started
        // before, so enable is the only hook.
        Assert.Equal(["a.enable"], journal);
    }

    [Fact]
    public void VisualsDrawByOrderAndFollowAChangedOrder()
    {
        var first = scene.Create("first").AddComponent<Depthfire.Engine.Rendering.SpriteVisual>();
        var second = scene.Create("second").AddComponent<Depthfire.Engine.Rendering.SpriteVisual>();
        first.Sprite = 1;
        second.Sprite = 2;
        // With equal orders the sprite created first is drawn first.
        first.Order = 5;
        second.Order = 5;
        scene.Step(input, Frame);
        Assert.Equal([1, 2], scene.Frame.World.Items.ToArray().Select(c => c.Sprite));

        first.Order = 9;
        scene.Step(input, Frame); // noticed while drawing, in place from the next frame
        scene.Step(input, Frame);
        // Higher orders are drawn later, so 9 moves the first sprite behind the second in the
        // list.
        Assert.Equal([2, 1], scene.Frame.World.Items.ToArray().Select(c => c.Sprite));
    }
}
