using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Data;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The four card backgrounds. All share one build: a bevelled metal frame in the quality's colour around a dark
/// navy body, a lit plate for the icon near the top, a name band and a darker description area below, and a
/// tab of one to four diamonds on the bottom edge (so the quality reads without its colour too). The richness
/// rises with the quality: common is plain riveted steel, rare adds a blue glow, epic a purple light rising
/// behind the icon, legendary gilded trim with corner ornaments and sparkles.
/// </summary>
internal static class CardBackgroundArt
{
    private const float HalfW = CardArt.CardWidth / 2, HalfH = CardArt.CardHeight / 2;
    private const float Frame = 11; // frame thickness inside the outer line
    private const float InkLine = 1.25f; // half the dark line between the frame and the body

    private static readonly Look Common = new(Rgba.Hex("#D5DEE6"), Rgba.Hex("#8496A6"), Rgba.Hex("#3C4854"),
        Rgba.Hex("#1D3450"), Rgba.Hex("#6E9CBC"), Palette.PanelEdge);

    private static readonly Look Rare = new(Rgba.Hex("#B4E0FF"), Rgba.Hex("#2F86E8"), Rgba.Hex("#0F357A"),
        Rgba.Hex("#15407A"), Rgba.Hex("#4AA8FF"), Rgba.Hex("#8FD4FF"));

    private static readonly Look Epic = new(Rgba.Hex("#EBCBFF"), Rgba.Hex("#9A4CE6"), Rgba.Hex("#3A1078"),
        Rgba.Hex("#33195E"), Rgba.Hex("#B86CFF"), Rgba.Hex("#DDB0FF"));

    private static readonly Look Legendary = new(Rgba.Hex("#FFF4B8"), Rgba.Hex("#E8AE2E"), Rgba.Hex("#7A4A0C"),
        Rgba.Hex("#3D2E22"), Rgba.Hex("#FFC24A"), Rgba.Hex("#FFE89A"));

    public static void Draw(VectorCanvas c, SupplyQuality q)
    {
        Look look = q switch
        {
            SupplyQuality.RARE => Rare,
            SupplyQuality.EPIC => Epic,
            SupplyQuality.LEGENDARY => Legendary,
            _ => Common,
        };
        int rank = (int)q;

        Body(c, look, rank);
        Plate(c, look, rank);
        TextBands(c, look);
        FrameRing(c, look);
        if (rank == 0)
        {
            CornerRivets(c, look);
        }
        else
        {
            CornerGems(c, look);
        }

        if (rank == 3)
        {
            GildedTrim(c, look);
        }

        QualityTab(c, look, rank + 1);
        if (rank == 3)
        {
            Sparkles(c, look);
        }
    }

    // Screen layout in card pixels (from the top-left, y down) to paint space (origin at the centre, y up).
    private static float X(float fromLeft) => fromLeft - HalfW;

    private static float Y(float fromTop) => HalfH - fromTop;

