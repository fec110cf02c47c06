/*
 * Builds the path that filling, stroking and clipping read: one flat list of pixel-space points,
 * plus subpath records that each name a run within it. Points are transformed as they are added,
 * while the current point stays in user space so the next curve can start from it. The newest
 * record's Count is out of date while its subpath is open; FinishSubPath sets it when the subpath
 * ends, and SyncOpenSubPath does so before painting. Painting does not empty the path, so call
 * BeginPath before an unrelated shape.
 */
using System.Numerics;

namespace Depthfire.Engine.Graphics;

// Path building: points are stored in pixel space, curves flattened to lines as they are added.
public sealed partial class VectorCanvas
{
    private const float Kappa = 0.5522848f; // cubic control distance for a quarter circle
    private const float FlattenTolerance = 0.12f; // pixels

    private readonly List<Vector2> pathPoints = [];
    private readonly List<SubPath> subPaths = [];
    private Vector2 current; // last point, user space
    private Vector2 pathStart; // first point of the open subpath, user space
    /// <summary>
    /// True while a subpath is open. Once it is false, the next segment has to start a new subpath.
    /// </summary>
    private bool hasCurrent;

    /// <summary>Forgets the current path.</summary>
    public VectorCanvas BeginPath()
    {
        pathPoints.Clear();
        subPaths.Clear();
        hasCurrent = false;
        return this;
    }

    public VectorCanvas MoveTo(float x, float y)
    {
        // The previous run must be measured before new points arrive, or its Count would take them
        // in.
        FinishSubPath(false);
        current = pathStart = new Vector2(x, y);
        hasCurrent = true;
        // Start is the index the next point will get, so the record is added before the point;
        // Count 0 is a placeholder.
        subPaths.Add(new SubPath(pathPoints.Count, 0, false));
        AppendPixel(current);
        return this;
    }

    public VectorCanvas MoveTo(Vector2 p) => MoveTo(p.X, p.Y);

    public VectorCanvas LineTo(float x, float y)
    {
        // With no open subpath the target becomes the starting point and no segment is drawn.
        if (!hasCurrent)
        {
            return MoveTo(x, y);
        }

        current = new Vector2(x, y);
        AppendPixel(current);
        return this;
    }

    public VectorCanvas LineTo(Vector2 p) => LineTo(p.X, p.Y);

