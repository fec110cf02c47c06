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
        ObjectDisposedException.ThrowIf(glyphs == null, this);
        var font = new Font
        {
            BaseSize = Size,
            GlyphCount = Count,
            GlyphPadding = Padding,
            Texture = Raylib.LoadTextureFromImage(atlas),
            Recs = recs,
            Glyphs = glyphs,
        };
        Raylib.UnloadImage(atlas);
        atlas = default;
        glyphs = null;
        recs = null;
        return font;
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
        glyphs = null;
        recs = null;
    }
}
