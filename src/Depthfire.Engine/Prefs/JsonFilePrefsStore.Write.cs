using System.Text.Json;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Engine.Prefs;

// Writing: a temporary file in the same folder, flushed, renamed over the old file, then the folder flushed.
// A kill at any point leaves either the old file or the new one, never half of one.
public sealed partial class JsonFilePrefsStore
{
    private const int DiskFullUnix = 28;
    private const int DiskFullWindows = 112;
    private const int HandleDiskFullWindows = 39;

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    // A failed write is not retried every frame: it waits for the next change.
    private bool waitForChange;
    private bool failureLogged;

    /// <summary>Writes the file if anything changed since the last write; otherwise does nothing.</summary>
    public void Save()
    {
        if (!IsDirty || waitForChange)
        {
            return;
        }

        if (keepPending is string reason && !TryKeep(reason, PrefsFileReader.Read(FilePath)))
        {
            Fail("the file there cannot be read and cannot be kept aside, so it is not written over");
            return;
        }

        try
        {
            Directory.CreateDirectory(Folder);
            WriteFile(tempPath);
            File.Move(tempPath, FilePath, overwrite: true);
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            if (File.Exists(tempPath))
            {
                TryDelete(tempPath);
            }

            Fail(Describe(e));
            return;
        }

        if (UnixFiles.Available && !UnixFiles.FlushFolder(Folder))
        {
            Log.Debug($"Prefs: cannot flush the folder {Folder}");
        }

        IsDirty = false;
        WriteFailure = null;
        if (failureLogged)
        {
            Log.Info($"Prefs: {FilePath} written again");
            failureLogged = false;
        }
    }

    private void WriteFile(string path)
    {
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, PrefsValue> entry in entries)
            {
                writer.WritePropertyName(entry.Key);
                if (entry.Value.Text is string text)
                {
                    writer.WriteStringValue(text);
                }
                else
                {
                    // Checked as UTF-8 JSON when it was read; written back byte for byte.
                    writer.WriteRawValue(entry.Value.Raw, skipInputValidation: true);
                }
            }

            writer.WriteEndObject();
        }

        stream.Flush(flushToDisk: true);
    }

    private void Fail(string reason)
    {
        WriteFailure = reason;
        waitForChange = true;
        string message = $"Prefs: cannot write {FilePath}: {reason}; the data stays in memory and the next save tries again";
        if (failureLogged)
        {
            Log.Debug(message);
            return;
        }

        Log.Warning(message);
        failureLogged = true;
    }

    private string Describe(Exception e)
    {
        if (Directory.Exists(FilePath))
        {
            return $"a folder is in the way at {FilePath}";
        }

        string said = e.Message.TrimEnd('.');
        int code = e.HResult & 0xFFFF;
        bool full = OperatingSystem.IsWindows() ? code is DiskFullWindows or HandleDiskFullWindows : code == DiskFullUnix;
        return e switch
        {
            UnauthorizedAccessException => $"no permission to write in {Folder} ({said})",
            IOException when full => $"the disk is full ({said})",
            _ => said,
        };
    }

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Debug($"Prefs: cannot remove {path}: {e.Message}");
        }
    }
}
