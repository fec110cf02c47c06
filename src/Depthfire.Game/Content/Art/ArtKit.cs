using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>Drawing habits shared by all the art: registration, outlined and shaded shapes, rivets, glass, glows.</summary>
internal static class ArtKit
{
    /// <summary>World art is baked at twice the ~64 px a unit it is shown at, so filtering shrinks it smoothly.</summary>
    public const float WorldPpu = 128f;

    /// <summary>Outline width for craft, in world units (about 2 px on screen).</summary>
    public const float Ink = 0.032f;

    public static void Add(SpriteBook book, string name, float width, float height, float pivotX, float pivotY,
        Action<VectorCanvas> paint, float ppu = WorldPpu, SpriteEdge edge = SpriteEdge.Clear)
        => book.Register(new SpriteDef(name, width, height, new Vector2(pivotX, pivotY), ppu, paint) { Edge = edge });

    /// <summary>Fills the path that <paramref name="path"/> builds with a vertical gradient from <paramref name="top"/>
    /// to <paramref name="bottom"/> over [y0, y1], then outlines it.</summary>
    public static void Body(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, Rgba top, Rgba bottom, Rgba ink, float inkWidth = Ink)
    {
        c.BeginPath();
        path(c);
        c.Fill(Paint.Vertical(y1, y0, top, bottom));
        c.Stroke(ink, inkWidth);
    }

    /// <summary>Same as <see cref="Body"/> with a three-stop gradient: light top, base middle, dark bottom.</summary>
    public static void Body3(VectorCanvas c, Action<VectorCanvas> path, float y0, float y1, Rgba light, Rgba mid, Rgba dark, Rgba ink, float inkWidth = Ink)
    {
        c.BeginPath();
        path(c);
        c.Fill(Paint.Linear(new Vector2(0, y1), new Vector2(0, y0),
            new GradientStop(0, light), new GradientStop(0.45f, mid), new GradientStop(1, dark)));
        c.Stroke(ink, inkWidth);
    }

    /// <summary>Runs <paramref name="draw"/> clipped to the path <paramref name="path"/> builds.</summary>
    public static void Inside(VectorCanvas c, Action<VectorCanvas> path, Action draw)
    {
        using (c.Push())
        {
            c.BeginPath();
            path(c);
            c.Clip();
            draw();
        }
    }

    /// <summary>A soft white sheen: an ellipse fading out from its centre line.</summary>
    public static void Sheen(VectorCanvas c, float cx, float cy, float rx, float ry, float alpha)
        => SoftEllipse(c, cx, cy, rx, ry, Rgba.White.WithAlpha(alpha));

    /// <summary>An ellipse whose colour fades to transparent at its rim.</summary>
    public static void SoftEllipse(VectorCanvas c, float cx, float cy, float rx, float ry, Rgba color, float hardness = 0)
    {
        using (c.Push())
        {
            c.Translate(cx, cy);
            c.Scale(rx, ry);
            c.FillCircle(0, 0, 1, Paint.Radial(Vector2.Zero, 1,
                new GradientStop(0, color), new GradientStop(hardness, color), new GradientStop(1, color.WithAlpha(0))));
        }
    }

    public static void Rivets(VectorCanvas c, float x0, float x1, float y, int count, float r, Rgba color)
    {
        for (int i = 0; i < count; i++)
        {
            float x = count == 1 ? x0 : x0 + (x1 - x0) * i / (count - 1);
            c.FillCircle(x, y, r, color);
            c.FillCircle(x - r * 0.3f, y + r * 0.3f, r * 0.45f, Rgba.White.WithAlpha(0.35f));
        }
    }

    /// <summary>A round window: dark rim, tinted glass, reflections.</summary>
    public static void Porthole(VectorCanvas c, float cx, float cy, float r, Rgba rim, Rgba glass, Rgba glassDeep, Rgba ink)
    {
        c.FillCircle(cx, cy, r, rim);
        c.StrokeCircle(cx, cy, r, Ink * 0.8f, ink);
        float g = r * 0.72f;
        c.FillCircle(cx, cy, g, Paint.Radial(new Vector2(cx - g * 0.3f, cy + g * 0.35f), g * 1.4f, glass, glassDeep));
        c.StrokeCircle(cx, cy, g, Ink * 0.5f, ink.WithAlpha(0.8f));
        c.FillEllipse(cx - g * 0.35f, cy + g * 0.38f, g * 0.34f, g * 0.2f, Rgba.White.WithAlpha(0.75f));
    }

    /// <summary>Additive soft light: bright core fading to nothing at <paramref name="r"/>.</summary>
    public static void Glow(VectorCanvas c, float cx, float cy, float r, Rgba color, float strength = 1)
    {
        using (c.Push())
        {
            c.Blend = BlendMode.Additive;
            c.Opacity *= strength;
            c.FillGlow(cx, cy, r, color);
        }
    }

    public static Vector2 V(float x, float y) => new(x, y);
}
