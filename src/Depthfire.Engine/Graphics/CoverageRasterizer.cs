namespace Depthfire.Engine.Graphics;

/// <summary>
/// Turns line edges (in pixel space, y down) into per-pixel coverage, one row at a time. Each pixel row is
/// sampled on <see cref="SubRows"/> horizontal lines; along each line the covered spans are found with the
/// fill rule and added with exact fractional coverage at their ends, so edges come out antialiased.
/// </summary>
internal sealed class CoverageRasterizer
{
    public const int SubRows = 16;
    private const float SubWeight = 1f / SubRows;

    private readonly int width;
    private readonly int height;
    private readonly float[] cell;
    private readonly float[] delta;
    private RasterEdge[] edges = new RasterEdge[256];
    private int edgeCount;
    private int[] active = new int[64];
    private float[] crossX = new float[64];
    private int[] crossDir = new int[64];
    private float minY = float.MaxValue;
    private float maxY = float.MinValue;

    public CoverageRasterizer(int width, int height)
    {
        this.width = width;
        this.height = height;
        cell = new float[width + 2];
        delta = new float[width + 2];
        Coverage = new float[width + 1];
    }

    /// <summary>Coverage (0..1) of the last row produced by <see cref="Render"/>, indexed by pixel x.</summary>
    public float[] Coverage { get; }

    public bool IsEmpty => edgeCount == 0;

    public void Clear()
    {
        edgeCount = 0;
        minY = float.MaxValue;
        maxY = float.MinValue;
    }

    public void AddEdge(float x0, float y0, float x1, float y1)
    {
        if (y0 == y1 || float.IsNaN(x0 + y0 + x1 + y1))
        {
            return; // horizontal edges never cross a sample line
        }

        int dir = 1;
        if (y0 > y1)
        {
            (x0, y0, x1, y1) = (x1, y1, x0, y0);
            dir = -1;
        }

        if (edgeCount == edges.Length)
        {
            Array.Resize(ref edges, edges.Length * 2);
        }

        edges[edgeCount++] = new RasterEdge(x0, y0, y1, (x1 - x0) / (y1 - y0), dir);
        minY = MathF.Min(minY, y0);
        maxY = MathF.Max(maxY, y1);
    }

    /// <summary>
    /// Walks the covered rows from top to bottom, calling <paramref name="row"/> with the row index and the
    /// range of x (inclusive) that holds coverage; <see cref="Coverage"/> holds the values during the call.
    /// </summary>
    public void Render(FillRule rule, Action<int, int, int> row)
    {
        if (edgeCount == 0)
        {
            return;
        }

        edges.AsSpan(0, edgeCount).Sort(static (a, b) => a.Y0.CompareTo(b.Y0));
        int firstRow = Math.Max(0, (int)MathF.Floor(minY));
        int lastRow = Math.Min(height - 1, (int)MathF.Ceiling(maxY));
        int next = 0;
        int activeCount = 0;
        for (int y = firstRow; y <= lastRow; y++)
        {
            int lo = int.MaxValue, hi = int.MinValue;
            for (int s = 0; s < SubRows; s++)
            {
                float sy = y + (s + 0.5f) * SubWeight;
                while (next < edgeCount && edges[next].Y0 <= sy)
                {
                    if (activeCount == active.Length)
                    {
                        Array.Resize(ref active, active.Length * 2);
                    }

                    active[activeCount++] = next++;
                }

                int n = 0;
                for (int i = 0; i < activeCount; i++)
                {
                    ref RasterEdge e = ref edges[active[i]];
                    if (e.Y1 <= sy)
                    {
                        active[i--] = active[--activeCount];
                        continue;
                    }

                    if (e.Y0 > sy)
                    {
                        continue;
                    }

                    if (n == crossX.Length)
                    {
                        Array.Resize(ref crossX, n * 2);
                        Array.Resize(ref crossDir, n * 2);
                    }

                    InsertCrossing(n++, e.X0 + (sy - e.Y0) * e.Slope, e.Dir);
                }

                AddSpans(n, rule, ref lo, ref hi);
            }

            if (lo > hi)
            {
                continue;
            }

            float run = 0;
            for (int x = lo; x <= hi; x++)
            {
                run += delta[x];
                Coverage[x] = MathF.Min(1f, cell[x] + run);
                cell[x] = 0;
                delta[x] = 0;
            }

            delta[hi + 1] = 0;
            row(y, lo, hi);
        }
    }

    private void InsertCrossing(int n, float x, int dir)
    {
        int i = n;
        while (i > 0 && crossX[i - 1] > x)
        {
            crossX[i] = crossX[i - 1];
            crossDir[i] = crossDir[i - 1];
            i--;
        }

        crossX[i] = x;
        crossDir[i] = dir;
    }

    private void AddSpans(int n, FillRule rule, ref int lo, ref int hi)
    {
        int winding = 0;
        for (int i = 0; i < n - 1; i++)
        {
            winding += crossDir[i];
            bool inside = rule == FillRule.NonZero ? winding != 0 : (winding & 1) != 0;
            if (inside)
            {
                AddSpan(crossX[i], crossX[i + 1], ref lo, ref hi);
            }
        }
    }

    private void AddSpan(float xa, float xb, ref int lo, ref int hi)
    {
        xa = Math.Clamp(xa, 0, width);
        xb = Math.Clamp(xb, 0, width);
        if (xb <= xa)
        {
            return;
        }

        int ia = (int)xa;
        int ib = (int)xb;
        if (ia == ib)
        {
            cell[ia] += (xb - xa) * SubWeight;
        }
        else
        {
            cell[ia] += (ia + 1 - xa) * SubWeight;
            delta[ia + 1] += SubWeight;
            delta[ib] -= SubWeight;
            cell[ib] += (xb - ib) * SubWeight;
        }

        lo = Math.Min(lo, ia);
        hi = Math.Max(hi, Math.Min(ib, width - 1));
    }
}
