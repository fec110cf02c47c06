using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>
/// Spent shots and their bursts kept switched off for the next launch, by template, so that a running fight does not
/// build a new object tree for every bullet, torpedo, explosion, splash and damage number. Only templates launched
/// through <see cref="Take"/> are kept; everything else still ends as before. A reused object starts again before
/// its first tick, as a new one does (see <see cref="IRearmable"/>). A battle reset destroys the spare ones with every other object of
/// their template ("Bullets/", the damage numbers); they are then skipped here, and the scene keeps them (a pooled
/// template is reusable) to build them again for the next battle's launches.
/// </summary>
public sealed class ShotPool
{
    private readonly Dictionary<string, Stack<Spare>> spare = new(StringComparer.Ordinal);

    // Shots given back this frame rest until the next: a shot spent by a contact is not launched again while the
    // same frame's events are still being handed out.
    private readonly List<Spare> resting = new(32);
    private long restingFrame = -1;

    // Reused for every return: clearing a shot's particles allocates nothing.
    private readonly List<ParticleEffect> effects = new(4);
    private readonly List<IRearmable> parts = new(2);

    /// <summary>The scene's pool, made on first use.</summary>
    public static ShotPool For(Scene scene)
    {
        ShotPool? pool = scene.Services.Find<ShotPool>();
        if (pool == null)
        {
            pool = new ShotPool();
            scene.Services.Set(pool);
        }

        return pool;
    }

    /// <summary>A spare object of <paramref name="path"/> switched on at a place and angle (under <paramref name="parent"/>), or a new one.</summary>
    public SceneObject Take(Scene scene, string path, Vector3 at, float rotation, SceneObject? parent = null)
    {
        Settle(scene.Clock.FrameCount);
        if (!spare.TryGetValue(path, out Stack<Spare>? stack))
        {
            stack = new Stack<Spare>(16);
            spare[path] = stack;

            // What a battle's end destroys of a pooled template is kept by the scene and built again for the
            // next battle's first launches, instead of being built anew.
            scene.Templates.MakeReusable(path);
        }

        while (stack.Count > 0)
        {
            Spare kept = stack.Pop();
            if (!kept.Waiting)
            {
                continue; // destroyed since, perhaps already built again for another launch
            }

            SceneObject o = kept.Shot;

            if (o.Node.Parent != parent?.Node)
            {
                o.Node.SetParent(parent?.Node); // where a new one would be: a rack's missile was fired from under it
            }

            o.Node.LocalScale = Vector3.One;
            o.Node.WorldPosition = at;
            o.Node.WorldRotation = rotation;
            o.SetActive(true);
            return o;
        }

        return scene.Instantiate(path, at, rotation, parent);
    }

    /// <summary>Keeps a spent shot for its next launch; false when its template is not pooled (the caller destroys it).</summary>
    public bool Give(SceneObject shot)
    {
        if (shot.IsDestroyed || shot.TemplatePath is not string path || !spare.ContainsKey(path))
        {
            return false;
        }

        if (!shot.ActiveSelf)
        {
            return true; // already given back this step
        }

        shot.SetActive(false);
        shot.GetComponentsInChildren(effects, includeInactive: true);
        for (int i = 0; i < effects.Count; i++)
        {
            effects[i].Clear(); // old smoke and bubbles must not come back with it
        }

        effects.Clear();
        shot.GetComponentsInChildren(parts, includeInactive: true);
        for (int i = 0; i < parts.Count; i++)
        {
            parts[i].Spent();
            ((Component)parts[i]).Restart();
        }

        parts.Clear();
        Settle(shot.Scene.Clock.FrameCount);
        resting.Add(new Spare(shot, shot.Lives));
        return true;
    }

    /// <summary>From a new frame on, the shots given back before it are ready for launch.</summary>
    private void Settle(long frame)
    {
        if (frame == restingFrame)
        {
            return;
        }

        restingFrame = frame;
        for (int i = 0; i < resting.Count; i++)
        {
            if (resting[i].Waiting)
            {
                spare[resting[i].Shot.TemplatePath!].Push(resting[i]);
            }
        }

        resting.Clear();
    }

    /// <summary>The scene's pool's <see cref="Take"/>.</summary>
    public static SceneObject Spawn(Scene scene, string path, Vector3 at, float rotation = 0f, SceneObject? parent = null)
        => For(scene).Take(scene, path, at, rotation, parent);

    /// <summary>Ends a shot or effect: back to its pool if it came from one, destroyed otherwise.</summary>
    public static void End(Component shot)
    {
        Scene scene = shot.Scene;
        ShotPool? pool = scene.Services.Find<ShotPool>();
        if (pool == null || !pool.Give(shot.SceneObject))
        {
            scene.Destroy(shot.SceneObject);
        }
    }

    /// <summary>Whether <paramref name="o"/> is waiting switched off in the pool (for tests).</summary>
    public bool IsSpare(SceneObject o)
        => o.TemplatePath is string path && spare.TryGetValue(path, out Stack<Spare>? s) && (s.Contains(new Spare(o, o.Lives)) || resting.Contains(new Spare(o, o.Lives))) && !o.IsDestroyed;

    /// <summary>Spare shots of a template still in the scene (for tests and the benchmarks).</summary>
    public int SpareCount(string path)
    {
        if (!spare.TryGetValue(path, out Stack<Spare>? s))
        {
            return 0;
        }

        int n = 0;
        foreach (Spare o in s)
        {
            n += o.Waiting ? 1 : 0;
        }

        for (int i = 0; i < resting.Count; i++)
        {
            n += resting[i].Waiting && resting[i].Shot.TemplatePath == path ? 1 : 0;
        }

        return n;
    }

    /// <summary>A shot given back, in the life it was given back in: destroyed or built again since, it is no spare.</summary>
    private readonly record struct Spare(SceneObject Shot, int Lives)
    {
        public bool Waiting => !Shot.IsDestroyed && Shot.Lives == Lives;
    }
}
