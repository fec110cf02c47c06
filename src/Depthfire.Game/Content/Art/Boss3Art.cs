/*
 * Paints the third boss's hull, main cannon, gatling and laser, and gives the pose that joins them
 * with parts borrowed from the first two bosses. Register hands Add each picture's name, frame,
 * pivot and painter; Assembly then places them by name at the public positions. The borrowed names
 * come from Boss1Art and Boss2Art and are not added by Register here, so those pictures must be
 * registered as well. DrawHull paints a seat, well or socket from the same positions, which keeps
 * the hull and its loose parts in step. The origin lies on the water line, with −x towards the bow
 * and +y up.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// "ENShip03", the third boss: a dark battleship bristling with guns, riding the water line (pivot on it): a
/// pagoda tower with an eye, a heavy main cannon, gatling turrets, a laser and the mortars, spray gun, hatches
/// and bottom guns it shares with the first two bosses.
/// </summary>
public static class Boss3Art
{
    public const string Hull = "ENShip03/Hull";
    public const string MainCannon = "ENShip03/MainCannon";
    public const string Gatling = "ENShip03/Gatling";
    public const string Laser = "ENShip03/LazerGun";

    private static readonly Rgba Gun = Rgba.Hex("#545E6A");
    private static readonly Rgba GunLight = Rgba.Hex("#98A4B0");
    private static readonly Rgba GunDark = Rgba.Hex("#252C34");

    public static readonly Vector2 MainCannonPos = new(-2.35f, 0.75f);
    /// <summary>
    /// Order matters: Assembly pairs each entry with a rest angle by index, and DrawHull paints
    /// deck seats for entries 2, 3 and 4. Entries 0 and 1 stand on the tower's steps and get no
    /// seat.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> Gatlings = [new(-1.45f, 1.18f), new(1.05f, 1.12f), new(2.6f, 0.62f), new(3.15f, 0.62f), new(-3.05f, 0.7f)];
    public static readonly Vector2 LaserPos = new(-0.28f, 2.3f);
    public static readonly Vector2 EyePos = new(-0.55f, 1.78f);
    public static readonly IReadOnlyList<Vector2> Mortars = [new(-3.55f, 0.78f), new(3.6f, 0.6f)];
    public static readonly Vector2 SprayGunPos = new(1.95f, 0.62f);
    /// <summary>
    /// Hinge points. Boss2Art's cap reaches 0.52 forward from its hinge, so the spacing of 0.6
    /// leaves 0.08 between two shut caps.
    /// </summary>
    public static readonly IReadOnlyList<Vector2> Caps = [new(0.45f, 0.58f), new(1.05f, 0.58f)];
    public static readonly IReadOnlyList<Vector2> BottomGuns = [new(-2.4f, -0.72f), new(-0.4f, -0.74f), new(1.6f, -0.74f)];

    internal static void Register(SpriteBook book)
    {
        // A pivot 0.85 above the frame's bottom puts y = 0 on the water line and leaves y from
        // −0.85 to 2.9 for painting, enough for a keel at −0.75.
        Add(book, Hull, 9.4f, 3.75f, 0.5f, 0.85f / 3.75f, DrawHull);
        // The frame must hold the gun after DrawMainCannon enlarges it by 1.25: the muzzles at
        // −1.2 come out at −1.5, within the 1.55 left of the pivot.
        Add(book, MainCannon, 2.3f, 0.61f, 1.55f / 2.3f, 0.28f / 0.61f, DrawMainCannon);
        Add(book, Gatling, 0.5f, 0.8f, 0.5f, 0.3f, DrawGatling);
        Add(book, Laser, 0.42f, 1.02f, 0.5f, 0.206f, DrawLaser);
    }

    public static SpriteAssembly Assembly()
    {
        var parts = new List<SpritePart>();
        foreach (Vector2 p in BottomGuns)
        {
            parts.Add(new(Boss1Art.BottomGun, p, 100f));
        }

        parts.Add(new(Hull, Vector2.Zero));
        parts.Add(new(MainCannon, MainCannonPos, 12f));
        parts.Add(new(Boss1Art.Mortar, Mortars[0], 35f));
        parts.Add(new(Boss1Art.Mortar, Mortars[1], -35f));
        parts.Add(new(Boss2Art.TopCannon, SprayGunPos, -40f));
        foreach (Vector2 p in Caps)
        {
            parts.Add(new(Boss2Art.Cap, p));
        }

        // One angle for each entry of Gatlings, in the same order. A gun added there without an
        // angle here would make the loop below throw; a spare angle would be ignored.
        float[] rest = [70f, 20f, -60f, -30f, 45f];
        for (int i = 0; i < Gatlings.Count; i++)
        {
            parts.Add(new(Gatling, Gatlings[i], rest[i]));
        }

        // At 0.45 scale the second boss's eye shrinks from a radius of 0.38 to about 0.17, which
        // fits the socket of 0.24 painted by DrawHull.
        parts.Add(new(Boss2Art.Eye, EyePos, 0, 0.45f));
        parts.Add(new(Laser, LaserPos, 80f));
        return new SpriteAssembly("ENShip03", parts);
    }

    /// <summary>
    /// Fixes the gun-metal tones and ink colour for Body3, so a caller gives only the path, its
    /// lowest and highest y and, if needed, a line width.
    /// </summary>
    private static void Gun3(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, GunLight, Gun, GunDark, Palette.SteelInk, ink);

    /// <summary>
    /// The deck is level at 0.55 from the stern to x = −2.6, then sweeps up to 0.9 at the bow.
    /// Tower and railings rely on that level, so a change here has to be carried over to them.
    /// </summary>
    private static void HullPath(VectorCanvas c)
    {
        c.MoveTo(-4.45f, 0.9f);
        c.CubicTo(-4.2f, 0.2f, -3.9f, -0.5f, -3.4f, -0.75f);
        c.LineTo(3.3f, -0.75f);
        c.CubicTo(3.8f, -0.75f, 4.2f, -0.35f, 4.3f, 0.1f);
        c.LineTo(4.4f, 0.55f);
        c.LineTo(-2.6f, 0.55f);
        c.CubicTo(-3.3f, 0.58f, -3.9f, 0.7f, -4.45f, 0.9f);
        c.ClosePath();
    }

    private static void Tower(VectorCanvas c)
    {
        c.MoveTo(-1.9f, 0.55f);
        c.LineTo(-1.75f, 1.05f);
        c.LineTo(-1.1f, 1.05f);
        c.LineTo(-0.95f, 1.55f);
        c.LineTo(-0.75f, 1.55f);
        c.LineTo(-0.65f, 2.1f);
        c.LineTo(0.05f, 2.1f);
        c.LineTo(0.15f, 1.55f);
        c.LineTo(0.45f, 1.55f);
        c.LineTo(0.6f, 1.0f);
        c.LineTo(1.5f, 1.0f);
        c.LineTo(1.6f, 0.55f);
        c.ClosePath();
    }

    private static void Funnel(VectorCanvas c)
    {
        c.MoveTo(0.7f, 0.95f);
        c.LineTo(0.8f, 1.75f);
        c.LineTo(1.3f, 1.75f);
        c.LineTo(1.4f, 0.95f);
        c.ClosePath();
    }

    /// <summary>
    /// Paints back to front: mast, funnel, tower, then hull. The funnel's foot at 0.95 hides behind
    /// the tower's step at 1.0, and the hull's outline covers the tower's foot at 0.55. Seats and
    /// wells come last so that they lie on the finished deck.
    /// </summary>
    private static void DrawHull(VectorCanvas c)
    {
        BossKit.RadarMast(c, 0.35f, 2.0f, 2.75f);
        Gun3(c, Funnel, 0.95f, 1.75f);
        Inside(c, Funnel, () =>
        {
            c.FillRect(0.6f, 1.6f, 1.0f, 0.2f, Rgba.Hex("#14181E"));
            c.FillRect(0.6f, 1.42f, 1.0f, 0.08f, Palette.Hostile);
        });

        Gun3(c, Tower, 0.55f, 2.1f);
        Inside(c, Tower, () =>
        {
            c.FillRect(-2.0f, 1.0f, 3.7f, 0.06f, Palette.A(Palette.SteelInk, 0.6f));
            c.FillRect(-2.0f, 1.5f, 3.7f, 0.06f, Palette.A(Palette.SteelInk, 0.6f));
            c.FillRect(-0.8f, 1.95f, 1.0f, 0.06f, Palette.Hostile);
            Sheen(c, -0.3f, 2.02f, 0.35f, 0.04f, 0.35f);
        });
        BossKit.Windows(c, -0.55f, -0.05f, 2.0f, 4, 0.08f, 0.05f, Palette.HostileGlow);
        BossKit.Windows(c, -0.1f, 0.4f, 1.38f, 3, 0.09f, 0.07f, BossKit.WindowLit);
        BossKit.Portholes(c, -1.6f, 1.4f, 0.78f, 12, 0.035f, BossKit.WindowLit);
        BossKit.Railing(c, -1.72f, -1.12f, 1.05f, 0.09f);
        BossKit.Railing(c, 0.62f, 1.48f, 1.0f, 0.09f);
        // The tower's eye socket.
        c.FillCircle(EyePos.X, EyePos.Y, 0.24f, Rgba.Hex("#0A0C10"));
        c.StrokeCircle(EyePos.X, EyePos.Y, 0.24f, Ink, GunLight);

        Gun3(c, HullPath, -0.75f, 0.9f, Ink * 1.5f);
        Inside(c, HullPath, () =>
        {
            // The bottom paint ends at y = 0, the water line, and the dark band on the next line,
            // from −0.05 to 0.07, covers the join.
            c.FillRect(-4.6f, -0.9f, 9.2f, 0.9f, Paint.Vertical(0, -0.75f, BossKit.AntiFoul, BossKit.AntiFoulDark));
            c.FillRect(-4.6f, -0.05f, 9.2f, 0.12f, Rgba.Hex("#14181E"));
            Sheen(c, -0.5f, 0.5f, 3.8f, 0.05f, 0.3f);
            for (int i = 0; i < 15; i++)
            {
                // Fifteen plate seams from x = −3.8 to 3.9. They overshoot deck and keel, and
                // Inside trims them to the outline.
                float x = -3.8f + i * 0.55f;
                c.StrokeLine(x, 0.6f, x, -0.8f, 0.012f, Palette.A(Palette.SteelInk, 0.35f));
            }

            // Armour belt with a hostile stripe, and jaws painted on the bow.
            c.FillRect(-3.2f, 0.14f, 7.2f, 0.16f, Palette.A(GunDark, 0.8f));
            c.FillRect(-3.2f, 0.3f, 7.2f, 0.04f, Palette.Hostile);
            c.FillPolygon(Rgba.White, V(-4.2f, 0.08f), V(-3.6f, 0.12f), V(-3.75f, 0.0f), V(-3.6f, -0.1f), V(-3.9f, -0.12f));
            c.FillPolygon(Palette.Hostile, V(-4.0f, 0.06f), V(-3.7f, 0.08f), V(-3.78f, 0.0f), V(-3.7f, -0.08f), V(-3.9f, -0.08f));
        });
        BossKit.Portholes(c, -2.9f, 3.8f, 0.44f, 18, 0.03f, BossKit.WindowLit);
        BossKit.Railing(c, -2.6f, 4.4f, 0.55f);

        // Only the guns standing on the deck are listed. Each seat runs from 0.1 below the gun's
        // pivot to 0.02 above it, so it tucks under the mount and follows when the position
        // changes.
        foreach (Vector2 p in new[] { MainCannonPos, SprayGunPos, Mortars[0], Mortars[1], Gatlings[2], Gatlings[3], Gatlings[4] })
        {
            c.FillRoundRect(p.X - 0.26f, p.Y - 0.1f, 0.52f, 0.12f, 0.04f, GunDark);
            c.StrokeRoundRect(p.X - 0.26f, p.Y - 0.1f, 0.52f, 0.12f, 0.04f, Ink * 0.6f, Palette.SteelInk);
        }

        foreach (Vector2 p in Caps)
        {
            // Runs from 0.5 to 0.02 ahead of the hinge, so the first well spans −0.05 to 0.43 and
            // its shut cap, at −0.07 to 0.45, covers that length.
            c.FillRoundRect(p.X - 0.5f, p.Y - 0.06f, 0.48f, 0.08f, 0.03f, Rgba.Hex("#0A0C10"));
        }

        foreach (Vector2 p in BottomGuns)
        {
            // Raised by 0.03 so that the mount straddles the keel line: for a gun at −0.72 it
            // spans −0.77 to −0.61, around the keel at −0.75.
            c.FillEllipse(p.X, p.Y + 0.03f, 0.2f, 0.08f, BossKit.AntiFoulDark);
            c.StrokeEllipse(p.X, p.Y + 0.03f, 0.2f, 0.08f, Ink * 0.6f, Palette.SteelInk);
        }

        // Only x follows LaserPos. The height is tied to the tower's roof at 2.1, so moving the
        // laser up or down would part it from this base.
        c.FillRoundRect(LaserPos.X - 0.2f, 2.08f, 0.4f, 0.14f, 0.04f, GunDark);
    }

    private static void DrawMainCannon(VectorCanvas c)
    {
        // A heavy twin-barrel turret pointing forward (−x) and a little up; the pivot is its turntable.
        using var _ = c.Push();
        // Enlarges everything below, so the numbers in this method are 1.25 times smaller than on
        // the boss. The Push above lasts until the method returns and then restores the canvas.
        c.Scale(1.25f);
        // Three barrels at a pitch of 0.09, drawn from the top down. The tubes are 0.08 tall and
        // leave gaps of 0.01, while the muzzle blocks are 0.1 tall, so each overlaps the one above
        // it.
        foreach (float y in new[] { 0.12f, 0.03f, -0.06f })
        {
            c.FillRoundRect(-1.15f, y - 0.04f, 1.1f, 0.08f, 0.02f, Paint.Vertical(y + 0.04f, y - 0.04f, GunLight, GunDark));
            c.StrokeRoundRect(-1.15f, y - 0.04f, 1.1f, 0.08f, 0.02f, Ink * 0.7f, Palette.SteelInk);
            c.FillRoundRect(-1.2f, y - 0.05f, 0.12f, 0.1f, 0.02f, GunDark);
            c.StrokeRoundRect(-1.2f, y - 0.05f, 0.12f, 0.1f, 0.02f, Ink * 0.6f, Palette.SteelInk);
            c.FillRect(-0.8f, y - 0.042f, 0.05f, 0.084f, Palette.Hostile);
        }

        static void House(VectorCanvas c)
        {
            c.MoveTo(-0.3f, -0.18f);
            c.LineTo(-0.18f, 0.22f);
            c.LineTo(0.45f, 0.22f);
            c.LineTo(0.55f, -0.18f);
            c.ClosePath();
        }

        // Painted after the barrels to hide their rear ends, which run back to x = −0.05, inside
        // the house.
        Gun3(c, House, -0.18f, 0.22f, Ink * 1.1f);
        Inside(c, House, () =>
        {
            c.FillRect(-0.4f, 0.02f, 1.0f, 0.05f, Palette.Hostile);
            Sheen(c, 0.1f, 0.18f, 0.3f, 0.03f, 0.4f);
        });
        Rivets(c, -0.1f, 0.4f, -0.08f, 5, 0.014f, GunLight);
    }

    private static void DrawGatling(VectorCanvas c)
    {
        // Six spinning barrels in a bundle, pointing up from a round mount.
        for (int i = 0; i < 3; i++)
        {
            // Gives centres at −0.04, 0 and 0.04; with tubes 0.036 wide, a gap of 0.004 stays
            // between neighbours.
            float x = (i - 1) * 0.04f;
            c.FillRoundRect(x - 0.018f, 0.05f, 0.036f, 0.42f, 0.01f, Paint.Linear(V(x - 0.018f, 0), V(x + 0.018f, 0), GunLight, GunDark));
            c.StrokeRoundRect(x - 0.018f, 0.05f, 0.036f, 0.42f, 0.01f, Ink * 0.45f, Palette.SteelInk);
        }

        c.FillRoundRect(-0.08f, 0.36f, 0.16f, 0.05f, 0.015f, GunDark);
        c.FillRoundRect(-0.08f, 0.16f, 0.16f, 0.05f, 0.015f, GunDark);
        // The mount comes after the barrels because they start at y = 0.05, well inside its radius
        // of 0.15, and their feet must not show.
        c.FillCircle(0, 0, 0.15f, Paint.Radial(V(-0.05f, 0.05f), 0.2f, GunLight, GunDark));
        c.StrokeCircle(0, 0, 0.15f, Ink * 0.8f, Palette.SteelInk);
        EnemyKit.EyeSlit(c, 0, 0.02f, 0.12f, 0.035f, 0, Palette.Hostile);
    }

    private static void DrawLaser(VectorCanvas c)
    {
        // A dish-mounted emitter pointing up with a hot core.
        c.FillRoundRect(-0.08f, 0.0f, 0.16f, 0.55f, 0.05f, Paint.Linear(V(-0.08f, 0), V(0.08f, 0), GunLight, GunDark));
        c.StrokeRoundRect(-0.08f, 0.0f, 0.16f, 0.55f, 0.05f, Ink * 0.8f, Palette.SteelInk);
        c.BeginPath().MoveTo(-0.16f, 0.62f).LineTo(-0.08f, 0.48f).LineTo(0.08f, 0.48f).LineTo(0.16f, 0.62f).ClosePath()
            .Fill(GunDark).Stroke(Palette.SteelInk, Ink * 0.7f);
        // The glow tops out at 0.78 and spreads to ±0.18, close to the frame's limits of about
        // 0.81 and ±0.21; a larger one needs a larger frame in Register.
        Glow(c, 0, 0.6f, 0.18f, Palette.HostileGlow, 0.8f);
        c.FillEllipse(0, 0.6f, 0.09f, 0.03f, Rgba.Hex("#FFE6C8"));
        // Covers the foot of the tube, which starts at the pivot, so the joint stays hidden at
        // whatever angle the laser is turned.
        c.FillCircle(0, 0, 0.16f, Paint.Radial(V(-0.05f, 0.05f), 0.2f, GunLight, GunDark));
        c.StrokeCircle(0, 0, 0.16f, Ink * 0.8f, Palette.SteelInk);
        c.FillCircle(0, 0, 0.05f, Palette.HostileGlow);
    }
}