    /// <summary>Quadratic Bézier from the current point through control (cx, cy) to (x, y).</summary>
    public VectorCanvas QuadTo(float cx, float cy, float x, float y)
    {
        // With no current point, the curve starts at its first control point.
        if (!hasCurrent)
        {
            MoveTo(cx, cy);
        }

        Vector2 p0 = ToPixel(current), p1 = ToPixel(new Vector2(cx, cy)), p2 = ToPixel(new Vector2(x, y));
        // Splitting a quadratic into n equal steps leaves an error of at most dd / (4n²) pixels,
        // and n is solved from that. For dd = 40, sqrt(40 / 0.48) is 9.1, so n = 10 and the error
        // is 0.1. A straight, evenly spaced curve has dd = 0 and gets one segment.
        float dd = (p0 - 2 * p1 + p2).Length();
        int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(dd / (4 * FlattenTolerance))), 1, 256);
        // Starts at 1 because the list already holds the curve's first point.
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            pathPoints.Add(u * u * p0 + 2 * u * t * p1 + t * t * p2);
        }

        current = new Vector2(x, y);
        return this;
    }

    /// <summary>Cubic Bézier from the current point with controls (c1x, c1y), (c2x, c2y) to (x, y).</summary>
    public VectorCanvas CubicTo(float c1x, float c1y, float c2x, float c2y, float x, float y)
    {
        if (!hasCurrent)
        {
            MoveTo(c1x, c1y);
        }

        Vector2 p0 = ToPixel(current), p1 = ToPixel(new Vector2(c1x, c1y));
        Vector2 p2 = ToPixel(new Vector2(c2x, c2y)), p3 = ToPixel(new Vector2(x, y));
        // The larger of the two second differences bounds the bend of a cubic, whose error is at
        // most 3·dd / (4n²): dd = 40 gives n = 16.
        float dd = MathF.Max((p0 - 2 * p1 + p2).Length(), (p1 - 2 * p2 + p3).Length());
        int n = Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(3 * dd / (4 * FlattenTolerance))), 1, 256);
        for (int i = 1; i <= n; i++)
        {
            float t = i / (float)n, u = 1 - t;
            pathPoints.Add(u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3);
        }

        current = new Vector2(x, y);
        return this;
    }

    public VectorCanvas QuadTo(Vector2 c, Vector2 p) => QuadTo(c.X, c.Y, p.X, p.Y);

    public VectorCanvas CubicTo(Vector2 c1, Vector2 c2, Vector2 p) => CubicTo(c1.X, c1.Y, c2.X, c2.Y, p.X, p.Y);

    /// <summary>
    /// A circular arc around (cx, cy) from <paramref name="startDegrees"/> to <paramref name="endDegrees"/>
    /// (counter-clockwise when end > start). Joins the current point with a line, or starts a subpath.
    /// </summary>
    public VectorCanvas Arc(float cx, float cy, float radius, float startDegrees, float endDegrees)
        => EllipseArc(cx, cy, radius, radius, startDegrees, endDegrees);

    public VectorCanvas EllipseArc(float cx, float cy, float rx, float ry, float startDegrees, float endDegrees)
    {
        float a0 = startDegrees * MathF.PI / 180f;
        float sweep = (endDegrees - startDegrees) * MathF.PI / 180f;
        // Each part spans at most a quarter turn, where one cubic fits closely. The small
        // subtraction stops rounding from adding a part: 270° gives 3, not 4.
        int parts = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(sweep) / (MathF.PI / 2) - 1e-4f));
        float step = sweep / parts;
        // Control distance along the tangent for one part; a quarter turn gives 0.5523, the same
        // as Kappa. A clockwise sweep makes it negative, which turns the tangents round.
        float k = 4f / 3f * MathF.Tan(step / 4);
        Vector2 P(float a) => new(cx + rx * MathF.Cos(a), cy + ry * MathF.Sin(a));
        Vector2 T(float a) => new(-rx * MathF.Sin(a), ry * MathF.Cos(a));
        Vector2 start = P(a0);
        if (hasCurrent)
        {
            LineTo(start);
        }
        else
        {
            MoveTo(start);
        }

        for (int i = 0; i < parts; i++)
        {
            float a = a0 + i * step, b = a + step;
            CubicTo(P(a) + k * T(a), P(b) - k * T(b), P(b));
        }

        return this;
    }

    /// <summary>Closes the current subpath with a line back to its first point.</summary>
    public VectorCanvas ClosePath()
    {
        // The first point is not added again; the Closed flag tells the stroker to join the ends.
        if (hasCurrent)
        {
            FinishSubPath(true);
            current = pathStart;
            hasCurrent = false;
        }

        return this;
    }

    public VectorCanvas AddPolygon(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0)
        {
            return this;
        }

        MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            LineTo(points[i]);
        }

        return ClosePath();
    }

    public VectorCanvas AddPolygon(params Vector2[] points) => AddPolygon(points.AsSpan());

    /// <summary>An open polyline (for strokes; a fill closes it).</summary>
    public VectorCanvas AddPolyline(ReadOnlySpan<Vector2> points)
    {
        if (points.Length == 0)
        {
            return this;
        }

        MoveTo(points[0]);
        for (int i = 1; i < points.Length; i++)
        {
            LineTo(points[i]);
        }

        // Ending the run here makes a later LineTo start a new subpath instead of extending this
        // polyline.
        FinishSubPath(false);
        hasCurrent = false;
        return this;
    }

    /// <summary>A rectangle from its bottom-left corner; counter-clockwise (pass a negative width for a hole).</summary>
    public VectorCanvas AddRect(float x, float y, float w, float h)
        => MoveTo(x, y).LineTo(x + w, y).LineTo(x + w, y + h).LineTo(x, y + h).ClosePath();

    public VectorCanvas AddRoundRect(float x, float y, float w, float h, float r)
    {
        // Limits the radius to half the shorter side so corners cannot overlap: a 10 × 4 box with
        // r = 3 gets 2.
        r = MathF.Min(MathF.Abs(r), MathF.Min(MathF.Abs(w), MathF.Abs(h)) / 2);
        if (r <= 0)
        {
            return AddRect(x, y, w, h);
        }

        float x1 = x + w, y1 = y + h;
        // Corner offsets take the sign of the size, so one negative side reverses the winding and
        // cuts a hole, as with AddRect.
        float sx = MathF.Sign(w) * r, sy = MathF.Sign(h) * r;
        float kx = sx * Kappa, ky = sy * Kappa;
        MoveTo(x + sx, y);
        LineTo(x1 - sx, y);
        CubicTo(x1 - sx + kx, y, x1, y + sy - ky, x1, y + sy);
        LineTo(x1, y1 - sy);
        CubicTo(x1, y1 - sy + ky, x1 - sx + kx, y1, x1 - sx, y1);
        LineTo(x + sx, y1);
        CubicTo(x + sx - kx, y1, x, y1 - sy + ky, x, y1 - sy);
        LineTo(x, y + sy);
        CubicTo(x, y + sy - ky, x + sx - kx, y, x + sx, y);
        return ClosePath();
    }

    /// <summary>An ellipse, counter-clockwise; <paramref name="clockwise"/> reverses it to cut a hole.</summary>
    public VectorCanvas AddEllipse(float cx, float cy, float rx, float ry, bool clockwise = false)
    {
        // Flipping the sign of each y offset keeps the start at the right-hand end but runs round
        // the other way.
        float s = clockwise ? -1 : 1;
        float kx = rx * Kappa, ky = ry * Kappa * s;
        MoveTo(cx + rx, cy);
        CubicTo(cx + rx, cy + ky, cx + kx, cy + ry * s, cx, cy + ry * s);
        CubicTo(cx - kx, cy + ry * s, cx - rx, cy + ky, cx - rx, cy);
        CubicTo(cx - rx, cy - ky, cx - kx, cy - ry * s, cx, cy - ry * s);
        CubicTo(cx + kx, cy - ry * s, cx + rx, cy - ky, cx + rx, cy);
        return ClosePath();
    }

    public VectorCanvas AddCircle(float cx, float cy, float r, bool clockwise = false) => AddEllipse(cx, cy, r, r, clockwise);

    private void AppendPixel(Vector2 user) => pathPoints.Add(ToPixel(user));

    private void FinishSubPath(bool closed)
    {
        if (subPaths.Count == 0)
        {
            return;
        }

        SubPath last = subPaths[^1];
        // A closed subpath stays closed when the next MoveTo calls this again with false.
        subPaths[^1] = last with { Count = pathPoints.Count - last.Start, Closed = closed || last.Closed };
    }

    /// <summary>
    /// Updates the count but leaves the subpath open, so drawing can go on after painting: stroke
    /// three points, add a LineTo, and the next stroke sees four.
    /// </summary>
    private void SyncOpenSubPath()
    {
        if (hasCurrent)
        {
            FinishSubPath(false);
        }
    }
}
