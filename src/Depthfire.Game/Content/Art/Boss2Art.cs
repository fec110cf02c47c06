/*
 * Paints the second boss as separate vector pictures and gives the pose that puts them together.
 * Register hands Add a name, a frame size, a pivot as a fraction of that frame and a painter for
 * each picture, and Assembly lists those names at the public positions. DrawHull reads most of the
 * same positions, so the socket, wells and mounts it paints line up with the parts laid over them.
 * Coordinates start at the pivot, with −x towards the bow and +y up. Assembly also uses
 * Boss1Art.BottomGun, which Register here does not add.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// "ENShip02", the second boss: a huge dark submarine with one great glowing eye, a drill nose (two frames to
/// spin), missile hatches on its back (they open by turning −115 degrees), a laser under the chin, a deck
/// cannon on the sail and glowing ports for its torpedoes and energy balls.
/// </summary>
public static class Boss2Art
{
    public const string Hull = "ENShip02/Hull";
    public const string Eye = "ENShip02/Eye";
    /// <summary>
    /// A stem, not a full name: Register appends 1 and 2, giving "ENShip02/Drill1" and
    /// "ENShip02/Drill2", and adds nothing under the bare stem.
    /// </summary>
    public const string Drill = "ENShip02/Drill";
    public const string Cap = "ENShip02/Cap";
    public const string TopCannon = "ENShip02/TopCannon";
    public const string Laser = "ENShip02/LazerGun";

    private static readonly Rgba Dark = Rgba.Hex("#2A3440");
    private static readonly Rgba DarkLight = Rgba.Hex("#56687A");
    private static readonly Rgba DarkDeep = Rgba.Hex("#10161E");
    private static readonly Rgba EyeGlow = Rgba.Hex("#FF6A2A");

    public static readonly Vector2 EyePos = new(-2.42f, 0.12f);
    public static readonly Vector2 DrillPos = new(-3.22f, -0.02f);
    /// <summary>
    /// Hinge points, not centres: a shut cap reaches 0.52 towards the bow from here. Assembly
    /// indexes 0 to 2, so a shorter list would throw, and a fourth entry would get a well from
    /// DrawHull but no cap.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> Caps = [new(0.05f, 0.86f), new(1.6f, 0.8f), new(2.2f, 0.74f)];
    public static readonly Vector2 TopCannonPos = new(0.35f, 1.42f);
    public static readonly Vector2 LaserPos = new(-2.6f, -0.62f);
    public static readonly IReadOnlyList<Vector2> BottomGuns = [new(-1.2f, -0.86f), new(1.4f, -0.84f)];

    internal static void Register(SpriteBook book)
    {
        // The pivot is written as distance over size, 3.3 from the left and 1.35 from the bottom,
        // which leaves x from −3.3 to 3.75 and y from −1.35 to 1.44 for painting. The fins reach x
        // = 3.7 and y = ±1.3 before their ink, so there is little to spare.
        Add(book, Hull, 7.05f, 2.79f, 3.3f / 7.05f, 1.35f / 2.79f, DrawHull);
        Add(book, Eye, 0.9f, 0.9f, 0.5f, 0.5f, DrawEye);
        // The two frames differ by half a stripe pitch, so swapping them makes the thread seem to
        // turn. The pivot at 0.92 of the width sits at the cone's base and leaves 1.104 in front
        // for its length of 1.0.
        Add(book, Drill + 1, 1.2f, 1.0f, 0.92f, 0.5f, c => DrawDrill(c, 0f));
        Add(book, Drill + 2, 1.2f, 1.0f, 0.92f, 0.5f, c => DrawDrill(c, 0.5f));
        Add(book, Cap, 0.655f, 0.18f, 0.863f, 0.5f, DrawCap);
        Add(book, TopCannon, 0.5f, 0.8f, 0.5f, 0.3f, c => BossKit.Turret(c, 0.17f, 0.46f, 0.11f, 1, DarkLight, Dark, DarkDeep));
        Add(book, Laser, 0.8f, 0.46f, 0.925f, 0.5f, DrawLaser);
    }

    public static SpriteAssembly Assembly()
    {
        var parts = new List<SpritePart>();
        // The guns enter the list before the hull and the other parts after it, because the hull's
        // picture fills in the socket, wells and collar that those parts have to cover.
        foreach (Vector2 p in BottomGuns)
        {
            parts.Add(new(Boss1Art.BottomGun, p, 90f));
        }

        parts.Add(new(Hull, Vector2.Zero));
        parts.Add(new(Laser, LaserPos));
        parts.Add(new(Drill + 1, DrillPos));
        parts.Add(new(Eye, EyePos));
        parts.Add(new(TopCannon, TopCannonPos, 50f));
        // One hatch is posed open and the other two shut, so the pose shows both states.
        parts.Add(new(Cap, Caps[0], -115f));
        parts.Add(new(Cap, Caps[1]));
        parts.Add(new(Cap, Caps[2]));
        return new SpriteAssembly("ENShip02", parts);
    }

    /// <summary>
    /// Fixes this boss's steel tones and ink colour for Body3, so a caller gives only the path, its
    /// lowest and highest y and, if needed, a line width.
    /// </summary>
    private static void Dark3(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, DarkLight, Dark, DarkDeep, Palette.SteelInk, ink);

    private static void HullPath(VectorCanvas c)
    {
        c.MoveTo(-3.25f, 0.15f);
        c.CubicTo(-3.15f, 0.7f, -2.75f, 0.9f, -2.2f, 0.9f);
        c.LineTo(2.2f, 0.8f);
        c.CubicTo(2.9f, 0.78f, 3.3f, 0.45f, 3.45f, 0.2f);
        c.LineTo(3.45f, -0.25f);
        c.CubicTo(3.2f, -0.62f, 2.8f, -0.86f, 2.1f, -0.88f);
        c.LineTo(-2.3f, -0.9f);
        c.CubicTo(-2.85f, -0.9f, -3.2f, -0.62f, -3.25f, -0.2f);
        c.ClosePath();
    }

    private static void SailPath(VectorCanvas c)
    {
        c.MoveTo(-0.75f, 0.85f);
        c.LineTo(-0.45f, 1.35f);
        c.LineTo(0.95f, 1.35f);
        c.LineTo(1.2f, 0.82f);
        c.ClosePath();
    }

    private static void FinPath(VectorCanvas c)
    {
        c.MoveTo(2.7f, 0.6f);
        c.LineTo(3.45f, 1.3f);
        c.LineTo(3.7f, 1.3f);
        c.LineTo(3.55f, 0.2f);
        c.ClosePath();
    }

    /// <summary>
    /// Paints back to front: fins, sail, then the hull over their feet, then the fittings. The
    /// sail's foot lies at y = 0.82 to 0.85, just under the hull's top edge, so painting the hull
    /// earlier would bare it.
    /// </summary>
    private static void DrawHull(VectorCanvas c)
    {
        using (c.Push())
        {
            Dark3(c, FinPath, 0.2f, 1.3f);
            Inside(c, FinPath, () => c.FillRect(2.6f, 1.05f, 1.2f, 0.08f, Palette.Hostile));
            // Flips y so the same fin path gives the lower fin, from −0.2 to −1.3. The flip ends
            // with the Push block; outside one, it would turn the sail and hull upside down too.
            c.Scale(1, -1);
            Dark3(c, FinPath, 0.2f, 1.3f);
            Inside(c, FinPath, () => c.FillRect(2.6f, 1.05f, 1.2f, 0.08f, Palette.Hostile));
        }

        Dark3(c, SailPath, 0.82f, 1.35f);
        Inside(c, SailPath, () =>
        {
            c.FillRect(-0.9f, 1.22f, 2.3f, 0.05f, Palette.Hostile);
            Sheen(c, 0.2f, 1.3f, 0.6f, 0.03f, 0.3f);
        });
        BossKit.Windows(c, -0.35f, 0.75f, 1.06f, 6, 0.1f, 0.06f, Palette.HostileGlow);
        c.FillRoundRect(TopCannonPos.X - 0.22f, 1.3f, 0.44f, 0.1f, 0.03f, DarkDeep);

        Dark3(c, HullPath, -0.9f, 0.9f, Ink * 1.4f);
        Inside(c, HullPath, () =>
        {
            // Inside keeps paint within the outline, so bars may overshoot: this one runs from
            // −3.5 to 3.7, while the hull ends at −3.25 and 3.45.
            c.FillRect(-3.5f, -1.0f, 7.2f, 0.45f, Palette.A(DarkDeep, 0.7f));
            Sheen(c, -0.3f, 0.7f, 2.8f, 0.09f, 0.25f);
            // Armour plates, a glowing seam and a row of bolts.
            for (int i = 0; i < 9; i++)
            {
                // Nine seams, from x = −1.9 to 2.5. The control point 0.15 aft bends each one by
                // half that, 0.075, at its middle.
                float x = -1.9f + i * 0.55f;
                c.BeginPath().MoveTo(x, 0.95f).QuadTo(x + 0.15f, 0f, x, -0.95f).Stroke(Palette.A(Palette.SteelInk, 0.6f), 0.018f);
            }

            c.StrokeLine(-2.0f, -0.12f, 3.2f, -0.12f, 0.03f, Palette.A(Palette.HostileGlow, 0.55f));
            c.StrokeLine(-2.0f, -0.12f, 3.2f, -0.12f, 0.01f, Palette.A(Rgba.Hex("#FFD0A0"), 0.8f));
            // Brow plate over the eye: the hull's scowl.
            c.FillPolygon(DarkDeep, V(-3.0f, 0.55f), V(-1.95f, 0.7f), V(-1.85f, 0.5f), V(-2.6f, 0.5f));
        });
        Rivets(c, -1.7f, 2.8f, 0.5f, 18, 0.018f, DarkLight);

        // Eye socket: armoured ring the eye sits in.
        c.FillCircle(EyePos.X, EyePos.Y, 0.5f, DarkDeep);
        // The inner edge at 0.42 leaves a dark gap of 0.04 around the eye's disc, whose radius is
        // 0.38.
        c.FillRing(EyePos.X, EyePos.Y, 0.5f, 0.42f, Paint.Radial(EyePos + V(-0.15f, 0.15f), 0.6f, DarkLight, DarkDeep));
        for (int i = 0; i < 10; i++)
        {
            // Ten steps of 36 degrees make a full turn, and radius 0.46 puts the bolts midway
            // across the ring.
            float a = i * MathF.PI / 5;
            c.FillCircle(EyePos.X + MathF.Cos(a) * 0.46f, EyePos.Y + MathF.Sin(a) * 0.46f, 0.02f, DarkLight);
        }

        // Hatch wells under the caps.
        foreach (Vector2 p in Caps)
        {
            // Spans −0.5 to −0.02 from the hinge, just inside the cap's −0.52 to 0, so a shut cap
            // covers the well's whole length.
            c.FillRoundRect(p.X - 0.5f, p.Y - 0.06f, 0.48f, 0.08f, 0.03f, Rgba.Hex("#0A0C10"));
            Glow(c, p.X - 0.26f, p.Y - 0.02f, 0.2f, Palette.HostileGlow, 0.35f);
        }

        // Ports for torpedoes (bow, low) and energy balls (flank).
        foreach (float y in new[] { -0.38f, -0.6f })
        {
            c.FillRoundRect(-2.2f, y - 0.06f, 0.36f, 0.12f, 0.05f, Rgba.Hex("#0A0C10"));
            c.StrokeRoundRect(-2.2f, y - 0.06f, 0.36f, 0.12f, 0.05f, Ink * 0.6f, DarkLight);
            c.FillEllipse(-2.2f, y, 0.03f, 0.045f, Palette.Hostile);
        }

        foreach (float x in new[] { -0.8f, 0.0f, 0.8f })
        {
            c.FillCircle(x, -0.5f, 0.11f, Rgba.Hex("#0A0C10"));
            c.FillCircle(x, -0.5f, 0.07f, Paint.Radial(V(x, -0.5f), 0.08f, Rgba.Hex("#FFD0F4"), Palette.Magenta));
            Glow(c, x, -0.5f, 0.24f, Palette.Magenta, 0.45f);
            c.StrokeCircle(x, -0.5f, 0.11f, Ink * 0.6f, DarkLight);
        }

        // Laser housing under the chin and drill collar at the bow.
        c.FillRoundRect(LaserPos.X - 0.05f, LaserPos.Y - 0.14f, 0.5f, 0.28f, 0.08f, DarkDeep);
        // Only x follows DrillPos. The heights are fixed, centred on the drill's present y of
        // −0.02, and must be changed here if the drill moves up or down.
        c.FillRoundRect(DrillPos.X - 0.02f, -0.5f, 0.24f, 0.96f, 0.1f, Paint.Vertical(0.46f, -0.5f, DarkLight, DarkDeep));
        c.StrokeRoundRect(DrillPos.X - 0.02f, -0.5f, 0.24f, 0.96f, 0.1f, Ink, Palette.SteelInk);
        c.FillRect(DrillPos.X + 0.08f, -0.45f, 0.04f, 0.86f, Palette.Hostile);
        EnemyKit.PumpJet(c, 3.62f, -0.02f, 0.3f, DarkDeep);
    }

    private static void DrawEye(VectorCanvas c)
    {
        Glow(c, 0, 0, 0.44f, EyeGlow, 0.6f);
        c.FillCircle(0, 0, 0.38f, Paint.Radial(V(-0.08f, 0.08f), 0.42f,
            new GradientStop(0, Rgba.Hex("#FFF2B0")), new GradientStop(0.35f, Rgba.Hex("#FFB040")), new GradientStop(0.8f, EyeGlow),
            new GradientStop(1, Rgba.Hex("#8A1A08"))));
        // Iris ring and a vertical slit pupil.
        c.StrokeCircle(0, 0, 0.22f, 0.02f, Palette.A(Rgba.Hex("#8A1A08"), 0.6f));
        // Each curve bulges by half its control offset, so the slit is 0.09 wide at the middle and
        // 0.6 tall.
        c.BeginPath().MoveTo(0, 0.3f).QuadTo(0.09f, 0, 0, -0.3f).QuadTo(-0.09f, 0, 0, 0.3f).ClosePath().Fill(Rgba.Hex("#1A0604"));
        c.FillEllipse(-0.14f, 0.16f, 0.07f, 0.045f, Palette.A(Rgba.White, 0.85f));
        c.StrokeCircle(0, 0, 0.38f, Ink, Palette.SteelInk);
    }

    private static void DrawDrill(VectorCanvas c, float phase)
    {
        // One path serves both the fill and the limit for the stripes, so the thread stays within
        // the cone.
        static void Cone(VectorCanvas c) => c.MoveTo(0.0f, 0.42f).LineTo(-1.0f, 0.0f).LineTo(0.0f, -0.42f).ClosePath();
        c.BeginPath();
        Cone(c);
        c.Fill(Paint.Vertical(0.42f, -0.42f, Rgba.Hex("#C8D2DC"), Rgba.Hex("#3A4450"))).Stroke(Palette.SteelInk, Ink * 1.2f);
        Inside(c, Cone, () =>
        {
            for (int i = -1; i < 7; i++)
            {
                // Stripes sit 0.16 apart and phase shifts them towards the tip, by 0.08 at phase
                // 0.5. Starting at −1 matters for that frame: its first stripe starts at x = 0.08
                // above and slants to −0.06 below, filling the base's lower corner.
                float x = -(i + phase) * 0.16f;
                c.StrokeLine(x, 0.45f, x - 0.14f, -0.45f, 0.05f, Palette.A(Palette.SteelInk, 0.75f));
                c.StrokeLine(x - 0.035f, 0.45f, x - 0.175f, -0.45f, 0.018f, Palette.A(Rgba.White, 0.7f));
            }

            Sheen(c, -0.4f, 0.12f, 0.45f, 0.05f, 0.4f);
        });
        c.FillCircle(-1.0f, 0, 0.03f, Palette.SteelInk);
    }

    /// <summary>
    /// The hinge must stay at the origin, since the part turns about its pivot; the pin is painted
    /// last to cover the plate's end.
    /// </summary>
    private static void DrawCap(VectorCanvas c)
    {
        // A hatch cover reaching −x from its hinge at the origin.
        static void Plate(VectorCanvas c) => c.AddRoundRect(-0.52f, -0.04f, 0.52f, 0.08f, 0.03f);
        Dark3(c, Plate, -0.04f, 0.04f, Ink * 0.8f);
        c.FillRect(-0.42f, -0.02f, 0.05f, 0.04f, Palette.Hazard);
        c.FillRect(-0.3f, -0.02f, 0.05f, 0.04f, Palette.Hazard);
        c.FillCircle(0, 0, 0.045f, DarkDeep);
        c.StrokeCircle(0, 0, 0.045f, Ink * 0.6f, Palette.SteelInk);
    }

    private static void DrawLaser(VectorCanvas c)
    {
        // Emitter pointing forward (−x) from its mount at the origin, with a hot cyan-white lens.
        c.FillRoundRect(-0.5f, -0.09f, 0.52f, 0.18f, 0.06f, Paint.Vertical(0.09f, -0.09f, DarkLight, DarkDeep));
        c.StrokeRoundRect(-0.5f, -0.09f, 0.52f, 0.18f, 0.06f, Ink * 0.8f, Palette.SteelInk);
        for (int i = 0; i < 3; i++)
        {
            // At 0.22 tall against the barrel's 0.18, each band stands out by 0.02 above and
            // below.
            c.FillRect(-0.35f + i * 0.1f, -0.11f, 0.04f, 0.22f, DarkDeep);
        }

        Glow(c, -0.52f, 0, 0.2f, Palette.HostileGlow, 0.7f);
        c.FillEllipse(-0.52f, 0, 0.04f, 0.08f, Rgba.Hex("#FFE0C0"));
    }
}
