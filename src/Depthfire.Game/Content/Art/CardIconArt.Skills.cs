using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;
using static Depthfire.Game.Content.Art.CardIconKit;

namespace Depthfire.Game.Content.Art;

// The six skill weapons, and their upgrades: the same picture with the upgrade badge.
internal static partial class CardIconArt
{
    /// <summary>Skill k (1 to 6) is painted by entry k − 1.</summary>
    private static readonly Action<VectorCanvas>[] Skills = [Vls, DropBomb, HomingMissile, Laser, Lightning, PlasmaShield];

    private static void Skill(VectorCanvas c, int skill) => Skills[skill - 1](c);

    private static void SkillUpgrade(VectorCanvas c, int skill)
    {
        using (c.Push())
        {
            c.Translate(-8, -6);
            c.Scale(0.86f);
            Skills[skill - 1](c);
        }

        UpgradeBadge(c);
    }

    /// <summary>A torpedo rising out of a vertical launch tube in a rush of bubbles.</summary>
    private static void Vls(VectorCanvas c)
    {
        // Tube, open at the top, its hatch swung aside, standing out of our hull's back.
        const float tw = 26, tTop = -22, tBottom = -66;
        Shape(c, k => k.AddRoundRect(-tw, tBottom, 2 * tw, tTop - tBottom, 5), Paint.Linear(V(-tw, 0), V(tw, 0),
            new GradientStop(0, SilverDark), new GradientStop(0.3f, Silver), new GradientStop(1, Palette.SteelDark)));
        c.FillRect(-tw, tBottom + 12, 2 * tw, 5, Palette.A(Outline, 0.5f));
        c.FillRect(-tw, tBottom + 30, 2 * tw, 5, Palette.A(Outline, 0.5f));
        Shape(c, k => k.MoveTo(-68, -62).QuadTo(0, -42, 68, -62).LineTo(68, -72).LineTo(-68, -72).ClosePath(),
            Paint.Vertical(-47, -72, Palette.HullLight, Palette.HullShade), 3.5f);
        c.FillRect(-66, -68, 132, 4, Palette.HullStripe);
        Rivets(c, -52, 52, -58, 5, 2.2f, Palette.HullShade);
        c.FillEllipse(0, tTop, tw - 4, 6, Outline);
        using (c.Push())
        {
            c.Translate(tw, tTop);
            c.Rotate(-28);
            Shape(c, k => k.AddRoundRect(0, -4, 30, 8, 3), Paint.Vertical(4, -4, Silver, SilverDark), 3);
        }

        // Exhaust and bubbles between the tube and the torpedo.
        Glow(c, 0, tTop + 10, 34, Cyan, 0.9f);
        (float X, float Y, float R)[] bubbles = [(-16, -8, 6), (14, -4, 5), (-24, 12, 4), (22, 18, 4), (-6, -14, 4), (6, 2, 3)];
        foreach ((float x, float y, float r) in bubbles)
        {
            c.StrokeCircle(x, y, r, 2, Palette.A(Rgba.White, 0.85f));
            c.FillCircle(x - r * 0.3f, y + r * 0.3f, r * 0.3f, Rgba.White);
        }

        Torpedo(c, 0, -6, 74, 13);
    }

