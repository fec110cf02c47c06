/*
 * Checks that a component added from another component's creation hook, while a scene is being
 * built, gets one frame call per step.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Scenes;

public class AddComponentInCreationTests
{
    [Fact]
    public void A_component_added_by_a_creation_hook_during_a_build_runs_once_a_frame()
    {
        var scene = new Scene();
        // Adder's OnCreate adds the Counter while the build is still creating components;
        // registering it twice would make Frames 2 after the single step.
        scene.Build(() => scene.Create("Host").AddComponent<Adder>());

        scene.Step(new InputState(), 1f / 60f);

        Counter counter = scene.Find("Host")!.GetComponent<Counter>()!;
        Assert.Equal(1, counter.Frames);
    }

    private sealed class Counter : Component
    {
        public int Frames;

        protected override void OnFrame() => Frames++;
    }

    private sealed class Adder : Component
    {
        protected override void OnCreate() => SceneObject.AddComponent<Counter>();
    }
}
