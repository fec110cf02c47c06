using System.Numerics;

namespace Depthfire.Engine.Scenes;

/// <summary>
/// The transform of a scene object: local position, Z rotation in degrees and scale relative to the parent.
/// World values are derived on demand by walking up the parents (trees here are shallow).
/// </summary>
public sealed class Node
{
    private readonly List<Node> children = [];

    internal Node(SceneObject owner) => Owner = owner;

    public SceneObject Owner { get; }

    public Node? Parent { get; private set; }

    public IReadOnlyList<Node> Children => children;

    public Vector3 LocalPosition;

    /// <summary>Rotation about Z in degrees, counter-clockwise.</summary>
    public float LocalRotation;

    public Vector3 LocalScale = Vector3.One;

    public int ChildCount => children.Count;

    public Node GetChild(int index) => children[index];

    /// <summary>Attaches to a new parent (null for a root). Keeps the local values, as a freshly built child wants.</summary>
    public void SetParent(Node? parent)
    {
        if (Parent == parent)
        {
            return;
        }

        for (Node? p = parent; p != null; p = p.Parent)
        {
            if (p == this)
            {
                throw new InvalidOperationException("a node cannot become its own descendant");
            }
        }

        bool wasActive = Owner.ActiveInHierarchy;
        Parent?.children.Remove(this);
        Parent = parent;
        parent?.children.Add(this);
        Owner.OnParentChanged(wasActive);
    }

    /// <summary>Attaches to a new parent while keeping the current world position, rotation and scale.</summary>
    public void SetParentKeepWorld(Node? parent)
    {
        Vector3 pos = WorldPosition;
        float rot = WorldRotation;
        Vector3 scale = LossyScale;
        SetParent(parent);
        WorldPosition = pos;
        WorldRotation = rot;
        if (parent != null)
        {
            Vector3 ps = parent.LossyScale;
            LocalScale = new Vector3(SafeDiv(scale.X, ps.X), SafeDiv(scale.Y, ps.Y), SafeDiv(scale.Z, ps.Z));
        }
        else
        {
            LocalScale = scale;
        }
    }

    /// <summary>Finds a descendant by a slash-separated path of child names ("GunImg/FirePos").</summary>
    public Node? Find(string path)
    {
        Node current = this;
        int start = 0;
        while (start <= path.Length)
        {
            int slash = path.IndexOf('/', start);
            int end = slash < 0 ? path.Length : slash;
            ReadOnlySpan<char> name = path.AsSpan(start, end - start);
            Node? next = null;
            for (int i = 0; i < current.children.Count; i++)
            {
                if (name.SequenceEqual(current.children[i].Owner.Name))
                {
                    next = current.children[i];
                    break;
                }
            }

            if (next == null)
            {
                return null;
            }

            current = next;
            if (slash < 0)
            {
                return current;
            }

            start = slash + 1;
        }

        return current;
    }

    public Vector3 WorldPosition
    {
        get => Parent == null ? LocalPosition : Parent.TransformPoint(LocalPosition);
        set => LocalPosition = Parent == null ? value : Parent.InverseTransformPoint(value);
    }

    public Vector2 Position2 => new(WorldPosition.X, WorldPosition.Y);

    /// <summary>
    /// The sum of the rotations up the tree. Scale is not folded in: a mirrored parent flips how a child looks
    /// (see <see cref="GetDrawTransform"/>), not the angle the game reads and writes.
    /// </summary>
    public float WorldRotation
    {
        get => Parent == null ? LocalRotation : Parent.WorldRotation + LocalRotation;
        set => LocalRotation = Parent == null ? value : value - Parent.WorldRotation;
    }

    /// <summary>The product of the scales up the tree (exact when no parent is rotated against a non-uniform scale).</summary>
    public Vector3 LossyScale => Parent == null ? LocalScale : LocalScale * Parent.LossyScale;

    /// <summary>True when an odd number of axes are flipped, so rotations read mirrored.</summary>
    public bool Mirrored
    {
        get
        {
            Vector3 s = LossyScale;
            return (s.X < 0) != (s.Y < 0);
        }
    }

    /// <summary>Maps a point from this node's local space to world space.</summary>
    public Vector3 TransformPoint(Vector3 local)
    {
        Vector3 p = local * LocalScale;
        float rad = LocalRotation * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        p = new Vector3((p.X * c) - (p.Y * s), (p.X * s) + (p.Y * c), p.Z);
        p += LocalPosition;
        return Parent == null ? p : Parent.TransformPoint(p);
    }

    public Vector3 InverseTransformPoint(Vector3 world)
    {
        Vector3 p = Parent == null ? world : Parent.InverseTransformPoint(world);
        p -= LocalPosition;
        float rad = -LocalRotation * (MathF.PI / 180f);
        float c = MathF.Cos(rad), s = MathF.Sin(rad);
        p = new Vector3((p.X * c) - (p.Y * s), (p.X * s) + (p.Y * c), p.Z);
        return new Vector3(SafeDiv(p.X, LocalScale.X), SafeDiv(p.Y, LocalScale.Y), SafeDiv(p.Z, LocalScale.Z));
    }

    /// <summary>The world direction of this node's rotated +X axis (its "right"), scale not applied.</summary>
    public Vector2 Right
    {
        get
        {
            float rad = WorldRotation * (MathF.PI / 180f);
            return new Vector2(MathF.Cos(rad), MathF.Sin(rad));
        }
    }

    /// <summary>The world direction of this node's local +Y axis (its "up").</summary>
    public Vector2 Up
    {
        get
        {
            float rad = WorldRotation * (MathF.PI / 180f);
            return new Vector2(-MathF.Sin(rad), MathF.Cos(rad));
        }
    }

    /// <summary>Maps a direction (no translation) from local space to world space, scales included.</summary>
    public Vector2 TransformVector(Vector2 local)
    {
        Vector3 a = TransformPoint(Vector3.Zero);
        Vector3 b = TransformPoint(new Vector3(local, 0));
        return new Vector2(b.X - a.X, b.Y - a.Y);
    }

    /// <summary>How to draw something attached here: world position, visual rotation and signed scale.</summary>
    public void GetDrawTransform(out Vector2 position, out float rotation, out Vector2 scale)
    {
        Vector3 o = TransformPoint(Vector3.Zero);
        Vector3 x = TransformPoint(Vector3.UnitX);
        Vector3 y = TransformPoint(Vector3.UnitY);
        Vector2 ex = new(x.X - o.X, x.Y - o.Y);
        Vector2 ey = new(y.X - o.X, y.Y - o.Y);
        position = new Vector2(o.X, o.Y);
        rotation = MathF.Atan2(ex.Y, ex.X) * (180f / MathF.PI);
        float det = (ex.X * ey.Y) - (ex.Y * ey.X);
        scale = new Vector2(ex.Length(), det < 0 ? -ey.Length() : ey.Length());
    }

    internal void DetachChildForDestroy(Node child) => children.Remove(child);

    /// <summary>Off its parent without the activation walk: for a destroyed tree the scene keeps for reuse.</summary>
    internal void DetachFromParent()
    {
        Parent?.children.Remove(this);
        Parent = null;
    }

    private static float SafeDiv(float a, float b) => b == 0 ? 0 : a / b;
}