    /// <summary>The dark body inside the frame with its faint hatching; the richer cards add a glow along the
    /// frame (rare and up) and rays of light rising from behind the icon (epic and up). Each effect is a single
    /// path and only the rays need a clip: full-card passes are what this big sprite's bake time is made of.</summary>
    private static void Body(VectorCanvas c, Look look, int rank)
    {
        const float o = 148;
        const float h = 208;
        c.FillRoundRect(-o, -h, 2 * o, 2 * h, 20, UiKit.Ink);
        float i = o - Frame, ih = h - Frame;
        // The body stops short of the frame, so the dark card shows between them as an ink line.
        c.FillRoundRect(-i + InkLine, -ih + InkLine, 2 * (i - InkLine), 2 * (ih - InkLine), 10, Paint.Linear(V(0, ih), V(0, -ih),
            new GradientStop(0, Rgba.Lerp(UiKit.Navy, look.Tint, 0.9f)), new GradientStop(0.45f, Rgba.Lerp(UiKit.Navy, look.Tint, 0.45f)),
            new GradientStop(1, Rgba.Hex("#060E1A"))));
        // Faint scan lines, like a sonar screen. (Long diagonal hatching looked much the same but took tens of
        // milliseconds to bake: every line crosses every row.) The frame drawn later covers their ends.
        c.BeginPath();
        for (float y = -ih + 4; y < ih; y += 6)
        {
            c.MoveTo(-i + InkLine, y).LineTo(i - InkLine, y);
        }

        c.Stroke(Palette.A(look.Light, 0.06f), 1.5f, roundCaps: false);
        float cy = Y(CardArt.IconCenterY);
        using (c.Push())
        {
            c.Blend = BlendMode.Additive;
            if (rank >= 1)
            {
                // The glow along the frame: one mitred band per side, fading inward. (Whole-card strokes would
                // cost a full pass over the sprite each.)
                const float depth = 22;
                float e = i - InkLine, eh = ih - InkLine;
                Rgba glow = Palette.A(look.Light, 0.2f + 0.07f * rank), none = Palette.A(look.Light, 0);
                c.FillPolygon(Paint.Linear(V(-e, 0), V(-e + depth, 0), glow, none), V(-e, eh), V(-e + depth, eh - depth), V(-e + depth, -eh + depth), V(-e, -eh));
                c.FillPolygon(Paint.Linear(V(e, 0), V(e - depth, 0), glow, none), V(e, eh), V(e - depth, eh - depth), V(e - depth, -eh + depth), V(e, -eh));
                c.FillPolygon(Paint.Linear(V(0, eh), V(0, eh - depth), glow, none), V(-e, eh), V(e, eh), V(e - depth, eh - depth), V(-e + depth, eh - depth));
                c.FillPolygon(Paint.Linear(V(0, -eh), V(0, -eh + depth), glow, none), V(-e, -eh), V(e, -eh), V(e - depth, -eh + depth), V(-e + depth, -eh + depth));
            }

            if (rank >= 2)
            {
                // The rays reach past the body, so they alone are clipped to it.
                int rays = rank == 3 ? 14 : 10;
                c.BeginPath().AddRoundRect(-i, -ih, 2 * i, 2 * ih, 11).Clip();
                c.BeginPath();
                for (int k = 0; k < rays; k++)
                {
                    float a = (k * 360f / rays + 90f / rays) * MathF.PI / 180f, half = 0.13f;
                    c.MoveTo(0, cy);
                    c.LineTo(260 * MathF.Cos(a - half), cy + 260 * MathF.Sin(a - half));
                    c.LineTo(260 * MathF.Cos(a + half), cy + 260 * MathF.Sin(a + half));
                    c.ClosePath();
                }

                c.Fill(Paint.Radial(V(0, cy), 260, Palette.A(look.Light, 0.32f), Palette.A(look.Light, 0)));
            }
        }

        if (rank >= 2)
        {
            Glow(c, 0, cy, 175, look.Light, 0.4f);
        }
    }

    private static void Plate(VectorCanvas c, Look look, int rank)
    {
        float x0 = X(40), w = 220, top = Y(30), bottom = Y(206), h = top - bottom, r = 16;
        float cy = Y(CardArt.IconCenterY);
        if (rank >= 1)
        {
            // A halo of the quality's light around the plate.
            using (c.Push())
            {
                c.Blend = BlendMode.Additive;
                for (int k = 1; k <= 2; k++)
                {
                    float g = k * 6;
                    c.StrokeRoundRect(x0 - g, bottom - g, w + 2 * g, h + 2 * g, r + g, 7, Palette.A(look.Light, (0.1f + 0.03f * rank) * (1 - k / 3f)));
                }
            }
        }
        else
        {
            c.FillRoundRect(x0 - 5, bottom - 7, w + 10, h + 10, r + 4, Palette.A(UiKit.Ink, 0.75f)); // drop shadow
        }

        c.FillRoundRect(x0, bottom, w, h, r, Paint.Radial(V(0, cy + 10), 150,
            new GradientStop(0, Rgba.Lerp(look.Tint, look.Light, 0.55f + rank * 0.05f)),
            new GradientStop(0.5f, Rgba.Lerp(UiKit.Navy, look.Tint, 0.9f)),
            new GradientStop(1, Rgba.Lerp(UiKit.Ink, look.Tint, 0.4f))));
        // Concentric rings and a cross: a sonar scope behind the icon, all inside the plate so no clip is needed.
        c.BeginPath();
        for (int k = 1; k <= 3; k++)
        {
            c.AddCircle(0, cy, 26 * k + 2);
        }

        c.MoveTo(x0 + 8, cy).LineTo(x0 + w - 8, cy).MoveTo(0, bottom + 8).LineTo(0, top - 8);
        c.Stroke(Palette.A(look.Edge, 0.1f), 1.5f);
        // Glass sheen across the upper half, kept inside the rounded corners.
        c.FillPolygon(Paint.Vertical(top, cy, Palette.A(Rgba.White, 0.16f), Palette.A(Rgba.White, 0)),
            V(x0 + 6, top - 6), V(x0 + w - 6, top - 6), V(x0 + w - 6, cy + 30), V(x0 + 6, cy - 10));

        c.StrokeRoundRect(x0, bottom, w, h, r, 3.5f, look.FrameMid);
        c.StrokeRoundRect(x0 + 3.5f, bottom + 3.5f, w - 7, h - 7, r - 3, 1.5f, Palette.A(look.Edge, 0.55f));
        c.StrokeLine(x0 + r, top - 1, x0 + w - r, top - 1, 1.5f, Palette.A(look.FrameLight, 0.8f));
    }

