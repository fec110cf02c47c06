using System.Numerics;
using BenchmarkDotNet.Attributes;
using Depthfire.Engine.Input;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game;

namespace Depthfire.Benchmarks;

/// <summary>
/// One displayed frame of the real battle scene (logic, contacts and the draw list, no GPU) with 200 moving
/// objects that carry a sprite and a trigger collider. A frame in steady state should allocate nothing;
/// spawning (shots, craft, effects) is what allocates, and the headless battle run measures it.
/// </summary>
[MemoryDiagnoser]
public class BattleFrameBenchmarks
{
    private GameHost host = null!;
    private readonly InputState input = new();

    [Params(200)]
    public int Movers;

    [GlobalSetup]
    public void Setup()
    {
        host = new GameHost(HeadlessPlatform.Services(), new GameOptions { SkipTitle = true, Seed = 1 });
        Scene scene = host.Scene;
        host.Step(input, 1f / 60f);

        // The battle stays on its start view: no wave spawns craft, so every frame is alike.

        int sprite = scene.Sprites.Find("Effects/Glow");
        var rng = new Random(3);
        scene.Build(() =>
        {
            for (int i = 0; i < Movers; i++)
            {
                SceneObject o = scene.Create("Mover" + i);
                o.Tag = i % 2 == 0 ? "Enemy" : "Player";
                o.Node.LocalPosition = new Vector3((float)(rng.NextDouble() * 30) - 15, (float)(rng.NextDouble() * 8.5) - 6.5f, 0);
                o.AddComponent(new Drifter { Velocity = new Vector2((float)(rng.NextDouble() * 6) - 3, (float)(rng.NextDouble() * 2) - 1) });
                o.AddComponent(new CircleCollider { Radius = 0.2f });
                o.AddComponent(new SpriteVisual { Sprite = sprite });
            }
        });

        // Warm up: grow every list and table to this scene's size.
        for (int i = 0; i < 120; i++)
        {
            host.Step(input, 1f / 60f);
        }
    }

    [Benchmark]
    public int Frame()
    {
        host.Step(input, 1f / 60f);
        return host.Frame.World.Count;
    }
}
