using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;
using static Depthfire.Game.Content.Art.CardIconKit;

namespace Depthfire.Game.Content.Art;

// The submarine's own numbers: HP and armor, their maxima, armor resilience, DEF and speed.
internal static partial class CardIconArt
{
    /// <summary>A red heart with a white cross and rising healing sparks.</summary>
    private static void HpRecover(VectorCanvas c, int tier) => Recovery(c, tier, 58, 0, Heart, Rgba.Hex("#FFD6D6"), GreenLight);

    /// <summary>The armor shield with a cyan-white cross: armor points come back.</summary>
    private static void ArmorRecover(VectorCanvas c, int tier) => Recovery(c, tier, 64, 2, Shield, Rgba.Hex("#BFEFFF"), Cyan);

    /// <summary>A heart with a green up arrow: a larger HP pool.</summary>
    private static void MaxHp(VectorCanvas c, int tier) => Raised(c, tier, 54, -12, -4, Heart);

    /// <summary>A shield with a green up arrow: a larger armor pool.</summary>
    private static void MaxArmor(VectorCanvas c, int tier) => Raised(c, tier, 58, -14, -2, Shield);

    /// <summary>A symbol (drawn by <paramref name="symbol"/> at x, y and size) with a white cross on it and sparks.</summary>
    private static void Recovery(VectorCanvas c, int tier, float size, float y, Action<VectorCanvas, float, float, float> symbol, Rgba crossShade, Rgba sparks)
    {
        float s = size * TierScale(tier);
        symbol(c, -4, y, s);
        Plus(c, -4, y + 2, 0.41f * s, 0.135f * s, Lit(-0.42f * s, 0.42f * s, Rgba.White, Rgba.White, crossShade), 3.5f);
        HealingSparks(c, sparks, tier);
        Tier(c, tier);
    }

    /// <summary>A symbol with a green up arrow beside it, longer on the bigger cards.</summary>
    private static void Raised(VectorCanvas c, int tier, float size, float x, float y, Action<VectorCanvas, float, float, float> symbol)
    {
        symbol(c, x, y, size * TierScale(tier));
        UpArrow(c, 42, 20, 40, 58 * (0.8f + 0.1f * tier), GreenLight, GreenDark);
        Tier(c, tier);
    }

    /// <summary>A shield inside a circling arrow: armor that keeps coming back on its own.</summary>
    private static void ArmorResilience(VectorCanvas c)
    {
        Shield(c, 0, 0, 44);
        const float r = 64;
        Rgba light = Rgba.Hex("#B8FFF0"), mid = Rgba.Hex("#2FD9B8");
        ArcBand(c, 0, 0, r, 9 + 2 * Line, 117, 400, Outline);
        ArcBand(c, 0, 0, r, 9, 120, 400, Paint.Linear(V(-r, r), V(r, -r), light, mid));
        // Arrow head at the end of the arc (40°), pointing along its turn.
        using (c.Push())
        {
            c.Rotate(40);
            c.Translate(r, 0);
            Vector2[] head = [V(-15, -2), V(15, -2), V(0, 18)];
            Shape(c, k => k.AddPolygon(head), Paint.Vertical(18, -2, light, mid), 3.5f);
        }

        // A second, fainter arrow tail so the turn reads as a loop.
        c.BeginPath().Arc(0, 0, r, 120, 160).Stroke(Palette.A(Rgba.White, 0.5f), 3);
    }

