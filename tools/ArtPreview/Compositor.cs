/*
 * Blends images, boxes and text into one float buffer, which ToImage turns into an 8-bit picture.
 * Colours are premultiplied by Premul on the way in, and all drawing ends in Over, so later calls
 * lie on top of earlier ones. Over doesn't check its coordinates: FillRect, FillGradient, Draw and
 * Text clip to the picture first. ToImage leaves the buffer as it is, so drawing can go on
 * afterwards.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.ArtPreview;

/// <summary>
/// A software stand-in for the game's renderer: draws baked sprite images with bilinear filtering, scale,
/// rotation, mirroring, opacity and additive light onto a premultiplied picture, plus boxes and labels.
/// </summary>
internal sealed class Compositor
{
    /// <summary>
    /// Four floats a pixel (red, green, blue, alpha), row by row from the top, with colour already
    /// multiplied by alpha.
    /// </summary>
    private readonly float[] px;

    public Compositor(int width, int height, Rgba background)
    {
        Width = width;
        Height = height;
        px = new float[width * height * 4];
        FillRect(0, 0, width, height, background);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>
    /// Covers x0 up to but not including x0 + w, and likewise for y, so a size of zero or less
    /// draws nothing. The colour is blended, not written, so a translucent one tints what is there.
    /// </summary>
    public void FillRect(int x0, int y0, int w, int h, Rgba color)
    {
        Vector4 c = Premul(color);
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y0 + h); y++)
        {
            for (int x = Math.Max(0, x0); x < Math.Min(Width, x0 + w); x++)
            {
                Over(x, y, c, false);
            }
        }
    }

    /// <summary>Vertical gradient fill of a band (sea and sky backdrops).</summary>
    public void FillGradient(int y0, int y1, Rgba top, Rgba bottom)
    {
        for (int y = Math.Max(0, y0); y < Math.Min(Height, y1); y++)
        {
            // The - 1 lets the last row reach the bottom colour: a band from 0 to 5 uses 0, 0.25,
            // 0.5, 0.75 and 1. The Max keeps a one-row band from dividing by zero. The fraction
            // counts from the unclipped y0, so a band that starts above the picture enters it
            // part-way through its colours.
            Vector4 c = Premul(Rgba.Lerp(top, bottom, (y - y0) / (float)Math.Max(1, y1 - y0 - 1)));
            for (int x = 0; x < Width; x++)
            {
                Over(x, y, c, false);
            }
        }
    }

    /// <summary>Draws <paramref name="img"/> so its pixel <paramref name="pivot"/> lands on <paramref name="at"/>,
    /// scaled by <paramref name="scale"/> (negative x mirrors) and turned <paramref name="degrees"/> counter-clockwise.</summary>
    public void Draw(RgbaImage img, Vector2 pivot, Vector2 at, Vector2 scale, float degrees = 0, float alpha = 1, bool additive = false)
        => Draw(img, pivot, at, scale, new Vector4(0, 0, img.Width, img.Height), degrees, alpha, additive);

    /// <summary>As above, covering only the source rectangle <paramref name="src"/> (x0, y0, x1, y1), as a
    /// renderer drawing a strip's art area without its margin does; sampling still reads across its border.</summary>
    public void Draw(RgbaImage img, Vector2 pivot, Vector2 at, Vector2 scale, Vector4 src, float degrees = 0, float alpha = 1, bool additive = false)
    {
        float rad = -degrees * MathF.PI / 180f; // screen y points down
        float cos = MathF.Cos(rad), sin = MathF.Sin(rad);
        // Bounding box of the four corners.
        Span<Vector2> corners = [new(src.X, src.Y), new(src.Z, src.Y), new(src.X, src.W), new(src.Z, src.W)];
        float minX = float.MaxValue, minY = float.MaxValue, maxX = float.MinValue, maxY = float.MinValue;
        foreach (Vector2 k in corners)
        {
            Vector2 d = (k - pivot) * scale;
            var s = new Vector2(at.X + d.X * cos - d.Y * sin, at.Y + d.X * sin + d.Y * cos);
            minX = MathF.Min(minX, s.X);
            minY = MathF.Min(minY, s.Y);
            maxX = MathF.Max(maxX, s.X);
            maxY = MathF.Max(maxY, s.Y);
        }

        // The box only limits which pixels are tried; the source test in the loop decides which
        // are drawn, as a turned sprite doesn't fill its box.
        int x0 = Math.Max(0, (int)minX), x1 = Math.Min(Width - 1, (int)MathF.Ceiling(maxX));
        int y0 = Math.Max(0, (int)minY), y1 = Math.Min(Height - 1, (int)MathF.Ceiling(maxY));
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                // Goes backwards from the centre of each screen pixel to its source point, which
                // leaves no holes when a sprite is enlarged: take the offset from at, turn it
                // back, divide by the scale and add the pivot. With at.X 100, scale 2, pivot 8 and
                // no rotation, pixel 103 gives u = 3.5 / 2 + 8 = 9.75. Neither part of the scale
                // may be zero.
                float dx = x + 0.5f - at.X, dy = y + 0.5f - at.Y;
                float u = (dx * cos + dy * sin) / scale.X + pivot.X;
                float v = (-dx * sin + dy * cos) / scale.Y + pivot.Y;
                if (u < src.X || v < src.Y || u > src.Z || v > src.W)
                {
                    continue;
                }

                // Texel centres lie at halves, so u = 9.75 samples at 9.25, a quarter of the way
                // from texel 9 to texel 10. Alpha scales all four channels because the colour is
                // premultiplied.
                Vector4 c = Sample(img, u - 0.5f, v - 0.5f) * alpha;
                if (c.W > 0 || (additive && c != Vector4.Zero))
                {
                    Over(x, y, c, additive);
                }
            }
        }
    }

    /// <summary>
    /// The point (x, y) is the top-left corner of the first character, and each '#' of a glyph
    /// becomes a square of size pixels. Text stays on one line and is cut off at the picture's
    /// border.
    /// </summary>
    public void Text(string text, int x, int y, Rgba color, int size = 1)
    {
        Vector4 c = Premul(color);
        for (int i = 0; i < text.Length; i++)
        {
            string[] g = TinyFont.Glyph(text[i]);
            for (int gy = 0; gy < TinyFont.GlyphHeight; gy++)
            {
                for (int gx = 0; gx < TinyFont.GlyphWidth; gx++)
                {
                    if (g[gy][gx] != '#')
                    {
                        continue;
                    }

                    for (int sy = 0; sy < size; sy++)
                    {
                        for (int sx = 0; sx < size; sx++)
                        {
                            int px0 = x + (i * (TinyFont.GlyphWidth + 1) + gx) * size + sx, py0 = y + gy * size + sy;
                            if (px0 >= 0 && py0 >= 0 && px0 < Width && py0 < Height)
                            {
                                Over(px0, py0, c, false);
                            }
                        }
                    }
                }
            }
        }
    }

    /// <summary>
    /// Counts the one-column gap after each character, the last one too.
    /// </summary>
    public static int TextWidth(string text, int size = 1) => text.Length * (TinyFont.GlyphWidth + 1) * size;

    public RgbaImage ToImage()
    {
        var img = new RgbaImage(Width, Height);
        for (int i = 0; i < px.Length; i += 4)
        {
            float a = px[i + 3];
            // A fully transparent pixel has no colour to recover, so it becomes zero instead of
            // dividing by zero.
            float inv = a > 0 ? 1 / a : 0;
            img.Pixels[i] = B(px[i] * inv);
            img.Pixels[i + 1] = B(px[i + 1] * inv);
            img.Pixels[i + 2] = B(px[i + 2] * inv);
            img.Pixels[i + 3] = B(a);
        }

        return img;
    }

    /// <summary>
    /// Adding 0.5 before the cast rounds to the nearest value: 0.5 becomes 128, not 127.
    /// </summary>
    private static byte B(float v) => (byte)(Math.Clamp(v, 0, 1) * 255 + 0.5f);

    private static Vector4 Premul(Rgba c)
    {
        float a = c.A / 255f;
        return new Vector4(c.R / 255f * a, c.G / 255f * a, c.B / 255f * a, a);
    }

    /// <summary>
    /// Coordinates outside the image repeat its edge texel, which Sample relies on at the borders.
    /// Premultiplying before the blend keeps the hidden colour of transparent texels out of soft
    /// edges.
    /// </summary>
    private static Vector4 Texel(RgbaImage img, int x, int y)
    {
        x = Math.Clamp(x, 0, img.Width - 1);
        y = Math.Clamp(y, 0, img.Height - 1);
        int i = (y * img.Width + x) * 4;
        return Premul(new Rgba(img.Pixels[i], img.Pixels[i + 1], img.Pixels[i + 2], img.Pixels[i + 3]));
    }

    /// <summary>
    /// Blends the four nearest texels. Floor rather than a cast matters below zero: u = -0.3 gives
    /// x = -1 and fx = 0.7, where a cast would give 0 and a negative weight.
    /// </summary>
    private static Vector4 Sample(RgbaImage img, float u, float v)
    {
        int x = (int)MathF.Floor(u), y = (int)MathF.Floor(v);
        float fx = u - x, fy = v - y;
        Vector4 top = Vector4.Lerp(Texel(img, x, y), Texel(img, x + 1, y), fx);
        Vector4 bottom = Vector4.Lerp(Texel(img, x, y + 1), Texel(img, x + 1, y + 1), fx);
        return Vector4.Lerp(top, bottom, fy);
    }

    /// <summary>
    /// Expects a premultiplied src and a position inside the picture. Normally src covers dst by
    /// its alpha: half-transparent white on opaque black gives 0.5 + 0 * 0.5 = 0.5 grey with alpha
    /// 1. Additive light sums all four channels, alpha too, and stops at 1.
    /// </summary>
    private void Over(int x, int y, Vector4 src, bool additive)
    {
        int i = (y * Width + x) * 4;
        var dst = new Vector4(px[i], px[i + 1], px[i + 2], px[i + 3]);
        dst = additive ? Vector4.Min(dst + src, Vector4.One) : src + dst * (1 - src.W);
        px[i] = dst.X;
        px[i + 1] = dst.Y;
        px[i + 2] = dst.Z;
        px[i + 3] = dst.W;
    }
}
