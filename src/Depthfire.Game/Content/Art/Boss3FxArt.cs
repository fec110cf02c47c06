using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The third boss's own shots: the main cannon's fragmentation shell (nose along −x like the craft, shown at 0.7
/// by its cannon) and the laser's beam strip (drawn pointing up from its root, stretched by the beam).
/// </summary>
public static class Boss3FxArt
{
    public const string SprayShell = "ENShip03/SprayShell";
    public const string Beam = "ENShip03/LazerBeam";

    public static void Register(SpriteBook book)
    {
        Add(book, SprayShell, 0.75f, 0.34f, 0.5f, 0.5f, DrawShell);
        Add(book, Beam, 0.3f, 1f, 0.5f, 0f, DrawBeam);
    }

    /// <summary>A fat steel shell with a banded red nose and a hot fuse glow at the tail.</summary>
    private static void DrawShell(VectorCanvas c)
    {
        static void Hull(VectorCanvas c) => c.MoveTo(-0.34f, 0f).CubicTo(-0.3f, 0.1f, -0.2f, 0.12f, -0.08f, 0.12f)
            .LineTo(0.26f, 0.11f).LineTo(0.3f, 0.06f).LineTo(0.3f, -0.06f).LineTo(0.26f, -0.11f).LineTo(-0.08f, -0.12f)
            .CubicTo(-0.2f, -0.12f, -0.3f, -0.1f, -0.34f, 0f).ClosePath();

        Glow(c, 0.3f, 0, 0.12f, Palette.HostileGlow, 0.9f);
        Body3(c, Hull, -0.12f, 0.12f, Palette.SteelLight, Palette.Steel, Palette.SteelDark, Palette.SteelInk, 0.03f);
        Inside(c, Hull, () =>
        {
            c.FillRect(-0.2f, -0.2f, 0.05f, 0.4f, Palette.Hostile);
            c.FillRect(-0.1f, -0.2f, 0.03f, 0.4f, Palette.Hostile);
            Sheen(c, 0.02f, 0.06f, 0.18f, 0.025f, 0.5f);
        });
        c.FillCircle(0.3f, 0, 0.04f, Palette.FireHot);
    }

    /// <summary>A hot white core inside a red glow, fading at the far end.</summary>
    private static void DrawBeam(VectorCanvas c)
    {
        c.FillRect(-0.15f, 0f, 0.3f, 1f, Palette.A(Palette.HostileGlow, 0.25f));
        c.FillRect(-0.1f, 0f, 0.2f, 1f, Palette.A(Palette.HostileGlow, 0.55f));
        c.FillRect(-0.04f, 0f, 0.08f, 1f, Palette.FireHot);
    }
}
