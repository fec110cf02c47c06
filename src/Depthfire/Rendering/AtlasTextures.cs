using System.Runtime.InteropServices;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The atlas pages on the GPU. The pages are created empty from the layout and every sprite's pixels are
/// copied into its slot as they arrive (baked or read from the cache), so no page ever exists in managed
/// memory. Drawing a sprite is one textured quad from a shared texture. Pages of a group other than 0
/// (art seldom on screen) are made only when one of their sprites is first drawn, by <see cref="PageLoader"/>.
/// </summary>
public sealed unsafe class AtlasTextures : IDisposable
{
    public const byte Unseen = 4;

    private readonly List<Texture2D> pages = [];
    private readonly List<bool> tried = [];
    private readonly List<float> bands = [];
    private AtlasRegion[] regions = [];
    private AtlasLayout? layout;

    public int Count => regions.Length;

    public int PageCount => pages.Count;

    /// <summary>Pixels of all pages made so far (what the GPU holds for the atlas).</summary>
    public long PagePixels { get; private set; }

    public ref readonly AtlasRegion Region(int handle) => ref regions[handle];

    public Texture2D Page(int index) => pages[index];

    /// <summary>Fills a page made on demand with its sprites (calling <see cref="Upload"/>); false when it could not.</summary>
    public Func<int, bool>? PageLoader { get; set; }

    public bool IsResident(int page) => pages[page].Id != 0;

    /// <summary>Makes an on-demand page and loads it, once; true when the page is on the GPU.</summary>
    public bool EnsureResident(int page)
    {
        if (IsResident(page))
        {
            return true;
        }

        if (tried[page] || layout is null)
        {
            return false;
        }

        tried[page] = true;
        Create(page);
        if (PageLoader is null || !PageLoader(page))
        {
            Raylib.UnloadTexture(pages[page]);
            pages[page] = default;
            return false;
        }

        return true;
    }

    /// <summary>Creates empty pages for <paramref name="newLayout"/>; every sprite stays undrawn until uploaded.</summary>
    public void Begin(SpriteBook book, AtlasLayout newLayout)
    {
        Unload();
        layout = newLayout;
        PagePixels = 0;
        for (int p = 0; p < newLayout.PageCount; p++)
        {
            pages.Add(default);
            tried.Add(false);
            if (newLayout.PageGroup(p) == 0)
            {
                Create(p);
            }
        }

        regions = new AtlasRegion[book.Count];
        for (int i = 0; i < regions.Length; i++)
        {
            SpriteDef def = book[i];
            regions[i] = new AtlasRegion { Page = -1, Width = def.Width, Height = def.Height, PivotX = def.Pivot.X, PivotY = def.Pivot.Y, PixelsPerUnit = def.PixelsPerUnit };

            // A sprite on an on-demand page is drawable until its page fails to load.
            AtlasSlot slot = newLayout.Slots[i];
            if (slot.Page >= 0 && newLayout.PageGroup(slot.Page) != 0)
            {
                regions[i].Page = slot.Page;
                regions[i].Source = ArtRect(slot, in regions[i]);
            }
        }
    }

    /// <summary>True for a sprite whose page is made on demand (group other than 0).</summary>
    public bool OnDemand(int handle) => layout is not null && layout.Slots[handle].Page >= 0 && layout.PageGroup(layout.Slots[handle].Page) != 0;

    /// <summary>Copies one sprite's pixels (its whole slot, margin included, RGBA8 rows) into its page.</summary>
    public void Upload(int handle, ReadOnlySpan<byte> pixels)
    {
        if (layout is null || (uint)handle >= (uint)regions.Length)
        {
            return;
        }

        AtlasSlot slot = layout.Slots[handle];
        if (slot.Page < 0 || !IsResident(slot.Page) || pixels.Length != slot.Width * slot.Height * 4)
        {
            return;
        }

        fixed (byte* data = pixels)
        {
            Raylib.UpdateTextureRec(pages[slot.Page], new Rectangle(slot.X, slot.Y, slot.Width, slot.Height), data);
        }

        ref AtlasRegion r = ref regions[handle];
        r.Page = slot.Page;

        r.Source = ArtRect(slot, in r);
        SetTrims(ref r, pixels, slot.Width, slot.Height);
        r.BandStart = bands.Count / 2;
        r.BandCount = SpriteBands.Find(pixels, slot.Width, slot.Height, in r, bands);
    }

