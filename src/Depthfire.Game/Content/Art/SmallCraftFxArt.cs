using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The small craft's shots: the frogman's dart torpedo, the crab's climbing rocket, the robot fish's magenta
/// cannon shell and the crab's hostile bubble. Torpedoes point left like the craft; their spawners shrink them,
/// so each is drawn at the size that comes out right after that (noted per sprite).
/// </summary>
public static class SmallCraftFxArt
{
    public const string Torpedo02 = "SmallCraftFx/Torpedo02";
    public const string Torpedo03 = "SmallCraftFx/Torpedo03";
    public const string Torpedo06 = "SmallCraftFx/Torpedo06";
    public const string CrabBubble = "SmallCraftFx/CrabBubble";

    public static readonly Rgba ShotOrange = Rgba.Hex("#FF6A2A");
    public static readonly Rgba ShotMagenta = Palette.Magenta;

    public static void Register(SpriteBook book)
    {
        // Shown at 0.3: a 0.45-unit dart.
        Add(book, Torpedo02, 1.6f, 0.5f, 0.5f, 0.5f, DrawDart);

        // Shown at 0.8: a 0.65-unit rocket that climbs nose up.
        Add(book, Torpedo03, 0.9f, 0.42f, 0.5f, 0.5f, c =>
        {
            c.Scale(0.82f);
            DrawRocket(c);
        });

        // Shown at 0.5: a 0.7-unit shell.
        Add(book, Torpedo06, 1.45f, 0.56f, 0.5f, 0.5f, DrawShell);
        Add(book, CrabBubble, 0.4f, 0.4f, 0.5f, 0.5f, DrawBubble);
        SmallCraftFxTrailArt.Register(book);
    }

    /// <summary>A needle-nosed steel dart with a red warhead band and a glowing vent at the tail.</summary>
    private static void DrawDart(VectorCanvas c)
    {
        static void Hull(VectorCanvas c) => c.MoveTo(-0.72f, 0f).CubicTo(-0.6f, 0.1f, -0.4f, 0.12f, -0.2f, 0.12f)
            .LineTo(0.5f, 0.11f).LineTo(0.58f, 0.07f).LineTo(0.58f, -0.07f).LineTo(0.5f, -0.11f).LineTo(-0.2f, -0.12f)
            .CubicTo(-0.4f, -0.12f, -0.6f, -0.1f, -0.72f, 0f).ClosePath();

        Glow(c, 0.62f, 0, 0.2f, ShotOrange, 0.9f);
        c.FillPolygon(Palette.SteelDark, V(0.34f, 0.1f), V(0.6f, 0.22f), V(0.66f, 0.22f), V(0.52f, 0.08f));
        c.FillPolygon(Palette.SteelDark, V(0.34f, -0.1f), V(0.6f, -0.22f), V(0.66f, -0.22f), V(0.52f, -0.08f));
        Body3(c, Hull, -0.12f, 0.12f, Palette.SteelLight, Palette.Steel, Palette.SteelDark, Palette.SteelInk, 0.05f);
        Inside(c, Hull, () =>
        {
            c.FillRect(-0.36f, -0.2f, 0.12f, 0.4f, Palette.Hostile);
            c.FillRect(0.2f, -0.2f, 0.04f, 0.4f, Palette.A(Palette.SteelInk, 0.6f));
            Sheen(c, -0.1f, 0.06f, 0.4f, 0.03f, 0.5f);
        });
        c.FillCircle(0.58f, 0, 0.06f, Paint.Radial(V(0.58f, 0), 0.06f, Palette.FireHot, ShotOrange));
    }

