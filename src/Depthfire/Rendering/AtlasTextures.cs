using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The atlas pages on the GPU. The pages are created empty from the layout and every sprite's pixels are
/// copied into its slot as they arrive (baked or read from the cache), so no page ever exists in managed
/// memory. Drawing a sprite is one textured quad from a shared texture.
/// </summary>
public sealed unsafe class AtlasTextures : IDisposable
{
    private readonly List<Texture2D> pages = [];
    private AtlasRegion[] regions = [];
    private AtlasLayout? layout;

    public int Count => regions.Length;

    public int PageCount => pages.Count;

    /// <summary>Pixels of all pages together (what the GPU holds for the atlas).</summary>
    public long PagePixels { get; private set; }

    public ref readonly AtlasRegion Region(int handle) => ref regions[handle];

    public Texture2D Page(int index) => pages[index];

    /// <summary>Creates empty pages for <paramref name="newLayout"/>; every sprite stays undrawn until uploaded.</summary>
    public void Begin(SpriteBook book, AtlasLayout newLayout)
    {
        Unload();
        layout = newLayout;
        PagePixels = 0;
        for (int p = 0; p < newLayout.PageCount; p++)
        {
            (int w, int h) = newLayout.PageSizes[p];
            uint id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
            var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
            Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
            pages.Add(texture);
            PagePixels += (long)w * h;
        }

        regions = new AtlasRegion[book.Count];
        for (int i = 0; i < regions.Length; i++)
        {
            SpriteDef def = book[i];
            regions[i] = new AtlasRegion { Page = -1, Width = def.Width, Height = def.Height, PivotX = def.Pivot.X, PivotY = def.Pivot.Y, PixelsPerUnit = def.PixelsPerUnit };
        }
    }

    /// <summary>Copies one sprite's pixels (its whole slot, margin included, RGBA8 rows) into its page.</summary>
    public void Upload(int handle, ReadOnlySpan<byte> pixels)
    {
        if (layout is null || (uint)handle >= (uint)regions.Length)
        {
            return;
        }

        AtlasSlot slot = layout.Slots[handle];
        if (slot.Page < 0 || pixels.Length != slot.Width * slot.Height * 4)
        {
            return;
        }

        fixed (byte* data = pixels)
        {
            Raylib.UpdateTextureRec(pages[slot.Page], new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), data);
        }

        ref AtlasRegion r = ref regions[handle];
        r.Page = slot.Page;

        // Draw only the art area: the rasterizer's margin is there for bilinear sampling at the edges
        // (wrapped for tiling strips), not to be stretched into the sprite.
        float m = SpriteRasterizer.Margin;
        r.Source = new Rectangle(slot.X + m, slot.Y + m, r.Width * r.PixelsPerUnit, r.Height * r.PixelsPerUnit);
        SetTrims(ref r, pixels, slot.Width, slot.Height);
    }

    /// <summary>
    /// Finds the see-through rows and columns at the edges of the art area (a pixel is kept as a border, so
    /// filtering at the cut looks as before): drawing them would fill pixels that show nothing.
    /// </summary>
    internal static void SetTrims(ref AtlasRegion r, ReadOnlySpan<byte> pixels, int width, int height)
    {
        int m = SpriteRasterizer.Margin;
        int artW = width - (2 * m), artH = height - (2 * m);
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        for (int y = 0; y < artH; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice((((y + m) * width) + m) * 4, artW * 4);
            for (int x = 0; x < artW; x++)
            {
                if (row[(x * 4) + 3] != 0)
                {
                    left = Math.Min(left, x);
                    right = Math.Max(right, x);
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }
        }

        if (right < 0)
        {
            r.TrimLeft = r.TrimTop = r.TrimRight = r.TrimBottom = 0f;
            return;
        }

        // In art pixels, whole ones only, against the art's exact (fractional) size.
        float fullW = r.Width * r.PixelsPerUnit, fullH = r.Height * r.PixelsPerUnit;
        r.TrimLeft = Math.Max(0, left - 1) / fullW;
        r.TrimTop = Math.Max(0, top - 1) / fullH;
        r.TrimRight = MathF.Max(0f, fullW - (right + 2)) / fullW;
        r.TrimBottom = MathF.Max(0f, fullH - (bottom + 2)) / fullH;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (Texture2D page in pages)
        {
            Raylib.UnloadTexture(page);
        }

        pages.Clear();
        regions = [];
        layout = null;
    }
}
