/*
 * Holds the drawing pieces that enemy craft painters call on their own canvas, plus one complete
 * sprite, the gun, which Register adds to the sprite book. The helpers paint straight away in the
 * caller's coordinates, so the order of calls decides what lies on top. Shapes are passed in as
 * path callbacks, which lets one outline serve for shading, clipping and stroking.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>Pieces the enemy craft share: steel shading, hostile lights, hazard stripes, guns.</summary>
internal static class EnemyKit
{
    public const string Gun = "EN/Gun";

    /// <summary>
    /// The caller supplies the outline and its lowest and highest y; this fixes the steel colours
    /// and leaves the shading to Body3.
    /// </summary>
    public static void Steel(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, Palette.SteelLight, Palette.Steel, Palette.SteelDark, Palette.SteelInk, ink);

    public static void DarkSteel(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, Rgba.Hex("#6C7A88"), Rgba.Hex("#37424E"), Rgba.Hex("#1A2129"), Palette.SteelInk, ink);

    /// <summary>A red warning light with its glow.</summary>
    public static void RedLight(VectorCanvas c, float x, float y, float r)
    {
        // The glow goes first so the lamp stays crisp on top. Sizes follow r: at r = 0.05 the glow
        // reaches 0.16, and the bright spot sits 0.015 left of and above the centre.
        Glow(c, x, y, r * 3.2f, Palette.HostileGlow, 0.8f);
        c.FillCircle(x, y, r, Paint.Radial(new Vector2(x - r * 0.3f, y + r * 0.3f), r * 1.2f, Rgba.Hex("#FFD2C0"), Palette.Hostile));
        c.StrokeCircle(x, y, r, Ink * 0.5f, Palette.SteelInk);
    }

    /// <summary>A narrow glowing slit: the hostile "eye" every enemy craft has somewhere.</summary>
    public static void EyeSlit(VectorCanvas c, float x, float y, float w, float h, float slant, Rgba color)
    {
        using (c.Push())
        {
            c.Translate(x, y);
            c.Rotate(slant);
            // The dark housing is 0.015 larger on each side, and its corner radius grows by the
            // same amount, so the rim keeps an even width round the ends. The glow falls on the
            // housing, and the slit is painted last.
            c.FillRoundRect(-w / 2 - 0.015f, -h / 2 - 0.015f, w + 0.03f, h + 0.03f, h / 2 + 0.015f, Palette.SteelInk);
            Glow(c, 0, 0, w * 0.9f, color, 0.55f);
            c.FillRoundRect(-w / 2, -h / 2, w, h, h / 2, Paint.Vertical(h / 2, -h / 2, Rgba.Hex("#FFE0D0"), color));
        }
    }

    /// <summary>Diagonal hazard stripes over the area of <paramref name="path"/>.</summary>
    public static void HazardStripes(VectorCanvas c, Action<VectorCanvas> path, float x0, float x1, float y0, float y1, float pitch)
    {
        Inside(c, path, () =>
        {
            // Narrows the clip to the rectangle as well, so the stripes show only where it and the
            // path overlap.
            c.BeginPath().AddRect(x0, y0, x1 - x0, y1 - y0).Clip();
            c.FillRect(x0, y0, x1 - x0, y1 - y0, Palette.Hazard);
            float h = y1 - y0;
            // Stripes lean right by h over a height of h, which gives 45 degrees whatever the
            // size. Starting at x0 - h lets the first one reach the top left corner: with x0 =
            // -0.19 and h = 0.07 it starts at -0.26 and ends at -0.19. The pitch must be above
            // zero, or the loop would not end.
            for (float x = x0 - h; x < x1 + h; x += pitch)
            {
                c.FillPolygon(Rgba.Hex("#15161A"), V(x, y0), V(x + pitch / 2, y0), V(x + pitch / 2 + h, y1), V(x + h, y1));
            }
        });
    }

    /// <summary>A ducted tail thruster seen from the side, its mouth at x.</summary>
    public static void PumpJet(VectorCanvas c, float x, float y, float r, Rgba ring)
    {
        // The length is fixed at 0.14, from x - 0.12 to x + 0.02; only the height and corners
        // follow r.
        c.FillRoundRect(x - 0.12f, y - r, 0.14f, 2 * r, r * 0.4f, ring);
        c.StrokeRoundRect(x - 0.12f, y - r, 0.14f, 2 * r, r * 0.4f, Ink * 0.7f, Palette.SteelInk);
        c.FillRect(x - 0.09f, y - r, 0.02f, 2 * r, Palette.A(Palette.SteelInk, 0.5f));
        c.FillRect(x - 0.045f, y - r, 0.015f, 2 * r, Palette.A(Rgba.White, 0.2f));
    }

    /// <summary>A spiked mine (rack and belly decoration).</summary>
    public static void Mine(VectorCanvas c, float x, float y, float r)
    {
        for (int i = 0; i < 8; i++)
        {
            // This angle is in radians for MathF, while the canvas's Rotate takes degrees. (cx,
            // sy) points along the spike and (-sy, cx) across it.
            float a = i * MathF.PI / 4;
            float cx = MathF.Cos(a), sy = MathF.Sin(a);
            // The spike's base passes through the mine's centre and is hidden by the body disc
            // painted afterwards. With the tip balls the mine reaches 1.45r + 0.16r = 1.61r, so
            // leave that much room around it.
            c.FillPolygon(Palette.SteelInk, V(x + cx * r * 1.5f, y + sy * r * 1.5f),
                V(x - sy * r * 0.28f, y + cx * r * 0.28f), V(x + sy * r * 0.28f, y - cx * r * 0.28f));
            c.FillCircle(x + cx * r * 1.45f, y + sy * r * 1.45f, r * 0.16f, Palette.SteelLight);
        }

        c.FillCircle(x, y, r, Paint.Radial(new Vector2(x - r * 0.35f, y + r * 0.35f), r * 1.3f, Rgba.Hex("#7F8C6A"), Rgba.Hex("#2A3020")));
        c.StrokeCircle(x, y, r, Ink * 0.6f, Palette.SteelInk);
        c.FillCircle(x, y + r * 0.2f, r * 0.28f, Palette.Hostile);
    }

    /// <summary>The small enemy gun: barrel pointing up from a round base at the origin.</summary>
    public static void PaintGun(VectorCanvas c)
    {
        static void Barrel(VectorCanvas c) => c.AddRoundRect(-0.03f, 0f, 0.06f, 0.34f, 0.012f);
        c.BeginPath();
        Barrel(c);
        c.Fill(Paint.Linear(V(-0.03f, 0), V(0.03f, 0), Palette.SteelLight, Palette.SteelDark)).Stroke(Palette.SteelInk, Ink * 0.7f);
        c.FillRect(-0.031f, 0.26f, 0.062f, 0.03f, Palette.Hostile);
        // The base disc covers the barrel's lower end, and its centre is the pivot set in
        // Register.
        c.FillCircle(0, 0, 0.07f, Paint.Radial(V(-0.02f, 0.02f), 0.09f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeCircle(0, 0, 0.07f, Ink * 0.7f, Palette.SteelInk);
        c.FillCircle(0, 0, 0.022f, Palette.Hostile);
    }

    public static void Register(SpriteBook book) => Add(book, Gun, 0.2f, 0.48f, 0.5f, 0.2f, PaintGun);
}
