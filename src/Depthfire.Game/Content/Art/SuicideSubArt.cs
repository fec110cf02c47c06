/*
 * Draws an enemy submarine as two sprites, a body and a separate light, and describes how they fit
 * together. Register gives Draw and PaintLight to the sprite book under the names Assembly uses
 * for its parts. Hull, Warhead and Fin only trace closed outlines; Draw passes them to shared
 * helpers and paints back to front, from the fins to the pump jet. The nose points to negative x.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>"ENSBM03", the suicide sub: short, black and yellow, a red warhead nose with fuse horns and a
/// blinking red light on its back ("ENSBM03/Light", toggled by the game).</summary>
public static class SuicideSubArt
{
    public const string Name = "ENSBM03";
    public const string Light = "ENSBM03/Light";
    /// <summary>
    /// Assembly places the light here and Draw centres the housing on its x. The housing's height
    /// is typed separately (top at y = 0.24, 0.03 below this point), so moving the light vertically
    /// means editing both.
    /// </summary>
    public static readonly Vector2 LightPos = new(0.1f, 0.27f);

    internal static void Register(SpriteBook book)
    {
        Add(book, Name, 1.65f, 0.75f, 0.53f, 0.5f, Draw);
        Add(book, Light, 0.32f, 0.32f, 0.5f, 0.5f, PaintLight);
    }

    public static SpriteAssembly Assembly() => new(Name, [new(Name, Vector2.Zero), new(Light, LightPos)]);

    private static void Hull(VectorCanvas c)
    {
        c.MoveTo(-0.42f, 0.2f);
        c.LineTo(0.4f, 0.2f);
        c.CubicTo(0.55f, 0.2f, 0.62f, 0.12f, 0.64f, 0.06f);
        c.LineTo(0.64f, -0.08f);
        c.CubicTo(0.6f, -0.16f, 0.52f, -0.21f, 0.38f, -0.21f);
        c.LineTo(-0.42f, -0.21f);
        c.ClosePath();
    }

    private static void Warhead(VectorCanvas c)
    {
        c.MoveTo(-0.4f, 0.2f);
        c.CubicTo(-0.56f, 0.2f, -0.7f, 0.06f, -0.72f, -0.005f);
        c.CubicTo(-0.7f, -0.07f, -0.56f, -0.21f, -0.4f, -0.21f);
        c.ClosePath();
    }

    private static void Fin(VectorCanvas c)
    {
        c.MoveTo(0.36f, 0.15f);
        c.LineTo(0.55f, 0.3f);
        c.LineTo(0.62f, 0.3f);
        c.LineTo(0.6f, 0.06f);
        c.ClosePath();
    }

    private static void Draw(VectorCanvas c)
    {
        using (c.Push())
        {
            EnemyKit.DarkSteel(c, Fin, 0.06f, 0.3f);
            // Mirrors the fin for the underside. The 0.01 shift matches the hull reaching 0.2 up
            // but 0.21 down: y = 0.15 lands on -0.16. The enclosing Push undoes the flip
            // afterwards.
            c.Scale(1, -1);
            c.Translate(0, 0.01f);
            EnemyKit.DarkSteel(c, Fin, 0.06f, 0.3f);
        }

        // Fuse horns on the warhead.
        foreach (float a in new[] { 150f, 180f, 210f })
        {
            // Each horn starts on a small ellipse around (-0.6, -0.005) and runs 0.13 outward; at
            // 180 degrees, x goes from -0.65 to -0.78. The warhead is painted later and covers the
            // roots.
            float r = a * MathF.PI / 180f;
            var from = new Vector2(-0.6f + MathF.Cos(r) * 0.05f, -0.005f + MathF.Sin(r) * 0.14f);
            var to = from + new Vector2(MathF.Cos(r), MathF.Sin(r)) * 0.13f;
            c.StrokeLine(from.X, from.Y, to.X, to.Y, 0.032f, Palette.SteelInk);
            c.StrokeLine(from.X, from.Y, to.X, to.Y, 0.014f, Palette.SteelLight);
            c.FillCircle(to.X, to.Y, 0.03f, Palette.Hazard);
            c.StrokeCircle(to.X, to.Y, 0.03f, Ink * 0.5f, Palette.SteelInk);
        }

        EnemyKit.DarkSteel(c, Hull, -0.21f, 0.2f, Ink * 1.1f);
        EnemyKit.HazardStripes(c, Hull, -0.42f, 0.32f, -0.22f, 0.21f, 0.14f);
        Inside(c, Hull, () =>
        {
            c.FillRect(-0.5f, -0.25f, 1.2f, 0.1f, Palette.A(Rgba.Black, 0.35f));
            Sheen(c, 0.0f, 0.14f, 0.5f, 0.04f, 0.4f);
        });
        // Hull adds segments without starting a path, so BeginPath must come first. The edge is
        // stroked again because stripes and shading were painted after the hull's steel.
        c.BeginPath();
        Hull(c);
        c.Stroke(Palette.SteelInk, Ink * 1.1f);
        c.StrokeLine(0.32f, 0.21f, 0.32f, -0.22f, Ink, Palette.SteelInk);

        Body3(c, Warhead, -0.21f, 0.2f, Rgba.Hex("#FF8A70"), Palette.Hostile, Rgba.Hex("#7A1410"), Palette.SteelInk, Ink * 1.1f);
        Inside(c, Warhead, () => Sheen(c, -0.52f, 0.12f, 0.12f, 0.04f, 0.6f));
        // Covers the join, where the warhead overlaps the hull by 0.02.
        c.StrokeLine(-0.4f, 0.2f, -0.4f, -0.21f, Ink * 1.4f, Palette.SteelInk);
        Rivets(c, -0.42f, -0.42f, 0.12f, 1, 0.012f, Palette.SteelLight);
        Rivets(c, -0.42f, -0.42f, -0.13f, 1, 0.012f, Palette.SteelLight);

        // The light's housing; the light itself is its own sprite so it can blink.
        c.FillRoundRect(LightPos.X - 0.06f, 0.18f, 0.12f, 0.06f, 0.02f, Palette.SteelDark);
        c.StrokeRoundRect(LightPos.X - 0.06f, 0.18f, 0.12f, 0.06f, 0.02f, Ink * 0.6f, Palette.SteelInk);
        EnemyKit.PumpJet(c, 0.72f, -0.01f, 0.08f, Palette.SteelDark);
    }

    private static void PaintLight(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.15f, Palette.HostileGlow, 0.9f);
        c.FillCircle(0, 0, 0.035f, Paint.Radial(V(-0.01f, 0.01f), 0.04f, Rgba.Hex("#FFF0E0"), Palette.Hostile));
    }
}
