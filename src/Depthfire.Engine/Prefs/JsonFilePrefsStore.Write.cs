using Depthfire.Engine.Storage;

namespace Depthfire.Engine.Prefs;

// Writing: through the data folder's one writer (atomic, flushed, never past what the reader takes back).
public sealed partial class JsonFilePrefsStore
{
    // A failed write is not retried every frame: it waits for the next change.
    private bool waitForChange;

    /// <summary>Writes the file if anything changed since the last write; otherwise does nothing.</summary>
    public void Save()
    {
        if (!IsDirty || waitForChange)
        {
            return;
        }

        byte[]? bytes = JsonFileFormat.Format(entries, file.SizeLimit, out string? refused);
        bool written = bytes is null ? file.Refuse(refused!) : file.Write(bytes);
        if (!written)
        {
            waitForChange = true;
            return;
        }

        IsDirty = false;
    }

    /// <summary>The save on exit: a write that failed is tried again now.</summary>
    public void SaveBeforeExit()
    {
        waitForChange = false;
        Save();
    }
}