    /// <summary>A finned bomb falling nose first, its shadow on the sea floor below.</summary>
    private static void DropBomb(VectorCanvas c)
    {
        c.FillEllipse(0, -66, 34, 7, Palette.A(Palette.Hostile, 0.55f));
        c.StrokeEllipse(0, -66, 42, 10, 2.5f, Palette.A(Palette.HostileGlow, 0.6f));
        using (c.Push())
        {
            c.Rotate(90);
            MotionLines(c, 66, 0, 22, 3, 38, Cyan);
        }

        using (c.Push())
        {
            c.Translate(2, 0);
            c.Rotate(-12);
            // Tail fins on top.
            Shape(c, k => k.AddPolygon(V(-26, 60), V(26, 60), V(14, 30), V(-14, 30)), Lit(30, 60, Palette.SteelLight, Palette.Steel, Palette.SteelDark), 3.5f);
            c.StrokeLine(0, 60, 0, 32, 4, Palette.SteelDark);
            // Body: round nose down, tapering up to the tail.
            Shape(c, k =>
            {
                k.MoveTo(-12, 36);
                k.CubicTo(-30, 24, -32, -16, -22, -34);
                k.CubicTo(-14, -50, 14, -50, 22, -34);
                k.CubicTo(32, -16, 30, 24, 12, 36);
                k.ClosePath();
            }, Paint.Radial(V(-10, -2), 48, Rgba.Hex("#6A7888"), Rgba.Hex("#1A222C")));
            // Hazard band and a glint.
            using (c.Push())
            {
                c.BeginPath().MoveTo(-12, 36).CubicTo(-30, 24, -32, -16, -22, -34).CubicTo(-14, -50, 14, -50, 22, -34)
                    .CubicTo(32, -16, 30, 24, 12, 36).ClosePath().Clip();
                c.FillRect(-40, 2, 80, 14, Palette.Hazard);
                for (int i = -3; i < 4; i++)
                {
                    c.FillPolygon(Outline, V(i * 14 - 4, 2), V(i * 14 + 4, 2), V(i * 14 + 12, 16), V(i * 14 + 4, 16));
                }
            }

            c.FillEllipse(-12, -14, 5, 14, Palette.A(Rgba.White, 0.45f));
        }
    }

    /// <summary>A missile climbing towards a target mark, its smoke trail curving behind it.</summary>
    private static void HomingMissile(VectorCanvas c)
    {
        using (c.Push())
        {
            // Climbing to the left, so the upgrade badge at the top right leaves the target in view.
            c.Scale(-1, 1);
            HomingMissileRight(c);
        }
    }

    private static void HomingMissileRight(VectorCanvas c)
    {
        // The locked target, top right.
        const float tx = 48, ty = 48;
        InkedRing(c, tx, ty, 16, 4, Palette.HostileGlow, 3);
        foreach (Vector2 d in new[] { V(1, 0), V(-1, 0), V(0, 1), V(0, -1) })
        {
            c.StrokeLine(tx + d.X * 10, ty + d.Y * 10, tx + d.X * 24, ty + d.Y * 24, 4, Palette.HostileGlow);
        }

        // Smoke trail: puffs along a bend, growing and fading towards its start.
        Vector2 p0 = V(-58, -58), p1 = V(-8, -74), p2 = V(-48, -24), p3 = V(-14, -10);
        for (int i = 0; i <= 10; i++)
        {
            float t = i / 10f, u = 1 - t;
            Vector2 p = u * u * u * p0 + 3 * u * u * t * p1 + 3 * u * t * t * p2 + t * t * t * p3;
            float r = 13 - 6 * t;
            c.FillCircle(p.X, p.Y, r + 2.5f, Palette.A(Outline, 0.35f));
            c.FillCircle(p.X, p.Y, r, Palette.A(Rgba.Hex("#E6EEF4"), 0.45f + 0.5f * t));
        }

        using (c.Push())
        {
            c.Translate(10, 12);
            c.Rotate(45);
            Glow(c, -28, 0, 22, Palette.FireHot, 0.9f);
            using (c.Push())
            {
                c.Translate(-30, 0);
                c.Rotate(90); // the flame helper draws upward; this points it back along the missile
                UiKit.Flame(c, 18, 28, Palette.Fire, Palette.FireHot, Rgba.White);
            }

            Shape(c, k => k.AddPolygon(V(-26, 10), V(-14, 10), V(-10, 0), V(-14, -10), V(-26, -10), V(-32, -20), V(-22, -20), V(-16, -10),
                V(-16, 10), V(-22, 20), V(-32, 20)), Palette.Hostile, 3);
            Shape(c, k =>
            {
                k.MoveTo(-28, -8).LineTo(14, -8).CubicTo(26, -8, 34, -4, 38, 0).CubicTo(34, 4, 26, 8, 14, 8).LineTo(-28, 8).ClosePath();
            }, Paint.Vertical(8, -8, Rgba.White, SilverMid));
            c.BeginPath().MoveTo(14, -8).CubicTo(26, -8, 34, -4, 38, 0).CubicTo(34, 4, 26, 8, 14, 8).ClosePath();
            c.Fill(Paint.Vertical(8, -8, RedLight, Red));
            c.StrokeLine(-22, 3, 10, 3, 2.5f, Palette.A(Rgba.White, 0.9f));
            c.FillPolygon(Palette.Hostile, V(-2, 8), V(8, 8), V(2, 16), V(-6, 16));
            c.FillPolygon(Palette.Hostile, V(-2, -8), V(8, -8), V(2, -16), V(-6, -16));
        }
    }

