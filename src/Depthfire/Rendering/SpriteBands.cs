using System.Runtime.InteropServices;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// A wide picture with a ragged outline (kelp, rocks along a strip, a light shaft that widens downwards) is
/// drawn as side-by-side columns, each cut to its own see-through top and bottom, so the empty space above a
/// low stretch is not filled. Each band is kept as its top and bottom trim, fractions of the picture's height.
/// </summary>
public static class SpriteBands
{
    public const int MaxBands = 16;

    /// <summary>Bands are at least this many pixels wide.</summary>
    public const int MinBandPixels = 8;

    // Banding must save at least this share of the whole picture's trimmed area to be worth the extra quads.
    private const float MinSaving = 0.15f;

    /// <summary>
    /// Adds the bands of a baked sprite (its whole slot, margin included) to <paramref name="trims"/> and
    /// returns how many it has; 0 (nothing added) when drawing it whole is as good.
    /// </summary>
    public static int Find(ReadOnlySpan<byte> pixels, int width, int height, in AtlasRegion whole, List<float> trims)
    {
        int m = SpriteRasterizer.Margin;
        int artW = width - (2 * m), artH = height - (2 * m);
        float fullW = whole.Width * whole.PixelsPerUnit, fullH = whole.Height * whole.PixelsPerUnit;
        int n = Math.Min(MaxBands, (int)(fullW / MinBandPixels));
        if (n < 2)
        {
            return 0;
        }

        int first = trims.Count;
        ReadOnlySpan<uint> all = MemoryMarshal.Cast<byte, uint>(pixels);
        float banded = 0f;
        for (int k = 0; k < n; k++)
        {
            int x0 = (int)(k * fullW / n), x1 = Math.Min(artW, (int)MathF.Ceiling((k + 1) * fullW / n));
            int top = int.MaxValue, bottom = -1;
            for (int y = 0; y < artH && x1 > x0; y++)
            {
                if (AtlasTextures.FirstSeen(all.Slice(((y + m) * width) + m + x0, x1 - x0)) >= 0)
                {
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }

            if (bottom < 0)
            {
                // Nothing to see: a band trimmed away entirely.
                trims.Add(1f);
                trims.Add(0f);
                continue;
            }

            float t = Math.Max(0, top - 1) / fullH, b = MathF.Max(0f, fullH - (bottom + 2)) / fullH;
            trims.Add(t);
            trims.Add(b);
            banded += (1f - t - b) / n;
        }

        float wholeArea = (1f - whole.TrimLeft - whole.TrimRight) * (1f - whole.TrimTop - whole.TrimBottom);
        if (banded > wholeArea * (1f - MinSaving))
        {
            trims.RemoveRange(first, trims.Count - first);
            return 0;
        }

        return n;
    }

    /// <summary>
    /// Band <paramref name="k"/> of <paramref name="n"/> of an upright, untrimmed quad, cut to its own top and
    /// bottom (fractions of the picture). Neighbouring bands meet on exactly the same edge (both take it from
    /// <see cref="Edge"/>), so no column of pixels is filled twice or left out between them.
    /// </summary>
    public static SpriteQuad UprightBand(in SpriteQuad whole, int k, int n, float top, float bottom)
    {
        Rectangle d = whole.Dest, s = whole.Source;
        float left = d.X - whole.Origin.X, upper = d.Y - whole.Origin.Y;
        bool flipX = s.Width < 0f, flipY = s.Height < 0f;

        // A mirrored picture's band k is drawn in column n - 1 - k; its top trim at the bottom.
        int column = flipX ? n - 1 - k : k;
        float x0 = Edge(left, d.Width, column, n), x1 = Edge(left, d.Width, column + 1, n);
        float y0 = upper + ((flipY ? bottom : top) * d.Height), y1 = upper + ((1f - (flipY ? top : bottom)) * d.Height);

        float sw = MathF.Abs(s.Width), sh = MathF.Abs(s.Height);
        var src = new Rectangle(s.X + (sw * k / n), s.Y + (top * sh), sw / n, (1f - top - bottom) * sh);
        if (flipX)
        {
            src.Width = -src.Width;
        }

        if (flipY)
        {
            src.Height = -src.Height;
        }

        return SpriteQuad.Upright(src, new Rectangle(x0, y0, x1 - x0, y1 - y0));
    }

    /// <summary>The drawn x of the edge between columns <paramref name="j"/> - 1 and <paramref name="j"/>.</summary>
    public static float Edge(float left, float width, int j, int n) => j == n ? left + width : left + (width * j / n);
}
