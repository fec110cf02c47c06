/*
 * Registers the mine layer's body and its gun as two sprites, so the gun can be shown and turned
 * on its own. Assembly sets the gun at GunPos, and Draw centres the mount socket on the same x.
 * Hull and Sail only trace outlines; Olive paints them, and Inside reuses them to keep plates,
 * shadows and chevrons within the shape. Draw goes from back to front: the mine rack and sail come
 * before the hull, which covers their joints, and the fittings come last.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>"ENSBM02", the mine layer: a bulky olive hull with a rack of mines under its belly and a gun
/// mount on the rear deck (its gun, "ENSBM02/Gun", is shown from level 31 on).</summary>
public static class MineLayerArt
{
    public const string Name = "ENSBM02";
    public const string Gun = "ENSBM02/Gun";
    /// <summary>
    /// Relative to the body's centre. Its y equals the top of the socket, 0.27 + 0.07 = 0.34, which
    /// Draw has as fixed numbers, so a change in height must be made in both places.
    /// </summary>
    public static readonly Vector2 GunPos = new(0.5f, 0.34f);

    internal static void Register(SpriteBook book)
    {
        Add(book, Name, 2.225f, 1.365f, 0.49f, 0.491f, Draw);
        // The low pivot puts the origin at the centre of the gun's base: 0.22 * 0.5 = 0.11 lies
        // below it, enough for the base's radius of 0.09, and 0.39 above it for barrels that end
        // at 0.32.
        Add(book, Gun, 0.26f, 0.5f, 0.5f, 0.22f, PaintGun);
    }

    public static SpriteAssembly Assembly() => new(Name, [new(Name, Vector2.Zero), new(Gun, GunPos, 70f)]);

    /// <summary>
    /// Spans -0.32 to 0.3 in height, the same bounds Draw gives to Olive for the shading.
    /// </summary>
    private static void Hull(VectorCanvas c)
    {
        c.MoveTo(-1.04f, 0.0f);
        c.CubicTo(-1.04f, 0.2f, -0.92f, 0.3f, -0.7f, 0.3f);
        c.LineTo(0.68f, 0.3f);
        c.CubicTo(0.86f, 0.3f, 0.96f, 0.2f, 0.98f, 0.1f);
        c.LineTo(0.98f, -0.12f);
        c.CubicTo(0.94f, -0.26f, 0.8f, -0.32f, 0.62f, -0.32f);
        c.LineTo(-0.7f, -0.32f);
        c.CubicTo(-0.94f, -0.32f, -1.04f, -0.2f, -1.04f, 0.0f);
        c.ClosePath();
    }

    /// <summary>
    /// The foot at 0.28 is a little below the deck at 0.3, so the hull painted afterwards leaves no
    /// gap between them.
    /// </summary>
    private static void Sail(VectorCanvas c)
    {
        c.MoveTo(-0.42f, 0.28f);
        c.LineTo(-0.36f, 0.5f);
        c.LineTo(0.02f, 0.5f);
        c.LineTo(0.1f, 0.28f);
        c.ClosePath();
    }

    /// <summary>
    /// Fixes the olive tones; y0 and y1 must be the bottom and top of the traced shape, and ink
    /// lets the hull have a heavier outline than the sail.
    /// </summary>
    private static void Olive(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, Palette.OliveLight, Palette.Olive, Palette.OliveDark, Palette.SteelInk, ink);

    private static void Draw(VectorCanvas c)
    {
        // The mine rack: a rail under the belly with three mines hanging from it.
        c.FillRoundRect(-0.62f, -0.4f, 1.08f, 0.08f, 0.03f, Paint.Vertical(-0.32f, -0.4f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(-0.62f, -0.4f, 1.08f, 0.08f, 0.03f, Ink * 0.7f, Palette.SteelInk);
        foreach (float x in new[] { -0.45f, -0.08f, 0.29f })
        {
            // The hanger fills the gap from the rail's underside at -0.4 down to the mine's top,
            // -0.515 + 0.075 = -0.44.
            c.StrokeLine(x, -0.4f, x, -0.44f, 0.03f, Palette.SteelInk);
            EnemyKit.Mine(c, x, -0.515f, 0.075f);
        }

        Olive(c, Sail, 0.28f, 0.5f);
        Inside(c, Sail, () =>
        {
            Sheen(c, -0.18f, 0.48f, 0.22f, 0.03f, 0.4f);
            c.FillRect(-0.5f, 0.28f, 0.7f, 0.05f, Palette.A(Palette.OliveDark, 0.8f));
        });
        EnemyKit.EyeSlit(c, -0.26f, 0.41f, 0.14f, 0.035f, 0, Palette.Hostile);
        c.StrokeLine(-0.05f, 0.5f, -0.05f, 0.6f, 0.02f, Palette.SteelInk);
        EnemyKit.RedLight(c, -0.05f, 0.61f, 0.018f);

        Olive(c, Hull, -0.32f, 0.3f, Ink * 1.2f);
        Inside(c, Hull, () =>
        {
            // Reaches from -0.36 to -0.22, below the hull's bottom at -0.32, so a dark band 0.1
            // high is left.
            c.FillRect(-1.1f, -0.36f, 2.2f, 0.14f, Palette.A(Palette.OliveDark, 0.7f));
            Sheen(c, -0.1f, 0.22f, 0.9f, 0.06f, 0.3f);
            // Armour plates and hazard chevrons on the bow.
            foreach (float x in new[] { -0.55f, -0.1f, 0.35f, 0.75f })
            {
                c.StrokeLine(x, 0.32f, x, -0.34f, 0.012f, Palette.A(Palette.SteelInk, 0.6f));
            }

            c.StrokeLine(-1.1f, -0.1f, 1.1f, -0.1f, 0.012f, Palette.A(Palette.SteelInk, 0.5f));
            for (int i = 0; i < 3; i++)
            {
                // Gives -0.95, -0.85 and -0.75. Each chevron has its point at x and its ends 0.05
                // further back, so it points to the bow on the left.
                float x = -0.95f + i * 0.1f;
                c.StrokePolyline([V(x + 0.05f, 0.12f), V(x, 0.02f), V(x + 0.05f, -0.08f)], 0.035f, Palette.Hazard);
            }
        });
        Rivets(c, -0.5f, 0.7f, -0.18f, 10, 0.013f, Palette.OliveDark);

        // Gun mount socket on the rear deck.
        c.FillRoundRect(GunPos.X - 0.12f, 0.27f, 0.24f, 0.07f, 0.025f, Palette.SteelDark);
        c.StrokeRoundRect(GunPos.X - 0.12f, 0.27f, 0.24f, 0.07f, 0.025f, Ink * 0.7f, Palette.SteelInk);

        // Portholes with a red glow inside, a tail shroud.
        foreach (float x in new[] { -0.62f, -0.36f })
        {
            c.FillCircle(x, 0.06f, 0.055f, Palette.SteelDark);
            c.FillCircle(x, 0.06f, 0.036f, Paint.Radial(new Vector2(x, 0.06f), 0.04f, Rgba.Hex("#FFB08A"), Palette.Hostile));
            c.StrokeCircle(x, 0.06f, 0.055f, Ink * 0.6f, Palette.SteelInk);
        }

        EnemyKit.PumpJet(c, 1.07f, -0.01f, 0.13f, Palette.SteelDark);
    }

    /// <summary>
    /// The base disc is painted after the barrels and hides their lower ends, which start at 0.02,
    /// well inside its radius of 0.09.
    /// </summary>
    private static void PaintGun(VectorCanvas c)
    {
        // Twin barrels on a round olive base, pointing up.
        foreach (float x in new[] { -0.04f, 0.04f })
        {
            c.FillRoundRect(x - 0.022f, 0.02f, 0.044f, 0.3f, 0.01f, Paint.Linear(V(x - 0.022f, 0), V(x + 0.022f, 0), Palette.SteelLight, Palette.SteelDark));
            c.StrokeRoundRect(x - 0.022f, 0.02f, 0.044f, 0.3f, 0.01f, Ink * 0.6f, Palette.SteelInk);
        }

        c.FillRect(-0.07f, 0.22f, 0.14f, 0.03f, Palette.Hostile);
        c.FillCircle(0, 0, 0.09f, Paint.Radial(V(-0.03f, 0.03f), 0.12f, Palette.OliveLight, Palette.OliveDark));
        c.StrokeCircle(0, 0, 0.09f, Ink * 0.8f, Palette.SteelInk);
        c.FillCircle(0, 0, 0.03f, Palette.SteelInk);
    }
}
