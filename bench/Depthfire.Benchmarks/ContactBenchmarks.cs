/*
 * Times one trigger-contact step for each pairing of collider count and broad-phase mode, over a
 * scene that Setup fills from a fixed random seed, so both modes face the same layout.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Depthfire.Engine.Input;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Benchmarks;

/// <summary>One physics step of trigger contacts: the uniform grid against testing every pair.</summary>
[MemoryDiagnoser]
public class ContactBenchmarks
{
    private Scene scene = null!;

    [Params(100, 1000)]
    public int Colliders;

    [Params(BroadPhase.Grid, BroadPhase.AllPairs)]
    public BroadPhase Mode;

    [GlobalSetup]
    public void Setup()
    {
        scene = new Scene();
        scene.Physics.Mode = Mode;
        var rng = new Random(42);
        for (int i = 0; i < Colliders; i++)
        {
            SceneObject o = scene.Create("c" + i);
            o.Node.LocalPosition = new Vector3((float)((rng.NextDouble() * 30) - 15), (float)((rng.NextDouble() * 13) - 6.5), 0);
            // Indices 0, 3, 6 and so on become boxes, so 100 colliders give 34 boxes and 66
            // circles.
            if (i % 3 == 0)
            {
                o.AddComponent(new BoxCollider { Size = new Vector2(0.8f, 0.3f) });
            }
            else
            {
                o.AddComponent(new CircleCollider { Radius = 0.2f });
            }
        }

        scene.Step(new InputState(), 0f); // bring everything to life
        scene.Physics.Step();
    }

    [Benchmark]
    public int Step()
    {
        scene.Physics.Step();
        // BenchmarkDotNet consumes the returned value, which keeps the step from being removed as
        // dead code.
        return scene.Physics.LastContacts;
    }
}
