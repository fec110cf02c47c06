namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The fonts' glyphs rasterized on worker threads, every file at every size at once, started before the window
/// opens (see <see cref="FontSet.Prepare"/>): tens of milliseconds of the start that no longer wait for the window.
/// </summary>
public sealed class FontPreparation
{
    private readonly Dictionary<string, Task<FontPixels?>[]?> files = new(StringComparer.Ordinal);

    internal FontPreparation(string folder, IEnumerable<string> names, IReadOnlyList<int> sizes)
    {
        Folder = folder;
        Task<int[]> codepoints = Task.Run(() => Charset.Load(Path.Combine(folder, FontSet.CharsetFile)));
        foreach (string name in names)
        {
            string path = Path.Combine(folder, name);
            if (!File.Exists(path))
            {
                files[name] = null;
                continue;
            }

            Task<byte[]?> bytes = Task.Run(() => Read(path));
            files[name] = [.. sizes.Select((size, k) => Task.Run(async () =>
                await bytes.ConfigureAwait(false) is byte[] data ? Bake(data, size, await codepoints.ConfigureAwait(false), compact: k > 0) : null))];
        }
    }

    public string Folder { get; }

    /// <summary>Waits for the file's sizes (smallest first; an entry is null where it could not be read as a font); null when the file is missing.</summary>
    public FontPixels?[]? Take(string name)
    {
        if (!files.TryGetValue(name, out Task<FontPixels?>[]? sizes) || sizes is null)
        {
            return null;
        }

        return [.. sizes.Select(s => s.GetAwaiter().GetResult())];
    }

    // The sizes after the first go on the GPU only when first drawn (see FontSet), so they are kept compact.
    private static FontPixels? Bake(byte[] data, int size, int[] codepoints, bool compact)
    {
        FontPixels? pixels = FontPixels.Bake(data, size, codepoints);
        if (compact)
        {
            pixels?.Compact();
        }

        return pixels;
    }

    private static byte[]? Read(string path)
    {
        try
        {
            return File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
