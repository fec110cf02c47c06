using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Physics;

/// <summary>
/// Trigger contacts. After each fixed step the world shapes are refreshed, candidate pairs come from a uniform
/// grid, overlapping pairs are compared with the previous step's, and both objects' components hear
/// <see cref="Component.OnContactBegin"/> for a new contact or <see cref="Component.OnContactStay"/> for a lasting one.
/// Nothing here allocates once the tables have grown to the scene's size.
/// </summary>
public sealed class ContactWorld
{
    public const float CellSize = 2f;

    private readonly List<Collider> colliders = [];
    private readonly List<Collider> live = [];
    private readonly Dictionary<long, int> cellHeads = [];
    private int[] entryCollider = new int[256];
    private int[] entryNext = new int[256];
    private int entryCount;
    private HashSet<long> previous = [];
    private HashSet<long> current = [];
    private readonly List<(Collider A, Collider B, bool Begin)> events = [];
    private int nextId = 1;

    public BroadPhase Mode { get; set; } = BroadPhase.Grid;

    public int ColliderCount => colliders.Count;

    /// <summary>Pairs tested by the narrow phase in the last step (to compare broad phases).</summary>
    public int LastCandidatePairs { get; private set; }

    public int LastContacts => current.Count;

    internal void Add(Collider c)
    {
        c.Id = nextId++;
        colliders.Add(c);
    }

    internal void Remove(Collider c) => colliders.Remove(c);

    /// <summary>Finds this step's contacts and reports them.</summary>
    public void Step()
    {
        live.Clear();
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsActiveAndEnabled)
            {
                c.RefreshWorldShape();
                live.Add(c);
            }
        }

        (previous, current) = (current, previous);
        current.Clear();
        events.Clear();
        LastCandidatePairs = 0;

        if (Mode == BroadPhase.Grid)
        {
            GridPairs();
        }
        else
        {
            for (int i = 0; i < live.Count; i++)
            {
                for (int j = i + 1; j < live.Count; j++)
                {
                    Test(live[i], live[j]);
                }
            }
        }

        for (int i = 0; i < events.Count; i++)
        {
            (Collider a, Collider b, bool begin) = events[i];
            Dispatch(a, b, begin);
            Dispatch(b, a, begin);
        }
    }

    private void GridPairs()
    {
        cellHeads.Clear();
        entryCount = 0;
        for (int i = 0; i < live.Count; i++)
        {
            Collider c = live[i];
            Cells(c, out int x0, out int y0, out int x1, out int y1);
            for (int x = x0; x <= x1; x++)
            {
                for (int y = y0; y <= y1; y++)
                {
                    long key = Key(x, y);
                    int head = cellHeads.TryGetValue(key, out int h) ? h : -1;
                    if (entryCount == entryCollider.Length)
                    {
                        Array.Resize(ref entryCollider, entryCount * 2);
                        Array.Resize(ref entryNext, entryCount * 2);
                    }

                    entryCollider[entryCount] = i;
                    entryNext[entryCount] = head;
                    cellHeads[key] = entryCount++;
                }
            }
        }

        for (int i = 0; i < live.Count; i++)
        {
            Collider a = live[i];
            Cells(a, out int ax0, out int ay0, out int ax1, out int ay1);
            for (int x = ax0; x <= ax1; x++)
            {
                for (int y = ay0; y <= ay1; y++)
                {
                    if (!cellHeads.TryGetValue(Key(x, y), out int e))
                    {
                        continue;
                    }

                    for (; e >= 0; e = entryNext[e])
                    {
                        int j = entryCollider[e];
                        if (j <= i)
                        {
                            continue;
                        }

                        // A pair sharing several cells is tested once: in the cell at the corner where both overlap first.
                        Collider b = live[j];
                        Cells(b, out int bx0, out int by0, out _, out _);
                        if (x == Math.Max(ax0, bx0) && y == Math.Max(ay0, by0))
                        {
                            Test(a, b);
                        }
                    }
                }
            }
        }
    }

    private void Test(Collider a, Collider b)
    {
        if (a.SceneObject == b.SceneObject)
        {
            return;
        }

        LastCandidatePairs++;
        if (a.BoundsMax.X < b.BoundsMin.X || b.BoundsMax.X < a.BoundsMin.X
            || a.BoundsMax.Y < b.BoundsMin.Y || b.BoundsMax.Y < a.BoundsMin.Y)
        {
            return;
        }

        if (!ShapeTests.Overlap(a, b))
        {
            return;
        }

        long key = a.Id < b.Id ? ((long)a.Id << 32) | (uint)b.Id : ((long)b.Id << 32) | (uint)a.Id;
        current.Add(key);
        events.Add((a, b, !previous.Contains(key)));
    }

    private static void Dispatch(Collider self, Collider other, bool begin)
    {
        SceneObject o = self.SceneObject;
        IReadOnlyList<Component> list = o.Components;
        for (int i = 0; i < list.Count; i++)
        {
            Component c = list[i];
            if (!c.IsActiveAndEnabled || !self.IsActiveAndEnabled || !other.IsActiveAndEnabled)
            {
                continue;
            }

            if (begin)
            {
                c.CallOnContactBegin(other);
            }
            else
            {
                c.CallOnContactStay(other);
            }
        }
    }

    private static void Cells(Collider c, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = (int)MathF.Floor(c.BoundsMin.X / CellSize);
        y0 = (int)MathF.Floor(c.BoundsMin.Y / CellSize);
        x1 = (int)MathF.Floor(c.BoundsMax.X / CellSize);
        y1 = (int)MathF.Floor(c.BoundsMax.Y / CellSize);
    }

    private static long Key(int x, int y) => ((long)x << 32) | (uint)y;
}
