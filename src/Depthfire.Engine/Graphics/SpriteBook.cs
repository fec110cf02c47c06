using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Every sprite of the game by name, registered at start-up and baked by the renderer before the first frame.
/// Handles are small integers so draw commands stay plain data.
/// </summary>
public sealed class SpriteBook
{
    private readonly List<SpriteDef> defs = [];
    private readonly Dictionary<string, int> byName = new(StringComparer.Ordinal);

    public int Count => defs.Count;

    public SpriteDef this[int handle] => defs[handle];

    /// <summary>Registers a sprite, or returns the handle of the one already registered under that name.</summary>
    public int Register(SpriteDef def)
    {
        if (byName.TryGetValue(def.Name, out int existing))
        {
            return existing;
        }

        defs.Add(def);
        byName[def.Name] = defs.Count - 1;
        return defs.Count - 1;
    }

    public int Register(string name, float width, float height, Vector2 pivot, float pixelsPerUnit, Action<VectorCanvas> paint)
        => Register(new SpriteDef(name, width, height, pivot, pixelsPerUnit, paint));

    /// <summary>The handle of a registered sprite, or -1.</summary>
    public int Find(string name) => byName.TryGetValue(name, out int h) ? h : -1;

    public int Get(string name) => byName.TryGetValue(name, out int h)
        ? h
        : throw new KeyNotFoundException($"no sprite named '{name}'");
}
