using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Storage;

/// <summary>
/// One file the game keeps in its data folder, read and written the one safe way. Use it for any new file:
/// <code>
/// var file = new KeptFile(Path.Combine(dataDir, "scores.json"), "scores", DataFileLimits.SmallFile);
/// DataFileRead read = file.Load();          // never blocks, never throws; an unreadable file is kept aside
/// // parse read.Bytes; for a fault that loses something: file.KeepAside("why"), and log what was kept
/// if (!file.Write(bytes)) { /* keep the data in memory; try again at the next change */ }
/// </code>
/// Reading takes only a regular file of at most the size limit (a pipe, a device, a link to an endless device or
/// a folder is reported unreadable). A file that cannot be taken as it stood is copied to <c>name.bad</c> (or
/// <c>.bad.N</c>; a folder, a pipe or a link is moved there whole) before anything is written over it; the same
/// damage is not copied twice, and when no copy can be made nothing is written over it. Writes go through
/// <see cref="AtomicFileWriter"/> and refuse anything past the size limit; a failed write is logged once as a
/// warning (again only at debug level until a write succeeds), named in <see cref="WriteFailure"/> for the player
/// to be told, and never reported as done. Temporary files left by a run killed mid-write go at <see cref="Load"/>.
/// </summary>
public sealed class KeptFile
{
    private readonly string name;
    private string tempPath;

    // True once a copy of the file as it was read exists, or when there was nothing to copy.
    private bool kept;

    // Why the file must be kept aside before the next write; null when nothing waits.
    private string? keepPending;
    private bool failureLogged;

    /// <param name="path">The file's path.</param>
    /// <param name="name">How the log names it ("settings", "Prefs").</param>
    /// <param name="sizeLimit">The largest file read, and so the largest written.</param>
    public KeptFile(string path, string name, int sizeLimit)
    {
        FilePath = path;
        Folder = Path.GetDirectoryName(Path.GetFullPath(path)) ?? ".";
        this.name = name;
        SizeLimit = sizeLimit;
        tempPath = path + AtomicFileWriter.TempSuffix;
    }

    public string FilePath { get; }

    public string Folder { get; }

    public int SizeLimit { get; }

    /// <summary>True when a copy of the file as read exists, or nothing was there; a rewrite then loses nothing.</summary>
    public bool IsKept => kept;

    /// <summary>Why the last write failed; null once a write succeeds.</summary>
    public string? WriteFailure { get; private set; }

    /// <summary>Reads the file once, at start. A file there that cannot be read is kept aside at once (logged).</summary>
    public DataFileRead Load()
    {
        CleanTemporaryFiles();
        DataFileRead read = DataFileReader.Read(FilePath, SizeLimit);
        if (!read.Exists)
        {
            kept = true;
        }
        else if (read.Bytes is null)
        {
            TryKeep($"cannot read it: {read.Reason}; started empty", read);
        }

        return read;
    }

    /// <summary>
    /// The file as read cannot be taken as it stood (<paramref name="reason"/> says why and what was kept): keep it
    /// aside now, or, if that fails, before the next write, which waits for it.
    /// </summary>
    public void KeepAside(string reason)
    {
        if (!kept)
        {
            TryKeep(reason, DataFileReader.Read(FilePath, SizeLimit));
        }
    }

    /// <summary>Something read from the file is about to be written over: keep the file aside before the next write.</summary>
    public void KeepBeforeWriting(string reason)
    {
        if (!kept)
        {
            keepPending ??= reason;
        }
    }

    /// <summary>Writes the whole file atomically; true only when it is on the disk. Never throws.</summary>
    public bool Write(ReadOnlySpan<byte> bytes)
    {
        if (keepPending is string reason && !TryKeep(reason, DataFileReader.Read(FilePath, SizeLimit)))
        {
            return Fail("the file there cannot be read and cannot be kept aside, so it is not written over");
        }

        if (bytes.Length > SizeLimit)
        {
            return Fail($"it would be {bytes.Length} bytes, more than the {SizeLimit} it may be read back at");
        }

        using var writer = new AtomicFileWriter(FilePath, SizeLimit, tempPath);
        writer.Write(bytes);
        if (!writer.Commit())
        {
            return Fail(writer.Failure!);
        }

        WriteFailure = null;
        if (failureLogged)
        {
            Log.Info($"{name}: {FilePath} written again");
            failureLogged = false;
        }

        return true;
    }

    /// <summary>A write the caller refused before it began (it could not make the bytes): logged and named as a failed write.</summary>
    public bool Refuse(string reason) => Fail(reason);

    private bool Fail(string reason)
    {
        WriteFailure = reason;
        string message = $"{name}: cannot write {FilePath}: {reason}; the data stays in memory and the next save tries again";
        if (failureLogged)
        {
            Log.Debug(message);
        }
        else
        {
            Log.Warning(message);
            failureLogged = true;
        }

        return false;
    }

    private bool TryKeep(string reason, DataFileRead read)
    {
        try
        {
            if (!DataFileAside.Occupied(FilePath))
            {
                kept = true;
                keepPending = null;
                return true;
            }

            string where = read.Plain && read.Bytes is not null && !Directory.Exists(FilePath)
                ? DataFileAside.Copy(FilePath, read.Bytes)
                : DataFileAside.Move(FilePath);
            Log.Warning($"{name}: {FilePath}: {reason}; the file as it was is kept as {where}");
            kept = true;
            keepPending = null;
            return true;
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            Log.Warning($"{name}: {FilePath}: {reason}; it cannot be kept aside ({e.Message}), so it is not written over");
            keepPending = reason;
            return false;
        }
    }

    private void CleanTemporaryFiles()
    {
        foreach (string path in AtomicFileWriter.RemoveLeftovers(FilePath))
        {
            Log.Info($"{name}: removed {path}, left by a run that was stopped while saving");
        }

        // Something that is not ours in the way of the temporary file must not block every save.
        tempPath = AtomicFileWriter.TempPathFor(FilePath);
        if (tempPath != FilePath + AtomicFileWriter.TempSuffix)
        {
            Log.Warning($"{name}: {FilePath}{AtomicFileWriter.TempSuffix} is in the way and cannot be removed; saves go through {tempPath}");
        }
    }
}
