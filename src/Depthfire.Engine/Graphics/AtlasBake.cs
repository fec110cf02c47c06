using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Baking a sprite book into atlas pages in two steps: the layout first (from the sprites' sizes alone, so
/// the same book always packs the same way), then the pixels of every sprite, rasterized in parallel and
/// handed over one by one, so nobody has to hold a whole page in memory to fill it.
/// </summary>
public static class AtlasBake
{
    /// <summary>Where every sprite goes. A sprite too large for a page gets page -1 and is not drawn.</summary>
    public static AtlasLayout Layout(SpriteBook book, int pageSize = AtlasPacker.DefaultPageSize)
    {
        int n = book.Count;
        var sizes = new (int Width, int Height)[n];
        var tooLarge = new bool[n];
        for (int i = 0; i < n; i++)
        {
            (int w, int h) = SpriteRasterizer.ImageSize(book[i]);
            tooLarge[i] = w > pageSize || h > pageSize;
            sizes[i] = tooLarge[i] ? (0, 0) : (w, h);
        }

        AtlasLayout packed = AtlasPacker.Pack(sizes, pageSize);
        var slots = new AtlasSlot[n];
        for (int i = 0; i < n; i++)
        {
            slots[i] = packed.Slots[i];
            if (tooLarge[i])
            {
                Log.Warning($"sprite '{book[i].Name}' ({SpriteRasterizer.ImageSize(book[i])} px) does not fit an atlas page; it will not be drawn");
                slots[i] = new AtlasSlot(-1, 0, 0, 0, 0);
            }
        }

        var pages = new (int Width, int Height)[packed.PageCount];
        for (int p = 0; p < pages.Length; p++)
        {
            pages[p] = packed.PageSizes[p];
        }

        return new AtlasLayout(slots, pages);
    }

    /// <summary>
    /// Rasterizes every sprite that has a place in <paramref name="layout"/> on the thread pool and calls
    /// <paramref name="baked"/> (from any thread) with its handle and its pixels, edges bled for filtering;
    /// the image is null for a sprite that failed, which is logged and left out. <paramref name="rasterize"/>
    /// replaces <see cref="SpriteRasterizer.Rasterize"/> (its pictures must have the size the layout gave).
    /// </summary>
    public static void Run(SpriteBook book, AtlasLayout layout, Action<int, RgbaImage?> baked,
        Func<SpriteDef, RgbaImage>? rasterize = null, CancellationToken cancel = default)
    {
        rasterize ??= SpriteRasterizer.Rasterize;
        var options = new ParallelOptions { CancellationToken = cancel };
        Parallel.For(0, book.Count, options, i =>
        {
            if (layout.Slots[i].Page >= 0)
            {
                baked(i, TryRasterize(book[i], layout.Slots[i], rasterize));
            }
        });
    }

    private static RgbaImage? TryRasterize(SpriteDef def, AtlasSlot slot, Func<SpriteDef, RgbaImage> rasterize)
    {
        try
        {
            RgbaImage image = rasterize(def);
            if (image.Width != slot.Width || image.Height != slot.Height)
            {
                Log.Error($"sprite '{def.Name}' baked at {image.Width}x{image.Height} px instead of {slot.Width}x{slot.Height}; it will not be drawn");
                return null;
            }

            AlphaBleed.Apply(image.Pixels, image.Width, image.Height);
            return image;
        }
        catch (Exception e)
        {
            // One broken drawing must not take the other sprites down with it.
            Log.Error($"sprite '{def.Name}' failed to rasterize: {e.Message}");
            return null;
        }
    }
}
