/*
 * Draws one shape per call from the node's current transform, keeping no state between frames.
 * Draw settles the colour first and returns early if nothing would show, then takes a NodeBasis
 * and turns local sizes into world sizes for the chosen kind. Rings have no call of their own here
 * and are built from line segments by DrawRing.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;

namespace Depthfire.Engine.Effects;

/// <summary>
/// A simple vector shape drawn live at its node: flashes, expanding rings, beams' cores. Sizes are in the node's
/// space, so animating the node's scale grows the shape; <see cref="Alpha"/> fades it.
/// </summary>
public sealed class ShapeVisual : Visual, IAnimAlpha
{
    private const float Tau = MathF.PI * 2f;

    public ShapeKind Kind = ShapeKind.Circle;

    public float Radius = 0.5f;

    /// <summary>Ring, outline and line width.</summary>
    public float Thickness = 0.05f;

    public Vector2 Size = Vector2.One;

    public Vector2 From;

    public Vector2 To = Vector2.UnitX;

    public Rgba Color = Rgba.White;

    public BlendMode Blend = BlendMode.Alpha;

    /// <summary>Straight pieces a ring is drawn with.</summary>
    public int Segments = 32;

    public float Alpha { get; set; } = 1f;

    public override void Draw(DrawList list)
    {
        if (Alpha <= 0f)
        {
            return;
        }

        Rgba color = Color.Multiply(Tint);
        if (Alpha < 1f)
        {
            color = color.WithAlpha(color.A / 255f * Alpha);
        }

        if (color.A == 0)
        {
            return;
        }

        NodeBasis basis = NodeBasis.Of(Node, withScale: true);
        // The mean of both axis lengths, so a circle on a node scaled 2 by 1 stays round and grows
        // by 1.5.
        float scale = basis.Scale;
        switch (Kind)
        {
            case ShapeKind.Circle:
                list.Circle(basis.Origin, Radius * scale, color, Blend);
                break;
            case ShapeKind.Ring:
                DrawRing(list, basis.Origin, Radius * scale, Thickness * scale, color);
                break;
            case ShapeKind.Rect:
            case ShapeKind.RectOutline:
                // Uses only the lengths of the axes, so the rectangle follows each axis's scale
                // but not the node's rotation. A line's ends go through basis.Point and do rotate.
                Vector2 size = new(Size.X * basis.X.Length(), Size.Y * basis.Y.Length());
                Vector2 corner = basis.Origin - (size * 0.5f);
                if (Kind == ShapeKind.Rect)
                {
                    list.Rect(corner, size, color);
                }
                else
                {
                    list.RectOutline(corner, size, color, Thickness * scale);
                }

                break;
            case ShapeKind.Line:
                list.Line(basis.Point(From), basis.Point(To), Thickness * scale, color, Blend);
                break;
        }
    }

    private void DrawRing(DrawList list, Vector2 center, float radius, float thickness, Rgba color)
    {
        // Fewer than three pieces would enclose no area, and zero would draw nothing.
        int n = Math.Max(3, Segments);
        Vector2 a = center + new Vector2(radius, 0f);
        for (int i = 1; i <= n; i++)
        {
            // The last step, i equal to n, reaches a full turn and closes the ring at its starting
            // point; with 32 pieces each spans 11.25 degrees.
            float angle = i * Tau / n;
            Vector2 b = center + new Vector2(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius);
            list.Line(a, b, thickness, color, Blend);
            a = b;
        }
    }
}
