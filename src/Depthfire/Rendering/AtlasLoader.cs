using System.Collections.Concurrent;
using System.Diagnostics;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Fills the GPU atlas: from the cache file when it is sound and matches this build's art, otherwise by
/// baking every sprite on the worker threads while this (the window's) thread uploads each one as it comes
/// and writes the new cache. <c>progress</c> is called on this thread with 0..1 between uploads, so a
/// loading screen can be presented meanwhile.
/// </summary>
public static class AtlasLoader
{
    public static void Load(AtlasTextures atlas, SpriteBook book, Func<SpriteDef, RgbaImage>? rasterize, string? cachePath, Action<float>? progress)
    {
        var clock = Stopwatch.StartNew();
        AtlasLayout layout = AtlasBake.Layout(book);
        atlas.Begin(book, layout);
        byte[]? key = cachePath is null ? null : AtlasCache.KeyFor(book);
        if (cachePath is not null && key is not null)
        {
            if (AtlasCache.TryLoad(cachePath, key, layout, atlas.Upload))
            {
                Log.Info($"atlas: {book.Count} sprites on {atlas.PageCount} page(s) ({Describe(layout)}) read from the cache in {clock.ElapsedMilliseconds} ms");
                return;
            }

            // Whatever a bad cache uploaded is dropped with its pages.
            atlas.Begin(book, layout);
        }

        using AtlasCacheWriter? writer = cachePath is not null && key is not null ? AtlasCacheWriter.TryCreate(cachePath, key, book.Count) : null;
        int failed = Bake(atlas, book, layout, rasterize, writer, progress);
        bool cached = failed == 0 && writer is not null && writer.Commit();
        Log.Info($"atlas: {book.Count} sprites on {atlas.PageCount} page(s) ({Describe(layout)}) baked in {clock.ElapsedMilliseconds} ms{(cached ? "; cache written" : "")}");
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