    /// <summary>A stubby rust rocket with hazard bands, four fins and a hot nozzle.</summary>
    private static void DrawRocket(VectorCanvas c)
    {
        static void Hull(VectorCanvas c) => c.MoveTo(-0.46f, 0f).CubicTo(-0.44f, 0.12f, -0.32f, 0.15f, -0.18f, 0.15f)
            .LineTo(0.3f, 0.14f).LineTo(0.36f, 0.09f).LineTo(0.36f, -0.09f).LineTo(0.3f, -0.14f).LineTo(-0.18f, -0.15f)
            .CubicTo(-0.32f, -0.15f, -0.44f, -0.12f, -0.46f, 0f).ClosePath();

        Glow(c, 0.44f, 0, 0.16f, ShotOrange, 1f);
        c.FillPolygon(Palette.RustDark, V(0.14f, 0.12f), V(0.34f, 0.24f), V(0.4f, 0.24f), V(0.32f, 0.1f));
        c.FillPolygon(Palette.RustDark, V(0.14f, -0.12f), V(0.34f, -0.24f), V(0.4f, -0.24f), V(0.32f, -0.1f));
        Body3(c, Hull, -0.15f, 0.15f, Palette.RustLight, Palette.Rust, Palette.RustDark, Palette.SteelInk, 0.035f);
        Inside(c, Hull, () =>
        {
            c.BeginPath().AddRect(-0.14f, -0.2f, 0.1f, 0.4f).Clip();
            c.FillRect(-0.14f, -0.2f, 0.1f, 0.4f, Palette.Hazard);
            for (float x = -0.3f; x < 0.0f; x += 0.06f)
            {
                c.FillPolygon(Rgba.Hex("#15161A"), V(x, -0.2f), V(x + 0.03f, -0.2f), V(x + 0.23f, 0.2f), V(x + 0.2f, 0.2f));
            }
        });
        Inside(c, Hull, () => Sheen(c, -0.05f, 0.08f, 0.3f, 0.03f, 0.45f));
        c.FillRect(0.34f, -0.07f, 0.05f, 0.14f, Palette.SteelDark);
        c.FillCircle(0.4f, 0, 0.05f, Paint.Radial(V(0.4f, 0), 0.05f, Palette.FireHot, ShotOrange));
    }

    /// <summary>A chrome casing around a pulsing magenta core, its nose glowing.</summary>
    private static void DrawShell(VectorCanvas c)
    {
        static void Hull(VectorCanvas c) => c.MoveTo(-0.6f, 0f).CubicTo(-0.56f, 0.14f, -0.4f, 0.17f, -0.22f, 0.17f)
            .LineTo(0.42f, 0.13f).LineTo(0.5f, 0.07f).LineTo(0.5f, -0.07f).LineTo(0.42f, -0.13f).LineTo(-0.22f, -0.17f)
            .CubicTo(-0.4f, -0.17f, -0.56f, -0.14f, -0.6f, 0f).ClosePath();

        Glow(c, -0.35f, 0, 0.34f, ShotMagenta, 0.7f);
        Glow(c, 0.55f, 0, 0.2f, ShotMagenta, 0.8f);
        Body3(c, Hull, -0.17f, 0.17f, Rgba.Hex("#F4FAFF"), Palette.Chrome, Palette.ChromeDark, Palette.SteelInk, 0.045f);
        Inside(c, Hull, () =>
        {
            // A window onto the core, and the casing's seams.
            c.FillRoundRect(-0.34f, -0.06f, 0.6f, 0.12f, 0.06f, Paint.Vertical(0.06f, -0.06f, Rgba.Hex("#FFC8F2"), ShotMagenta));
            c.StrokeRoundRect(-0.34f, -0.06f, 0.6f, 0.12f, 0.06f, 0.02f, Palette.SteelInk);
            c.FillRect(-0.42f, -0.2f, 0.03f, 0.4f, Palette.A(Palette.SteelInk, 0.55f));
            c.FillRect(0.32f, -0.2f, 0.03f, 0.4f, Palette.A(Palette.SteelInk, 0.55f));
            Sheen(c, 0, 0.11f, 0.4f, 0.03f, 0.55f);
        });
        c.FillCircle(-0.52f, 0, 0.06f, Paint.Radial(V(-0.52f, 0), 0.06f, Rgba.White, ShotMagenta));
        c.FillCircle(0.5f, 0, 0.05f, Paint.Radial(V(0.5f, 0), 0.05f, Rgba.Hex("#FFE0F8"), ShotMagenta));
    }

    /// <summary>A bubble with a hot orange heart, so it reads as a shot and not as scenery.</summary>
    private static void DrawBubble(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.2f, ShotOrange, 0.75f);
        c.FillCircle(0, 0, 0.13f, Paint.Radial(V(0, 0), 0.13f,
            new GradientStop(0, Palette.A(Palette.FireHot, 0.9f)), new GradientStop(0.45f, Palette.A(ShotOrange, 0.55f)),
            new GradientStop(1, Palette.A(Palette.Hostile, 0.15f))));
        c.StrokeCircle(0, 0, 0.13f, 0.022f, Palette.A(Rgba.Hex("#FFD8C0"), 0.95f));
        c.FillEllipse(-0.05f, 0.055f, 0.04f, 0.025f, Palette.A(Rgba.White, 0.95f));
        c.FillCircle(0.06f, -0.06f, 0.012f, Palette.A(Rgba.White, 0.7f));
    }
}
