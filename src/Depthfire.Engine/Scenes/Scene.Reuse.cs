namespace Depthfire.Engine.Scenes;

// Destroyed trees of reusable templates kept for the next build (see KeptTree).
public sealed partial class Scene
{
    private readonly Dictionary<string, List<SceneObject>> kept = new(StringComparer.Ordinal);

    // Kept this frame: they join their list once the frame's destruction has taken them out of every list.
    private readonly List<SceneObject> keeping = [];

    /// <summary>Destroyed trees of <paramref name="path"/> waiting to be built again (for tests and the benchmarks).</summary>
    public int KeptCount(string path) => kept.TryGetValue(path, out List<SceneObject>? s) ? s.Count : 0;

    /// <summary>The last kept tree of <paramref name="path"/> that nothing answers to any more, or null.</summary>
    private SceneObject? TakeKept(string path)
    {
        if (!kept.TryGetValue(path, out List<SceneObject>? list))
        {
            return null;
        }

        for (int i = list.Count - 1; i >= 0; i--)
        {
            if (!list[i].Kept!.InUse())
            {
                SceneObject o = list[i];
                list.RemoveAt(i);
                return o;
            }
        }

        return null;
    }

    /// <summary>Notes the shape of the tree a reusable template's build just made (objects from <paramref name="first"/> on).</summary>
    private void KeepShape(string path, int first)
    {
        KeptTree.Record(path, objects.GetRange(first, objects.Count - first));
    }

    /// <summary>Keeps a destroyed tree that ended as it was built; false when it is not kept (it is dropped).</summary>
    private bool TryKeep(SceneObject o)
    {
        KeptTree? tree = o.Kept;
        if (tree == null || tree.Root != o || tree.Shelved || !tree.Intact())
        {
            return false;
        }

        o.Node.DetachFromParent();
        tree.Shelved = true;
        keeping.Add(o);
        return true;
    }

    /// <summary>Keeps the reusable trees built under a destroyed one (a craft's weapons), each on its own.</summary>
    private void KeepInner(SceneObject o)
    {
        Node node = o.Node;
        for (int i = node.ChildCount - 1; i >= 0; i--)
        {
            SceneObject child = node.GetChild(i).Owner;
            if (child.Kept?.Root != child || !TryKeep(child))
            {
                KeepInner(child);
            }
        }
    }

    private void ShelveKept()
    {
        for (int i = 0; i < keeping.Count; i++)
        {
            SceneObject o = keeping[i];
            if (!kept.TryGetValue(o.Kept!.Path, out List<SceneObject>? list))
            {
                list = new List<SceneObject>(8);
                kept[o.Kept.Path] = list;
            }

            list.Add(o);
        }

        keeping.Clear();
    }

    /// <summary>A kept tree back as its template built it, in the scene's lists as a new one (it comes to life
    /// with the build that asked for it).</summary>
    private void Revive(SceneObject root)
    {
        KeptTree tree = root.Kept!;
        tree.Shelved = false;
        tree.Reset();
        IReadOnlyList<SceneObject> made = tree.Objects;
        for (int i = 0; i < made.Count; i++)
        {
            objects.Add(made[i]);
            pendingLive.Add(made[i]);
        }
    }
}
