using System.Numerics;

namespace Depthfire.Engine.Graphics;

// Strokes become filled outlines: a quad per segment plus a round wedge at each join and cap, all wound the
// same way so the non-zero rule unites them without gaps or holes where they overlap.
public sealed partial class VectorCanvas
{
    private const float ArcTolerance = 0.1f; // pixels
    private readonly List<Vector2> strokeScratch = [];
    private Vector2[] quad = new Vector2[4];

    private void AddStrokeEdges(ReadOnlySpan<Vector2> pts, bool closed, float hw, bool roundCaps)
    {
        // Drop repeated points so every segment has a direction.
        strokeScratch.Clear();
        for (int i = 0; i < pts.Length; i++)
        {
            if (strokeScratch.Count == 0 || Vector2.DistanceSquared(strokeScratch[^1], pts[i]) > 1e-6f)
            {
                strokeScratch.Add(pts[i]);
            }
        }

        if (closed && strokeScratch.Count > 2 && Vector2.DistanceSquared(strokeScratch[0], strokeScratch[^1]) <= 1e-6f)
        {
            strokeScratch.RemoveAt(strokeScratch.Count - 1);
        }

        int n = strokeScratch.Count;
        if (n == 1)
        {
            if (roundCaps)
            {
                AddWedge(strokeScratch[0], 0, 2 * MathF.PI, hw);
            }

            return;
        }

        if (n < 2)
        {
            return;
        }

        closed &= n > 2;
        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            Vector2 a = strokeScratch[i], b = strokeScratch[(i + 1) % n];
            Vector2 d = Vector2.Normalize(b - a);
            Vector2 nrm = new Vector2(-d.Y, d.X) * hw;
            quad[0] = a + nrm;
            quad[1] = b + nrm;
            quad[2] = b - nrm;
            quad[3] = a - nrm;
            AddClosedEdges(quad, true);
        }

        int firstJoin = closed ? 0 : 1;
        int lastJoin = closed ? n - 1 : n - 2;
        for (int i = firstJoin; i <= lastJoin; i++)
        {
            Vector2 prev = strokeScratch[(i - 1 + n) % n], p = strokeScratch[i], next = strokeScratch[(i + 1) % n];
            AddJoin(p, Vector2.Normalize(p - prev), Vector2.Normalize(next - p), hw);
        }

        if (!closed && roundCaps)
        {
            Vector2 d0 = Vector2.Normalize(strokeScratch[1] - strokeScratch[0]);
            Vector2 d1 = Vector2.Normalize(strokeScratch[n - 1] - strokeScratch[n - 2]);
            float a0 = MathF.Atan2(d0.X, -d0.Y); // the left normal of the first segment
            float a1 = MathF.Atan2(-d1.X, d1.Y); // the right normal of the last segment
            AddWedge(strokeScratch[0], a0, MathF.PI, hw);
            AddWedge(strokeScratch[n - 1], a1, MathF.PI, hw);
        }
    }

    private void AddJoin(Vector2 p, Vector2 dIn, Vector2 dOut, float hw)
    {
        float cross = dIn.X * dOut.Y - dIn.Y * dOut.X;
        float dot = Vector2.Dot(dIn, dOut);
        float turn = MathF.Atan2(cross, dot);
        if (MathF.Abs(turn) < 1e-4f)
        {
            return;
        }

        // The gap opens on the outer side: from the incoming segment's outer normal to the outgoing one's.
        Vector2 outer = turn > 0 ? new Vector2(dIn.Y, -dIn.X) : new Vector2(-dIn.Y, dIn.X);
        AddWedge(p, MathF.Atan2(outer.Y, outer.X), turn, hw);
    }

    /// <summary>A pie slice from angle <paramref name="from"/> sweeping <paramref name="sweep"/> radians.</summary>
    private void AddWedge(Vector2 center, float from, float sweep, float r)
    {
        float maxStep = r <= ArcTolerance ? MathF.PI / 2 : 2 * MathF.Acos(1 - ArcTolerance / r);
        int steps = Math.Clamp((int)MathF.Ceiling(MathF.Abs(sweep) / maxStep), 2, 256);
        bool full = MathF.Abs(sweep) >= 2 * MathF.PI - 1e-4f;
        strokeScratchPoly.Clear();
        if (!full)
        {
            strokeScratchPoly.Add(center);
        }

        int count = full ? steps : steps + 1;
        for (int k = 0; k < count; k++)
        {
            float a = from + sweep * k / steps;
            strokeScratchPoly.Add(center + new Vector2(MathF.Cos(a), MathF.Sin(a)) * r);
        }

        AddClosedEdges(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(strokeScratchPoly), true);
    }

    private readonly List<Vector2> strokeScratchPoly = [];
}
