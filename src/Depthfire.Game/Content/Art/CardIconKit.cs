using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// Drawing habits of the card icons (160 px square, origin at the centre, y up): bold shapes with a dark outline
/// so they read on every card background, the tier chevrons of the small, medium and large cards, arrows, badges.
/// </summary>
internal static class CardIconKit
{
    /// <summary>Outline width outside each shape, in icon pixels.</summary>
    public const float Line = 4.5f;

    public static readonly Rgba Outline = UiKit.Ink;
    public static readonly Rgba Red = Rgba.Hex("#E8283C");
    public static readonly Rgba RedLight = Rgba.Hex("#FF8A8A");
    public static readonly Rgba RedDark = Rgba.Hex("#8A0A1E");
    public static readonly Rgba Green = Rgba.Hex("#3FD94A");
    public static readonly Rgba GreenLight = Rgba.Hex("#B8FF8A");
    public static readonly Rgba GreenDark = Rgba.Hex("#137A24");
    public static readonly Rgba Silver = Rgba.Hex("#F2F8FC");
    public static readonly Rgba SilverMid = Rgba.Hex("#A9BCCB");
    public static readonly Rgba SilverDark = Rgba.Hex("#5C7084");
    public static readonly Rgba Blue = Rgba.Hex("#2F9BE0");
    public static readonly Rgba BlueDark = Rgba.Hex("#0D3A6E");
    public static readonly Rgba Gold = Rgba.Hex("#FFD84A");
    public static readonly Rgba GoldLight = Rgba.Hex("#FFF6C8");
    public static readonly Rgba Cyan = Rgba.Hex("#7FF4FF");

    /// <summary>The symbol's scale for tier 1, 2 and 3 (small, medium, large).</summary>
    public static float TierScale(int tier) => tier switch { 1 => 0.78f, 2 => 0.89f, _ => 1f };

    /// <summary>Fills the path <paramref name="path"/> builds with <paramref name="fill"/> over a dark outline.</summary>
    public static void Shape(VectorCanvas c, Action<VectorCanvas> path, Paint fill, float line = Line)
    {
        c.BeginPath();
        path(c);
        c.Stroke(Outline, line * 2);
        c.Fill(fill);
    }

    /// <summary>A stroked line over a dark outline.</summary>
    public static void InkedStroke(VectorCanvas c, Action<VectorCanvas> path, Paint paint, float width, float line = Line)
    {
        c.BeginPath();
        path(c);
        c.Stroke(Outline, width + line * 2);
        c.BeginPath();
        path(c);
        c.Stroke(paint, width);
    }

    /// <summary>A band <paramref name="width"/> wide along a circle, from one angle to another (degrees), filled:
    /// it looks like a stroke with square ends and bakes several times faster than one.</summary>
    public static void ArcBand(VectorCanvas c, float cx, float cy, float r, float width, float from, float to, Paint paint)
    {
        c.BeginPath();
        c.Arc(cx, cy, r + width / 2, from, to);
        c.Arc(cx, cy, r - width / 2, to, from);
        c.ClosePath();
        c.Fill(paint);
    }

    /// <summary>A ring <paramref name="width"/> wide over a dark one <paramref name="line"/> wider on each side.</summary>
    public static void InkedRing(VectorCanvas c, float cx, float cy, float r, float width, Paint paint, float line = Line)
    {
        c.FillRing(cx, cy, r + width / 2 + line, r - width / 2 - line, Outline);
        c.FillRing(cx, cy, r + width / 2, r - width / 2, paint);
    }

    /// <summary>Light from the top-left: <paramref name="light"/> above, <paramref name="dark"/> below, over [y0, y1].</summary>
    public static Paint Lit(float y0, float y1, Rgba light, Rgba mid, Rgba dark)
        => Paint.Linear(V(0, y1), V(0, y0), new GradientStop(0, light), new GradientStop(0.45f, mid), new GradientStop(1, dark));

