using System.Numerics;

namespace Depthfire.Engine.Scenes;

/// <summary>
/// An object tree built from a reusable template, as its builder left it: the objects in the order they were made,
/// each one's parent, name, tag, switch and local place, and each component's enabled flag. When the tree is
/// destroyed whole and still has that shape, the scene keeps it and the next build of its template puts it back
/// to these values and brings it to life as a new one, instead of building another.
/// </summary>
internal sealed class KeptTree
{
    private readonly SceneObject[] objects;
    private readonly int[] parents;
    private readonly string[] names;
    private readonly string[] tags;
    private readonly bool[] active;
    private readonly Vector3[] positions;
    private readonly float[] rotations;
    private readonly Vector3[] scales;
    private readonly int[] childCounts;
    private readonly Component[] components;
    private readonly bool[] enabled;
    private readonly Component?[] built;

    private KeptTree(List<SceneObject> made)
    {
        int n = made.Count;
        objects = made.ToArray();
        parents = new int[n];
        names = new string[n];
        tags = new string[n];
        active = new bool[n];
        positions = new Vector3[n];
        rotations = new float[n];
        scales = new Vector3[n];
        childCounts = new int[n];
        var parts = new List<Component>();
        for (int i = 0; i < n; i++)
        {
            SceneObject o = objects[i];
            parents[i] = i == 0 ? -1 : Array.IndexOf(objects, o.Node.Parent!.Owner);
            names[i] = o.Name;
            tags[i] = o.Tag;
            active[i] = o.ActiveSelf;
            positions[i] = o.Node.LocalPosition;
            rotations[i] = o.Node.LocalRotation;
            scales[i] = o.Node.LocalScale;
            childCounts[i] = o.Node.ChildCount;
            parts.AddRange(o.Components);
        }

        components = parts.ToArray();
        enabled = new bool[components.Length];
        built = new Component?[components.Length];
        for (int i = 0; i < components.Length; i++)
        {
            enabled[i] = components[i].Enabled;
            built[i] = components[i].KeepBuilt();
        }
    }

    /// <summary>The template's path.</summary>
    public string Path { get; private init; } = "";

    public SceneObject Root => objects[0];

    /// <summary>Destroyed and waiting for the next build of its template.</summary>
    public bool Shelved { get; set; }

    /// <summary>Set when something changed the tree's make-up (a component added or removed while it lived).</summary>
    public bool Spoiled { get; set; }

    /// <summary>The tree the build just made (<paramref name="made"/>, root first), or null when the build also
    /// made objects outside it or left the root under a parent: such a template is built anew every time.</summary>
    public static KeptTree? Record(string path, List<SceneObject> made)
    {
        SceneObject root = made[0];
        if (root.Node.Parent != null)
        {
            return null;
        }

        for (int i = 1; i < made.Count; i++)
        {
            Node? p = made[i].Node.Parent;
            if (p == null || !made.Contains(p.Owner))
            {
                return null;
            }
        }

        var tree = new KeptTree(made) { Path = path };
        for (int i = 0; i < made.Count; i++)
        {
            made[i].Kept = tree;
        }

        return tree;
    }

    /// <summary>Whether the destroyed tree still has the shape it was built with (same objects under the same
    /// parents, nothing added under them, the same components).</summary>
    public bool Intact()
    {
        if (Spoiled)
        {
            return false;
        }

        int part = 0;
        for (int i = 0; i < objects.Length; i++)
        {
            SceneObject o = objects[i];
            if (!o.IsDestroyed || o.Node.ChildCount != childCounts[i] || (i > 0 && o.Node.Parent?.Owner != objects[parents[i]]))
            {
                return false;
            }

            IReadOnlyList<Component> list = o.Components;
            for (int c = 0; c < list.Count; c++, part++)
            {
                if (part >= components.Length || list[c] != components[part])
                {
                    return false;
                }
            }
        }

        return part == components.Length;
    }

    /// <summary>Whether a part still answers to something outside from its last life (see <c>Component.InUse</c>).</summary>
    public bool InUse()
    {
        for (int i = 0; i < components.Length; i++)
        {
            if (components[i].InUse)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Every object and component back as the builder left them, not yet live.</summary>
    public void Reset()
    {
        for (int i = 0; i < objects.Length; i++)
        {
            SceneObject o = objects[i];
            o.Revive(names[i], tags[i], active[i]);
            o.Node.LocalPosition = positions[i];
            o.Node.LocalRotation = rotations[i];
            o.Node.LocalScale = scales[i];
        }

        for (int i = 0; i < components.Length; i++)
        {
            components[i].Revive(enabled[i]);
            if (built[i] is { } copy)
            {
                components[i].PutBackBuilt(copy);
            }
        }

        for (int i = 0; i < components.Length; i++)
        {
            components[i].CallOnReused();
        }
    }

    /// <summary>The objects in the order they were made.</summary>
    public IReadOnlyList<SceneObject> Objects => objects;
}
