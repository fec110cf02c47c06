using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// One font at one size with its glyphs rasterized and packed into an atlas image: plain computation, so it runs
/// on a worker thread while the window opens. Only <see cref="ToFont"/>, which puts the atlas on the GPU, needs
/// the window's thread. Until then the pixels are ours to free.
/// </summary>
public sealed unsafe class FontPixels : IDisposable
{
    // The glyph padding raylib's own loader uses, so the atlas and its rectangles are laid out the same way.
    private const int Padding = 4;

    private GlyphInfo* glyphs;
    private Rectangle* recs;
    private Image atlas;

    // The atlas as its coverage alone, when compacted: raylib's font atlases are grey and alpha with the grey
    // always white, so half the bytes say nothing while the atlas waits for the GPU.
    private byte[]? coverage;
    private int width, height;

    private FontPixels(int size, int count, GlyphInfo* glyphs, Rectangle* recs, Image atlas)
    {
        Size = size;
        Count = count;
        this.glyphs = glyphs;
        this.recs = recs;
        this.atlas = atlas;
    }

    public int Size { get; }

    public int Count { get; }

    /// <summary>Rasterizes <paramref name="codepoints"/> of the font file's bytes at <paramref name="size"/> px; null when the data is no font.</summary>
    public static FontPixels? Bake(byte[] file, int size, int[] codepoints)
    {
        GlyphInfo* glyphs;
        fixed (byte* data = file)
        fixed (int* points = codepoints)
        {
            glyphs = Raylib.LoadFontData(data, file.Length, size, points, codepoints.Length, FontType.Default);
        }

        if (glyphs == null)
        {
            return null;
        }

        Rectangle* recs = null;
        Image atlas = Raylib.GenImageFontAtlas(glyphs, &recs, codepoints.Length, size, Padding, 0);

        // The glyphs' own images are not kept: text is drawn from the atlas's texture and rectangles only, and
        // the images would hold megabytes for the whole run (freeing a font frees an empty image as nothing).
        for (int i = 0; i < codepoints.Length; i++)
        {
            Raylib.UnloadImage(glyphs[i].Image);
            glyphs[i].Image = default;
        }

        return new FontPixels(size, codepoints.Length, glyphs, recs, atlas);
    }

    /// <summary>
    /// Puts the atlas on the GPU (the window's thread only) and hands everything over to the font, which
    /// <c>Raylib.UnloadFont</c> frees. Its texture id is 0 when the upload failed.
    /// </summary>
    public Font ToFont()
    {
        Font font = Metrics(default);
        if (coverage is not null)
        {
            atlas = Expand(coverage, width, height);
            coverage = null;
        }

        font.Texture = Raylib.LoadTextureFromImage(atlas);
        Raylib.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
    }

    /// <summary>
    /// The font for measuring text before its atlas is on the GPU: the glyphs' metrics, still owned by these
    /// pixels, with <paramref name="standIn"/> (a texture that is on the GPU) as its texture, since raylib
    /// measures only a font that has one. Never draw with it.
    /// </summary>
    public Font Metrics(Texture2D standIn)
    {
        ObjectDisposedException.ThrowIf(glyphs == null, this);
        return new Font { BaseSize = Size, GlyphCount = Count, GlyphPadding = Padding, Texture = standIn, Recs = recs, Glyphs = glyphs };
    }

    /// <summary>
    /// Keeps the atlas as half the bytes until <see cref="ToFont"/> (plain computation, for a worker thread):
    /// for a size that may wait long for its first use. An atlas that is not white throughout stays as it is.
    /// </summary>
    public void Compact()
    {
        ObjectDisposedException.ThrowIf(glyphs == null, this);
        if (coverage is not null || atlas.Format != PixelFormat.UncompressedGrayAlpha)
        {
            return;
        }

        var pixels = new ReadOnlySpan<byte>(atlas.Data, atlas.Width * atlas.Height * 2);
        byte[] alpha = GC.AllocateUninitializedArray<byte>(atlas.Width * atlas.Height);
        for (int i = 0; i < alpha.Length; i++)
        {
            if (pixels[2 * i] != 255)
            {
                return;
            }

            alpha[i] = pixels[(2 * i) + 1];
        }

        (coverage, width, height) = (alpha, atlas.Width, atlas.Height);
        Raylib.UnloadImage(atlas);
        atlas = default;
    }

    private static Image Expand(byte[] alpha, int w, int h)
    {
        byte* data = (byte*)Raylib.MemAlloc((uint)(w * h * 2));
        for (int i = 0; i < alpha.Length; i++)
        {
            data[2 * i] = 255;
            data[(2 * i) + 1] = alpha[i];
        }

        return new Image { Data = data, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
    }

    /// <summary>Frees the pixels of a font that never went on the GPU.</summary>
    public void Dispose()
    {
        if (glyphs == null)
        {
            return;
        }

        Raylib.UnloadImage(atlas);
        Raylib.UnloadFontData(glyphs, Count);
        Raylib.MemFree(recs);
        atlas = default;
        coverage = null;
        glyphs = null;
        recs = null;
    }
}
