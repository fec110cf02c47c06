/*
 * Paints the glowing enemy shots and the white effect sprites, one method to a sprite, as
 * callbacks that EnemyProjectileArt.Register hands to the sprite book. The origin is the sprite's
 * pivot, so drawings must stay within the size and pivot given there. Most begin with a soft glow
 * and lay the sharp, hot parts over it. Long glows are made by stretching a unit circle inside a
 * Push, which keeps the stretch away from what follows.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>The glowing shots: gun streaks, shrapnel, the heavy shell, energy balls, and the white effect sprites.</summary>
internal static class EnemyProjectileGlowArt
{
    /// <summary>A short glowing streak pointing up: white-hot head, coloured glow, tail fading downward.</summary>
    public static void PaintStreak(VectorCanvas c, Rgba hot, Rgba glow)
    {
        // Drawn large: the guns shoot it at 0.4 scale.
        c.Scale(1.35f);
        using (c.Push())
        {
            c.Translate(0, -0.08f);
            // Squeezing the unit circle also squeezes its gradient, so the fade follows the
            // ellipse and reaches zero alpha right at its edge. With the outer 1.35 scale the glow
            // spans y -0.648 to 0.432, inside the sprite's -0.806 to 0.494.
            c.Scale(0.13f, 0.4f);
            c.FillCircle(0, 0, 1, Paint.Radial(Vector2.Zero, 1,
                new GradientStop(0, glow.WithAlpha(0.8f)), new GradientStop(0.5f, glow.WithAlpha(0.35f)), new GradientStop(1, glow.WithAlpha(0))));
        }

        // The gradient runs the full 0.69 from head to tail. The hot colour is reached at 0.27 -
        // 0.3 * 0.69 = 0.063, near where the sides start to narrow, and the tail end is fully
        // clear.
        c.BeginPath()
            .MoveTo(0, 0.27f)
            .CubicTo(0.05f, 0.25f, 0.055f, 0.16f, 0.045f, 0.08f)
            .LineTo(0.012f, -0.42f)
            .LineTo(-0.012f, -0.42f)
            .LineTo(-0.045f, 0.08f)
            .CubicTo(-0.055f, 0.16f, -0.05f, 0.25f, 0, 0.27f)
            .ClosePath()
            .Fill(Paint.Linear(V(0, 0.27f), V(0, -0.42f),
                new GradientStop(0, Rgba.White), new GradientStop(0.3f, hot), new GradientStop(0.65f, glow.WithAlpha(0.8f)), new GradientStop(1, glow.WithAlpha(0))));
        c.FillEllipse(0, 0.17f, 0.022f, 0.07f, Rgba.White);
    }

    /// <summary>A jagged hot fragment pointing up, with a short glow.</summary>
    public static void PaintShrapnel(VectorCanvas c)
    {
        c.FillEllipse(0, -0.02f, 0.07f, 0.13f, Paint.Radial(Vector2.Zero, 0.13f, Palette.Fire.WithAlpha(0.7f), Palette.Fire.WithAlpha(0)));
        // The uneven points are what make it look torn. The line below trails from the fragment to
        // y -0.17, within the 0.192 that the pivot leaves under the origin.
        c.FillPolygon(Paint.Linear(V(0, 0.1f), V(0, -0.12f), Rgba.White, Palette.Fire),
            V(0, 0.11f), V(0.035f, 0.03f), V(0.02f, -0.06f), V(0.03f, -0.1f), V(-0.01f, -0.08f), V(-0.035f, -0.02f), V(-0.02f, 0.05f));
        c.StrokeLine(0, -0.06f, 0, -0.17f, 0.02f, Palette.FireDeep.WithAlpha(0.6f));
    }

    /// <summary>A brass shell pointing left, trailing an orange burn.</summary>
    public static void PaintHeavyShell(VectorCanvas c)
    {
        using (c.Push())
        {
            // The burn spans x -0.04 to 0.48. Its front part lies under the shell, which ends at
            // 0.1, so it seems to stream from the base.
            c.Translate(0.22f, 0);
            c.Scale(0.26f, 0.07f);
            c.FillCircle(0, 0, 1, Paint.Radial(Vector2.Zero, 1,
                new GradientStop(0, Palette.FireHot.WithAlpha(0.9f)), new GradientStop(0.45f, Palette.Fire.WithAlpha(0.55f)), new GradientStop(1, Palette.FireDeep.WithAlpha(0))));
        }

        // The lower half mirrors the upper one, and the fill below has the same colour at both
        // edges. Keep both so, or the shell will look different when it flies the other way.
        static void ShellPath(VectorCanvas c)
        {
            c.MoveTo(-0.17f, 0);
            c.CubicTo(-0.15f, 0.04f, -0.1f, 0.055f, -0.04f, 0.055f);
            c.LineTo(0.1f, 0.055f);
            c.LineTo(0.1f, -0.055f);
            c.LineTo(-0.04f, -0.055f);
            c.CubicTo(-0.1f, -0.055f, -0.15f, -0.04f, -0.17f, 0);
            c.ClosePath();
        }

        c.BeginPath();
        ShellPath(c);
        c.Fill(Paint.Linear(V(0, 0.055f), V(0, -0.055f),
            new GradientStop(0, Rgba.Hex("#7A5418")), new GradientStop(0.5f, Rgba.Hex("#F4C66A")), new GradientStop(1, Rgba.Hex("#7A5418"))));
        c.Stroke(Palette.HullInk, Ink * 0.8f);
        // The band is 0.003 taller than the shell on each side and comes after the outline, so it
        // wraps over the edge.
        c.FillRect(0.02f, -0.058f, 0.03f, 0.116f, Palette.Hostile);
        Glow(c, 0.11f, 0, 0.06f, Palette.FireHot);
    }

    /// <summary>A magenta energy comet pointing left: white core, swirling glow and a tail to the right.</summary>
    public static void PaintEnergyBall(VectorCanvas c)
    {
        using (c.Push())
        {
            // The tail spans x -0.14 to 0.58, which is why the sprite's pivot sits at 0.3 of its
            // width and not in the middle.
            c.Translate(0.22f, 0);
            c.Scale(0.36f, 0.13f);
            c.FillCircle(0, 0, 1, Paint.Radial(Vector2.Zero, 1,
                new GradientStop(0, Palette.Magenta.WithAlpha(0.75f)), new GradientStop(0.5f, Palette.Magenta.WithAlpha(0.3f)), new GradientStop(1, Palette.Magenta.WithAlpha(0))));
        }

        c.FillGlow(0, 0, 0.24f, Palette.Magenta);
        c.FillCircle(0, 0, 0.13f, Paint.Radial(V(-0.02f, 0.02f), 0.13f,
            new GradientStop(0, Rgba.White), new GradientStop(0.5f, Rgba.Hex("#FFB0F0")), new GradientStop(1, Palette.Magenta)));
        // Three arcs of 70 degrees, 120 apart, leave gaps of 50 between them. Their radius of 0.17
        // puts them outside the 0.13 core but within the 0.24 glow.
        foreach (float a in new[] { 40f, 160f, 280f })
        {
            using (c.Push())
            {
                c.Rotate(a);
                c.BeginPath().Arc(0, 0, 0.17f, 0, 70).Stroke(Rgba.White.WithAlpha(0.7f), 0.018f);
            }
        }
    }

    /// <summary>An orange-red plasma orb with rings, round so it needs no heading.</summary>
    public static void PaintPlasmaOrb(VectorCanvas c)
    {
        c.FillGlow(0, 0, 0.29f, Palette.HostileGlow);
        c.FillCircle(0, 0, 0.15f, Paint.Radial(V(-0.03f, 0.03f), 0.16f,
            new GradientStop(0, Rgba.White), new GradientStop(0.45f, Palette.FireHot), new GradientStop(1, Palette.FireDeep)));
        c.StrokeEllipse(0, 0, 0.22f, 0.08f, 0.018f, Palette.FireHot.WithAlpha(0.8f));
        using (c.Push())
        {
            // An ellipse looks the same after half a turn, so 0, 60 and -60 degrees space the
            // three rings evenly. Each turn has its own Push so that they do not add up.
            c.Rotate(60);
            c.StrokeEllipse(0, 0, 0.22f, 0.08f, 0.014f, Palette.Fire.WithAlpha(0.7f));
        }

        using (c.Push())
        {
            c.Rotate(-60);
            c.StrokeEllipse(0, 0, 0.22f, 0.08f, 0.014f, Palette.Fire.WithAlpha(0.7f));
        }
    }

    /// <summary>A white ring of light, tinted and pulsed around the energy balls.</summary>
    public static void PaintHalo(VectorCanvas c)
    {
        // The stops turn a disc into a ring: clear in the middle, so what lies beneath shows
        // through, brightest at 0.78 * 0.29 = 0.226, and clear again at the rim.
        c.FillCircle(0, 0, 0.29f, Paint.Radial(Vector2.Zero, 0.29f,
            new GradientStop(0, Rgba.White.WithAlpha(0)), new GradientStop(0.55f, Rgba.White.WithAlpha(0.15f)),
            new GradientStop(0.78f, Rgba.White.WithAlpha(0.8f)), new GradientStop(1, Rgba.White.WithAlpha(0))));
    }

    /// <summary>A four-pointed white muzzle flash.</summary>
    public static void PaintFlash(VectorCanvas c)
    {
        c.FillGlow(0, 0, 0.18f, Rgba.White);
        for (int i = 0; i < 4; i++)
        {
            using (c.Push())
            {
                // The point is drawn upward and turned in quarter steps. Its gradient is given in
                // the same turned coordinates, so each point fades towards its own tip at 0.19.
                c.Rotate(i * 90f);
                c.FillPolygon(Paint.Linear(V(0, 0), V(0, 0.19f), Rgba.White, Rgba.White.WithAlpha(0)),
                    V(-0.03f, 0), V(0, 0.19f), V(0.03f, 0));
            }
        }
    }

    /// <summary>A small white bubble with a rim and a glint.</summary>
    public static void PaintBubble(VectorCanvas c)
    {
        // Alpha rises from 0.1 in the middle to 0.35 at 0.8 of the radius and 0.9 at the rim,
        // which gives a thin-walled look without a stroke.
        c.FillCircle(0, 0, 0.07f, Paint.Radial(Vector2.Zero, 0.07f,
            new GradientStop(0, Rgba.White.WithAlpha(0.1f)), new GradientStop(0.8f, Rgba.White.WithAlpha(0.35f)), new GradientStop(1, Rgba.White.WithAlpha(0.9f))));
        c.FillEllipse(-0.025f, 0.028f, 0.018f, 0.012f, Rgba.White);
    }
}
