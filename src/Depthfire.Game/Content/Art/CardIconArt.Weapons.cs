using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;
using static Depthfire.Game.Content.Art.CardIconKit;

namespace Depthfire.Game.Content.Art;

// The main guns: power, attack speed, range and critical hits.
internal static partial class CardIconArt
{
    private static readonly Rgba Brass = Rgba.Hex("#FFD27A"), BrassMid = Rgba.Hex("#D99A2E"), BrassDark = Rgba.Hex("#7A4A10");
    private static readonly Rgba Copper = Rgba.Hex("#FF9A6A"), CopperMid = Rgba.Hex("#D8502A"), CopperDark = Rgba.Hex("#6A1E0E");

    /// <summary>A shell wreathed in flame, pointing up and to the right: harder hitting shots.</summary>
    private static void Power(VectorCanvas c, int tier)
    {
        float s = TierScale(tier);
        using (c.Push())
        {
            c.Translate(2, 6);
            c.Scale(s);
            c.Rotate(-35);
            Glow(c, 0, -24, 70, Palette.Fire, 0.7f);
            using (c.Push())
            {
                c.Translate(0, -16);
                c.Scale(1, -1); // the flame licks back down the shell's path
                UiKit.Flame(c, 60, 38 + 8 * tier, Palette.Fire, Palette.FireHot, Rgba.White);
            }

            Shell(c, 0, -24, 20, 82);
        }

        Tier(c, tier);
    }

    /// <summary>Three rounds in a row, each trailing speed lines: shots come faster.</summary>
    private static void AttackSpeed(VectorCanvas c)
    {
        for (int i = 0; i < 3; i++)
        {
            float x = -30 + i * 32, y = 30 - i * 30;
            MotionLines(c, x - 18, y + 2, 20, 2, 14, Cyan);
            using (c.Push())
            {
                c.Translate(x, y);
                c.Rotate(-90);
                Shell(c, 0, -26, 13, 56);
            }
        }
    }

    /// <summary>A crosshair with arrows pushing outward on all four sides: a longer reach.</summary>
    private static void AttackRange(VectorCanvas c)
    {
        Crosshair(c, 30, Rgba.Hex("#C8FAFF"), Rgba.Hex("#3FB8E8"));
        for (int i = 0; i < 4; i++)
        {
            using (c.Push())
            {
                c.Rotate(i * 90);
                Vector2[] head = [V(74, 0), V(58, 14), V(58, -14)];
                c.StrokeLine(38, 0, 60, 0, 8 + 2 * Line, Outline);
                c.StrokeLine(38, 0, 60, 0, 8, Gold);
                Shape(c, k => k.AddPolygon(head), Paint.Linear(V(58, 0), V(74, 0), Gold, GoldLight), 3.5f);
            }
        }
    }

    /// <summary>A red crosshair with a starburst at its heart: critical hits.</summary>
    private static void CritRate(VectorCanvas c)
    {
        Crosshair(c, 50, Rgba.Hex("#FFB0A8"), Rgba.Hex("#E8283C"));
        Glow(c, 0, 0, 56, Palette.FireHot, 0.9f);
        Shape(c, k => StarPath(k, 0, 0, 44, 17, 8, 90), Paint.Radial(V(0, 0), 44,
            new GradientStop(0, Rgba.White), new GradientStop(0.35f, Palette.FireHot), new GradientStop(1, Palette.Fire)));
        c.BeginPath();
        StarPath(c, 0, 0, 22, 9, 4, 45);
        c.Fill(Rgba.White);
    }

    /// <summary>A round of ammunition pointing up from its base at (x, y): brass case, copper head.</summary>
    private static void Shell(VectorCanvas c, float x, float y, float halfWidth, float length)
    {
        float w = halfWidth, caseTop = y + length * 0.55f, tip = y + length;
        Shape(c, k =>
        {
            k.MoveTo(x - w, y);
            k.LineTo(x - w, caseTop);
            k.CubicTo(x - w, caseTop + (tip - caseTop) * 0.55f, x - w * 0.3f, tip - 2, x, tip);
            k.CubicTo(x + w * 0.3f, tip - 2, x + w, caseTop + (tip - caseTop) * 0.55f, x + w, caseTop);
            k.LineTo(x + w, y);
            k.ClosePath();
        }, Paint.Linear(V(x - w, 0), V(x + w, 0), new GradientStop(0, BrassMid), new GradientStop(0.35f, Brass), new GradientStop(1, BrassDark)));
        // Copper head over the brass.
        c.BeginPath();
        c.MoveTo(x - w, caseTop);
        c.CubicTo(x - w, caseTop + (tip - caseTop) * 0.55f, x - w * 0.3f, tip - 2, x, tip);
        c.CubicTo(x + w * 0.3f, tip - 2, x + w, caseTop + (tip - caseTop) * 0.55f, x + w, caseTop);
        c.ClosePath();
        c.Fill(Paint.Linear(V(x - w, 0), V(x + w, 0), new GradientStop(0, CopperMid), new GradientStop(0.35f, Copper), new GradientStop(1, CopperDark)));
        c.StrokeLine(x - w, caseTop, x + w, caseTop, 2.5f, Palette.A(Outline, 0.8f));
        // Rim at the base and a shine down the case.
        c.FillRect(x - w - 1, y, 2 * w + 2, length * 0.09f, BrassDark);
        c.StrokeLine(x - w, y + length * 0.09f, x + w, y + length * 0.09f, 2, Palette.A(Outline, 0.8f));
        c.StrokeLine(x - w * 0.45f, y + length * 0.15f, x - w * 0.45f, caseTop + (tip - caseTop) * 0.35f, w * 0.28f, Palette.A(Rgba.White, 0.55f));
    }

    /// <summary>A sight ring with four ticks and a centre dot.</summary>
    private static void Crosshair(VectorCanvas c, float r, Rgba light, Rgba dark)
    {
        Paint ring = Paint.Linear(V(-r, r), V(r, -r), light, dark);
        InkedRing(c, 0, 0, r, 8, ring);
        for (int i = 0; i < 4; i++)
        {
            using (c.Push())
            {
                c.Rotate(i * 90 + 90);
                c.StrokeLine(r - 16, 0, r + 4, 0, 7 + 2 * Line, Outline);
                c.StrokeLine(r - 16, 0, r + 4, 0, 7, ring);
            }
        }
    }
}
