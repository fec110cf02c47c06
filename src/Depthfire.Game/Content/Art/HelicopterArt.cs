/*
 * Registers the gunship as three sprites, each painted around its own origin so that the rotors
 * can move apart from the body. Assembly places the rotors at RotorPos and TailRotorPos, and Draw
 * uses the same two points for the mast and the tail hub, which keeps the parts joined. Fuselage,
 * Canopy and TailFin only trace outlines; Olive or Body3 paints them, and Inside takes the same
 * outline again to hold details within it. Draw works from back to front, so its order decides
 * what covers what.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>"ENHLC01", the gunship: olive fuselage, tinted canopy, chin gun, a bomb rack under the stub wing,
/// a tail boom. Its rotors are separate blurred sprites the game spins or flickers.</summary>
public static class HelicopterArt
{
    public const string Name = "ENHLC01";
    public const string Rotor = "ENHLC01/Rotor";
    public const string TailRotor = "ENHLC01/TailRotor";
    /// <summary>
    /// Measured from the body's centre in world units. The mast follows this point, but the engine
    /// hump it rises from has its own fixed numbers.
    /// </summary>
    public static readonly Vector2 RotorPos = new(-0.22f, 0.33f);
    public static readonly Vector2 TailRotorPos = new(0.93f, 0.12f);

    internal static void Register(SpriteBook book)
    {
        // With the pivot in the middle, a width of 2.15 leaves 1.075 on each side, enough for the
        // gun muzzle at -1.04 and the fin at 1.0. Parts drawn further out need a larger size here.
        Add(book, Name, 2.15f, 0.9f, 0.5f, 0.5f, Draw);
        Add(book, Rotor, 2.2f, 0.16f, 0.5f, 0.5f, DrawRotor);
        Add(book, TailRotor, 0.4f, 0.4f, 0.5f, 0.5f, DrawTailRotor);
    }

    /// <summary>
    /// The body sits at zero offset, so both rotor offsets count from its centre. The names are the
    /// ones Register uses.
    /// </summary>
    public static SpriteAssembly Assembly() => new(Name,
        [new(Name, Vector2.Zero), new(TailRotor, TailRotorPos), new(Rotor, RotorPos)]);

    /// <summary>
    /// Runs from the nose over the roof, out along the boom and back under the belly. Its lowest
    /// and highest points, -0.22 and 0.26, are the shading bounds Draw passes to Olive, so they
    /// change together.
    /// </summary>
    private static void Fuselage(VectorCanvas c)
    {
        c.MoveTo(-0.98f, -0.02f);
        c.CubicTo(-0.98f, 0.1f, -0.86f, 0.2f, -0.62f, 0.24f);
        c.LineTo(-0.05f, 0.26f);
        c.CubicTo(0.12f, 0.26f, 0.22f, 0.18f, 0.3f, 0.12f);
        c.LineTo(0.92f, 0.1f);
        c.LineTo(0.92f, 0.02f);
        c.LineTo(0.3f, -0.04f);
        c.CubicTo(0.2f, -0.16f, 0.05f, -0.22f, -0.15f, -0.22f);
        c.LineTo(-0.6f, -0.22f);
        c.CubicTo(-0.82f, -0.22f, -0.98f, -0.14f, -0.98f, -0.02f);
        c.ClosePath();
    }

    /// <summary>
    /// The front edge starts at -0.96, just inside the fuselage nose at -0.98, so a thin olive rim
    /// stays visible around the glass.
    /// </summary>
    private static void Canopy(VectorCanvas c)
    {
        c.MoveTo(-0.96f, 0.0f);
        c.CubicTo(-0.94f, 0.12f, -0.82f, 0.2f, -0.62f, 0.22f);
        c.LineTo(-0.5f, 0.22f);
        c.LineTo(-0.52f, 0.0f);
        c.ClosePath();
    }

    private static void TailFin(VectorCanvas c)
    {
        c.MoveTo(0.78f, 0.08f);
        c.LineTo(0.9f, 0.34f);
        c.LineTo(1.0f, 0.34f);
        c.LineTo(0.96f, 0.04f);
        c.ClosePath();
    }

    /// <summary>
    /// Fixes the olive tones and leaves the outline width open. y0 and y1 are the bottom and top of
    /// the traced shape, such as 0.04 and 0.34 for the tail fin.
    /// </summary>
    private static void Olive(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, Palette.OliveLight, Palette.Olive, Palette.OliveDark, Palette.SteelInk, ink);

    private static void Draw(VectorCanvas c)
    {
        // Skids.
        c.StrokePolyline([V(-0.55f, -0.2f), V(-0.6f, -0.36f)], 0.03f, Palette.SteelInk);
        c.StrokePolyline([V(0.0f, -0.2f), V(0.04f, -0.36f)], 0.03f, Palette.SteelInk);
        c.StrokePolyline([V(-0.8f, -0.33f), V(-0.72f, -0.37f), V(0.22f, -0.37f)], 0.035f, Palette.SteelInk);
        // Same points as the dark stroke before it but 0.02 thinner, so 0.01 of ink remains along
        // each side of the runner.
        c.StrokePolyline([V(-0.8f, -0.33f), V(-0.72f, -0.37f), V(0.22f, -0.37f)], 0.015f, Palette.SteelLight);

        // Painted before the fuselage, so that the boom overlaps the fin's foot.
        Olive(c, TailFin, 0.04f, 0.34f);
        Inside(c, TailFin, () => c.FillRect(0.7f, 0.24f, 0.4f, 0.04f, Palette.Hostile));

        // Rotor mast and engine hump.
        c.FillRoundRect(-0.45f, 0.2f, 0.42f, 0.12f, 0.05f, Paint.Vertical(0.32f, 0.2f, Palette.OliveLight, Palette.OliveDark));
        c.StrokeRoundRect(-0.45f, 0.2f, 0.42f, 0.12f, 0.05f, Ink, Palette.SteelInk);
        // Starts inside the hump, whose top is 0.32, and ends 0.01 above the rotor's centre: the
        // height is 0.33 - 0.3 + 0.01 = 0.04. It would turn negative if RotorPos.Y fell below
        // 0.29.
        c.FillRect(RotorPos.X - 0.025f, 0.3f, 0.05f, RotorPos.Y - 0.3f + 0.01f, Palette.SteelDark);
        c.FillCircle(0.0f, 0.26f, 0.035f, Palette.SteelInk);

        Olive(c, Fuselage, -0.22f, 0.26f, Ink * 1.1f);
        Inside(c, Fuselage, () =>
        {
            // The strip covers -0.3 to -0.18, but the hull ends at -0.22, so only a belly shadow
            // up to 0.04 high remains.
            c.FillRect(-1.1f, -0.3f, 1.5f, 0.12f, Palette.A(Palette.OliveDark, 0.7f));
            Sheen(c, -0.35f, 0.2f, 0.5f, 0.04f, 0.35f);
            c.FillRect(0.4f, 0.0f, 0.5f, 0.035f, Palette.Hostile);
            c.StrokeLine(-0.45f, 0.25f, -0.45f, -0.25f, 0.012f, Palette.A(Palette.SteelInk, 0.6f));
            c.StrokeLine(0.05f, 0.25f, 0.05f, -0.25f, 0.012f, Palette.A(Palette.SteelInk, 0.6f));
            // Side door and a hostile roundel.
            c.StrokeRoundRect(-0.38f, -0.12f, 0.24f, 0.26f, 0.03f, 0.014f, Palette.A(Palette.SteelInk, 0.7f));
            c.FillCircle(0.2f, 0.05f, 0.055f, Palette.SteelInk);
            c.FillCircle(0.2f, 0.05f, 0.04f, Palette.Hostile);
        });

        // Tinted canopy with a red glint.
        Body3(c, Canopy, 0.0f, 0.22f, Rgba.Hex("#5A3A44"), Rgba.Hex("#2A1E28"), Rgba.Hex("#140E14"), Palette.SteelInk);
        Inside(c, Canopy, () =>
        {
            c.StrokeLine(-0.88f, 0.12f, -0.7f, 0.19f, 0.02f, Palette.A(Rgba.Hex("#FF8A70"), 0.7f));
            c.StrokeLine(-0.62f, 0.22f, -0.64f, 0.0f, 0.02f, Palette.SteelInk);
        });

        // Stub wing and bomb rack.
        c.FillRoundRect(-0.35f, -0.1f, 0.38f, 0.06f, 0.025f, Palette.OliveDark);
        c.StrokeRoundRect(-0.35f, -0.1f, 0.38f, 0.06f, 0.025f, Ink * 0.7f, Palette.SteelInk);
        // Both bombs stay under the wing, which spans -0.35 to 0.03: with a half length of 0.07
        // they cover -0.34 to -0.2 and -0.17 to -0.03.
        foreach (float x in new[] { -0.27f, -0.1f })
        {
            c.FillEllipse(x, -0.16f, 0.07f, 0.04f, Paint.Vertical(-0.12f, -0.2f, Rgba.Hex("#5A6068"), Rgba.Hex("#22262C")));
            c.StrokeEllipse(x, -0.16f, 0.07f, 0.04f, Ink * 0.6f, Palette.SteelInk);
            c.FillRect(x + 0.05f, -0.17f, 0.02f, 0.02f, Palette.Hazard);
        }

        // Chin gun.
        c.FillCircle(-0.78f, -0.16f, 0.055f, Palette.SteelDark);
        c.StrokeCircle(-0.78f, -0.16f, 0.055f, Ink * 0.7f, Palette.SteelInk);
        // The barrel's rear end lies on the turret's centre, -1.04 + 0.26 = -0.78, so the two move
        // together.
        c.FillRoundRect(-1.04f, -0.185f, 0.26f, 0.05f, 0.012f, Paint.Vertical(-0.135f, -0.185f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(-1.04f, -0.185f, 0.26f, 0.05f, 0.012f, Ink * 0.6f, Palette.SteelInk);
        EnemyKit.RedLight(c, 0.9f, -0.02f, 0.016f);

        // Tail rotor hub.
        c.FillCircle(TailRotorPos.X, TailRotorPos.Y, 0.03f, Palette.SteelDark);
    }

    private static void DrawRotor(VectorCanvas c)
    {
        // Blades turning fast, seen edge-on: a thin bright smear, denser near the hub.
        SoftEllipse(c, 0, 0, 1.06f, 0.05f, Palette.A(Rgba.Hex("#C8D0C0"), 0.45f), 0.4f);
        c.StrokeLine(-1.0f, 0.0f, 1.0f, 0.0f, 0.018f, Palette.A(Rgba.Hex("#2A2E26"), 0.55f));
        c.StrokeLine(-0.6f, 0.012f, 0.55f, 0.012f, 0.01f, Palette.A(Rgba.White, 0.45f));
        c.FillRoundRect(-0.07f, -0.035f, 0.14f, 0.07f, 0.03f, Palette.SteelDark);
        c.StrokeRoundRect(-0.07f, -0.035f, 0.14f, 0.07f, 0.03f, Ink * 0.6f, Palette.SteelInk);
    }

    /// <summary>
    /// Seen face-on, hence a round disc where the main rotor is a flat smear. The slanted line is
    /// the one mark here that isn't the same from every angle, so it is what shows the turning.
    /// </summary>
    private static void DrawTailRotor(VectorCanvas c)
    {
        SoftEllipse(c, 0, 0, 0.18f, 0.18f, Palette.A(Rgba.Hex("#C8D0C0"), 0.4f), 0.6f);
        c.StrokeCircle(0, 0, 0.16f, 0.01f, Palette.A(Rgba.White, 0.35f));
        c.StrokeLine(-0.15f, -0.05f, 0.15f, 0.05f, 0.02f, Palette.A(Rgba.Hex("#2A2E26"), 0.5f));
        c.FillCircle(0, 0, 0.03f, Palette.SteelDark);
    }
}
