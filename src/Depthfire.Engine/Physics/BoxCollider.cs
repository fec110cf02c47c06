/*
 * Works out a box's world centre, unit axes, half extents and upright bounds, which the contact
 * step uses for grid cells and overlap tests.
 */
using System.Numerics;

namespace Depthfire.Engine.Physics;

/// <summary>A rectangle that turns and stretches with its node (an oriented box in the world).</summary>
public sealed class BoxCollider : Collider
{
    public Vector2 Size = Vector2.One;

    public override bool IsCircle => false;

    internal override void RefreshWorldShape()
    {
        Vector3 c = Node.TransformPoint(new Vector3(Offset, 0));
        WorldCenter = new Vector2(c.X, c.Y);
        Vector2 ex = Node.TransformVector(new Vector2(Size.X * 0.5f, 0));
        Vector2 ey = Node.TransformVector(new Vector2(0, Size.Y * 0.5f));
        float hx = ex.Length(), hy = ey.Length();
        // A side of zero length has no direction, so a world axis replaces the division by zero.
        AxisX = hx > 0 ? ex / hx : Vector2.UnitX;
        AxisY = hy > 0 ? ey / hy : Vector2.UnitY;
        HalfExtents = new Vector2(hx, hy);
        // The upright box around the turned one: half sides of 1 at 45° reach 0.707 + 0.707 =
        // 1.414.
        Vector2 extent = new(MathF.Abs(ex.X) + MathF.Abs(ey.X), MathF.Abs(ex.Y) + MathF.Abs(ey.Y));
        BoundsMin = WorldCenter - extent;
        BoundsMax = WorldCenter + extent;
    }
}
