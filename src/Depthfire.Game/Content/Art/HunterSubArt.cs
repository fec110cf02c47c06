/*
 * Registers one sprite and paints the submarine into it from back to front: fins, sail, mast,
 * torpedo tube, hull with its markings, then the details on top. Hull, Sail and FinUp only trace
 * outlines, which EnemyKit.DarkSteel shades between the two y values passed with them. Inside
 * takes the same outline again, so markings may overshoot a shape and still end at its edge.
 */
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>"ENSBM01", the hunter: long, low and dark, a red band down its side and a torpedo tube in its nose.</summary>
public static class HunterSubArt
{
    public const string Name = "ENSBM01";

    /// <summary>
    /// The pivot is off-centre because the mast stands tall: 0.417 of 0.96 leaves about 0.4 below
    /// the origin and 0.56 above, room for the light at 0.48.
    /// </summary>
    internal static void Register(SpriteBook book) => Add(book, Name, 2.17f, 0.96f, 0.502f, 0.417f, Draw);

    private static void Hull(VectorCanvas c)
    {
        c.MoveTo(-1.0f, -0.03f);
        c.CubicTo(-0.96f, 0.1f, -0.72f, 0.2f, -0.4f, 0.2f);
        c.LineTo(0.55f, 0.19f);
        c.CubicTo(0.76f, 0.18f, 0.88f, 0.1f, 0.93f, 0.06f);
        c.LineTo(0.93f, -0.08f);
        c.CubicTo(0.84f, -0.15f, 0.7f, -0.21f, 0.5f, -0.21f);
        c.LineTo(-0.45f, -0.21f);
        c.CubicTo(-0.76f, -0.21f, -0.95f, -0.13f, -1.0f, -0.03f);
        c.ClosePath();
    }

    private static void Sail(VectorCanvas c)
    {
        c.MoveTo(-0.3f, 0.17f);
        c.LineTo(-0.14f, 0.35f);
        c.LineTo(0.18f, 0.37f);
        c.LineTo(0.34f, 0.17f);
        c.ClosePath();
    }

    private static void FinUp(VectorCanvas c)
    {
        c.MoveTo(0.62f, 0.15f);
        c.LineTo(0.86f, 0.34f);
        c.LineTo(0.94f, 0.34f);
        c.LineTo(0.9f, 0.06f);
        c.ClosePath();
    }

    private static void Draw(VectorCanvas c)
    {
        using (c.Push())
        {
            EnemyKit.DarkSteel(c, FinUp, 0.06f, 0.34f);
            // Flips the y axis so the same outline also serves as the lower fin. The surrounding
            // Push undoes the flip before the sail is drawn.
            c.Scale(1, -1);
            c.Translate(0, 0.02f);
            EnemyKit.DarkSteel(c, FinUp, 0.06f, 0.34f);
        }

        // The sail's foot at 0.17 lies below the hull's top at 0.2, so the hull painted later
        // hides the seam.
        EnemyKit.DarkSteel(c, Sail, 0.17f, 0.37f);
        Inside(c, Sail, () =>
        {
            c.FillRect(-0.4f, 0.3f, 0.9f, 0.025f, Palette.Hostile);
            Sheen(c, 0.02f, 0.35f, 0.2f, 0.025f, 0.35f);
        });
        c.StrokeLine(0.06f, 0.36f, 0.06f, 0.47f, 0.02f, Palette.SteelInk); // mast
        EnemyKit.RedLight(c, 0.06f, 0.48f, 0.018f);

        // Torpedo tube under the nose, behind the hull's bow.
        c.FillRoundRect(-1.04f, -0.15f, 0.3f, 0.09f, 0.04f, Paint.Vertical(-0.06f, -0.15f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(-1.04f, -0.15f, 0.3f, 0.09f, 0.04f, Ink * 0.7f, Palette.SteelInk);

        EnemyKit.DarkSteel(c, Hull, -0.21f, 0.2f, Ink * 1.1f);
        Inside(c, Hull, () =>
        {
            // The red band, thin at the bow, full along the flank.
            c.BeginPath().MoveTo(-0.75f, -0.005f).LineTo(0.8f, 0.0f).LineTo(0.8f, -0.06f).LineTo(-0.55f, -0.055f).ClosePath()
                .Fill(Palette.Hostile);
            c.StrokeLine(-0.7f, 0.012f, 0.8f, 0.012f, 0.012f, Palette.A(Palette.HostileGlow, 0.6f));
            Sheen(c, -0.15f, 0.15f, 0.8f, 0.04f, 0.3f);
            // Covers -0.25 to -0.16, of which only the part above the hull's bottom at -0.21
            // shows, as a shadow along the belly.
            c.FillRect(-1.1f, -0.25f, 2.1f, 0.09f, Palette.A(Rgba.Black, 0.3f));
            foreach (float x in new[] { -0.45f, -0.05f, 0.35f, 0.7f })
            {
                c.StrokeLine(x, 0.22f, x - 0.02f, -0.22f, 0.01f, Palette.A(Palette.SteelInk, 0.55f));
            }
        });
        Rivets(c, -0.4f, 0.6f, 0.1f, 9, 0.011f, Rgba.Hex("#56626E"));
        // Tube mouth and the warhead inside it.
        c.FillEllipse(-1.04f, -0.105f, 0.022f, 0.04f, Palette.SteelInk);
        c.FillEllipse(-1.035f, -0.105f, 0.012f, 0.022f, Palette.Hostile);
        EnemyKit.EyeSlit(c, -0.74f, 0.07f, 0.16f, 0.035f, -12f, Palette.Hostile);
        EnemyKit.PumpJet(c, 1.02f, -0.01f, 0.085f, Palette.SteelDark);
    }
}
