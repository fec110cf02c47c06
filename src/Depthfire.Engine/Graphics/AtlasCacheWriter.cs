using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Writes the atlas cache while the atlas is baked: records in any order into a temporary file beside the
/// cache, which replaces the old cache only once every sprite is in. A failure to write is logged and
/// only costs the next start its shortcut.
/// </summary>
public sealed class AtlasCacheWriter : IDisposable
{
    private readonly string path;
    private readonly string temp;
    private FileStream? file;

    private AtlasCacheWriter(string path, FileStream file)
    {
        this.path = path;
        temp = file.Name;
        this.file = file;
    }

    /// <summary>Starts a cache file, or returns null (logged) when the folder cannot be written.</summary>
    public static AtlasCacheWriter? TryCreate(string path, ReadOnlySpan<byte> key, int spriteCount)
    {
        try
        {
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            var file = new FileStream(full + ".tmp", FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
            AtlasCache.WriteHeader(file, key, spriteCount);
            return new AtlasCacheWriter(full, file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warning($"atlas cache {path} cannot be written: {e.Message}");
            return null;
        }
    }

    public void Add(int handle, ReadOnlySpan<byte> pixels)
    {
        if (file is null)
        {
            return;
        }

        try
        {
            AtlasCache.WriteRecord(file, handle, pixels);
        }
        catch (IOException e)
        {
            Log.Warning($"atlas cache {path} cannot be written: {e.Message}");
            Abandon();
        }
    }

    /// <summary>Puts the finished file in place of the old cache.</summary>
    public bool Commit()
    {
        if (file is null)
        {
            return false;
        }

        try
        {
            file.Flush(true);
            file.Dispose();
            file = null;
            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"atlas cache {path} cannot be written: {e.Message}");
            Abandon();
            return false;
        }
    }

    /// <summary>Drops an unfinished file (a bake that failed or was cut short never becomes a cache).</summary>
    public void Dispose() => Abandon();

    private void Abandon()
    {
        file?.Dispose();
        file = null;
        try
        {
            File.Delete(temp);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"atlas cache: {temp} left behind: {e.Message}");
        }
    }
}