    private static void TextBands(VectorCanvas c, Look look)
    {
        // Name band: a dark ribbon with notched ends in the frame colour.
        float nx = X(CardArt.NameLeft), nw = CardArt.NameWidth, ny = Y(CardArt.NameTop + CardArt.NameHeight), nh = CardArt.NameHeight;
        c.FillRoundRect(nx, ny, nw, nh, 8, Paint.Vertical(ny + nh, ny, Rgba.Lerp(UiKit.Ink, look.Tint, 0.7f), UiKit.Ink));
        c.StrokeRoundRect(nx, ny, nw, nh, 8, 2, Palette.A(look.FrameMid, 0.9f));
        c.StrokeLine(nx + 10, ny + nh - 3, nx + nw - 10, ny + nh - 3, 1, Palette.A(look.Edge, 0.35f));
        foreach (float side in new[] { -1f, 1f })
        {
            float ex = side * (nw / 2 + 6);
            c.FillPolygon(look.FrameMid, V(ex, ny + nh / 2), V(ex - side * 10, ny + nh / 2 + 8), V(ex - side * 10, ny + nh / 2 - 8));
        }

        // Description area: darker still, so the lines of text stand out.
        float tx = X(CardArt.TextLeft), tw = CardArt.TextWidth, ty = Y(CardArt.TextTop + CardArt.TextHeight), th = CardArt.TextHeight;
        c.FillRoundRect(tx, ty, tw, th, 8, Palette.A(UiKit.Ink, 0.62f));
        c.StrokeRoundRect(tx, ty, tw, th, 8, 1.5f, Palette.A(look.Edge, 0.2f));
        c.StrokeLine(tx + 12, ty + th - 1.5f, tx + tw - 12, ty + th - 1.5f, 1, Palette.A(Rgba.White, 0.08f));
    }

    /// <summary>The bevelled frame: lit from the top-left, shadowed bottom-right, with a bright inner edge.</summary>
    private static void FrameRing(VectorCanvas c, Look look)
    {
        const float o = 146, h = 206, r = 18;
        float i = 148 - Frame + InkLine, ih = 208 - Frame + InkLine;
        c.BeginPath().AddRoundRect(-o, -h, 2 * o, 2 * h, r).AddRoundRect(-i, -ih, 2 * i, 2 * ih, 12);
        c.FillRule = FillRule.EvenOdd;
        c.Fill(Paint.Linear(V(-o, h), V(o, -h),
            new GradientStop(0, look.FrameLight), new GradientStop(0.3f, look.FrameMid), new GradientStop(0.5f, look.FrameLight),
            new GradientStop(0.56f, look.FrameMid), new GradientStop(1, look.FrameDark)));
        c.FillRule = FillRule.NonZero;
        c.StrokeRoundRect(-o + 1, -h + 1, 2 * o - 2, 2 * h - 2, r - 1, 1.5f, Palette.A(Rgba.White, 0.45f));
        c.StrokeRoundRect(-i + 2 * InkLine + 1, -ih + 2 * InkLine + 1, 2 * (i - 2 * InkLine - 1), 2 * (ih - 2 * InkLine - 1), 9, 1.5f, Palette.A(look.Edge, 0.8f));
    }

    private static void CornerRivets(VectorCanvas c, Look look)
    {
        foreach (Vector2 s in new[] { V(-1, 1), V(1, 1), V(-1, -1), V(1, -1) })
        {
            // On the frame's sides, just short of the corners.
            Rivets(c, s.X * 142, s.X * 142, s.Y * 176, 1, 2.6f, look.FrameDark);
            Rivets(c, s.X * 112, s.X * 112, s.Y * 202, 1, 2.6f, look.FrameDark);
        }
    }

    /// <summary>Small gems in the frame corners of the richer cards.</summary>
    private static void CornerGems(VectorCanvas c, Look look)
    {
        foreach (Vector2 s in new[] { V(-1, 1), V(1, 1), V(-1, -1), V(1, -1) })
        {
            Diamond(c, s.X * 137, s.Y * 197, 5.5f, look);
        }
    }

