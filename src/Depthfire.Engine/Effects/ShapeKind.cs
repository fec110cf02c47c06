namespace Depthfire.Engine.Effects;

public enum ShapeKind : byte
{
    Circle,

    /// <summary>A circle's outline, <see cref="ShapeVisual.Thickness"/> thick (expanding shock rings).</summary>
    Ring,

    /// <summary>A filled rectangle centred on the node (axis-aligned).</summary>
    Rect,

    /// <summary>A rectangle's outline centred on the node (axis-aligned).</summary>
    RectOutline,

    /// <summary>A segment from <see cref="ShapeVisual.From"/> to <see cref="ShapeVisual.To"/> in the node's space.</summary>
    Line,
}
