using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// The program's icon: the yellow submarine in a rounded tile of deep water, drawn with the game's own paint
/// code so the window, the task bar and the release archives show the craft the player steers.
/// Drawn in a 2 × 2 square (−1..1, y up) scaled to the requested size, so every size is a fresh drawing
/// rather than a shrunk picture.
/// </summary>
public static class AppIcon
{
    /// <summary>The icon as <paramref name="size"/> × <paramref name="size"/> RGBA8 pixels, top row first,
    /// straight alpha.</summary>
    public static byte[] RenderRgba(int size) => Render(size).Pixels;

    public static RgbaImage Render(int size)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(size, 1);
        float half = size / 2f;
        var canvas = new VectorCanvas(size, size, new Matrix3x2(half, 0, 0, -half, half, half));
        Draw(canvas);
        return canvas.ToImage();
    }

    private static void Draw(VectorCanvas c)
    {
        // Tile: dark rim, then water lighter toward the surface.
        const float edge = 0.94f, corner = 0.34f;
        c.FillRoundRect(-edge, -edge, 2 * edge, 2 * edge, corner, UiKit.Ink);
        float inner = edge - 0.05f;
        c.FillRoundRect(-inner, -inner, 2 * inner, 2 * inner, corner - 0.05f,
            Paint.Vertical(inner, -inner, Palette.SeaTop, Palette.SeaFloor));
        using (c.Push())
        {
            c.BeginPath().AddRoundRect(-inner, -inner, 2 * inner, 2 * inner, corner - 0.05f).Clip();
            // A shaft of light from the surface, and a few bubbles, as in the battle's background.
            c.BeginPath().MoveTo(-0.35f, 1f).LineTo(0.15f, 1f).LineTo(0.55f, -1f).LineTo(-0.25f, -1f).ClosePath()
                .Fill(Paint.Vertical(1f, -0.6f, Palette.A(Rgba.White, 0.16f), Palette.A(Rgba.White, 0f)));
            Bubbles.Bubble(c, 0.62f, 0.58f, 0.09f, 0.8f);
            Bubbles.Bubble(c, 0.45f, 0.74f, 0.055f, 0.7f);
            Bubbles.Bubble(c, -0.62f, -0.62f, 0.07f, 0.6f);
        }

        // The craft spans about −1..1.1 by −0.35..0.6 in its own units; centre it in the tile.
        using (c.Push())
        {
            c.Translate(-0.06f, -0.1f);
            c.Scale(0.8f);
            PlayerSubArt.PaintWhole(c, 60f);
        }

        c.StrokeRoundRect(-inner, -inner, 2 * inner, 2 * inner, corner - 0.05f, 0.04f, UiKit.Cyan);
    }
}
