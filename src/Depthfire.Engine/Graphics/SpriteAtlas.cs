using System.Diagnostics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Every sprite of a book baked and packed onto atlas pages. The renderer uploads <see cref="Pages"/> once and
/// draws sprite <c>h</c> from <c>Slots[h]</c> (page -1: not baked): the whole slot including the margin, with the pivot at
/// <see cref="SpriteRasterizer.PivotPixel"/>, or just <see cref="ArtRect"/> for strips that tile.
/// </summary>
public sealed class SpriteAtlas
{
    private SpriteAtlas(RgbaImage[] pages, AtlasSlot[] slots, TimeSpan bakeTime)
    {
        Pages = pages;
        Slots = slots;
        BakeTime = bakeTime;
    }

    public IReadOnlyList<RgbaImage> Pages { get; }

    /// <summary>Slot of each sprite, by handle.</summary>
    public IReadOnlyList<AtlasSlot> Slots { get; }

    /// <summary>Wall time of rasterizing, packing and copying.</summary>
    public TimeSpan BakeTime { get; }

    /// <summary>Bakes the whole book into pages in memory (the art preview and tests; the game uploads sprite by sprite).</summary>
    public static SpriteAtlas Build(SpriteBook book, int pageSize = AtlasPacker.DefaultPageSize)
    {
        var clock = Stopwatch.StartNew();
        AtlasLayout layout = AtlasBake.Layout(book, pageSize);
        var pages = new RgbaImage[layout.PageCount];
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = new RgbaImage(layout.PageSizes[p].Width, layout.PageSizes[p].Height);
        }

        // Slots never overlap, so the workers can copy into the pages side by side.
        AtlasBake.Run(book, layout, (i, image) =>
        {
            AtlasSlot slot = layout.Slots[i];
            if (image is not null)
            {
                Blit(image, pages[slot.Page], slot.X, slot.Y);
            }
        });

        return new SpriteAtlas(pages, [.. layout.Slots], clock.Elapsed);
    }

    /// <summary>The art area of a slot (the slot without its margin).</summary>
    public static AtlasSlot ArtRect(AtlasSlot slot) => slot with
    {
        X = slot.X + SpriteRasterizer.Margin,
        Y = slot.Y + SpriteRasterizer.Margin,
        Width = slot.Width - 2 * SpriteRasterizer.Margin,
        Height = slot.Height - 2 * SpriteRasterizer.Margin,
    };

    internal static void Blit(RgbaImage src, RgbaImage dst, int x, int y)
    {
        int rowBytes = src.Width * 4;
        for (int row = 0; row < src.Height; row++)
        {
            Buffer.BlockCopy(src.Pixels, row * rowBytes, dst.Pixels, ((y + row) * dst.Width + x) * 4, rowBytes);
        }
    }
}
