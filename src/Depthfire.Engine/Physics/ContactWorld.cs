using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Physics;

/// <summary>
/// Trigger contacts. After each fixed step the world shapes are refreshed, candidate pairs come from a uniform
/// grid, overlapping pairs are compared with the previous step's, and both objects' components hear
/// <see cref="Component.OnContactBegin"/> for a new contact or <see cref="Component.OnContactStay"/> for a lasting one.
/// Every collider sits in a contact layer; pairs whose layers do not meet in <see cref="Matrix"/> are never tested.
/// Contacts are reported in a fixed order (by collider, then cell, then the newer partner first), whatever the matrix.
/// Nothing here allocates once the tables have grown to the scene's size.
/// </summary>
public sealed partial class ContactWorld
{
    public const float CellSize = 2f;

    private readonly List<Collider> colliders = [];
    private readonly List<Collider> live = [];
    private LiveShape[] shapes = new LiveShape[256];

    private HashSet<long> previous = [];
    private HashSet<long> current = [];
    private readonly List<(Collider A, Collider B, bool Begin)> events = [];
    private int nextId = 1;

    private struct LiveShape
    {
        public int Layer;
        public uint Meets;
        public int X0, Y0, X1, Y1;
    }

    public BroadPhase Mode { get; set; } = BroadPhase.Grid;

    /// <summary>Which layers meet; every layer meets every other until the game says otherwise.</summary>
    public ContactMatrix Matrix { get; set; } = new();

    /// <summary>
    /// The layer of a collider left at <see cref="Collider.ByRule"/>, asked when it first takes part and again when its
    /// object's tag or component count changes. Without a rule such colliders are on layer 0.
    /// </summary>
    public Func<Collider, int>? LayerRule
    {
        get => layerRule;
        set
        {
            layerRule = value;
            ruleVersion++; // every collider asks the new rule
        }
    }

    private Func<Collider, int>? layerRule;
    private int ruleVersion;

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

    /// <summary>The layer a collider is on now (its own, or the rule's answer for its object as it is).</summary>
    public int LayerOf(Collider c)
    {
        if (c.Layer != Collider.ByRule)
        {
            return c.Layer;
        }

        if (layerRule == null)
        {
            return 0;
        }

        SceneObject o = c.SceneObject;
        if (!ReferenceEquals(c.RuleTag, o.Tag) || c.RuleComponents != o.Components.Count || c.RuleVersion != ruleVersion)
        {
            // A layer out of range is refused by the matrix when the step asks for its mask.
            int layer = layerRule(c);
            c.RuleLayer = layer;
            c.RuleTag = o.Tag;
            c.RuleComponents = o.Components.Count;
            c.RuleVersion = ruleVersion;
        }

        return c.RuleLayer;
    }

    /// <summary>Finds this step's contacts and reports them.</summary>
    public void Step()
    {
        live.Clear();
        uint present = 0;
        for (int i = 0; i < colliders.Count; i++)
        {
            Collider c = colliders[i];
            if (c.IsActiveAndEnabled)
            {
                c.RefreshWorldShape();
                if (live.Count == shapes.Length)
                {
                    Array.Resize(ref shapes, live.Count * 2);
                }

                ref LiveShape s = ref shapes[live.Count];
                s.Layer = LayerOf(c);
                Cells(c, out s.X0, out s.Y0, out s.X1, out s.Y1);
                present |= 1u << s.Layer;
                live.Add(c);
            }
        }

        // Only layers someone is on need looking at.
        for (int i = 0; i < live.Count; i++)
        {
            shapes[i].Meets = Matrix.Mask(shapes[i].Layer) & present;
        }

        (previous, current) = (current, previous);
        current.Clear();
        events.Clear();
        LastCandidatePairs = 0;

        if (Mode == BroadPhase.Grid)
        {
            FillGrid(present);
            GridPairs();
        }
        else
        {
            for (int i = 0; i < live.Count; i++)
            {
                for (int j = i + 1; j < live.Count; j++)
                {
                    if ((shapes[i].Meets & (1u << shapes[j].Layer)) != 0)
                    {
                        Test(live[i], live[j]);
                    }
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

        // Both phases pair a collider only with later ones, and colliders are numbered in the order they are kept,
        // so a's number is always the smaller: the key needs no ordering.
        System.Diagnostics.Debug.Assert(a.Id < b.Id, "pairs come in the order the colliders are kept");
        long key = ((long)a.Id << 32) | (uint)b.Id;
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
