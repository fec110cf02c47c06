using System.Numerics;
using System.Runtime.CompilerServices;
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
public sealed unsafe partial class AtlasTextures : IDisposable
{
    public const byte Unseen = 4;

    private readonly List<Texture2D> pages = [];
    private readonly List<bool> tried = [];
    private readonly List<float> bands = [];
    private AtlasRegion[] regions = [];

    // Per sprite, the trims of each faint level (see FaintTrims): left, top, right, bottom.
    private Vector4[] faint = [];

    // Per sprite and trim level (its own, then the faint ones), the legs of its corner cuts (see SpriteCorners).
    private Vector4[] across = [];
    private Vector4[] down = [];

    // The rows' seen ends of the sprite being uploaded (see SeenRows), kept from one to the next.
    private int[] rows = new int[4096];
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

    /// <summary>
    /// Creates empty pages for <paramref name="newLayout"/>: those of group 0, or, with <paramref name="preview"/>,
    /// only a preview page for the sprites it picks (see <see cref="BeginPreview"/>), all pages then made on
    /// demand. Every sprite stays undrawn until uploaded, except those on a page made on demand.
    /// </summary>
    public void Begin(SpriteBook book, AtlasLayout newLayout, Func<int, bool>? preview = null)
    {
        Unload();
        layout = newLayout;
        PagePixels = 0;
        for (int p = 0; p < newLayout.PageCount; p++)
        {
            pages.Add(default);
            tried.Add(false);
            if (preview is null && newLayout.PageGroup(p) == 0)
            {
                Create(p);
            }
        }

        regions = new AtlasRegion[book.Count];
        faint = new Vector4[book.Count * FaintLevels];
        across = new Vector4[book.Count * (FaintLevels + 1)];
        down = new Vector4[book.Count * (FaintLevels + 1)];
        for (int i = 0; i < regions.Length; i++)
        {
            SpriteDef def = book[i];
            regions[i] = new AtlasRegion { Page = -1, Width = def.Width, Height = def.Height, PivotX = def.Pivot.X, PivotY = def.Pivot.Y, PixelsPerUnit = def.PixelsPerUnit };

            // A sprite on an on-demand page is drawable until its page fails to load.
            AtlasSlot slot = newLayout.Slots[i];
            if (slot.Page >= 0 && !IsResident(slot.Page))
            {
                regions[i].Page = slot.Page;
                regions[i].Source = ArtRect(slot, in regions[i]);
            }
        }

        if (preview is not null)
        {
            BeginPreview(book, preview);
        }
    }

    /// <summary>True for a sprite an upload would put on the GPU now: its page or the preview is made.</summary>
    public bool TakesNow(int handle) => layout is not null && (uint)handle < (uint)regions.Length && SlotNow(handle).Page >= 0;

    /// <summary>Copies one sprite's pixels (its whole slot, margin included, RGBA8 rows) into its page.</summary>
    public void Upload(int handle, ReadOnlySpan<byte> pixels)
    {
        if (layout is null || (uint)handle >= (uint)regions.Length)
        {
            return;
        }

        AtlasSlot slot = SlotNow(handle);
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

        r.Source = ArtRect(slot, in r);
        int h = Math.Max(0, slot.Height - (2 * SpriteRasterizer.Margin)), levels = FaintLevels + 1;
        if (rows.Length < 2 * levels * h)
        {
            rows = new int[2 * levels * h];
        }

        Span<int> first = rows.AsSpan(0, levels * h), last = rows.AsSpan(levels * h, levels * h);
        SeenRows.Scan(pixels, slot.Width, slot.Height, SpriteRasterizer.Margin, levels, first, last);
        SetTrims(ref r, first, last, h, faint.AsSpan(handle * FaintLevels, FaintLevels));
        r.BandStart = bands.Count / 2;
        r.BandCount = SpriteBands.Find(pixels, slot.Width, slot.Height, in r, bands);
        // Large pictures (strips, panels) are seldom drawn turned or faint: looking at every pixel again would
        // cost the start more than their corners save.
        int at = handle * levels;
        if (slot.Width * slot.Height <= SpriteCorners.MostPixels)
        {
            SpriteCorners.Find(first, last, slot.Width - (2 * SpriteRasterizer.Margin), h, across.AsSpan(at, levels), down.AsSpan(at, levels));
        }
    }

    /// <summary>The legs of a sprite's corner cuts in art pixels at the trim level its opacity takes (see <see cref="SpriteCorners"/>).</summary>
    public (Vector4 Across, Vector4 Down) Corners(int handle, byte alpha)
    {
        int at = (handle * (FaintLevels + 1)) + Level(alpha);
        return (uint)at < (uint)across.Length ? (across[at], down[at]) : default;
    }

    private static int Level(byte alpha) => alpha > 127 ? 0 : alpha > 63 ? 1 : alpha > 31 ? 2 : 3;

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

    private void Create(int p) => pages[p] = Make(layout!.PageSizes[p]);