    /// <summary>One, two or three stacked chevrons in the bottom-right corner: the card's tier.</summary>
    public static void Tier(VectorCanvas c, int tier)
    {
        const float x = 54, w = 30, h = 13, gap = 14;
        float y0 = -64 + h / 2;
        for (int k = 0; k < tier; k++)
        {
            float y = y0 + k * gap;
            void Path(VectorCanvas k2) => k2.MoveTo(x - w / 2, y - h / 2).LineTo(x, y + h / 2).LineTo(x + w / 2, y - h / 2);
            InkedStroke(c, Path, Paint.Vertical(y + h / 2, y - h / 2, GoldLight, Gold), 7, 3.5f);
        }
    }

    /// <summary>A bold arrow pointing up, its middle at (x, y).</summary>
    public static void UpArrow(VectorCanvas c, float x, float y, float w, float h, Rgba light, Rgba dark)
    {
        float head = w * 0.62f, shaft = w * 0.22f;
        Vector2[] pts =
        [
            V(x, y + h / 2), V(x + w / 2, y + h / 2 - head), V(x + shaft, y + h / 2 - head), V(x + shaft, y - h / 2),
            V(x - shaft, y - h / 2), V(x - shaft, y + h / 2 - head), V(x - w / 2, y + h / 2 - head),
        ];
        Shape(c, k => k.AddPolygon(pts), Paint.Vertical(y + h / 2, y - h / 2, light, dark));
        c.StrokeLine(x - shaft * 0.4f, y + h / 2 - head - 2, x - shaft * 0.4f, y - h / 2 + 4, shaft * 0.5f, Palette.A(Rgba.White, 0.45f));
    }

    /// <summary>A plus sign, arms <paramref name="r"/> from the centre and <paramref name="t"/> half-thick.</summary>
    public static void Plus(VectorCanvas c, float x, float y, float r, float t, Paint fill, float line = Line)
    {
        Vector2[] pts =
        [
            V(x - t, y + r), V(x + t, y + r), V(x + t, y + t), V(x + r, y + t), V(x + r, y - t), V(x + t, y - t),
            V(x + t, y - r), V(x - t, y - r), V(x - t, y - t), V(x - r, y - t), V(x - r, y + t), V(x - t, y + t),
        ];
        Shape(c, k => k.AddPolygon(pts), fill, line);
    }

    /// <summary>A heart centred on (x, y), about 2 × <paramref name="s"/> wide.</summary>
    public static void HeartPath(VectorCanvas c, float x, float y, float s)
    {
        c.MoveTo(x, y - 0.86f * s);
        c.CubicTo(x - 0.32f * s, y - 0.56f * s, x - s, y - 0.2f * s, x - s, y + 0.3f * s);
        c.CubicTo(x - s, y + 0.78f * s, x - 0.46f * s, y + 0.98f * s, x, y + 0.56f * s);
        c.CubicTo(x + 0.46f * s, y + 0.98f * s, x + s, y + 0.78f * s, x + s, y + 0.3f * s);
        c.CubicTo(x + s, y - 0.2f * s, x + 0.32f * s, y - 0.56f * s, x, y - 0.86f * s);
        c.ClosePath();
    }

    /// <summary>A red heart with a glossy highlight.</summary>
    public static void Heart(VectorCanvas c, float x, float y, float s)
    {
        // The outline is a slightly larger heart filled dark: for these plump shapes it looks the same as a
        // stroke and bakes several times faster.
        c.BeginPath();
        HeartPath(c, x, y + 0.1f * Line, s + 1.1f * Line);
        c.Fill(Outline);
        c.BeginPath();
        HeartPath(c, x, y, s);
        c.Fill(Paint.Radial(V(x - 0.35f * s, y + 0.45f * s), 1.6f * s,
            new GradientStop(0, RedLight), new GradientStop(0.4f, Red), new GradientStop(1, RedDark)));
        c.FillEllipse(x - 0.5f * s, y + 0.42f * s, 0.22f * s, 0.14f * s, Palette.A(Rgba.White, 0.7f));
    }

    /// <summary>A shield centred on (x, y), about 1.8 × <paramref name="s"/> wide and 2 × <paramref name="s"/> tall.</summary>
    public static void ShieldPath(VectorCanvas c, float x, float y, float s)
    {
        c.MoveTo(x, y + 0.96f * s);
        c.QuadTo(x + 0.48f * s, y + 0.78f * s, x + 0.9f * s, y + 0.8f * s);
        c.LineTo(x + 0.9f * s, y + 0.1f * s);
        c.CubicTo(x + 0.9f * s, y - 0.48f * s, x + 0.42f * s, y - 0.8f * s, x, y - 1.02f * s);
        c.CubicTo(x - 0.42f * s, y - 0.8f * s, x - 0.9f * s, y - 0.48f * s, x - 0.9f * s, y + 0.1f * s);
        c.LineTo(x - 0.9f * s, y + 0.8f * s);
        c.QuadTo(x - 0.48f * s, y + 0.78f * s, x, y + 0.96f * s);
        c.ClosePath();
    }

