using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>
/// Spent shots and their bursts kept switched off for the next launch, by template, so that a running fight does not
/// build a new object tree for every bullet, torpedo, explosion, splash and damage number. Only templates launched
/// through <see cref="Take"/> are kept; everything else still ends as before. A reused object starts again before
/// its first tick, as a new one does (see <see cref="IRearmable"/>). A battle reset destroys the spare ones with every other object of
/// their template ("Bullets/", the damage numbers); they are then skipped.
/// </summary>
public sealed class ShotPool
{
    private readonly Dictionary<string, Stack<SceneObject>> spare = new(StringComparer.Ordinal);

    // Shots given back this frame rest until the next: a shot spent by a contact is not launched again while the
    // same frame's events are still being handed out.
    private readonly List<SceneObject> resting = new(32);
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
        if (!spare.TryGetValue(path, out Stack<SceneObject>? stack))
        {
            stack = new Stack<SceneObject>(16);
            spare[path] = stack;
        }

        while (stack.Count > 0)
        {
            SceneObject o = stack.Pop();
            if (o.IsDestroyed)
            {
                continue;
            }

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
        if (shot.IsDestroyed || shot.TemplatePath is not string path || !spare.TryGetValue(path, out Stack<SceneObject>? stack))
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
        resting.Add(shot);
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
            SceneObject o = resting[i];
            if (!o.IsDestroyed)
            {
                spare[o.TemplatePath!].Push(o);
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
        => !o.IsDestroyed && o.TemplatePath is string path && spare.TryGetValue(path, out Stack<SceneObject>? s) && (s.Contains(o) || resting.Contains(o));

    /// <summary>Spare shots of a template still in the scene (for tests and the benchmarks).</summary>
    public int SpareCount(string path)
    {
        if (!spare.TryGetValue(path, out Stack<SceneObject>? s))
        {
            return 0;
        }

        int n = 0;
        foreach (SceneObject o in s)
        {
            n += o.IsDestroyed ? 0 : 1;
        }

        for (int i = 0; i < resting.Count; i++)
        {
            n += !resting[i].IsDestroyed && resting[i].TemplatePath == path ? 1 : 0;
        }

        return n;
    }
}
