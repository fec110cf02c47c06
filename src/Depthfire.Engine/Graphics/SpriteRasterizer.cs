using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Bakes sprites into pixels. A sprite's image is its art area, ceil(Width × PixelsPerUnit) by
/// ceil(Height × PixelsPerUnit) pixels, inside a <see cref="Margin"/>-pixel border whose content follows the
/// sprite's <see cref="SpriteDef.Edge"/> (transparent by default) so bilinear sampling does not bleed.
/// </summary>
public static class SpriteRasterizer
{
    public const int Margin = 2;

    /// <summary>Pixels of the art area, without the margin.</summary>
    public static (int Width, int Height) ArtSize(SpriteDef def) => (
        Math.Max(1, (int)MathF.Ceiling(def.Width * def.PixelsPerUnit - 1e-3f)),
        Math.Max(1, (int)MathF.Ceiling(def.Height * def.PixelsPerUnit - 1e-3f)));

    /// <summary>Pixels of the whole image, margin included.</summary>
    public static (int Width, int Height) ImageSize(SpriteDef def)
    {
        (int w, int h) = ArtSize(def);
        return (w + 2 * Margin, h + 2 * Margin);
    }

    /// <summary>Where the pivot falls in the image, in pixels from its top-left corner.</summary>
    public static Vector2 PivotPixel(SpriteDef def) => new(
        Margin + def.Pivot.X * def.Width * def.PixelsPerUnit,
        Margin + (1 - def.Pivot.Y) * def.Height * def.PixelsPerUnit);

    /// <summary>The transform from the sprite's units (origin at the pivot, y up) to its image pixels.</summary>
    public static Matrix3x2 UnitsToPixels(SpriteDef def)
    {
        Vector2 pivot = PivotPixel(def);
        float ppu = def.PixelsPerUnit;
        return new Matrix3x2(ppu, 0, 0, -ppu, pivot.X, pivot.Y);
    }

    public static RgbaImage Rasterize(SpriteDef def)
    {
        (int w, int h) = ImageSize(def);
        var canvas = new VectorCanvas(w, h, UnitsToPixels(def));
        def.Paint(canvas);
        RgbaImage image = canvas.ToImage();
        FillMargin(image, def.Edge);
        return image;
    }

    /// <summary>Bakes every sprite of the book, in parallel; index i holds the image of handle i.</summary>
    public static RgbaImage[] RasterizeAll(SpriteBook book)
    {
        var images = new RgbaImage[book.Count];
        Parallel.For(0, book.Count, i => images[i] = Rasterize(book[i]));
        return images;
    }

    private static void FillMargin(RgbaImage image, SpriteEdge edge)
    {
        if (edge == SpriteEdge.Clear)
        {
            return;
        }

        int w = image.Width, h = image.Height, m = Margin;
        int artW = w - 2 * m, artH = h - 2 * m;
        Span<uint> px = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, uint>(image.Pixels.AsSpan());
        for (int y = m; y < m + artH; y++)
        {
            for (int k = 0; k < m; k++)
            {
                int left = edge == SpriteEdge.TileX ? m + ((artW - m + k) % artW) : m;
                int right = edge == SpriteEdge.TileX ? m + (k % artW) : m + artW - 1;
                px[y * w + k] = px[y * w + left];
                px[y * w + m + artW + k] = px[y * w + right];
            }
        }

        for (int k = 0; k < m; k++)
        {
            px.Slice(m * w, w).CopyTo(px.Slice(k * w, w));
            px.Slice((m + artH - 1) * w, w).CopyTo(px.Slice((m + artH + k) * w, w));
        }
    }
}
