using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Physics;

/// <summary>
/// A trigger shape on a scene object. Every collider is a trigger: contacts are reported, nothing is pushed.
/// Shapes follow the node's world position, rotation and scale.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Centre of the shape in the node's local space.</summary>
    public Vector2 Offset;

    internal int Id;

    // World-space state, refreshed once per physics step.
    internal Vector2 WorldCenter;
    internal Vector2 AxisX;
    internal Vector2 AxisY;
    internal Vector2 HalfExtents;
    internal float WorldRadius;
    internal Vector2 BoundsMin;
    internal Vector2 BoundsMax;

    public abstract bool IsCircle { get; }

    internal abstract void RefreshWorldShape();

    protected override void OnCreate() => Scene.Physics.Add(this);

    protected override void OnDestroyed() => Scene.Physics.Remove(this);
}
