/*
 * Turns the current path into per-pixel coverage and uses it either to blend paint or to build a
 * clip mask. Fill, Stroke and Clip share one sequence: bring the open subpath up to date, clear
 * the shared rasterizer, add edges, then render row by row through a callback. The callbacks
 * receive only a row and its x range, so the paint, lookup table, inverse transform or new mask
 * must be put in fields before Render. Because that state and the rasterizer are shared,
 * operations on one canvas must not overlap.
 */
using System.Numerics;

namespace Depthfire.Engine.Graphics;

// Filling, stroking and clipping the current path, and compositing coverage onto the pixels.
public sealed partial class VectorCanvas
{
    private readonly CoverageRasterizer raster;
    private readonly Action<int, int, int> rowAction;
    private readonly Action<int, int, int> clipRowAction;
    private Paint? fillPaint;
    private float[]? fillLookup;
    private Vector4 fillColor;
    private Matrix3x2 fillInverse;
    private float[]? newClip;

    /// <summary>Fills the current path with the current fill rule.</summary>
    public VectorCanvas Fill(Paint paint)
    {
        SyncOpenSubPath();
        raster.Clear();
        for (int s = 0; s < subPaths.Count; s++)
        {
            SubPath sp = subPaths[s];
            AddClosedEdges(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pathPoints).Slice(sp.Start, sp.Count), false);
        }

