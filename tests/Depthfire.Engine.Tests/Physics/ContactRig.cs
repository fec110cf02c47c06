/*
 * Sets up a scene for contact tests: Body places named objects with a collider and a Recorder, and
 * Step advances them by a fixed 1/60 second.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Tests.Scenes;

namespace Depthfire.Engine.Tests.Physics;

/// <summary>A bare scene whose bodies write their contacts ("a.begin:b", "a.stay:b") into one journal.</summary>
internal sealed class ContactRig
{
    public Scene Scene { get; } = new();

    public List<string> Journal { get; } = [];

    private readonly InputState input = new();

    public SceneObject Body(string name, Vector2 at, Collider shape, int layer = Collider.ByRule)
    {
        SceneObject o = Scene.Create(name);
        o.Node.LocalPosition = new Vector3(at, 0);
        shape.Layer = layer;
        o.AddComponent(shape);
        var r = o.AddComponent<Recorder>();
        // All recorders share one list, so entries from different bodies keep the order in which
        // they happened.
        r.Journal = Journal;
        r.Id = name;
        return o;
    }

    public void Step() => Scene.Step(input, 1f / 60f);
}
