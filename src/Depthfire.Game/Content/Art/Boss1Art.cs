/*
 * Paints a warship boss as separate sprites and describes how they fit together. Register hands
 * each name, size, pivot and painter to the book; Assembly lists the same names with resting
 * positions and angles. DrawHull and Assembly both read the public position fields, so a moved
 * gun's mount follows only once the hull sprite is painted again. Positions are in world units
 * from the hull's pivot, with y up and the bow at negative x.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// "ENShip01", the first boss: a grey warship riding the water line (its pivot sits on the line), red below the
/// boot-top, with deck guns, bottom guns, a mortar fore and aft, an energy cannon on the bridge and missile
/// racks. The hull carries the fixed structure; every weapon is its own sprite, drawn pointing up unless noted.
/// </summary>
public static class Boss1Art
{
    public const string Hull = "ENShip01/Hull";
    public const string UpperGun = "ENShip01/UperGun";
    public const string BottomGun = "ENShip01/BottomGun";
    public const string Mortar = "ENShip01/Mortar";
    public const string EnergyCannon = "ENShip01/EnergyCannon";
    public const string MissileRack = "ENShip01/MissileRack";

    /// <summary>
    /// Assembly takes entries 0 and 1 by index, each with its own angle, while DrawHull paints a
    /// mount for every entry. A third gun would get a mount but no part until Assembly lists it;
    /// the same goes for Mortars.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> UpperGuns = [new(-2.05f, 0.6f), new(2.3f, 0.52f)];
    /// <summary>
    /// Assembly and DrawHull both loop over this list, so an added gun gets its part and its socket
    /// without further edits.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> BottomGuns = [new(-1.6f, -0.66f), new(1.2f, -0.66f)];
    public static readonly IReadOnlyList<Vector2> Mortars = [new(-2.95f, 0.66f), new(3.05f, 0.5f)];
    /// <summary>
    /// DrawHull centres the pedestal on X but fixes its height at 1.33 to 1.43, on the bridge roof
    /// at 1.35. A change to Y needs a matching change there.
    /// </summary>
    public static readonly Vector2 EnergyCannonPos = new(-0.55f, 1.42f);
    public static readonly Vector2 MissileRackPos = new(1.55f, 0.48f);

    internal static void Register(SpriteBook book)
    {
        // The pivot is a fraction of the sprite: 3.66 units from the left and 0.76 from the
        // bottom. The canvas therefore covers x −3.66 to 3.61 and y −0.76 to 2.16, which leaves
        // about 0.06 beside the hull path for its outline.
        Add(book, Hull, 7.27f, 2.92f, 3.66f / 7.27f, 0.76f / 2.92f, DrawHull);
        Add(book, UpperGun, 0.5f, 0.8f, 0.5f, 0.3f, c => BossKit.Turret(c, 0.16f, 0.48f, 0.07f, 2, BossKit.GreyLight, BossKit.Grey, BossKit.GreyDark));
        Add(book, BottomGun, 0.7f, 0.4f, 0.72f, 0.5f, DrawBottomGun);
        Add(book, Mortar, 0.46f, 0.62f, 0.5f, 0.2f, DrawMortar);
        Add(book, EnergyCannon, 0.5f, 1.12f, 0.5f, 0.223f, DrawEnergyCannon);
        Add(book, MissileRack, 0.8f, 0.5f, 0.5f, 0.06f, c => BossKit.LaunchCells(c, 0.7f, 0.4f, 3, 2));
    }

    public static SpriteAssembly Assembly()
    {
        var parts = new List<SpritePart>();
        foreach (Vector2 p in BottomGuns)
        {
            // The sprite is drawn pointing left, so a quarter turn sets the barrel at right angles
            // to the keel.
            parts.Add(new(BottomGun, p, 90f));
        }

        parts.Add(new(Hull, Vector2.Zero));
        parts.Add(new(UpperGun, UpperGuns[0], 60f));
        parts.Add(new(UpperGun, UpperGuns[1], -50f));
        parts.Add(new(Mortar, Mortars[0], 30f));
        parts.Add(new(Mortar, Mortars[1], -30f));
        parts.Add(new(EnergyCannon, EnergyCannonPos, 70f));
        parts.Add(new(MissileRack, MissileRackPos));
        return new SpriteAssembly("ENShip01", parts);
    }

    /// <summary>
    /// Runs from the bow tip down the stem, along the keel, up the stern and back along the deck to
    /// its start. DrawHull both fills and clips with it, so the markings inside follow a change of
    /// shape; the portholes and railing have their own numbers and do not.
    /// </summary>
    private static void HullPath(VectorCanvas c)
    {
        c.MoveTo(-3.6f, 0.78f);
        c.CubicTo(-3.4f, 0.2f, -3.2f, -0.45f, -2.9f, -0.68f);
        c.LineTo(2.7f, -0.68f);
        c.CubicTo(3.1f, -0.68f, 3.4f, -0.3f, 3.5f, 0.1f);
        c.LineTo(3.55f, 0.46f);
        c.LineTo(-1.9f, 0.46f);
        c.CubicTo(-2.6f, 0.48f, -3.2f, 0.6f, -3.6f, 0.78f);
        c.ClosePath();
    }

    private static void Bridge(VectorCanvas c)
    {
        c.MoveTo(-1.3f, 0.45f);
        c.LineTo(-1.15f, 0.95f);
        c.LineTo(-0.95f, 0.95f);
        c.LineTo(-0.85f, 1.35f);
        c.LineTo(0.1f, 1.35f);
        c.LineTo(0.15f, 0.95f);
        c.LineTo(0.7f, 0.95f);
        c.LineTo(0.75f, 0.45f);
        c.ClosePath();
    }

    private static void Funnel(VectorCanvas c)
    {
        c.MoveTo(0.8f, 0.9f);
        c.LineTo(0.92f, 1.45f);
        c.LineTo(1.38f, 1.45f);
        c.LineTo(1.42f, 0.9f);
        c.ClosePath();
    }

    /// <summary>
    /// Paints back to front, so later shapes cover earlier ones: the aft wire passes behind the
    /// funnel, and the bridge's base at 0.45 disappears under the deck edge at 0.46. Reordering the
    /// steps would expose those joins.
    /// </summary>
    private static void DrawHull(VectorCanvas c)
    {
        BossKit.RadarMast(c, -0.35f, 1.3f, 2.0f);
        c.StrokeLine(-0.35f, 1.95f, 2.0f, 0.95f, 0.008f, Palette.A(Palette.SteelInk, 0.7f)); // aerial wire
        c.StrokeLine(-0.35f, 1.95f, -3.0f, 0.8f, 0.008f, Palette.A(Palette.SteelInk, 0.7f));

        BossKit.Grey3(c, Funnel, 0.9f, 1.45f);
        Inside(c, Funnel, () =>
        {
            // The bands run from 0.7 to 1.5, wider than the funnel, and the clip trims them to its
            // sloping sides.
            c.FillRect(0.7f, 1.32f, 0.8f, 0.15f, Rgba.Hex("#1C2026"));
            c.FillRect(0.7f, 1.18f, 0.8f, 0.07f, Palette.Hostile);
            Sheen(c, 0.98f, 1.1f, 0.05f, 0.2f, 0.35f);
        });

        BossKit.Grey3(c, Bridge, 0.45f, 1.35f);
        Inside(c, Bridge, () =>
        {
            c.FillRect(-1.4f, 0.9f, 2.2f, 0.06f, Palette.A(Palette.SteelInk, 0.6f));
            Sheen(c, -0.4f, 1.3f, 0.45f, 0.04f, 0.4f);
            c.FillRect(-1.4f, 0.45f, 2.2f, 0.1f, Palette.A(Palette.SteelInk, 0.3f));
        });
        BossKit.Windows(c, -0.75f, -0.02f, 1.2f, 6, 0.09f, 0.07f, BossKit.WindowLit);
        BossKit.Portholes(c, -1.0f, 0.55f, 0.72f, 8, 0.035f, BossKit.WindowLit);
        BossKit.Railing(c, -0.92f, 0.08f, 1.35f, 0.09f);
        // Energy cannon's pedestal on the bridge roof.
        c.FillRoundRect(EnergyCannonPos.X - 0.2f, 1.33f, 0.4f, 0.1f, 0.03f, BossKit.GreyDark);

        BossKit.Grey3(c, HullPath, -0.68f, 0.78f, Ink * 1.4f);
        Inside(c, HullPath, () =>
        {
            // Below the water line: red anti-fouling under a black boot-top.
            c.FillRect(-3.8f, -0.9f, 7.6f, 0.9f, Paint.Vertical(0, -0.7f, BossKit.AntiFoul, BossKit.AntiFoulDark));
            // Spans y −0.04 to 0.06, straddling the water line and hiding the hard edge where the
            // red stops at 0.
            c.FillRect(-3.8f, -0.04f, 7.6f, 0.1f, Rgba.Hex("#1A1E24"));
            Sheen(c, -0.5f, 0.4f, 3f, 0.05f, 0.35f);
            for (int i = 0; i < 12; i++)
            {
                float x = -3.0f + i * 0.55f;
                c.StrokeLine(x, 0.46f, x, -0.7f, 0.012f, Palette.A(Palette.SteelInk, 0.35f));
            }

            c.StrokeLine(-3.8f, 0.3f, 3.8f, 0.3f, 0.012f, Palette.A(Palette.SteelInk, 0.35f));
            c.StrokeLine(-3.8f, -0.35f, 3.8f, -0.35f, 0.012f, Palette.A(Rgba.Black, 0.3f));
            // Hull number and a hostile chevron on the bow.
            c.FillPolygon(Palette.Hostile, V(-3.0f, 0.38f), V(-2.7f, 0.22f), V(-3.0f, 0.06f), V(-2.88f, 0.22f));
            // The same arrowhead shifted 0.2 to the right. The fourth point lies 0.18 behind the
            // tip and cuts the notch that makes it a chevron.
            c.FillPolygon(Palette.Hostile, V(-2.8f, 0.38f), V(-2.5f, 0.22f), V(-2.8f, 0.06f), V(-2.68f, 0.22f));
        });
        BossKit.Portholes(c, -2.3f, 3.0f, 0.2f, 14, 0.035f, BossKit.WindowLit);
        // Follows the level stretch of deck in HullPath, which starts at x −1.9 and y 0.46; the
        // rising bow gets no railing.
        BossKit.Railing(c, -1.9f, 3.5f, 0.46f);
        // Anchor at the bow.
        c.StrokeCircle(-3.15f, 0.5f, 0.05f, 0.025f, Palette.SteelInk);
        c.StrokeLine(-3.15f, 0.45f, -3.15f, 0.28f, 0.03f, Palette.SteelInk);
        c.StrokePolyline([V(-3.23f, 0.33f), V(-3.15f, 0.27f), V(-3.07f, 0.33f)], 0.025f, Palette.SteelInk);

        // Mounts for the guns, so the turned turrets sit on something.
        foreach (Vector2 p in BossGunMounts())
        {
            c.FillRoundRect(p.X - 0.2f, p.Y - 0.08f, 0.4f, 0.1f, 0.03f, BossKit.GreyDark);
            c.StrokeRoundRect(p.X - 0.2f, p.Y - 0.08f, 0.4f, 0.1f, 0.03f, Ink * 0.6f, Palette.SteelInk);
        }

        foreach (Vector2 p in BottomGuns)
        {
            c.FillEllipse(p.X, p.Y + 0.03f, 0.2f, 0.08f, BossKit.AntiFoulDark);
            c.StrokeEllipse(p.X, p.Y + 0.03f, 0.2f, 0.08f, Ink * 0.6f, Palette.SteelInk);
        }
    }

    /// <summary>
    /// Yields the weapons that stand on plain plates. The energy cannon has its own pedestal and
    /// the bottom guns get elliptical sockets, so neither is included.
    /// </summary>
    private static IEnumerable<Vector2> BossGunMounts()
    {
        foreach (Vector2 p in UpperGuns)
        {
            yield return p;
        }

        foreach (Vector2 p in Mortars)
        {
            yield return p;
        }
    }

    private static void DrawBottomGun(VectorCanvas c)
    {
        // Ball turret pointing left (−x) at rest: the sweep turns it down and round to the right.
        c.FillRoundRect(-0.46f, -0.04f, 0.42f, 0.08f, 0.02f, Paint.Vertical(0.04f, -0.04f, BossKit.GreyLight, BossKit.GreyDark));
        c.StrokeRoundRect(-0.46f, -0.04f, 0.42f, 0.08f, 0.02f, Ink * 0.7f, Palette.SteelInk);
        c.FillRect(-0.48f, -0.055f, 0.06f, 0.11f, BossKit.GreyDark);
        c.FillCircle(0, 0, 0.14f, Paint.Radial(V(-0.05f, 0.05f), 0.18f, BossKit.GreyLight, BossKit.GreyDark));
        c.StrokeCircle(0, 0, 0.14f, Ink * 0.8f, Palette.SteelInk);
        EnemyKit.EyeSlit(c, -0.03f, 0.0f, 0.1f, 0.03f, 0, Palette.Hostile);
    }

    /// <summary>
    /// The base plate comes last to cover the tube's foot. It straddles the pivot at y 0, so
    /// turning the sprite swings the tube about its base.
    /// </summary>
    private static void DrawMortar(VectorCanvas c)
    {
        c.FillRoundRect(-0.09f, 0.0f, 0.18f, 0.36f, 0.04f, Paint.Linear(V(-0.09f, 0), V(0.09f, 0), BossKit.GreyLight, BossKit.GreyDark));
        c.StrokeRoundRect(-0.09f, 0.0f, 0.18f, 0.36f, 0.04f, Ink * 0.8f, Palette.SteelInk);
        c.FillRoundRect(-0.11f, 0.3f, 0.22f, 0.08f, 0.03f, BossKit.GreyDark);
        c.StrokeRoundRect(-0.11f, 0.3f, 0.22f, 0.08f, 0.03f, Ink * 0.6f, Palette.SteelInk);
        c.FillEllipse(0, 0.38f, 0.08f, 0.022f, Palette.SteelInk);
        c.FillRect(-0.09f, 0.14f, 0.18f, 0.04f, Palette.Hostile);
        c.FillRoundRect(-0.17f, -0.06f, 0.34f, 0.12f, 0.05f, Paint.Vertical(0.06f, -0.06f, BossKit.Grey, BossKit.GreyDark));
        c.StrokeRoundRect(-0.17f, -0.06f, 0.34f, 0.12f, 0.05f, Ink * 0.8f, Palette.SteelInk);
    }

    private static void DrawEnergyCannon(VectorCanvas c)
    {
        // A ribbed emitter barrel with a magenta core: it fires pulsing energy balls.
        c.FillRoundRect(-0.07f, 0.0f, 0.14f, 0.66f, 0.03f, Paint.Linear(V(-0.07f, 0), V(0.07f, 0), BossKit.GreyLight, BossKit.GreyDark));
        c.StrokeRoundRect(-0.07f, 0.0f, 0.14f, 0.66f, 0.03f, Ink * 0.8f, Palette.SteelInk);
        for (int i = 0; i < 4; i++)
        {
            // Ribs start at 0.2, 0.3, 0.4 and 0.5. The first just clears the ball of radius 0.2
            // painted later, and the last ends at 0.55, short of the barrel's end at 0.66.
            float y = 0.2f + i * 0.1f;
            c.FillRoundRect(-0.1f, y, 0.2f, 0.05f, 0.02f, BossKit.GreyDark);
            c.StrokeRoundRect(-0.1f, y, 0.2f, 0.05f, 0.02f, Ink * 0.5f, Palette.SteelInk);
            c.FillRect(-0.02f, y + 0.01f, 0.04f, 0.03f, Palette.Magenta);
        }

        Glow(c, 0, 0.68f, 0.16f, Palette.Magenta, 0.8f);
        c.FillCircle(0, 0.66f, 0.05f, Rgba.Hex("#FFD0F4"));
        c.FillCircle(0, 0, 0.2f, Paint.Radial(V(-0.07f, 0.07f), 0.26f, BossKit.GreyLight, BossKit.GreyDark));
        c.StrokeCircle(0, 0, 0.2f, Ink, Palette.SteelInk);
        c.FillCircle(0, 0, 0.08f, Palette.Magenta);
        Glow(c, 0, 0, 0.14f, Palette.Magenta, 0.5f);
    }
}