    /// <summary>A wall of riveted steel plates, a shot glancing off it.</summary>
    private static void Defence(VectorCanvas c, int tier)
    {
        float s = TierScale(tier);
        using (c.Push())
        {
            c.Translate(-4, 6);
            c.Scale(s);
            const float pw = 32, ph = 28, gap = 3;
            float top = 1.5f * ph + gap;
            c.FillRoundRect(-2 * pw - gap * 1.5f - Line, -top - Line, 4 * pw + gap * 3 + 2 * Line, 2 * top + 2 * Line, 8, Outline);
            for (int row = 0; row < 3; row++)
            {
                float y = top - ph - row * (ph + gap);
                float offset = row % 2 == 0 ? 0 : pw / 2;
                for (int col = -1; col < 5; col++)
                {
                    float x0 = -2 * pw - gap * 1.5f + col * (pw + gap) - offset;
                    float x1 = x0 + pw;
                    float left = MathF.Max(x0, -2 * pw - gap * 1.5f), right = MathF.Min(x1, 2 * pw + gap * 1.5f);
                    if (right - left < 6)
                    {
                        continue;
                    }

                    c.FillRoundRect(left, y, right - left, ph, 4, Lit(y, y + ph, Silver, SilverMid, SilverDark));
                    c.StrokeLine(left + 4, y + ph - 3, right - 4, y + ph - 3, 2, Palette.A(Rgba.White, 0.8f));
                    Rivets(c, left + 6, right - 6, y + 6, right - left > 30 ? 2 : 1, 2.4f, SilverDark);
                }
            }
        }

        // A shot sparking off the face of the wall.
        using (c.Push())
        {
            c.Translate(-48, 46);
            c.BeginPath().MoveTo(-16, 22).LineTo(0, 0).LineTo(-20, -6);
            c.Stroke(Palette.A(Outline, 0.7f), 9);
            c.BeginPath().MoveTo(-16, 22).LineTo(0, 0).LineTo(-20, -6);
            c.Stroke(Palette.FireHot, 4);
            Glow(c, 0, 0, 18, Palette.Fire, 0.9f);
            CardBackgroundArt.Star(c, 0, 0, 11, Rgba.White);
        }

        Tier(c, tier);
    }

    /// <summary>A brass propeller spinning, with swirls around it and speed lines behind.</summary>
    private static void Speed(VectorCanvas c, int tier)
    {
        float s = 52 * TierScale(tier);
        const float cx = 10, cy = 4;
        MotionLines(c, -30, cy, 24 + 4 * tier, 3, 30, Cyan);
        // Swirl arcs around the disc, showing the turn.
        c.BeginPath().Arc(cx, cy, s * 1.22f, 30, 100);
        c.Stroke(Palette.A(Cyan, 0.75f), 5);
        c.BeginPath().Arc(cx, cy, s * 1.22f, 210, 250);
        c.Stroke(Palette.A(Cyan, 0.75f), 5);
        for (int i = 0; i < 3; i++)
        {
            using (c.Push())
            {
                c.Translate(cx, cy);
                c.Rotate(90 + i * 120);
                Shape(c, k => Blade(k, s), Paint.Linear(V(0, 0), V(s, 0.3f * s), Palette.HullLight, Palette.HullShade), 3.5f);
                c.BeginPath().MoveTo(0.25f * s, 0.12f * s).QuadTo(0.6f * s, 0.34f * s, 0.88f * s, 0.2f * s);
                c.Stroke(Palette.A(Rgba.White, 0.7f), 2.5f);
            }
        }

        c.FillCircle(cx, cy, 0.26f * s + Line, Outline);
        c.FillCircle(cx, cy, 0.26f * s, Paint.Radial(V(cx - 4, cy + 4), 0.4f * s, Rgba.White, Palette.Steel));
        c.FillCircle(cx, cy, 0.08f * s, Palette.SteelDark);
        Tier(c, tier);

        static void Blade(VectorCanvas k, float s)
        {
            k.MoveTo(0.1f * s, -0.12f * s);
            k.CubicTo(0.5f * s, -0.26f * s, 1.02f * s, -0.2f * s, 1.02f * s, 0.08f * s);
            k.CubicTo(1.02f * s, 0.34f * s, 0.5f * s, 0.36f * s, 0.1f * s, 0.14f * s);
            k.ClosePath();
        }
    }

    /// <summary>Little crosses floating up on the left: healing at work. More of them on the bigger cards.</summary>
    private static void HealingSparks(VectorCanvas c, Rgba color, int tier)
    {
        (float X, float Y, float R)[] sparks = [(-60, 46, 9), (56, 50, 7), (-66, -8, 6)];
        for (int i = 0; i < tier; i++)
        {
            (float x, float y, float r) = sparks[i];
            Glow(c, x, y, r * 2.4f, color, 0.8f);
            Plus(c, x, y, r, r * 0.36f, color, 2.5f);
        }
    }
}
