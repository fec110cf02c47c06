using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;

namespace Depthfire.Benchmarks;

/// <summary>
/// The real battle scene on its start view with a crowd added: shots (untagged, a contact handler, a sprite, half
/// rounds and half bolts, fired by both sides) and craft (tagged "Enemy", a hull-sized box), all drifting across the
/// field. With <c>layers</c> off every collider is on one layer that meets itself, as before the game had layers.
/// </summary>
internal sealed class StressScene
{
    private readonly InputState input = new();

    public StressScene(int shots, int craft, bool layers)
    {
        Host = new GameHost(HeadlessPlatform.Services(), new GameOptions { SkipTitle = true, Seed = 1 });
        Scene scene = Host.Scene;
        Host.Step(input, 1f / 60f);
        if (!layers)
        {
            scene.Physics.Matrix = new ContactMatrix();
            scene.Physics.LayerRule = null;
        }

        int bullet = scene.Sprites.Find(PlayerWeaponArt.Bullet);
        int glow = scene.Sprites.Find(HitEffectsArt.Glow);
        var rng = new Random(3);
        scene.Build(() =>
        {
            for (int i = 0; i < shots; i++)
            {
                SceneObject o = Mover(scene, rng, "Shot" + i, 6f);
                o.AddComponent(new StressShot { Target = i % 2 == 0 ? "Enemy" : "Player" });
                o.AddComponent<Collider>(i % 2 == 0 ? new CircleCollider { Radius = 0.13f } : new BoxCollider { Size = new Vector2(0.16f, 0.46f) });
                o.AddComponent(new SpriteVisual { Sprite = i % 2 == 0 ? glow : bullet, Order = 30 });
            }

            for (int i = 0; i < craft; i++)
            {
                SceneObject o = Mover(scene, rng, "Craft" + i, 2f);
                o.Tag = "Enemy";
                o.AddComponent(new BoxCollider { Size = new Vector2(1.4f, 0.6f) });
                o.AddComponent(new SpriteVisual { Sprite = glow, Order = 10 });
            }
        });

        // Warm up: grow every list and table to this scene's size.
        for (int i = 0; i < 120; i++)
        {
            Step();
        }
    }

    public GameHost Host { get; }

    public void Step() => Host.Step(input, 1f / 60f);

    public int LayerOfFirstShot => Host.Scene.Physics.LayerOf(Host.Scene.Find("Shot0")!.GetComponent<Collider>()!);

    private static SceneObject Mover(Scene scene, Random rng, string name, float speed)
    {
        SceneObject o = scene.Create(name);
        o.Node.LocalPosition = new Vector3((float)(rng.NextDouble() * 30) - 15, (float)(rng.NextDouble() * 8.5) - 6.5f, 0);
        o.AddComponent(new Drifter { Velocity = new Vector2((float)(rng.NextDouble() * 2 * speed) - speed, (float)(rng.NextDouble() * speed * 0.3) - (speed * 0.15f)) });
        return o;
    }

    /// <summary>`… -- stress [frames]`: a quick look at the logic time per frame, layers off and on, in one run.</summary>
    public static int Run(string[] args)
    {
        int frames = args.Length > 1 ? int.Parse(args[1], System.Globalization.CultureInfo.InvariantCulture) : 300;
        (int Shots, int Craft)[] rows = [(500, 0), (2000, 0), (4000, 0), (8000, 0), (0, 300)];
        Console.WriteLine("scene                 one layer ms   layers ms   ratio");
        foreach ((int shots, int craft) in rows)
        {
            double before = Time(new StressScene(shots, craft, layers: false), frames);
            double after = Time(new StressScene(shots, craft, layers: true), frames);
            string name = shots > 0 ? $"{shots} shots" : $"{craft} craft";
            Console.WriteLine($"{name,-20} {before,12:F3} {after,11:F3} {before / after,7:F1}x");
        }

        return 0;
    }

    private static double Time(StressScene s, int frames)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        for (int i = 0; i < frames; i++)
        {
            s.Step();
        }

        return watch.Elapsed.TotalMilliseconds / frames;
    }
}
