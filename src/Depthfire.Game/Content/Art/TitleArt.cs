using System.Numerics;
using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The title pictures. Both carry the emblem — the submarine over a rising flame inside a ring of deep water and
/// waves. "UI/TitleEN" adds the word DEPTHFIRE in drawn letters (DEPTH in water tones, FIRE in flame tones);
/// "UI/TitleCN" adds a plate on which the game writes 深海烈焰 with the title font at <see cref="CnTextCenter"/>.
/// </summary>
public static class TitleArt
{
    public const string Emblem = "UI/TitleEmblem";
    public const string English = "UI/TitleEN";
    public const string Chinese = "UI/TitleCN";

    /// <summary>Centre of the Chinese title's text plate from the picture's pivot (canvas pixels, y up), and a text height that fits it.</summary>
    public static readonly Vector2 CnTextCenter = new(0, -140);
    public const float CnTextHeight = 78;

    private const float Ppu = 1.5f;

    internal static void Register(SpriteBook book)
    {
        Add(book, Emblem, 400, 350, 0.5f, 145f / 350f, c => DrawEmblem(c), Ppu);
        Add(book, English, 800, 460, 0.5f, 0.5f, DrawEnglish, Ppu);
        Add(book, Chinese, 640, 460, 0.5f, 0.5f, DrawChinese, Ppu);
    }

    private static void DrawEmblem(VectorCanvas c, float size = 1)
    {
        using var _ = c.Push();
        c.Scale(size);
        const float r = 118;
        // Flame bursting out of the top of the ring, behind everything.
        using (c.Push())
        {
            c.Translate(0, -10);
            Glow(c, 0, 60, 150, Palette.Fire, 0.45f);
            UiKit.Flame(c, 330, 200, Palette.Fire, Palette.FireHot, Rgba.Hex("#FFF6D0"));
        }

        // Ring of deep water.
        c.FillCircle(0, 0, r + 12, UiKit.Ink);
        c.FillCircle(0, 0, r + 8, Paint.Linear(V(0, r), V(0, -r), Rgba.Hex("#FFD27A"), Rgba.Hex("#B0561A")));
        c.FillCircle(0, 0, r, Paint.Linear(V(0, r), V(0, -r),
            new GradientStop(0, Palette.A(Rgba.Hex("#1A78A8"), 0.55f)), new GradientStop(0.45f, Rgba.Hex("#0E4D7A")), new GradientStop(1, Rgba.Hex("#041426"))));
        using (c.Push())
        {
            c.BeginPath().AddCircle(0, 0, r).Clip();
            // Firelight glowing through the water from above.
            Glow(c, 0, 40, 130, Palette.Fire, 0.35f);

            for (int i = 0; i < 3; i++)
            {
                float y = -58 - i * 20;
                c.BeginPath().MoveTo(-r, y);
                for (float x = -r; x <= r; x += 6)
                {
                    c.LineTo(x, y + MathF.Sin(x / 18f + i) * 6);
                }

                c.LineTo(r, -r).LineTo(-r, -r).ClosePath().Fill(Palette.A(Rgba.Hex("#0A3A62"), 0.55f + i * 0.15f));
                c.BeginPath().MoveTo(-r, y);
                for (float x = -r; x <= r; x += 6)
                {
                    c.LineTo(x, y + MathF.Sin(x / 18f + i) * 6);
                }

                c.Stroke(Palette.A(Rgba.Hex("#8FE8FF"), 0.8f - i * 0.2f), 4 - i);
            }

            var rng = new ArtRandom(77);
            for (int i = 0; i < 9; i++)
            {
                Bubbles.Bubble(c, rng.Range(-90, 90), rng.Range(-60, 80), rng.Range(4, 9), 0.9f);
            }
        }

        c.StrokeCircle(0, 0, r, 3, Palette.A(UiKit.Ink, 0.9f));
        // The submarine itself, a touch larger than the ring so it breaks out of it.
        using (c.Push())
        {
            c.Translate(6, -4);
            c.Scale(96);
            PlayerSubArt.PaintWhole(c, 60f);
        }
    }

    private static void DrawEnglish(VectorCanvas c)
    {
        using (c.Push())
        {
            c.Translate(0, 62);
            DrawEmblem(c, 0.85f);
        }

        Lettering.Word(c, "DEPTH", -372, -205, 64, 104, 22, Rgba.Hex("#E8FDFF"), Rgba.Hex("#7FDFFF"), Rgba.Hex("#1470B0"), Rgba.Hex("#04223A"));
        Lettering.Word(c, "FIRE", 56, -205, 64, 104, 22, Rgba.Hex("#FFF6C0"), Rgba.Hex("#FFC030"), Rgba.Hex("#D8340E"), Rgba.Hex("#3A0E04"));
        // Small flames licking off the top of FIRE.
        foreach (float x in new[] { 92f, 172f, 248f, 318f })
        {
            using (c.Push())
            {
                c.Translate(x, -107);
                UiKit.Flame(c, 26, 34, Palette.Fire, Palette.FireHot, Rgba.White);
            }
        }
    }

    private static void DrawChinese(VectorCanvas c)
    {
        using (c.Push())
        {
            c.Translate(0, 62);
            DrawEmblem(c, 0.85f);
        }

        // The plate the title font writes on.
        float w = 420, h = 104;
        Vector2 p = CnTextCenter;
        c.FillRoundRect(p.X - w / 2 - 6, p.Y - h / 2 - 6, w + 12, h + 12, 26, UiKit.Ink);
        c.FillRoundRect(p.X - w / 2, p.Y - h / 2, w, h, 22, Paint.Linear(V(p.X - w / 2, 0), V(p.X + w / 2, 0),
            new GradientStop(0, Rgba.Hex("#0E4D7A")), new GradientStop(0.5f, Rgba.Hex("#0A2A4A")), new GradientStop(1, Rgba.Hex("#7A2A10"))));
        c.StrokeRoundRect(p.X - w / 2 + 5, p.Y - h / 2 + 5, w - 10, h - 10, 18, 3, Paint.Linear(V(p.X - w / 2, 0), V(p.X + w / 2, 0),
            Palette.A(Rgba.Hex("#8FE8FF"), 0.9f), Palette.A(Palette.FireHot, 0.9f)));
        Sheen(c, p.X, p.Y + h * 0.3f, w * 0.42f, 10, 0.25f);
        // Waves on the left end, a flame on the right.
        for (int i = 0; i < 3; i++)
        {
            float y = p.Y + 22 - i * 22, x0 = p.X - w / 2 - 34 + i * 6;
            c.BeginPath().MoveTo(x0, y);
            for (float t = 0; t <= 1.001f; t += 0.1f)
            {
                c.LineTo(x0 + t * 52, y + MathF.Sin(t * MathF.Tau) * 6);
            }

            c.Stroke(UiKit.Ink, 11).Stroke(Rgba.Hex("#8FE8FF"), 6);
        }
        using (c.Push())
        {
            c.Translate(p.X + w / 2 + 4, p.Y - 40);
            UiKit.Flame(c, 46, 84, Palette.Fire, Palette.FireHot, Rgba.White);
        }
    }
}
