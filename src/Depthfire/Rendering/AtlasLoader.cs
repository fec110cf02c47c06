using System.Collections.Concurrent;
using System.Diagnostics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Fills the GPU atlas: from the cache file when it is sound and matches this build's art, otherwise by
/// baking every sprite on the worker threads while this (the window's) thread uploads each one as it comes
/// and writes the new cache. <c>progress</c> is called on this thread with 0..1 between uploads, so a
/// loading screen can be presented meanwhile. The title's and the cards' art get pages of their own that
/// go on the GPU only when first drawn (from the cache, or baked then): a fight never needs the title's
/// big pictures, nor the title the cards'. When the title comes first, only what its first frame shows
/// besides its own pictures (the backdrop's layers and the renderer's shapes) goes on at once, on a preview
/// page of its own (see <see cref="AtlasTextures"/>); the large page that holds it with the fight's art is
/// made when the renderer asks, after that frame.
/// </summary>
public static class AtlasLoader
{
    private static readonly string[] OnDemandGroups = ["UI/Title", "UI/Card"];
    private static readonly string[] TitleStartArt = ["BG/", RendererSprites.Prefix];

    /// <summary>Whether the title's first frame shows the sprite besides the title's own pictures.</summary>
    public static bool ShownAtTitleStart(SpriteDef def)
    {
        foreach (string start in TitleStartArt)
        {
            if (def.Name.StartsWith(start, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>0 for art that is always on the GPU; otherwise the on-demand group of the sprite.</summary>
    public static int Group(SpriteDef def)
    {
        for (int g = 0; g < OnDemandGroups.Length; g++)
        {
            if (def.Name.StartsWith(OnDemandGroups[g], StringComparison.Ordinal))
            {
                return g + 1;
            }
        }

        return 0;
    }

    /// <param name="titleFirst">The title is the first thing drawn: its first frame's art goes on a preview page.</param>
    public static void Load(AtlasTextures atlas, SpriteBook book, Func<SpriteDef, RgbaImage>? rasterize, string? cachePath, Action<float>? progress, bool titleFirst = false)
    {
        var clock = Stopwatch.StartNew();
        AtlasLayout layout = AtlasBake.Layout(book, group: Group);
        Func<int, bool>? preview = titleFirst ? handle => ShownAtTitleStart(book[handle]) : null;
        atlas.Begin(book, layout, preview);
        byte[]? key = cachePath is null ? null : AtlasCache.KeyFor(book);
        atlas.PageLoader = page => LoadPage(atlas, book, layout, rasterize, cachePath, key, page);
        if (cachePath is not null && key is not null)
        {
            // The on-demand pages' records are checked when they are read.
            if (AtlasCache.TryLoad(cachePath, key, layout, atlas.Upload, atlas.TakesNow))
            {
                Log.Info($"atlas: {book.Count} sprites on {layout.PageCount} page(s) ({Describe(layout)}{Preview(atlas)}) read from the cache in {clock.ElapsedMilliseconds} ms");
                return;
            }

            // Whatever a bad cache uploaded is dropped with its pages.
            atlas.Begin(book, layout, preview);
        }

        using AtlasCacheWriter? writer = cachePath is not null && key is not null ? AtlasCacheWriter.TryCreate(cachePath, key, book.Count) : null;
        int failed = Bake(atlas, book, layout, rasterize, writer, progress);
        bool cached = failed == 0 && writer is not null && writer.Commit();
        Log.Info($"atlas: {book.Count} sprites on {layout.PageCount} page(s) ({Describe(layout)}{Preview(atlas)}) baked in {clock.ElapsedMilliseconds} ms{(cached ? "; cache written" : "")}");
    }

    /// <summary>Fills an on-demand page: from the cache when it still holds this art, else baked now.</summary>
    private static bool LoadPage(AtlasTextures atlas, SpriteBook book, AtlasLayout layout, Func<SpriteDef, RgbaImage>? rasterize, string? cachePath, byte[]? key, int page)
    {
        var clock = Stopwatch.StartNew();
        bool OnPage(int handle) => layout.Slots[handle].Page == page;
        if (cachePath is not null && key is not null && AtlasCache.TryLoad(cachePath, key, layout, atlas.Upload, OnPage))
        {
            Log.Info($"atlas page {page} ({layout.PageSizes[page].Width}x{layout.PageSizes[page].Height}) read from the cache in {clock.ElapsedMilliseconds} ms");
            return true;
        }

        var baked = new ConcurrentBag<(int Handle, RgbaImage? Image)>();
        AtlasBake.Run(book, layout, (i, image) => baked.Add((i, image)), rasterize, OnPage);
        foreach ((int handle, RgbaImage? image) in baked)
        {
            if (image is null)
            {
                atlas.Drop(handle);
            }
            else
            {
                atlas.Upload(handle, image.Pixels);
            }
        }

        Log.Info($"atlas page {page} ({layout.PageSizes[page].Width}x{layout.PageSizes[page].Height}) baked in {clock.ElapsedMilliseconds} ms");
        return true;
    }

    private static int Bake(AtlasTextures atlas, SpriteBook book, AtlasLayout layout, Func<SpriteDef, RgbaImage>? rasterize, AtlasCacheWriter? writer, Action<float>? progress)
    {
        int total = 0;
        for (int i = 0; i < layout.Slots.Count; i++)
        {
            total += layout.Slots[i].Page >= 0 ? 1 : 0;
        }

        using var baked = new BlockingCollection<(int Handle, RgbaImage? Image)>();
        Task work = Task.Run(() =>
        {
            try
            {
                AtlasBake.Run(book, layout, (i, image) => baked.Add((i, image)), rasterize);
            }
            finally
            {
                baked.CompleteAdding();
            }
        });

        int done = 0, failed = 0;
        while (!baked.IsCompleted)
        {
            if (baked.TryTake(out (int Handle, RgbaImage? Image) item, 30))
            {
                done++;
                if (item.Image is null)
                {
                    failed++;
                    atlas.Drop(item.Handle);
                }
                else
                {
                    atlas.Upload(item.Handle, item.Image.Pixels);
                    writer?.Add(item.Handle, item.Image.Pixels);
                }
            }

            progress?.Invoke(total == 0 ? 1f : done / (float)total);
        }

        work.GetAwaiter().GetResult();
        return failed;
    }

    private static string Preview(AtlasTextures atlas) =>
        atlas.PreviewPage < 0 ? "" : $"; {atlas.Page(atlas.PreviewPage).Width}x{atlas.Page(atlas.PreviewPage).Height} preview";

    private static string Describe(AtlasLayout layout)
    {
        var text = new System.Text.StringBuilder();
        for (int p = 0; p < layout.PageCount; p++)
        {
            text.Append(p == 0 ? "" : ", ").Append(layout.PageSizes[p].Width).Append('x').Append(layout.PageSizes[p].Height);
        }

        return text.ToString();
    }
}
