using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// Helpers for horizontally tiling strips: outlines built from whole waves of the strip's width, so the right
/// edge meets the left, and scattered details drawn once more across the seam when they overlap it.
/// </summary>
internal static class Strip
{
    /// <summary>A smooth periodic height: a sum of sines with whole periods over <paramref name="width"/>.</summary>
    public static Func<float, float> Waves(float width, uint seed, params (int Cycles, float Amplitude)[] waves)
    {
        var rng = new ArtRandom(seed);
        var phases = new float[waves.Length];
        for (int i = 0; i < waves.Length; i++)
        {
            phases[i] = rng.Range(0, MathF.Tau);
        }

        return x =>
        {
            float h = 0;
            for (int i = 0; i < waves.Length; i++)
            {
                h += waves[i].Amplitude * MathF.Sin(MathF.Tau * waves[i].Cycles * x / width + phases[i]);
            }

            return h;
        };
    }

    /// <summary>Fills the area under <paramref name="top"/> down to <paramref name="bottom"/> across the strip.</summary>
    public static void FillUnder(VectorCanvas c, float width, float bottom, Func<float, float> top, Paint paint, float step = 0.1f)
    {
        c.BeginPath();
        AddUnder(c, width, bottom, top, step);
        c.Fill(paint);
    }

    /// <summary>Adds the outline <see cref="FillUnder"/> fills to the current path.</summary>
    public static void AddUnder(VectorCanvas c, float width, float bottom, Func<float, float> top, float step = 0.1f)
    {
        c.MoveTo(0, bottom);
        for (float x = 0; x <= width + 1e-3f; x += step)
        {
            c.LineTo(x, top(x));
        }

        c.LineTo(width, top(width)).LineTo(width, bottom).ClosePath();
    }

    /// <summary>Draws a detail centred at <paramref name="x"/>, and again one strip-width over when it crosses an edge.</summary>
    public static void Wrapped(VectorCanvas c, float width, float x, float halfExtent, Action<VectorCanvas> draw)
    {
        Once(c, x, draw);
        if (x - halfExtent < 0)
        {
            Once(c, x + width, draw);
        }

        if (x + halfExtent > width)
        {
            Once(c, x - width, draw);
        }
    }

    private static void Once(VectorCanvas c, float x, Action<VectorCanvas> draw)
    {
        using (c.Push())
        {
            c.Translate(x, 0);
            draw(c);
        }
    }

    /// <summary>A kelp strand from its root at the origin: a swaying stem with leaves on alternate sides.</summary>
    public static void Kelp(VectorCanvas c, float height, float sway, uint seed, Rgba stem, Rgba leaf, Rgba? highlight = null)
    {
        var rng = new ArtRandom(seed);
        float phase = rng.Range(0, MathF.Tau);
        int n = Math.Max(6, (int)(height * 8));
        var pts = new Vector2[n + 1];
        for (int i = 0; i <= n; i++)
        {
            float t = i / (float)n;
            pts[i] = new Vector2(MathF.Sin(t * 3.2f + phase) * sway * t, t * height);
        }

        c.StrokePolyline(pts, 0.07f, stem);
        for (int i = 2; i < n; i++)
        {
            float t = i / (float)n, side = i % 2 == 0 ? 1 : -1, len = rng.Range(0.25f, 0.45f) * (1.1f - t * 0.5f);
            Vector2 p = pts[i];
            Vector2 dir = Vector2.Normalize(new Vector2(side * 0.9f, 0.55f));
            Vector2 tip = p + dir * len, normal = new Vector2(-dir.Y, dir.X) * len * 0.22f;
            c.BeginPath().MoveTo(p).QuadTo(p + dir * len * 0.5f + normal, tip).QuadTo(p + dir * len * 0.5f - normal, p).ClosePath().Fill(leaf);
            if (highlight is Rgba h)
            {
                c.StrokeLine(p.X, p.Y, (p + dir * len * 0.8f).X, (p + dir * len * 0.8f).Y, 0.02f, h);
            }
        }

        c.FillEllipse(pts[n].X, pts[n].Y, 0.08f, 0.14f, leaf);
    }

    /// <summary>A rounded boulder sitting on y = 0.</summary>
    public static void Rock(VectorCanvas c, float w, float h, uint seed, Paint fill, Rgba? rim = null)
    {
        var rng = new ArtRandom(seed);
        int n = 9;
        c.BeginPath().MoveTo(-w / 2, -0.05f);
        for (int i = 0; i <= n; i++)
        {
            float a = MathF.PI - i * MathF.PI / n;
            float r = rng.Range(0.82f, 1.0f);
            c.LineTo(MathF.Cos(a) * w / 2 * r, MathF.Max(0, MathF.Sin(a)) * h * r);
        }

        c.LineTo(w / 2, -0.05f).ClosePath().Fill(fill);
        if (rim is Rgba line)
        {
            c.Stroke(line, 0.03f);
        }
    }
}
