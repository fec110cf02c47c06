using System.Collections.Concurrent;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Baking a sprite book into atlas pages in two steps: the layout first (from the sprites' sizes alone, so
/// the same book always packs the same way), then the pixels of every sprite, rasterized in parallel and
/// handed over one by one, so nobody has to hold a whole page in memory to fill it.
/// </summary>
public static class AtlasBake
{
    /// <summary>
    /// Where every sprite goes. A sprite too large for a page gets page -1 and is not drawn. With
    /// <paramref name="group"/>, each group of sprites gets pages of its own (group 0 first), so a group
    /// that is seldom shown can stay off the GPU until it is.
    /// </summary>
    public static AtlasLayout Layout(SpriteBook book, int pageSize = AtlasPacker.DefaultPageSize, Func<SpriteDef, int>? group = null)
    {
        int n = book.Count;
        var groups = new SortedDictionary<int, List<int>>();
        for (int i = 0; i < n; i++)
        {
            (int w, int h) = SpriteRasterizer.ImageSize(book[i]);
            if (w > pageSize || h > pageSize)
            {
                Log.Warning($"sprite '{book[i].Name}' ({w}x{h} px) does not fit an atlas page; it will not be drawn");
                continue;
            }

            int g = group?.Invoke(book[i]) ?? 0;
            if (!groups.TryGetValue(g, out List<int>? members))
            {
                groups[g] = members = [];
            }

            members.Add(i);
        }

        var slots = new AtlasSlot[n];
        Array.Fill(slots, new AtlasSlot(-1, 0, 0, 0, 0));
        var pages = new List<(int Width, int Height)>();
        var pageGroups = new List<int>();
        foreach ((int g, List<int> members) in groups)
        {
            var sizes = new (int Width, int Height)[members.Count];
            for (int k = 0; k < sizes.Length; k++)
            {
                sizes[k] = SpriteRasterizer.ImageSize(book[members[k]]);
            }

            AtlasLayout packed = AtlasPacker.Pack(sizes, pageSize);
            for (int k = 0; k < sizes.Length; k++)
            {
                AtlasSlot slot = packed.Slots[k];
                slots[members[k]] = slot with { Page = slot.Page + pages.Count };
            }

            for (int p = 0; p < packed.PageCount; p++)
            {
                pages.Add(packed.PageSizes[p]);
                pageGroups.Add(g);
            }
        }

        return new AtlasLayout(slots, [.. pages], [.. pageGroups]);
    }

    /// <summary>
    /// Rasterizes every sprite that has a place in <paramref name="layout"/> on the thread pool and calls
    /// <paramref name="baked"/> (from any thread) with its handle and its pixels, edges bled for filtering;
    /// the image is null for a sprite that failed, which is logged and left out. <paramref name="rasterize"/>
    /// replaces <see cref="SpriteRasterizer.Rasterize"/> (its pictures must have the size the layout gave);
    /// <paramref name="only"/> picks the handles to bake.
    /// </summary>
    public static void Run(SpriteBook book, AtlasLayout layout, Action<int, RgbaImage?> baked,
        Func<SpriteDef, RgbaImage>? rasterize = null, Func<int, bool>? only = null)
    {
        rasterize ??= SpriteRasterizer.Rasterize;

        // Largest first, handed out one at a time: a big picture started last would keep one core busy
        // while the others wait.
        var order = new List<int>(book.Count);
        for (int i = 0; i < book.Count; i++)
        {
            if (layout.Slots[i].Page >= 0 && (only is null || only(i)))
            {
                order.Add(i);
            }
        }

        order.Sort((a, b) => Area(layout.Slots[b]).CompareTo(Area(layout.Slots[a])));
        Func<SpriteDef, RgbaImage> paint = rasterize;
        Parallel.ForEach(Partitioner.Create(order, EnumerablePartitionerOptions.NoBuffering), i => baked(i, TryRasterize(book[i], layout.Slots[i], paint)));
    }

    private static long Area(AtlasSlot s) => (long)s.Width * s.Height;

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
