/*
 * Paints the torpedo in two colourings, its tail flare, the spiked mine and the mine's light, as
 * callbacks for EnemyProjectileArt.Register. The flare and the light are sprites of their own, so
 * they can change without repainting the body, and each is drawn about its own pivot. Bodies are
 * built from back to front: fins or spikes, hull, markings clipped to the hull, then details on
 * top. The private path methods only add segments, leaving fill, stroke or clip to PaintTorpedo.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Torpedoes (nose left, shaded like a cylinder so they read the same upside down) and the spiked mine.</summary>
internal static class EnemyProjectileTorpedoArt
{
    /// <summary>
    /// Top and bottom mirror each other about y = 0, as the torpedo must look the same either way
    /// up; change points in pairs.
    /// </summary>
    private static void TorpedoPath(VectorCanvas c)
    {
        c.MoveTo(-0.42f, 0f);
        c.CubicTo(-0.42f, 0.05f, -0.36f, 0.075f, -0.27f, 0.075f);
        c.LineTo(0.25f, 0.075f);
        c.LineTo(0.34f, 0.045f);
        c.LineTo(0.34f, -0.045f);
        c.LineTo(0.25f, -0.075f);
        c.LineTo(-0.27f, -0.075f);
        c.CubicTo(-0.36f, -0.075f, -0.42f, -0.05f, -0.42f, 0f);
        c.ClosePath();
    }

    /// <summary>
    /// Describes just the upper fin; PaintTorpedo flips it for the lower one. The root at y 0.06
    /// lies inside the hull's 0.075, so the hull covers the join.
    /// </summary>
    private static void FinPath(VectorCanvas c)
    {
        c.MoveTo(0.17f, 0.06f);
        c.LineTo(0.33f, 0.15f);
        c.LineTo(0.39f, 0.15f);
        c.LineTo(0.35f, 0.04f);
        c.ClosePath();
    }

    /// <summary>Light along the middle, dark at both edges: a round body lit from the side we look from.</summary>
    private static Paint Cylinder(float half, Rgba edge, Rgba mid, Rgba light)
        => Paint.Linear(new Vector2(0, half), new Vector2(0, -half),
            new GradientStop(0, edge), new GradientStop(0.3f, mid), new GradientStop(0.5f, light),
            new GradientStop(0.7f, mid), new GradientStop(1, edge));

    /// <summary>
    /// The flag picks the colours and leaves the shape alone: false for the normal torpedo, true
    /// for the delayed one.
    /// </summary>
    public static void PaintTorpedo(VectorCanvas c, bool magenta)
    {
        Rgba accent = magenta ? Palette.Magenta : Palette.Hostile;
        Rgba hull = magenta ? Rgba.Hex("#4A3A5C") : Palette.Steel;
        Rgba hullDark = magenta ? Rgba.Hex("#221A2E") : Palette.SteelDark;
        Rgba hullLight = magenta ? Rgba.Hex("#9C86B8") : Palette.SteelLight;

        foreach (float sy in new[] { 1f, -1f })
        {
            using (c.Push())
            {
                // A y scale of -1 mirrors the fin, its gradient and its accent line together, so
                // both fins are lit alike.
                c.Scale(1, sy);
                c.BeginPath();
                FinPath(c);
                c.Fill(Paint.Linear(V(0.17f, 0.05f), V(0.39f, 0.15f), hull, hullDark));
                c.Stroke(Palette.SteelInk, Ink * 0.8f);
                c.StrokeLine(0.22f, 0.075f, 0.34f, 0.135f, 0.012f, accent);
            }
        }

        c.BeginPath();
        TorpedoPath(c);
        c.Fill(Cylinder(0.075f, hullDark, hull, hullLight));
        c.Stroke(Palette.SteelInk, Ink);
        Inside(c, TorpedoPath, () =>
        {
            // Warhead, a hostile band and the screw housing.
            c.FillRect(-0.5f, -0.1f, 0.2f, 0.2f, Cylinder(0.075f, Palette.FireDeep, accent, Palette.A(Palette.FireHot, 1f)));
            c.StrokeLine(-0.3f, 0.09f, -0.3f, -0.09f, 0.014f, Palette.SteelInk);
            c.FillRect(-0.06f, -0.1f, 0.045f, 0.2f, accent);
            c.StrokeLine(0.18f, 0.09f, 0.18f, -0.09f, 0.012f, Palette.A(Palette.SteelInk, 0.7f));
            c.StrokeLine(-0.26f, 0f, 0.22f, 0f, 0.014f, Palette.A(Rgba.White, 0.35f));
        });

        // Hot screw at the tail.
        c.FillEllipse(0.35f, 0f, 0.022f, 0.05f, Palette.SteelInk);
        // Painted last and outside the clip, so the light spills past the end of the hull.
        Glow(c, 0.37f, 0f, 0.07f, magenta ? Palette.Magenta : Palette.FireHot, 0.9f);
    }

    /// <summary>The tail glow, pointing right from its pivot; the torpedo's node turns it with the body.</summary>
    public static void PaintFlare(VectorCanvas c)
    {
        using (c.Push())
        {
            // The wide glow spans x -0.04 to 0.56 and the small bright one below -0.02 to 0.18.
            // Both start just left of the pivot, so they overlap the tail and leave no gap.
            c.Translate(0.26f, 0);
            c.Scale(0.3f, 0.1f);
            c.FillCircle(0, 0, 1, Paint.Radial(Vector2.Zero, 1,
                new GradientStop(0, Rgba.White.WithAlpha(0.9f)), new GradientStop(0.4f, Rgba.White.WithAlpha(0.45f)),
                new GradientStop(1, Rgba.White.WithAlpha(0))));
        }

        using (c.Push())
        {
            c.Translate(0.08f, 0);
            c.Scale(0.1f, 0.05f);
            c.FillCircle(0, 0, 1, Paint.Radial(Vector2.Zero, 1, Rgba.White, Rgba.White.WithAlpha(0)));
        }
    }

    public static void PaintMine(VectorCanvas c)
    {
        const float r = 0.24f;
        for (int i = 0; i < 8; i++)
        {
            using (c.Push())
            {
                // The half step of 22.5 degrees leaves the horizontal and vertical directions free
                // of spikes. Each is drawn pointing up in its turned frame.
                c.Rotate(22.5f + i * 45f);
                c.FillPolygon(Paint.Linear(V(-0.04f, 0), V(0.04f, 0), Palette.SteelLight, Palette.SteelDark),
                    V(-0.035f, r - 0.04f), V(0.035f, r - 0.04f), V(0.02f, 0.36f), V(-0.02f, 0.36f));
                // An open line, with no stroke across the base. Its ends at 0.22 and the fill's
                // base at 0.20 vanish under the body of radius 0.24.
                c.StrokePolyline([V(-0.035f, r - 0.02f), V(-0.02f, 0.36f), V(0.02f, 0.36f), V(0.035f, r - 0.02f)], Ink * 0.7f, Palette.SteelInk);
                c.FillCircle(0, 0.38f, 0.035f, Paint.Radial(V(-0.01f, 0.39f), 0.04f, Palette.RustLight, Palette.FireDeep));
                c.StrokeCircle(0, 0.38f, 0.035f, Ink * 0.6f, Palette.SteelInk);
            }
        }

        // The highlight is about 0.12 off centre, so the far rim is 0.24 + 0.12 = 0.36 from it.
        // That equals the gradient radius of 1.5r, so the darkest tone falls on the lower right
        // edge.
        c.FillCircle(0, 0, r, Paint.Radial(V(-0.08f, 0.09f), r * 1.5f,
            new GradientStop(0, Palette.SteelLight), new GradientStop(0.45f, Palette.Steel), new GradientStop(1, Palette.SteelDark)));
        c.StrokeCircle(0, 0, r, Ink, Palette.SteelInk);
        // The stripe and its borders run to 0.3 on both sides, beyond the body, and this clip
        // rounds their ends to its edge.
        Inside(c, cc => cc.AddCircle(0, 0, r), () =>
        {
            c.FillRect(-0.3f, -0.035f, 0.6f, 0.07f, Palette.Hostile);
            c.StrokeLine(-0.3f, 0.035f, 0.3f, 0.035f, 0.01f, Palette.SteelInk);
            c.StrokeLine(-0.3f, -0.035f, 0.3f, -0.035f, 0.01f, Palette.SteelInk);
        });

        Rivets(c, -0.17f, 0.17f, 0.12f, 4, 0.012f, Palette.SteelDark);
        Rivets(c, -0.17f, 0.17f, -0.12f, 4, 0.012f, Palette.SteelDark);

        // The lens the blinking light shines through.
        c.FillCircle(0, 0, 0.065f, Palette.SteelInk);
        // Kept dark, as the unlit state; the light is the separate sprite painted by
        // PaintMineLight.
        c.FillCircle(0, 0, 0.048f, Paint.Radial(V(-0.015f, 0.015f), 0.06f, Rgba.Hex("#7A1A14"), Rgba.Hex("#2A0805")));
        Sheen(c, -0.09f, 0.11f, 0.08f, 0.04f, 0.5f);
    }

    public static void PaintMineLight(VectorCanvas c)
    {
        c.FillGlow(0, 0, 0.19f, Palette.HostileGlow);
        // The core, at 0.045, just fits the mine's 0.048 lens. Both sprites have central pivots,
        // so they line up when placed at the same point.
        c.FillCircle(0, 0, 0.045f, Paint.Radial(Vector2.Zero, 0.045f, Rgba.White, Palette.HostileGlow));
    }
}
