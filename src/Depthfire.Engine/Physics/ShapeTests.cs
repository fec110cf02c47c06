/*
 * Decides whether two colliders overlap, reading only the world state that RefreshWorldShape
 * stored, so both must be refreshed first. Overlap chooses the test by shape, and shapes that just
 * touch count as overlapping.
 */
using System.Numerics;

namespace Depthfire.Engine.Physics;

/// <summary>Overlap tests between world shapes (circles and oriented boxes).</summary>
internal static class ShapeTests
{
    public static bool Overlap(Collider a, Collider b)
    {
        if (a.IsCircle && b.IsCircle)
        {
            float r = a.WorldRadius + b.WorldRadius;
            return Vector2.DistanceSquared(a.WorldCenter, b.WorldCenter) <= r * r;
        }

        if (a.IsCircle)
        {
            return CircleBox(a, b);
        }

        if (b.IsCircle)
        {
            // Swapped because CircleBox needs the circle first.
            return CircleBox(b, a);
        }

        return BoxBox(a, b);
    }

    private static bool CircleBox(Collider circle, Collider box)
    {
        Vector2 d = circle.WorldCenter - box.WorldCenter;
        // Clamping the centre's offset along the box's axes gives the nearest point of the box; a
        // centre inside is its own nearest point, at distance zero.
        float lx = Math.Clamp(Vector2.Dot(d, box.AxisX), -box.HalfExtents.X, box.HalfExtents.X);
        float ly = Math.Clamp(Vector2.Dot(d, box.AxisY), -box.HalfExtents.Y, box.HalfExtents.Y);
        Vector2 closest = box.WorldCenter + (box.AxisX * lx) + (box.AxisY * ly);
        return Vector2.DistanceSquared(closest, circle.WorldCenter) <= circle.WorldRadius * circle.WorldRadius;
    }

    // Separating axes: the two axes of each box.
    private static bool BoxBox(Collider a, Collider b)
    {
        Vector2 d = b.WorldCenter - a.WorldCenter;
        return !Separated(a.AxisX, a, b, d) && !Separated(a.AxisY, a, b, d)
            && !Separated(b.AxisX, a, b, d) && !Separated(b.AxisY, a, b, d);
    }

    private static bool Separated(Vector2 axis, Collider a, Collider b, Vector2 d)
    {
        // Each radius is half the box's shadow on the axis. Unboxed gaps show as distance beyond
        // their sum: aligned unit boxes 1.5 apart give 1.5 > 0.5 + 0.5.
        float ra = (a.HalfExtents.X * MathF.Abs(Vector2.Dot(a.AxisX, axis))) + (a.HalfExtents.Y * MathF.Abs(Vector2.Dot(a.AxisY, axis)));
        float rb = (b.HalfExtents.X * MathF.Abs(Vector2.Dot(b.AxisX, axis))) + (b.HalfExtents.Y * MathF.Abs(Vector2.Dot(b.AxisY, axis)));
        return MathF.Abs(Vector2.Dot(d, axis)) > ra + rb;
    }
}