    /// <summary>Gold filigree: a second fine trim line, scrolls at the corners and a crest over the plate.</summary>
    private static void GildedTrim(VectorCanvas c, Look look)
    {
        float i = 148 - Frame - 7, ih = 208 - Frame - 7;
        c.StrokeRoundRect(-i, -ih, 2 * i, 2 * ih, 8, 1.5f, Palette.A(look.FrameMid, 0.85f));
        foreach (Vector2 s in new[] { V(-1, 1), V(1, 1), V(-1, -1), V(1, -1) })
        {
            using (c.Push())
            {
                c.Translate(s.X * (i - 2), s.Y * (ih - 2));
                c.Scale(-s.X, -s.Y); // local +x, +y point into the card
                c.BeginPath().MoveTo(0, 34).LineTo(0, 6).QuadTo(0, 0, 6, 0).LineTo(34, 0);
                c.Stroke(UiKit.Ink, 6.5f);
                c.BeginPath().MoveTo(0, 34).LineTo(0, 6).QuadTo(0, 0, 6, 0).LineTo(34, 0);
                c.Stroke(Paint.Linear(V(0, 0), V(34, 34), look.FrameLight, look.FrameMid), 3.5f);
                foreach (Vector2 e in new[] { V(34, 0), V(0, 34) })
                {
                    c.FillCircle(e.X, e.Y, 4, UiKit.Ink);
                    c.FillCircle(e.X, e.Y, 2.8f, look.FrameLight);
                }

                c.BeginPath().Arc(12, 12, 7, 180, 450);
                c.Stroke(UiKit.Ink, 5);
                c.BeginPath().Arc(12, 12, 7, 180, 450);
                c.Stroke(look.FrameMid, 2.5f);
                c.FillCircle(12, 12, 2.5f, look.FrameLight);
            }
        }

        // Crest over the plate's top edge.
        float cy = Y(30);
        c.FillPolygon(UiKit.Ink, V(-30, cy), V(-14, cy + 13), V(0, cy + 17), V(14, cy + 13), V(30, cy), V(14, cy - 12), V(0, cy - 15), V(-14, cy - 12));
        c.FillPolygon(Paint.Vertical(cy + 14, cy - 12, look.FrameLight, look.FrameDark),
            V(-25, cy), V(-12, cy + 10), V(0, cy + 13), V(12, cy + 10), V(25, cy), V(12, cy - 9), V(0, cy - 11), V(-12, cy - 9));
        Diamond(c, 0, cy, 7, look);
    }

    /// <summary>A tab on the bottom edge with one diamond per quality step.</summary>
    private static void QualityTab(VectorCanvas c, Look look, int count)
    {
        float y = Y(403), gap = 17, w = 28 + gap * (count - 1);
        c.FillRoundRect(-w / 2 - 2, y - 11, w + 4, 22, 11, UiKit.Ink);
        c.FillRoundRect(-w / 2, y - 9, w, 18, 9, Paint.Vertical(y + 9, y - 9, look.FrameMid, look.FrameDark));
        c.StrokeRoundRect(-w / 2, y - 9, w, 18, 9, 1.2f, Palette.A(look.FrameLight, 0.8f));
        for (int k = 0; k < count; k++)
        {
            Diamond(c, -gap * (count - 1) / 2 + k * gap, y, 5.5f, look);
        }
    }

    private static void Diamond(VectorCanvas c, float x, float y, float r, Look look)
    {
        c.FillPolygon(UiKit.Ink, V(x, y + r + 2), V(x + r + 2, y), V(x, y - r - 2), V(x - r - 2, y));
        c.FillPolygon(Paint.Linear(V(x - r, y + r), V(x + r, y - r), Rgba.White, look.Light),
            V(x, y + r), V(x + r, y), V(x, y - r), V(x - r, y));
        c.FillCircle(x - r * 0.25f, y + r * 0.25f, r * 0.28f, Palette.A(Rgba.White, 0.9f));
    }

    /// <summary>Four-pointed glints scattered over the frame and the plate.</summary>
    private static void Sparkles(VectorCanvas c, Look look)
    {
        (float X, float Y, float R)[] spots =
        [
            (-112, 190, 10), (118, 150, 8), (96, 196, 6), (-128, 40, 7), (130, -90, 9), (-96, 12, 6),
            (84, 40, 7), (-132, -150, 6), (110, -196, 7), (-60, 176, 5),
        ];
        foreach ((float x, float y, float r) in spots)
        {
            Glow(c, x, y, r * 2.2f, look.Light, 0.6f);
            Star(c, x, y, r, Rgba.White);
        }
    }

    internal static void Star(VectorCanvas c, float x, float y, float r, Rgba color)
    {
        float t = r * 0.18f;
        c.FillPolygon(color, V(x, y + r), V(x + t, y + t), V(x + r, y), V(x + t, y - t), V(x, y - r), V(x - t, y - t), V(x - r, y), V(x - t, y + t));
    }

    /// <summary>Frame metal (light, mid, dark), the body's tint, the light the card glows with, and its edge line.</summary>
    private readonly record struct Look(Rgba FrameLight, Rgba FrameMid, Rgba FrameDark, Rgba Tint, Rgba Light, Rgba Edge);
}