    private Texture2D Make((int Width, int Height) size)
    {
        (int w, int h) = size;
        uint id = Rlgl.LoadTexture(null, w, h, PixelFormat.UncompressedR8G8B8A8, 1);
        var texture = new Texture2D { Id = id, Width = w, Height = h, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        PagePixels += (long)w * h;
        return texture;
    }

    /// <summary>
    /// Finds the see-through rows and columns at the edges of the art area (a pixel is kept as a border, so
    /// filtering at the cut looks as before): drawing them would fill pixels that show nothing. Below
    /// <see cref="Unseen"/> alpha a pixel counts as see-through: it changes what is under it by less than
    /// one step of colour in 64.
    /// </summary>
    internal static void SetTrims(ref AtlasRegion r, ReadOnlySpan<byte> pixels, int width, int height)
    {
        int h = height - (2 * SpriteRasterizer.Margin);
        int[] first = new int[h], last = new int[h];
        SeenRows.Scan(pixels, width, height, SpriteRasterizer.Margin, 1, first, last);
        SetTrims(ref r, first, last, h, []);
    }

    /// <summary>
    /// The trims, and those of the faint levels into <paramref name="faintTrims"/> (up to <see cref="FaintLevels"/>),
    /// from the rows' seen ends (see <see cref="SeenRows"/>): level k leaves out the pixels under <see cref="Unseen"/>
    /// times 2^k alpha, which a sprite drawn at no more than 1/2^k of its opacity (a fading puff of smoke) shows as
    /// little as the see-through ones.
    /// </summary>
    // Run once per sprite while the game starts: compiled optimised at once rather than first without.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    internal static void SetTrims(ref AtlasRegion r, ReadOnlySpan<int> first, ReadOnlySpan<int> last, int h, Span<Vector4> faintTrims)
    {
        Vector4 whole = default;
        for (int k = 0; k <= faintTrims.Length; k++)
        {
            int left = int.MaxValue, right = -1, top = int.MaxValue, bottom = -1;
            for (int y = 0; y < h; y++)
            {
                int f = first[(k * h) + y];
                if (f >= 0)
                {
                    left = Math.Min(left, f);
                    right = Math.Max(right, last[(k * h) + y]);
                    top = Math.Min(top, y);
                    bottom = y;
                }
            }

            if (k == 0)
            {
                whole = Trims(in r, left, top, right, bottom);
                (r.TrimLeft, r.TrimTop, r.TrimRight, r.TrimBottom) = (whole.X, whole.Y, whole.Z, whole.W);
            }
            else
            {
                // A level with nothing left to show keeps the whole trims (the tint is what hides it then).
                faintTrims[k - 1] = right < 0 ? whole : Trims(in r, left, top, right, bottom);
            }
        }
    }

    /// <summary>How many fainter trim levels a sprite has besides its own trims.</summary>
    public const int FaintLevels = 3;

    /// <summary>
    /// The trims for a sprite drawn with <paramref name="alpha"/> (0..255) opacity: its own, or a faint level's
    /// when the opacity is low enough that the pixels it leaves out show nothing either.
    /// </summary>
    public Vector4 FaintTrims(int handle, in AtlasRegion r, byte alpha)
    {
        int k = Level(alpha);
        int at = (handle * FaintLevels) + k - 1;
        return k == 0 || (uint)at >= (uint)faint.Length ? new Vector4(r.TrimLeft, r.TrimTop, r.TrimRight, r.TrimBottom) : faint[at];
    }

    // In art pixels, whole ones only, against the art's exact (fractional) size; a pixel is kept as a border.
    private static Vector4 Trims(in AtlasRegion r, int left, int top, int right, int bottom)
    {
        if (right < 0)
        {
            return Vector4.Zero;
        }

        float fullW = r.Width * r.PixelsPerUnit, fullH = r.Height * r.PixelsPerUnit;
        return new Vector4(Math.Max(0, left - 1) / fullW, Math.Max(0, top - 1) / fullH,
            MathF.Max(0f, fullW - (right + 2)) / fullW, MathF.Max(0f, fullH - (bottom + 2)) / fullH);
    }

    // A pixel is four bytes, alpha the highest in memory: read as a little-endian word, alpha is its top byte,
    // so "alpha at least so much" is one range of words, which the runtime searches many pixels at a time.
    /// <summary>The first pixel of <paramref name="row"/> that is not see-through, or -1.</summary>
    internal static int FirstSeen(ReadOnlySpan<uint> row) => FirstSeen(row, Unseen);

    /// <summary>The first pixel of <paramref name="row"/> of at least <paramref name="alpha"/>, or -1.</summary>
    internal static int FirstSeen(ReadOnlySpan<uint> row, int alpha) =>
        BitConverter.IsLittleEndian ? row.IndexOfAnyInRange((uint)alpha << 24, uint.MaxValue) : Scan(row, alpha, fromEnd: false);

    /// <summary>The last pixel of <paramref name="row"/> of at least <paramref name="alpha"/>, or -1.</summary>
    internal static int LastSeen(ReadOnlySpan<uint> row, int alpha) =>
        BitConverter.IsLittleEndian ? row.LastIndexOfAnyInRange((uint)alpha << 24, uint.MaxValue) : Scan(row, alpha, fromEnd: true);

    private static int Scan(ReadOnlySpan<uint> row, int alpha, bool fromEnd)
    {
        ReadOnlySpan<byte> bytes = MemoryMarshal.AsBytes(row);
        for (int i = 0; i < row.Length; i++)
        {
            int x = fromEnd ? row.Length - 1 - i : i;
            if (bytes[(x * 4) + 3] >= alpha)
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
        previewSlots = [];
        previewPage = -1;
    }
}
