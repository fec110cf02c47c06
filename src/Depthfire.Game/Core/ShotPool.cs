using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;

namespace Depthfire.Game.Core;

/// <summary>
/// Spent shots kept switched off for the next launch, by template, so that a running fight does not build a new
/// object tree for every torpedo, missile and bomb of the skills. Only templates launched through <see cref="Take"/>
/// are kept; every other shot still ends as before. A reused shot arms itself again on its first tick (see
/// <see cref="IRearmable"/>). A battle reset destroys the spare shots with every other "Bullets/" object; they are
/// then skipped.
/// </summary>
public sealed class ShotPool
{
    private readonly Dictionary<string, Stack<SceneObject>> spare = new(StringComparer.Ordinal);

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

    /// <summary>A spare shot of <paramref name="path"/> switched on at a place and angle, or a new one.</summary>
    public SceneObject Take(Scene scene, string path, Vector3 at, float rotation)
    {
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

            o.Node.LocalScale = Vector3.One;
            o.Node.WorldPosition = at;
            o.Node.WorldRotation = rotation;
            o.SetActive(true);
            return o;
        }

        return scene.Instantiate(path, at, rotation);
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
        }

        parts.Clear();
        stack.Push(shot);
        return true;
    }

    /// <summary>Ends a shot: back to its pool if it came from one, destroyed otherwise.</summary>
    public static void End(Component shot)
    {
        Scene scene = shot.Scene;
        ShotPool? pool = scene.Services.Find<ShotPool>();
        if (pool == null || !pool.Give(shot.SceneObject))
        {
            scene.Destroy(shot.SceneObject);
        }
    }

    /// <summary>Spare shots of a template (for tests and the benchmarks).</summary>
    public int SpareCount(string path) => spare.TryGetValue(path, out Stack<SceneObject>? s) ? s.Count : 0;
}