    /// <summary>A cannon firing a straight beam: a white-hot core in a wide cyan glow.</summary>
    private static void Laser(VectorCanvas c)
    {
        using (c.Push())
        {
            c.Rotate(18);
            // The beam, from the muzzle out past the right edge of the plate.
            SoftEllipse(c, 18, 0, 64, 26, Palette.A(Cyan, 0.55f), 0.2f);
            c.FillRoundRect(-30, -12, 106, 24, 12, Paint.Vertical(12, -12, Palette.A(Cyan, 0.2f), Palette.A(Cyan, 0.2f)));
            c.FillRoundRect(-30, -8, 102, 16, 8, Paint.Vertical(8, -8, Palette.A(Cyan, 0.85f), Palette.A(Rgba.Hex("#1FB8E8"), 0.85f)));
            c.FillRoundRect(-30, -3.5f, 100, 7, 3.5f, Rgba.White);
            // The emitter: a squat cannon with a glowing lens.
            Shape(c, k => k.AddRoundRect(-72, -22, 38, 44, 8), Lit(-22, 22, Palette.SteelLight, Palette.Steel, Palette.SteelDark));
            Shape(c, k => k.AddPolygon(V(-36, 16), V(-24, 10), V(-24, -10), V(-36, -16)), Lit(-16, 16, Silver, SilverMid, SilverDark), 3.5f);
            c.StrokeLine(-64, 14, -44, 14, 3, Palette.A(Rgba.White, 0.6f));
            Rivets(c, -64, -44, -14, 3, 2.4f, Palette.SteelDark);
            Glow(c, -26, 0, 26, Cyan, 1);
            c.FillCircle(-26, 0, 7, Rgba.White);
        }
    }

    /// <summary>A jagged lightning bolt crackling with sparks.</summary>
    private static void Lightning(VectorCanvas c)
    {
        Rgba violet = Rgba.Hex("#9A7CFF");
        Glow(c, 0, 0, 78, violet, 0.9f);
        Vector2[] bolt = [V(16, 72), V(-34, 4), V(-6, 4), V(-24, -72), V(36, 12), V(8, 12), V(40, 72)];
        Shape(c, k => k.AddPolygon(bolt), Paint.Linear(V(-20, 70), V(20, -70),
            new GradientStop(0, Rgba.White), new GradientStop(0.45f, Rgba.Hex("#FFF27A")), new GradientStop(1, Rgba.Hex("#FFB01E"))));
        c.BeginPath().MoveTo(20, 64).LineTo(-20, 8);
        c.Stroke(Palette.A(Rgba.White, 0.9f), 3);
        // Forks of small lightning off the bolt's corners.
        Vector2[][] forks =
        [
            [V(-34, 4), V(-48, -6), V(-44, -18), V(-60, -28)],
            [V(36, 12), V(50, 4), V(48, -10), V(62, -16)],
            [V(-24, -72), V(-40, -60)],
        ];
        foreach (Vector2[] f in forks)
        {
            c.StrokePolyline(f, 4 + 2 * 3, Palette.A(Outline, 0.8f));
            c.StrokePolyline(f, 4, Rgba.Hex("#E8F0FF"));
        }

        CardBackgroundArt.Star(c, -60, -28, 9, Rgba.White);
        CardBackgroundArt.Star(c, 62, -16, 9, Rgba.White);
    }

