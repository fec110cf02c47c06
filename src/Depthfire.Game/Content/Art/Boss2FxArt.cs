using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>The second boss's own effects: its heavy torpedo, the laser's lens flare and the sparks of the ram drill.</summary>
public static class Boss2FxArt
{
    /// <summary>A long dark torpedo pointing left (nose at −x), an orange band behind the warhead.</summary>
    public const string HeavyTorpedo = "Boss2Fx/HeavyTorpedo";

    /// <summary>A hot white-orange disc for the laser's lens while it fires (tinted by the effect).</summary>
    public const string LazerFlare = "Boss2Fx/LazerFlare";

    /// <summary>A short bright streak thrown off the drill's tip.</summary>
    public const string DrillSpark = "Boss2Fx/DrillSpark";

    public static void Register(SpriteBook book)
    {
        Add(book, HeavyTorpedo, 1.0f, 0.24f, 0.5f, 0.5f, PaintTorpedo);
        Add(book, LazerFlare, 0.6f, 0.6f, 0.5f, 0.5f, PaintFlare);
        Add(book, DrillSpark, 0.2f, 0.06f, 0.5f, 0.5f, PaintSpark);
    }

    private static void PaintTorpedo(VectorCanvas c)
    {
        // Fins at the tail, the body, a blunt red warhead and the boss's orange band.
        c.FillPolygon(Palette.SteelInk, V(0.3f, 0.03f), V(0.46f, 0.11f), V(0.46f, 0.03f));
        c.FillPolygon(Palette.SteelInk, V(0.3f, -0.03f), V(0.46f, -0.11f), V(0.46f, -0.03f));
        c.FillRoundRect(-0.4f, -0.065f, 0.82f, 0.13f, 0.06f, Paint.Vertical(0.065f, -0.065f, Rgba.Hex("#56687A"), Rgba.Hex("#10161E")));
        c.StrokeRoundRect(-0.4f, -0.065f, 0.82f, 0.13f, 0.06f, Ink * 0.6f, Palette.SteelInk);
        c.FillEllipse(-0.4f, 0, 0.08f, 0.06f, Palette.Hostile);
        c.FillRect(-0.26f, -0.065f, 0.05f, 0.13f, Palette.HostileGlow);
        Sheen(c, 0f, 0.03f, 0.3f, 0.015f, 0.35f);
    }

    private static void PaintFlare(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.28f, Palette.HostileGlow, 0.9f);
        c.FillCircle(0, 0, 0.09f, Paint.Radial(Vector2.Zero, 0.1f, Rgba.White, Rgba.Hex("#FFE0C0").WithAlpha(0)));
    }

    private static void PaintSpark(VectorCanvas c)
        => c.FillEllipse(0, 0, 0.09f, 0.022f, Paint.Radial(Vector2.Zero, 0.09f, Palette.FireHot, Palette.Fire.WithAlpha(0)));
}