    /// <summary>The top and bottom trims of band <paramref name="k"/> of a banded sprite.</summary>
    public (float Top, float Bottom) BandTrims(in AtlasRegion r, int k) => (bands[2 * (r.BandStart + k)], bands[(2 * (r.BandStart + k)) + 1]);

    /// <summary>A sprite of an on-demand page that could not be baked is not drawn.</summary>
    public void Drop(int handle) => regions[handle].Page = -1;

    // Draw only the art area: the rasterizer's margin is there for bilinear sampling at the edges
    // (wrapped for tiling strips), not to be stretched into the sprite.
    private static Rectangle ArtRect(AtlasSlot slot, in AtlasRegion r)
    {
        float m = SpriteRasterizer.Margin;
        return new Rectangle(slot.X + m, slot.Y + m, r.Width * r.PixelsPerUnit, r.Height * r.PixelsPerUnit);
    }

    private void Create(int p)
    {
        (int w, int h) = layout!.PageSizes[p];
        uint id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        pages[p] = texture;
        PagePixels += (long)w * h;
    }

    /// <summary>
    /// Finds the see-through rows and columns at the edges of the art area (a pixel is kept as a border, so
    /// filtering at the cut looks as before): drawing them would fill pixels that show nothing. Below
    /// <see cref="Unseen"/> alpha a pixel counts as see-through: it changes what is under it by less than
    /// one step of colour in 64.
    /// </summary>
    internal static void SetTrims(ref AtlasRegion r, ReadOnlySpan<byte> pixels, int width, int height)
    {
        int m = SpriteRasterizer.Margin;
        int artW = width - (2 * m), artH = height - (2 * m);
        int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
        ReadOnlySpan<uint> all = MemoryMarshal.Cast<byte, uint>(pixels);
        for (int y = 0; y < artH; y++)
        {
            ReadOnlySpan<uint> row = all.Slice(((y + m) * width) + m, artW);
            int first = FirstSeen(row);
            if (first < 0)
            {
                continue;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, LastSeen(row));
            top = Math.Min(top, y);
            bottom = y;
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

    // A pixel is four bytes, alpha the highest in memory: read as a little-endian word, alpha is its top byte,
    // so "alpha at least Unseen" is one range of words, which the runtime searches many pixels at a time.
    private const uint SeenFrom = (uint)Unseen << 24;

    /// <summary>The first pixel of <paramref name="row"/> that is not see-through, or -1.</summary>
    internal static int FirstSeen(ReadOnlySpan<uint> row) =>
        BitConverter.IsLittleEndian ? row.IndexOfAnyInRange(SeenFrom, uint.MaxValue) : Scan(row, fromEnd: false);

    /// <summary>The last pixel of <paramref name="row"/> that is not see-through, or -1.</summary>
    internal static int LastSeen(ReadOnlySpan<uint> row) =>
        BitConverter.IsLittleEndian ? row.LastIndexOfAnyInRange(SeenFrom, uint.MaxValue) : Scan(row, fromEnd: true);

    private static int Scan(ReadOnlySpan<uint> row, bool fromEnd)
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(row);
        for (int i = 0; i < row.Length; i++)
        {
            int x = fromEnd ? row.Length - 1 - i : i;
            if (bytes[(x * 4) + 3] >= Unseen)
            {
                return x;
            }
        }

        return -1;
    }

    public void Dispose() => Unload();

    private void Unload()
    {
        foreach (Texture2D page in pages)
        {
            if (page.Id != 0)
            {
                Raylib.UnloadTexture(page);
            }
        }

        pages.Clear();
        tried.Clear();
        bands.Clear();
        regions = [];
        layout = null;
    }
}
