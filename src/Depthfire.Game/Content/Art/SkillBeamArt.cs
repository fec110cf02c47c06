using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The beam and shield skills' looks: the laser's coloured halo (a unit-long soft band along +x, stretched by its
/// node) and muzzle flare, the lightning's ball glows, and the plasma shield's translucent bubble and its sheen.
/// The boss beams glow red; these glow cyan and violet, the player's colours.
/// </summary>
public static class SkillBeamArt
{
    public const string LaserHalo = "Skill/LaserHalo";
    public const string LaserFlare = "Skill/LaserFlare";
    public const string LightningBall = "Skill/LightningBall";
    public const string ShieldBubble = "Skill/ShieldBubble";
    public const string ShieldSheen = "Skill/ShieldSheen";

    public static readonly Rgba LaserColor = Rgba.Hex("#3FE8FF");
    public static readonly Rgba BoltColor = Rgba.Hex("#C9B8FF");
    public static readonly Rgba BoltGlow = Rgba.Hex("#7A5CFF");
    public static readonly Rgba ShieldColor = Rgba.Hex("#6FF0FF");

    /// <summary>Shield bubble half sizes around the hull, world units.</summary>
    public const float ShieldRx = 1.45f;
    public const float ShieldRy = 0.9f;

    internal static void Register(SpriteBook book)
    {
        Add(book, LaserHalo, 1f, 0.7f, 0f, 0.5f, PaintHalo);
        Add(book, LaserFlare, 0.9f, 0.9f, 0.5f, 0.5f, PaintFlare);
        Add(book, LightningBall, 0.8f, 0.8f, 0.5f, 0.5f, PaintBall);
        Add(book, ShieldBubble, (ShieldRx * 2) + 0.1f, (ShieldRy * 2) + 0.1f, 0.5f, 0.5f, PaintBubble);
        Add(book, ShieldSheen, (ShieldRx * 2) + 0.1f, (ShieldRy * 2) + 0.1f, 0.5f, 0.5f, PaintSheen);
    }

    private static void PaintHalo(VectorCanvas c)
    {
        // Brightest on the axis, fading to nothing at the band's edges and its two ends.
        c.FillRect(0f, -0.33f, 1f, 0.66f, Paint.Linear(V(0, 0.33f), V(0, -0.33f),
            new GradientStop(0, Palette.A(LaserColor, 0)), new GradientStop(0.3f, Palette.A(LaserColor, 0.35f)),
            new GradientStop(0.5f, Palette.A(Rgba.White, 0.85f)), new GradientStop(0.7f, Palette.A(LaserColor, 0.35f)),
            new GradientStop(1, Palette.A(LaserColor, 0))));
    }

    private static void PaintFlare(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.44f, LaserColor, 1f);
        c.FillPolygon(Palette.A(Rgba.White, 0.9f), V(-0.42f, 0), V(0, 0.05f), V(0.42f, 0), V(0, -0.05f));
        c.FillPolygon(Palette.A(Rgba.White, 0.7f), V(0, 0.3f), V(0.04f, 0), V(0, -0.3f), V(-0.04f, 0));
        c.FillCircle(0, 0, 0.09f, Paint.Radial(V(0, 0), 0.09f, Rgba.White, Palette.A(LaserColor, 0.6f)));
    }

    private static void PaintBall(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.38f, BoltGlow, 1f);
        Glow(c, 0, 0, 0.2f, BoltColor, 1f);
        c.FillCircle(0, 0, 0.07f, Paint.Radial(V(0, 0), 0.07f, Rgba.White, Palette.A(BoltColor, 0.7f)));
    }

    private static void PaintBubble(VectorCanvas c)
    {
        // Clear in the middle, a tinted rim: the hull stays readable inside it.
        c.FillEllipse(0, 0, ShieldRx, ShieldRy, Paint.Radial(V(0, 0), ShieldRx,
            new GradientStop(0, Palette.A(ShieldColor, 0.04f)), new GradientStop(0.7f, Palette.A(ShieldColor, 0.12f)),
            new GradientStop(1, Palette.A(ShieldColor, 0.45f))));
        c.StrokeEllipse(0, 0, ShieldRx - 0.02f, ShieldRy - 0.02f, 0.05f, Palette.A(Rgba.White, 0.7f));
        c.StrokeEllipse(0, 0, ShieldRx - 0.1f, ShieldRy - 0.1f, 0.03f, Palette.A(ShieldColor, 0.35f));
    }

    private static void PaintSheen(VectorCanvas c)
    {
        // A crescent of light along the upper left, which the animation slides around.
        using (c.Push())
        {
            c.Rotate(20f);
            c.FillEllipse(-0.5f, 0.55f, 0.55f, 0.12f, Palette.A(Rgba.White, 0.45f));
            c.FillEllipse(-0.8f, 0.42f, 0.16f, 0.06f, Palette.A(Rgba.White, 0.7f));
        }
    }
}
