using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Effects;

/// <summary>A node's local axes in world space (rotation, mirroring and scale), taken once and applied to many points.</summary>
internal readonly struct NodeBasis
{
    public readonly Vector2 Origin;
    public readonly Vector2 X;
    public readonly Vector2 Y;

    private NodeBasis(Vector2 origin, Vector2 x, Vector2 y)
    {
        Origin = origin;
        X = x;
        Y = y;
    }

    public static NodeBasis Of(Node node, bool withScale)
    {
        Vector3 o = node.TransformPoint(Vector3.Zero);
        Vector3 px = node.TransformPoint(Vector3.UnitX);
        Vector3 py = node.TransformPoint(Vector3.UnitY);
        Vector2 origin = new(o.X, o.Y);
        Vector2 x = new(px.X - o.X, px.Y - o.Y);
        Vector2 y = new(py.X - o.X, py.Y - o.Y);
        if (!withScale)
        {
            x = Unit(x);
            y = Unit(y);
        }

        return new NodeBasis(origin, x, y);
    }

    /// <summary>The mean length of the two axes: how much sizes grow with the node.</summary>
    public float Scale => (X.Length() + Y.Length()) * 0.5f;

    /// <summary>The world angle of the local X axis in degrees.</summary>
    public float Angle => MathF.Atan2(X.Y, X.X) * (180f / MathF.PI);

    public Vector2 Point(Vector2 local) => Origin + (X * local.X) + (Y * local.Y);

    public Vector2 Direction(Vector2 local) => (X * local.X) + (Y * local.Y);

    private static Vector2 Unit(Vector2 v)
    {
        float len = v.Length();
        return len > 0f ? v / len : v;
    }
}
