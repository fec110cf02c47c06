using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>The boss ships' shared shots and launch effects: the homing missile, the lobbed bomb and the muzzle smoke.</summary>
public static class BossFxArt
{
    /// <summary>A missile pointing left (nose at −x), with its motor flame at the tail.</summary>
    public const string Missile = "BossFx/Missile";

    /// <summary>A finned mortar bomb pointing left.</summary>
    public const string Bomb = "BossFx/Bomb";

    /// <summary>A soft white puff for launch smoke (tinted by the effect).</summary>
    public const string Smoke = "BossFx/Smoke";

    public static void Register(SpriteBook book)
    {
        Add(book, Missile, 0.9f, 0.26f, 0.5f, 0.5f, PaintMissile);
        Add(book, Bomb, 0.5f, 0.26f, 0.5f, 0.5f, PaintBomb);
        Add(book, Smoke, 0.3f, 0.3f, 0.5f, 0.5f, PaintSmoke);
    }

    private static void PaintMissile(VectorCanvas c)
    {
        // Flame behind the tail, then fins, body and a red nose.
        c.FillEllipse(0.36f, 0, 0.1f, 0.045f, Paint.Radial(new Vector2(0.3f, 0), 0.1f, Rgba.White, Palette.HostileGlow.WithAlpha(0)));
        c.FillPolygon(Palette.SteelDark, V(0.18f, 0.02f), V(0.3f, 0.11f), V(0.3f, 0.02f));
        c.FillPolygon(Palette.SteelDark, V(0.18f, -0.02f), V(0.3f, -0.11f), V(0.3f, -0.02f));
        c.FillRoundRect(-0.3f, -0.045f, 0.58f, 0.09f, 0.04f, Paint.Vertical(0.045f, -0.045f, Palette.SteelLight, Palette.Steel));
        c.StrokeRoundRect(-0.3f, -0.045f, 0.58f, 0.09f, 0.04f, Ink * 0.5f, Palette.SteelInk);
        c.FillPolygon(Palette.Hostile, V(-0.3f, 0.045f), V(-0.42f, 0), V(-0.3f, -0.045f));
        c.FillRect(-0.05f, -0.045f, 0.04f, 0.09f, Palette.Hazard);
    }

    private static void PaintBomb(VectorCanvas c)
    {
        c.FillPolygon(Palette.OliveDark, V(0.1f, 0), V(0.22f, 0.1f), V(0.22f, -0.1f));
        c.FillEllipse(-0.04f, 0, 0.16f, 0.075f, Paint.Vertical(0.075f, -0.075f, Palette.OliveLight, Palette.OliveDark));
        c.StrokeEllipse(-0.04f, 0, 0.16f, 0.075f, Ink * 0.5f, Palette.SteelInk);
        c.FillRect(-0.1f, -0.07f, 0.03f, 0.14f, Palette.Hazard);
    }

    private static void PaintSmoke(VectorCanvas c)
        => c.FillCircle(0, 0, 0.14f, Paint.Radial(Vector2.Zero, 0.14f, Rgba.White.WithAlpha(0.9f), Rgba.White.WithAlpha(0)));
}
