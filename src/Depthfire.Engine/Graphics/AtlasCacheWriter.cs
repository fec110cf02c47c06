using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// Writes the atlas cache while the atlas is baked: records in any order through the data folder's atomic
/// writer, so the new file replaces the old cache only once every sprite is in. Nothing here throws: a cache
/// that cannot be written (no space, no permission, a folder in the way) is said once in the log, and the game
/// runs with the art it baked in memory; only the next start loses its shortcut.
/// </summary>
public sealed class AtlasCacheWriter : IDisposable
{
    private readonly string path;
    private readonly AtomicFileWriter file;
    private bool told;

    private AtlasCacheWriter(string path, AtomicFileWriter file)
    {
        this.path = path;
        this.file = file;
    }

    /// <summary>Starts a cache file, or returns null (logged) when the folder cannot be written.</summary>
    public static AtlasCacheWriter? TryCreate(string path, ReadOnlySpan<byte> key, int spriteCount)
    {
        AtomicFileWriter.RemoveLeftovers(path);
        return TryCreate(path, key, spriteCount, AtomicFileWriter.TempPathFor(path));
    }

    /// <summary>As <see cref="TryCreate(string, ReadOnlySpan{byte}, int)"/>, through a given temporary path.</summary>
    internal static AtlasCacheWriter? TryCreate(string path, ReadOnlySpan<byte> key, int spriteCount, string tempPath)
    {
        var writer = new AtlasCacheWriter(path, new AtomicFileWriter(path, AtlasCache.SizeLimit, tempPath));
        AtlasCache.WriteHeader(writer.file, key, spriteCount);
        if (writer.Failed())
        {
            writer.Dispose();
            return null;
        }

        return writer;
    }

    public void Add(int handle, ReadOnlySpan<byte> pixels)
    {
        if (file.Failure is null)
        {
            AtlasCache.WriteRecord(file, handle, pixels);
            Failed();
        }
    }

    /// <summary>Puts the finished file in place of the old cache; false (said once) when it could not be written.</summary>
    public bool Commit() => file.Failure is null && (file.Commit() || !Failed());

    /// <summary>Drops an unfinished file (a bake that failed or was cut short never becomes a cache).</summary>
    public void Dispose() => file.Dispose();

    private bool Failed()
    {
        if (file.Failure is string reason && !told)
        {
            told = true;
            Log.Warning($"atlas cache {path} cannot be written ({reason}); the art baked in memory is used, and the next start bakes it again");
        }

        return file.Failure is not null;
    }
}
