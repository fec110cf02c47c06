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

    /// <summary>The collider's contact layer comes from its world's layer rule (see <see cref="ContactWorld.LayerRule"/>).</summary>
    public const int ByRule = -1;

    private int layer = ByRule;

    internal int Id;

    // The rule's last answer, and what it was given: asked again only when the tag or the components change.
    internal int RuleLayer;
    internal string? RuleTag;
    internal int RuleComponents = -1;
    internal int RuleVersion = -1;

    // World-space state, refreshed once per physics step.
    internal Vector2 WorldCenter;
    internal Vector2 AxisX;
    internal Vector2 AxisY;
    internal Vector2 HalfExtents;
    internal float WorldRadius;
    internal Vector2 BoundsMin;
    internal Vector2 BoundsMax;

    public abstract bool IsCircle { get; }

    /// <summary>
    /// The contact layer (0 to <see cref="ContactMatrix.MaxLayers"/> − 1), or <see cref="ByRule"/> to let the world's
    /// rule derive it from the object. Only pairs whose layers meet in <see cref="ContactWorld.Matrix"/> are tested.
    /// </summary>
    public int Layer
    {
        get => layer;
        set
        {
            if (value != ByRule)
            {
                ContactMatrix.Check(value);
            }

            layer = value;
        }
    }

    internal abstract void RefreshWorldShape();

    protected override void OnCreate() => Scene.Physics.Add(this);

    protected override void OnDestroyed() => Scene.Physics.Remove(this);
}