    /// <summary>A silver armor shield with a blue inner field.</summary>
    public static void Shield(VectorCanvas c, float x, float y, float s)
    {
        // Outlined like the heart: a larger shield filled dark behind it.
        c.BeginPath();
        ShieldPath(c, x, y, s + 1.1f * Line);
        c.Fill(Outline);
        c.BeginPath();
        ShieldPath(c, x, y, s);
        c.Fill(Paint.Linear(V(x - s, y + s), V(x + s, y - s),
            new GradientStop(0, Silver), new GradientStop(0.5f, SilverMid), new GradientStop(1, SilverDark)));
        c.BeginPath();
        ShieldPath(c, x, y - 0.04f * s, 0.72f * s + 1.2f);
        c.Fill(Palette.A(Outline, 0.8f));
        c.BeginPath();
        ShieldPath(c, x, y - 0.04f * s, 0.72f * s);
        c.Fill(Paint.Radial(V(x - 0.25f * s, y + 0.35f * s), 1.3f * s, Rgba.Hex("#6CCBFF"), BlueDark));
        // Bright bevel along the left rim and a glint.
        c.BeginPath().MoveTo(x - 0.8f * s, y + 0.7f * s).LineTo(x - 0.8f * s, y + 0.1f * s)
            .CubicTo(x - 0.8f * s, y - 0.36f * s, x - 0.46f * s, y - 0.64f * s, x - 0.2f * s, y - 0.8f * s);
        c.Stroke(Palette.A(Rgba.White, 0.6f), 2.5f);
        c.FillEllipse(x - 0.3f * s, y + 0.42f * s, 0.2f * s, 0.11f * s, Palette.A(Rgba.White, 0.55f));
    }

    /// <summary>Short strokes trailing to the left of a moving thing.</summary>
    public static void MotionLines(VectorCanvas c, float x, float y, float length, int count, float spacing, Rgba color)
    {
        for (int i = 0; i < count; i++)
        {
            float yy = y + (i - (count - 1) / 2f) * spacing;
            float l = length * (i % 2 == 0 ? 1f : 0.7f);
            c.StrokeLine(x - l, yy, x, yy, 6 + 2 * Line, Palette.A(Outline, 0.8f));
            c.StrokeLine(x - l, yy, x, yy, 6, Paint.Linear(V(x - l, yy), V(x, yy), Palette.A(color, 0.2f), color));
        }
    }

    /// <summary>A pointed star of <paramref name="points"/> spikes.</summary>
    public static void StarPath(VectorCanvas c, float x, float y, float outer, float inner, int points, float turnDegrees = 90)
    {
        for (int i = 0; i < points * 2; i++)
        {
            float a = (turnDegrees + i * 180f / points) * MathF.PI / 180f;
            float r = i % 2 == 0 ? outer : inner;
            if (i == 0)
            {
                c.MoveTo(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            }
            else
            {
                c.LineTo(x + r * MathF.Cos(a), y + r * MathF.Sin(a));
            }
        }

        c.ClosePath();
    }

    /// <summary>The upgrade mark: a green disc with a white arrow, top right.</summary>
    public static void UpgradeBadge(VectorCanvas c)
    {
        const float x = 50, y = 50, r = 22;
        Glow(c, x, y, r * 1.7f, GreenLight, 0.7f);
        c.FillCircle(x, y, r + Line, Outline);
        c.FillCircle(x, y, r, Paint.Radial(V(x - 7, y + 8), r * 1.6f, GreenLight, GreenDark));
        c.FillRing(x, y, r - 1, r - 3, Palette.A(Rgba.White, 0.7f));
        UpArrow(c, x, y - 1, 26, 28, Rgba.White, Rgba.Hex("#D8F4DA"));
    }
}