        Composite(paint, state.Rule);
        return this;
    }

    /// <summary>
    /// Strokes every subpath of the current path with round joins, <paramref name="width"/> in user units
    /// (scaled by <see cref="PixelsPerUnit"/>); <paramref name="roundCaps"/> false leaves the ends square-cut.
    /// </summary>
    public VectorCanvas Stroke(Paint paint, float width, bool roundCaps = true)
    {
        SyncOpenSubPath();
        // Path points are already in pixels, so the width has to be converted as well; zero or
        // negative widths draw nothing.
        float halfWidth = width * PixelsPerUnit / 2;
        if (halfWidth <= 0)
        {
            return this;
        }

        raster.Clear();
        for (int s = 0; s < subPaths.Count; s++)
        {
            SubPath sp = subPaths[s];
            AddStrokeEdges(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pathPoints).Slice(sp.Start, sp.Count), sp.Closed, halfWidth, roundCaps);
        }

        // The outline pieces overlap and wind the same way, so the state's own rule is ignored:
        // even-odd would punch holes at the overlaps.
        Composite(paint, FillRule.NonZero);
        return this;
    }

    /// <summary>Limits later drawing to the inside of the current path (intersected with any clip already set)
    /// until the state is restored.</summary>
    public VectorCanvas Clip()
    {
        SyncOpenSubPath();
        raster.Clear();
        for (int s = 0; s < subPaths.Count; s++)
        {
            SubPath sp = subPaths[s];
            AddClosedEdges(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(pathPoints).Slice(sp.Start, sp.Count), false);
        }

        // A new array starts at zero, so pixels that Render does not visit are clipped out, and an
        // empty path hides everything. The previous mask is only read, never written.
        newClip = new float[PixelWidth * PixelHeight];
        raster.Render(state.Rule, clipRowAction);
        state = state with { Clip = newClip };
        newClip = null;
        return this;
    }

    private void ClipRow(int y, int lo, int hi)
    {
        float[] cov = raster.Coverage;
        float[]? old = state.Clip;
        int o = y * PixelWidth;
        for (int x = lo; x <= hi; x++)
        {
            // Masks multiply, so soft edges combine: 0.5 inside an older 0.5 leaves 0.25.
            newClip![o + x] = old is null ? cov[x] : cov[x] * old[o + x];
        }
    }

    /// <summary>
    /// The modulo joins the last point to the first, which is how open subpaths get closed for
    /// filling. With forcePositive, a loop of negative area is fed in backwards, so stroke pieces
    /// add up instead of cancelling.
    /// </summary>
    private void AddClosedEdges(ReadOnlySpan<Vector2> pts, bool forcePositive)
    {
        int n = pts.Length;
        if (n < 2)
        {
            return;
        }

        bool reverse = forcePositive && SignedArea(pts) < 0;
        for (int i = 0; i < n; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % n];
            if (reverse)
            {
                raster.AddEdge(b.X, b.Y, a.X, a.Y);
            }
            else
            {
                raster.AddEdge(a.X, a.Y, b.X, b.Y);
            }
        }
    }

    /// <summary>
    /// The shoelace sum is twice the area (a unit square gives 2 or -2), which is enough because
    /// only the sign is used.
    /// </summary>
    private static float SignedArea(ReadOnlySpan<Vector2> pts)
    {
        float area = 0;
        for (int i = 0; i < pts.Length; i++)
        {
            Vector2 a = pts[i], b = pts[(i + 1) % pts.Length];
            area += a.X * b.Y - b.X * a.Y;
        }

        return area;
    }

    private void Composite(Paint paint, FillRule rule)
    {
        if (raster.IsEmpty || state.Opacity <= 0)
        {
            return;
        }

        fillPaint = paint;
        if (paint.Kind == PaintKind.Solid)
        {
            fillColor = paint.Premultiplied;
            fillLookup = null;
            // Transparent paint changes nothing under alpha blending, so rendering is skipped.
            if (fillColor.W <= 0 && state.Blend == BlendMode.Alpha)
            {
                return;
            }
        }
        else
        {
            fillLookup = paint.Lookup;
            // Gradients are placed by the transform in force now, not the one used while the path
            // was built.
            Matrix3x2.Invert(state.Transform, out fillInverse);
        }

        raster.Render(rule, rowAction);
        fillPaint = null;
    }

    private void CompositeRow(int y, int lo, int hi)
    {
        float[] cov = raster.Coverage;
        float[]? clip = state.Clip;
        float opacity = state.Opacity;
        bool additive = state.Blend == BlendMode.Additive;
        int rowStart = y * PixelWidth;

        // Gradients: the user-space point of each pixel centre moves linearly along the row.
        Vector2 u = Vector2.Transform(new Vector2(lo + 0.5f, y + 0.5f), fillInverse);
        Vector2 du = new(fillInverse.M11, fillInverse.M12);
        Paint paint = fillPaint!;
        Vector2 axis = paint.End - paint.Start;
        // When start and end coincide the dot product is 0, and this floor keeps the division from
        // giving NaN, so t is 0.
        float axisLen2 = MathF.Max(axis.LengthSquared(), 1e-12f);
        float invRadius = paint.Radius > 0 ? 1f / paint.Radius : 0;
        int lutMax = Paint.LookupLength - 1;

        for (int x = lo; x <= hi; x++, u += du)
        {
            float c = cov[x] * opacity;
            if (clip is not null)
            {
                c *= clip[rowStart + x];
            }

            if (c <= 1e-5f)
            {
                continue;
            }

            Vector4 src;
            if (fillLookup is null)
            {
                src = fillColor;
            }
            else
            {
                float t = paint.Kind == PaintKind.Linear
                    ? Vector2.Dot(u - paint.Start, axis) / axisLen2
                    : (u - paint.Start).Length() * invRadius;
                // Picks the nearest entry, then multiplies by its four floats: if lutMax were 255,
                // t = 0.5 would give entry 128 and k = 512.
                int k = (int)(Math.Clamp(t, 0f, 1f) * lutMax + 0.5f) * 4;
                src = new Vector4(fillLookup[k], fillLookup[k + 1], fillLookup[k + 2], fillLookup[k + 3]);
            }

            // Source channels are premultiplied, so coverage scales all four together.
            src *= c;
            int i = (rowStart + x) * 4;
            var dst = new Vector4(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
            // Alpha mode is source-over: an opaque source at coverage 0.5 keeps half of dst.
            // Additive mode sums alpha too and caps each channel at 1.
            dst = additive ? Vector4.Min(dst + src, Vector4.One) : src + dst * (1 - src.W);
            pixels[i] = dst.X;
            pixels[i + 1] = dst.Y;
            pixels[i + 2] = dst.Z;
            pixels[i + 3] = dst.W;
        }
    }
}
