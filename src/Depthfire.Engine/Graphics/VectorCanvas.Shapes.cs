using System.Numerics;

namespace Depthfire.Engine.Graphics;

// One-call shapes: each starts a new path, so they do not mix with a path being built.
public sealed partial class VectorCanvas
{
    public VectorCanvas FillCircle(float cx, float cy, float r, Paint paint) => BeginPath().AddCircle(cx, cy, r).Fill(paint);

    public VectorCanvas FillEllipse(float cx, float cy, float rx, float ry, Paint paint)
        => BeginPath().AddEllipse(cx, cy, rx, ry).Fill(paint);

    /// <summary>A rectangle from its bottom-left corner (x, y), <paramref name="w"/> wide and <paramref name="h"/> tall.</summary>
    public VectorCanvas FillRect(float x, float y, float w, float h, Paint paint) => BeginPath().AddRect(x, y, w, h).Fill(paint);

    public VectorCanvas FillRoundRect(float x, float y, float w, float h, float r, Paint paint)
        => BeginPath().AddRoundRect(x, y, w, h, r).Fill(paint);

    public VectorCanvas FillPolygon(Paint paint, params Vector2[] points) => BeginPath().AddPolygon(points).Fill(paint);

    public VectorCanvas FillPolygon(Paint paint, ReadOnlySpan<Vector2> points) => BeginPath().AddPolygon(points).Fill(paint);

    public VectorCanvas StrokeLine(float x0, float y0, float x1, float y1, float width, Paint paint, bool roundCaps = true)
        => BeginPath().MoveTo(x0, y0).LineTo(x1, y1).Stroke(paint, width, roundCaps);

    public VectorCanvas StrokePolyline(ReadOnlySpan<Vector2> points, float width, Paint paint, bool closed = false, bool roundCaps = true)
    {
        BeginPath();
        if (closed)
        {
            AddPolygon(points);
        }
        else
        {
            AddPolyline(points);
        }

        return Stroke(paint, width, roundCaps);
    }

    public VectorCanvas StrokeCircle(float cx, float cy, float r, float width, Paint paint)
        => BeginPath().AddCircle(cx, cy, r).Stroke(paint, width);

    public VectorCanvas StrokeEllipse(float cx, float cy, float rx, float ry, float width, Paint paint)
        => BeginPath().AddEllipse(cx, cy, rx, ry).Stroke(paint, width);

    public VectorCanvas StrokeRect(float x, float y, float w, float h, float width, Paint paint)
        => BeginPath().AddRect(x, y, w, h).Stroke(paint, width);

    public VectorCanvas StrokeRoundRect(float x, float y, float w, float h, float r, float width, Paint paint)
        => BeginPath().AddRoundRect(x, y, w, h, r).Stroke(paint, width);

    /// <summary>A ring between two radii (non-zero rule: the inner circle runs the other way).</summary>
    public VectorCanvas FillRing(float cx, float cy, float outer, float inner, Paint paint)
        => BeginPath().AddCircle(cx, cy, outer).AddCircle(cx, cy, inner, clockwise: true).Fill(paint);

    /// <summary>A soft round glow: <paramref name="color"/> at the centre fading to nothing at <paramref name="r"/>.</summary>
    public VectorCanvas FillGlow(float cx, float cy, float r, Rgba color)
        => FillCircle(cx, cy, r, Paint.Radial(new Vector2(cx, cy), r,
            new GradientStop(0, color), new GradientStop(0.35f, color.WithAlpha(color.A / 255f * 0.45f)),
            new GradientStop(1, color.WithAlpha(0))));
}
