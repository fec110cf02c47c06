using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Prefs;

// Loading: temporary files of a killed run go, the file is read as far as it can be, and what cannot be
// taken as it stood is kept aside at once.
public sealed partial class JsonFilePrefsStore
{
    private string tempPath;

    // True once a copy of the file as it was read exists, or when there was nothing to copy. Values that are
    // not texts are written back as they were, so until one of them is replaced a rewrite loses nothing.
    private bool kept;

    // Why the file must be kept aside before the next write; null when nothing waits.
    private string? keepPending;

    /// <summary>
    /// The game could not read the record in the file: keep the file aside now (copied when it is a plain
    /// file, else moved), or, if that fails, before the next write, which waits for it.
    /// </summary>
    public void KeepOriginal(string reason)
    {
        if (!kept)
        {
            TryKeep(reason, PrefsFileReader.Read(FilePath));
        }
    }

    private void Load()
    {
        CleanTemporaryFiles();
        PrefsFileRead read = PrefsFileReader.Read(FilePath);
        if (!read.Exists)
        {
            kept = true;
            return;
        }

        if (read.Bytes is null)
        {
            TryKeep($"cannot read it: {read.Reason}; started empty", read);
            IsDirty = true;
            return;
        }

        PrefsContent content = PrefsJsonParser.Parse(read.Bytes);
        foreach (KeyValuePair<string, List<PrefsValue>> pair in content.Values)
        {
            List<PrefsValue> values = pair.Value;
            entries[pair.Key] = values[^1];
            if (!values.TrueForAll(v => v.SameAs(values[0])))
            {
                content.Problems.Add($"the key '{pair.Key}' is there {values.Count} times with different values");
                repeated[pair.Key] = values.Where(v => v.Text is not null).Select(v => v.Text!).ToArray();
            }
        }

        if (content.Problems.Count > 0)
        {
            TryKeep($"cannot read all of it: {string.Join("; ", content.Problems)}; kept {entries.Count} entries", read);
            IsDirty = true;
        }
    }

    private bool TryKeep(string reason, PrefsFileRead read)
    {
        try
        {
            if (!PrefsAside.Occupied(FilePath))
            {
                kept = true;
                keepPending = null;
                return true;
            }

            string where = read.Plain && read.Bytes is not null && !Directory.Exists(FilePath)
                ? PrefsAside.Copy(FilePath, read.Bytes)
                : PrefsAside.Move(FilePath);
            Log.Warning($"Prefs: {FilePath}: {reason}; the file as it was is kept as {where}");
            kept = true;
            keepPending = null;
            return true;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Warning($"Prefs: {FilePath}: {reason}; it cannot be kept aside ({e.Message}), so it is not written over");
            keepPending = reason;
            return false;
        }
    }

    private void CleanTemporaryFiles()
    {
        try
        {
            if (!Directory.Exists(Folder))
            {
                return;
            }

            foreach (string path in Directory.EnumerateFiles(Folder, FileName + "*" + TempSuffix))
            {
                TryDelete(path);
                Log.Info($"Prefs: removed {path}, left by a run that was stopped while saving");
            }
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Debug($"Prefs: cannot look for temporary files in {Folder}: {e.Message}");
        }

        // Something that is not ours in the way of the temporary file must not block every save.
        if (PrefsAside.Occupied(tempPath))
        {
            string blocked = tempPath;
            tempPath = FilePath + "." + Guid.NewGuid().ToString("N")[..8] + TempSuffix;
            Log.Warning($"Prefs: {blocked} is in the way and cannot be removed; saves go through {tempPath}");
        }
    }

    private static bool IsFileSystemFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
