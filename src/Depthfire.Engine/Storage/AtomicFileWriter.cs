using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Storage;

/// <summary>
/// Writes a file so that a kill or a power cut at any moment leaves the old file or the new one, never half of
/// one: the bytes go to a temporary file beside it, which is flushed to the disk, renamed over the old file (a
/// link at the path is replaced, not written through), and the folder is flushed. Nothing is written past the
/// size limit its reader accepts. No call throws: a failure is kept in <see cref="Failure"/>, the temporary file
/// is removed, and <see cref="Commit"/> then reports false.
/// </summary>
public sealed class AtomicFileWriter : IDisposable
{
    public const string TempSuffix = ".tmp";

    private const int DiskFullUnix = 28;
    private const int DiskFullWindows = 112;
    private const int HandleDiskFullWindows = 39;

    private readonly string path;
    private readonly string temp;
    private readonly long sizeLimit;
    private FileStream? stream;
    private long written;

    /// <summary>Starts writing <paramref name="path"/> through <paramref name="tempPath"/> (see <see cref="TempPathFor"/>).</summary>
    public AtomicFileWriter(string path, long sizeLimit, string tempPath)
    {
        this.path = path;
        this.sizeLimit = sizeLimit;
        temp = tempPath;

        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None, 1 << 16);
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Failure = Describe(e);
        }
    }

    /// <summary>
    /// The temporary path for writing <paramref name="path"/>: the path with ".tmp", or, when something that is not
    /// ours stays there after <see cref="RemoveLeftovers"/> (a folder), another free name beside it.
    /// </summary>
    public static string TempPathFor(string path) =>
        DataFileAside.Occupied(path + TempSuffix) ? path + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix : path + TempSuffix;

    /// <summary>Removes what runs killed while writing <paramref name="path"/> left at its temporary paths (a pipe too); returns them.</summary>
    public static List<string> RemoveLeftovers(string path)
    {
        var removed = new List<string>();
        string folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        try
        {
            if (Directory.Exists(folder))
            {
                foreach (string left in Directory.EnumerateFiles(folder, Path.GetFileName(path) + "*" + TempSuffix))
                {
                    File.Delete(left);
                    removed.Add(left);
                }
            }
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Log.Debug($"{path}: cannot remove the temporary files of an earlier run: {e.Message}");
        }

        return removed;
    }

    /// <summary>Why the write failed; null while it goes well.</summary>
    public string? Failure { get; private set; }

    public void Write(ReadOnlySpan<byte> bytes)
    {
        if (stream is null)
        {
            return;
        }

        written += bytes.Length;
        if (written > sizeLimit)
        {
            Abandon($"it would be larger than the {sizeLimit} bytes it may be read back at");
            return;
        }

        try
        {
            stream.Write(bytes);
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Abandon(Describe(e));
        }
    }

    /// <summary>Puts the finished file in place; true only when it is there and flushed.</summary>
    public bool Commit()
    {
        if (stream is null)
        {
            return false;
        }

        try
        {
            stream.Flush(flushToDisk: true);
            stream.Dispose();
            stream = null;
            File.Move(temp, path, overwrite: true);
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Abandon(Describe(e));
            return false;
        }

        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (UnixFiles.Available && folder is not null)
        {
            _ = UnixFiles.FlushFolder(folder);
        }

        return true;
    }

    /// <summary>Drops an unfinished file: a write that failed or was given up never takes the old file's place.</summary>
    public void Dispose()
    {
        if (stream is not null)
        {
            Abandon(null);
        }
    }

    private void Abandon(string? reason)
    {
        Failure ??= reason ?? "the write was given up";
        FileStream? open = stream;
        stream = null;
        try
        {
            // Closing flushes what is buffered, which fails again on a full disk.
            open?.Dispose();
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Log.Debug($"{temp}: closing the unfinished file: {e.Message}");
        }

        try
        {
            if (File.Exists(temp))
            {
                File.Delete(temp);
            }
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Log.Debug($"{temp}: cannot remove the unfinished file: {e.Message}");
        }
    }

    private string Describe(Exception e)
    {
        if (Directory.Exists(path))
        {
            return $"a folder is in the way at {path}";
        }

        string said = e.Message.TrimEnd('.');
        int code = e.HResult & 0xFFFF;
        bool full = OperatingSystem.IsWindows() ? code is DiskFullWindows or HandleDiskFullWindows : code == DiskFullUnix;
        return e switch
        {
            UnauthorizedAccessException => $"no permission to write in {Path.GetDirectoryName(path)} ({said})",
            IOException when full => $"the disk is full ({said})",
            _ => said,
        };
    }
}
