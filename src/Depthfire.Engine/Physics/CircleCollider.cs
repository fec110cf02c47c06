/*
 * Works out a circle's world centre, radius and bounds; the box axes and half extents stay
 * untouched.
 */
using System.Numerics;

namespace Depthfire.Engine.Physics;

public sealed class CircleCollider : Collider
{
    public float Radius = 0.5f;

    public override bool IsCircle => true;

    internal override void RefreshWorldShape()
    {
        Vector3 c = Node.TransformPoint(new Vector3(Offset, 0));
        WorldCenter = new Vector2(c.X, c.Y);
        Vector3 s = Node.LossyScale;
        // The larger scale wins, keeping it round: 0.5 under (2, -3) gives 1.5.
        WorldRadius = Radius * MathF.Max(MathF.Abs(s.X), MathF.Abs(s.Y));
        BoundsMin = WorldCenter - new Vector2(WorldRadius);
        BoundsMax = WorldCenter + new Vector2(WorldRadius);
    }
}