    /// <summary>Our submarine inside a glowing plasma bubble with a honeycomb sheen.</summary>
    private static void PlasmaShield(VectorCanvas c)
    {
        const float r = 66;
        c.FillCircle(0, 0, r, Paint.Radial(V(0, 0), r, new GradientStop(0, Palette.A(Cyan, 0.05f)),
            new GradientStop(0.7f, Palette.A(Cyan, 0.18f)), new GradientStop(1, Palette.A(Cyan, 0.6f))));
        using (c.Push())
        {
            c.BeginPath().AddCircle(0, 0, r).Clip();
            // A honeycomb, brighter towards the rim: one path, stroked with a radial fade.
            const float hex = 13;
            c.BeginPath();
            for (int row = -6; row <= 6; row++)
            {
                for (int col = -6; col <= 6; col++)
                {
                    float x = col * hex * 1.73f + (row % 2 == 0 ? 0 : hex * 0.866f), y = row * hex * 1.5f;
                    if (x * x + y * y > r * r * 1.2f)
                    {
                        continue;
                    }

                    for (int i = 0; i < 6; i++)
                    {
                        float a = (30 + i * 60) * MathF.PI / 180f;
                        if (i == 0)
                        {
                            c.MoveTo(x + hex * MathF.Cos(a), y + hex * MathF.Sin(a));
                        }
                        else
                        {
                            c.LineTo(x + hex * MathF.Cos(a), y + hex * MathF.Sin(a));
                        }
                    }

                    c.ClosePath();
                }
            }

            c.Stroke(Paint.Radial(V(0, 0), r, Palette.A(Cyan, 0.06f), Palette.A(Cyan, 0.4f)), 1.5f);
        }

        using (c.Push())
        {
            c.Translate(-2, -4);
            c.Scale(42);
            PlayerSubArt.PaintWhole(c, 60f);
        }

        c.FillRing(0, 0, r + 1.5f, r - 1.5f, Rgba.Hex("#C8FBFF"));
        c.BeginPath().Arc(0, 0, r - 8, 105, 165).Stroke(Palette.A(Rgba.White, 0.85f), 5);
        c.BeginPath().Arc(0, 0, r - 8, 285, 310).Stroke(Palette.A(Rgba.White, 0.5f), 4);
    }

    /// <summary>A torpedo pointing up, its tail at (x, y): our warm hull colours, a dark warhead.</summary>
    private static void Torpedo(VectorCanvas c, float x, float y, float length, float halfWidth)
    {
        float w = halfWidth, tip = y + length;
        // Tail fins first, behind the body.
        Shape(c, k => k.AddPolygon(V(x - w - 9, y - 2), V(x + w + 9, y - 2), V(x + w, y + 16), V(x - w, y + 16)), Lit(y - 2, y + 16, Palette.HullLight, Palette.HullShade, Palette.HullStripe), 3.5f);
        Shape(c, k =>
        {
            k.MoveTo(x - w, y + 4).LineTo(x - w, tip - w * 1.6f);
            k.CubicTo(x - w, tip - w * 0.5f, x - w * 0.5f, tip, x, tip);
            k.CubicTo(x + w * 0.5f, tip, x + w, tip - w * 0.5f, x + w, tip - w * 1.6f);
            k.LineTo(x + w, y + 4).LineTo(x + w * 0.5f, y).LineTo(x - w * 0.5f, y).ClosePath();
        }, Paint.Linear(V(x - w, 0), V(x + w, 0), new GradientStop(0, Palette.Hull), new GradientStop(0.35f, Palette.HullLight), new GradientStop(1, Palette.HullShade)));
        // Warhead and stripe.
        using (c.Push())
        {
            c.BeginPath().AddRect(x - w, tip - w * 2.2f, 2 * w, w * 2.2f).Clip();
            c.BeginPath();
            c.MoveTo(x - w, tip - w * 1.6f).CubicTo(x - w, tip - w * 0.5f, x - w * 0.5f, tip, x, tip);
            c.CubicTo(x + w * 0.5f, tip, x + w, tip - w * 0.5f, x + w, tip - w * 1.6f).LineTo(x + w, tip - w * 2.2f).LineTo(x - w, tip - w * 2.2f).ClosePath();
            c.Fill(Paint.Linear(V(x - w, 0), V(x + w, 0), Palette.SteelLight, Palette.SteelDark));
        }

        c.FillRect(x - w, y + length * 0.32f, 2 * w, 6, Palette.HullStripe);
        c.StrokeLine(x - w * 0.45f, y + 10, x - w * 0.45f, tip - w * 2.6f, w * 0.3f, Palette.A(Rgba.White, 0.55f));
    }
}
