/*
 * Paints the ENCrab01 enemy as separate vector sprites and describes how they stack into one
 * craft. Register gives the paint methods to the sprite book under the names below, and Assembly
 * refers to the sprites by those same names. Coordinates have y upward, and the leg, claw and
 * launcher are drawn with their joint at the origin, which the pivots in Register have to match.
 * The layout fields place the parts, and LauncherPos also fixes where the hatch is painted on the
 * body.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>"ENCrab01", the mech crab: a rust-red armoured shell on jointed legs, claw bubble guns in front and a
/// launcher that rises out of its back. Legs, claw and launcher are separate so they can move.</summary>
public static class CrabArt
{
    public const string Body = "ENCrab01/Body";
    public const string Leg = "ENCrab01/Leg";
    public const string Claw = "ENCrab01/Claw";
    public const string Launcher = "ENCrab01/Launcher";

    /// <summary>Leg hips on the body and rest angles; the first two are the far legs, drawn behind.</summary>
    public static readonly IReadOnlyList<(Vector2 Hip, float Angle)> Legs =
    [
        (new(-0.22f, -0.08f), -12f), (new(0.26f, -0.08f), 14f),
        (new(-0.42f, -0.12f), -28f), (new(-0.06f, -0.14f), -6f), (new(0.18f, -0.14f), 8f), (new(0.44f, -0.12f), 26f),
    ];

    public static readonly Vector2 ClawPos = new(-0.5f, 0.02f);
    /// <summary>
    /// Lowered position: the launcher box then spans y 0.08 to 0.34, mostly behind the shell, whose
    /// top is at 0.3. DrawBody centres the hatch on this X. LauncherRaised holds its own X, so
    /// change both together to keep the rise vertical.
    /// </summary>
    public static readonly Vector2 LauncherPos = new(0.1f, -0.06f);

    /// <summary>Where the launcher stands when raised (the "Launch" flag).</summary>
    public static readonly Vector2 LauncherRaised = new(0.1f, 0.14f);

    /// <summary>
    /// The numbers after the painter's name are width, height and the pivot as a share of them,
    /// counted from the lower left. For the claw, 0.9 of 0.8 leaves 0.72 to the left of the
    /// shoulder, enough for the jaw tip at -0.56 * 1.2 = -0.672. A drawing that grows needs its
    /// size or pivot changed here too.
    /// </summary>
    internal static void Register(SpriteBook book)
    {
        Add(book, Body, 1.5f, 0.75f, 0.5f, 0.45f, DrawBody);
        Add(book, Leg, 0.44f, 0.6f, 0.6f, 0.72f, DrawLeg);
        Add(book, Claw, 0.8f, 0.42f, 0.9f, 0.524f, DrawClaw);
        Add(book, Launcher, 0.5f, 0.5f, 0.5f, 0.12f, DrawLauncher);
    }

    /// <summary>
    /// Parts are listed from back to front. The launcher comes first so that the shell hides it
    /// while it is down, and the claw last so that it lies over the body and near legs.
    /// </summary>
    public static SpriteAssembly Assembly()
    {
        var parts = new List<SpritePart> { new(Launcher, LauncherPos) };
        // The bound 2 matches the two far legs at the head of Legs, and the second loop takes up
        // at the same index. If the list is reordered, both bounds must still split it there, or a
        // leg lands on the wrong side of the body.
        for (int i = 0; i < 2; i++)
        {
            parts.Add(new(Leg, Legs[i].Hip, Legs[i].Angle, 0.9f));
        }

        parts.Add(new(Body, Vector2.Zero));
        for (int i = 2; i < Legs.Count; i++)
        {
            parts.Add(new(Leg, Legs[i].Hip, Legs[i].Angle));
        }

        parts.Add(new(Claw, ClawPos));
        return new SpriteAssembly("ENCrab01", parts);
    }

    private static void Rust(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, float ink = Ink)
        => Body3(c, path, y0, y1, Palette.RustLight, Palette.Rust, Palette.RustDark, Palette.SteelInk, ink);

    /// <summary>
    /// Adds segments without starting or painting a path, so DrawBody can use it both for the fill
    /// and as a clip. Its y range, -0.16 to 0.3, is repeated in the call to Rust and must be kept
    /// in step.
    /// </summary>
    private static void Shell(VectorCanvas c)
    {
        c.MoveTo(-0.62f, -0.04f);
        c.CubicTo(-0.6f, 0.16f, -0.36f, 0.3f, 0.0f, 0.3f);
        c.CubicTo(0.36f, 0.3f, 0.62f, 0.18f, 0.64f, -0.04f);
        c.LineTo(0.5f, -0.16f);
        c.LineTo(-0.48f, -0.16f);
        c.ClosePath();
    }

    private static void DrawBody(VectorCanvas c)
    {
        // Eye stalks with hostile red eyes.
        foreach (float x in new[] { -0.44f, -0.32f })
        {
            // The stalk's foot at y 0.12 lies where the shell is painted later, which hides it.
            // The light line, 0.018 wide over 0.035, leaves a dark rim of 0.0085 on either side.
            c.StrokeLine(x + 0.04f, 0.12f, x, 0.33f, 0.035f, Palette.SteelInk);
            c.StrokeLine(x + 0.04f, 0.12f, x, 0.33f, 0.018f, Palette.SteelLight);
            c.FillCircle(x, 0.34f, 0.045f, Palette.SteelInk);
            c.FillCircle(x, 0.34f, 0.032f, Paint.Radial(V(x - 0.01f, 0.35f), 0.035f, Rgba.Hex("#FFD0C0"), Palette.Hostile));
            Glow(c, x, 0.34f, 0.09f, Palette.HostileGlow, 0.5f);
        }

        Rust(c, Shell, -0.16f, 0.3f, Ink * 1.2f);
        Inside(c, Shell, () =>
        {
            // Armour plates: ridges arching over the shell, a dark underside.
            for (int i = -2; i <= 2; i++)
            {
                // x runs through -0.44, -0.22, 0, 0.22 and 0.44. The control point at 1.15x and
                // the end at 0.9x bow the outer ridges away from the middle. The strokes overshoot
                // the shell at top and bottom, and the clip trims them.
                float x = i * 0.22f;
                c.BeginPath().MoveTo(x - 0.02f, -0.2f).QuadTo(x * 1.15f, 0.15f, x * 0.9f, 0.34f).Stroke(Palette.A(Palette.RustDark, 0.8f), 0.02f);
            }

            // The shell's floor is at -0.16, so only the upper 0.06 of this strip, which spans
            // -0.2 to -0.1, shows.
            c.FillRect(-0.7f, -0.2f, 1.4f, 0.1f, Palette.A(Palette.RustDark, 0.85f));
            Sheen(c, -0.08f, 0.24f, 0.38f, 0.05f, 0.4f);
            c.FillRect(-0.7f, -0.06f, 1.4f, 0.03f, Palette.A(Palette.SteelInk, 0.5f));
        });
        Rivets(c, -0.4f, 0.42f, -0.03f, 7, 0.014f, Palette.RustLight);
        // Launcher hatch in the shell and hazard marks.
        c.FillRoundRect(LauncherPos.X - 0.16f, 0.2f, 0.32f, 0.08f, 0.03f, Palette.SteelDark);
        c.StrokeRoundRect(LauncherPos.X - 0.16f, 0.2f, 0.32f, 0.08f, 0.03f, Ink * 0.7f, Palette.SteelInk);
        c.FillRect(LauncherPos.X - 0.12f, 0.225f, 0.04f, 0.03f, Palette.Hazard);
        c.FillRect(LauncherPos.X + 0.08f, 0.225f, 0.04f, 0.03f, Palette.Hazard);
        // Mouth grille.
        for (int i = 0; i < 3; i++)
        {
            c.StrokeLine(-0.6f + i * 0.035f, -0.08f, -0.58f + i * 0.035f, 0.02f, 0.014f, Palette.SteelInk);
        }
    }

    private static void DrawLeg(VectorCanvas c)
    {
        // From the hip at the origin: up-and-out thigh, knee, shin down to a point.
        Vector2 hip = V(0, 0), knee = V(-0.15f, 0.11f), foot = V(-0.1f, -0.36f);
        // The dark line is 0.03 wider than the rust one over it, which leaves a 0.015 outline
        // along the thigh.
        c.StrokePolyline([hip, knee], 0.09f, Palette.SteelInk);
        c.StrokePolyline([hip, knee], 0.06f, Palette.Rust);
        c.BeginPath().MoveTo(knee + V(-0.05f, 0.02f)).LineTo(knee + V(0.055f, 0.0f)).LineTo(foot + V(0.018f, 0.03f)).LineTo(foot).ClosePath()
            .Fill(Paint.Linear(knee, foot, Palette.RustLight, Palette.RustDark)).Stroke(Palette.SteelInk, Ink * 0.8f);
        c.StrokeLine(knee.X - 0.01f, knee.Y - 0.05f, foot.X + 0.005f, foot.Y + 0.1f, 0.012f, Palette.A(Rgba.White, 0.25f));
        // Painted after thigh and shin to cover the seam where they meet.
        c.FillCircle(knee.X, knee.Y, 0.04f, Palette.SteelDark);
        c.StrokeCircle(knee.X, knee.Y, 0.04f, Ink * 0.6f, Palette.SteelInk);
        c.FillCircle(hip.X, hip.Y, 0.035f, Palette.SteelDark);
    }

    private static void DrawClaw(VectorCanvas c)
    {
        // Arm from the shoulder (origin) forward to a pincer with a bubble-gun muzzle between its jaws.
        using var _ = c.Push();
        // The push above lasts until the method ends, so the coordinates below are enlarged 1.2
        // times and the transform is restored on return.
        c.Scale(1.2f);
        c.StrokePolyline([V(0, 0), V(-0.15f, -0.05f)], 0.08f, Palette.SteelInk);
        c.StrokePolyline([V(0, 0), V(-0.15f, -0.05f)], 0.05f, Palette.Rust);
        static void Upper(VectorCanvas c)
        {
            c.MoveTo(-0.16f, -0.02f);
            c.CubicTo(-0.22f, 0.14f, -0.46f, 0.16f, -0.56f, 0.04f);
            c.LineTo(-0.44f, 0.03f);
            c.CubicTo(-0.38f, 0.07f, -0.3f, 0.05f, -0.24f, -0.03f);
            c.ClosePath();
        }

        static void Lower(VectorCanvas c)
        {
            c.MoveTo(-0.16f, -0.07f);
            c.CubicTo(-0.24f, -0.16f, -0.42f, -0.16f, -0.52f, -0.07f);
            c.LineTo(-0.42f, -0.05f);
            c.CubicTo(-0.34f, -0.09f, -0.28f, -0.08f, -0.22f, -0.04f);
            c.ClosePath();
        }

        // Muzzle inside the open pincer.
        c.FillRoundRect(-0.42f, -0.04f, 0.22f, 0.06f, 0.02f, Paint.Vertical(0.02f, -0.04f, Palette.SteelLight, Palette.SteelDark));
        c.StrokeRoundRect(-0.42f, -0.04f, 0.22f, 0.06f, 0.02f, Ink * 0.6f, Palette.SteelInk);
        c.FillEllipse(-0.42f, -0.01f, 0.012f, 0.025f, Rgba.Hex("#7FE8FF"));
        // The jaws go over the muzzle painted just before, so it seems to sit between them; the
        // hinge disc then covers their back ends.
        Rust(c, Lower, -0.16f, -0.04f);
        Rust(c, Upper, -0.03f, 0.16f);
        Inside(c, Upper, () => Sheen(c, -0.34f, 0.11f, 0.12f, 0.025f, 0.5f));
        c.FillCircle(-0.17f, -0.04f, 0.05f, Palette.SteelDark);
        c.StrokeCircle(-0.17f, -0.04f, 0.05f, Ink * 0.6f, Palette.SteelInk);
    }

    private static void DrawLauncher(VectorCanvas c)
    {
        // A box of four missile tubes on a post, facing up; the post's foot is the pivot.
        c.FillRect(-0.04f, 0.0f, 0.08f, 0.16f, Palette.SteelDark);
        c.StrokeRect(-0.04f, 0.0f, 0.08f, 0.16f, Ink * 0.6f, Palette.SteelInk);
        static void Box(VectorCanvas c) => c.AddRoundRect(-0.19f, 0.14f, 0.38f, 0.26f, 0.04f);
        Body3(c, Box, 0.14f, 0.4f, Palette.SteelLight, Palette.Steel, Palette.SteelDark, Palette.SteelInk);
        for (int i = 0; i < 4; i++)
        {
            // Centres fall at -0.135, -0.045, 0.045 and 0.135, even about the post.
            float x = -0.135f + i * 0.09f;
            c.FillCircle(x, 0.33f, 0.033f, Palette.SteelInk);
            c.FillCircle(x, 0.335f, 0.018f, Palette.Hostile);
        }

        HazardBand(c);
    }

    private static void HazardBand(VectorCanvas c)
    {
        static void Band(VectorCanvas c) => c.AddRect(-0.19f, 0.17f, 0.38f, 0.07f);
        // The bounds repeat Band's rectangle and must change with it. HazardStripes builds paths
        // of its own, so the band is added afresh below for the outline.
        EnemyKit.HazardStripes(c, Band, -0.19f, 0.19f, 0.17f, 0.24f, 0.07f);
        c.BeginPath();
        Band(c);
        c.Stroke(Palette.SteelInk, Ink * 0.5f);
    }
}
