using Depthfire.Engine.Platform;
using Depthfire.Engine.Storage;

namespace Depthfire.Engine.Prefs;

/// <summary>
/// The preferences store kept in one JSON file, <c>prefs.json</c> (an object of key → text), in a given folder.
/// The file is read once when the store is made; changes stay in memory until <see cref="Save"/>, which the
/// engine calls at most once a frame and on exit, and which writes only when something changed.
/// No operation throws. The file is read and written through <see cref="KeptFile"/>: whatever it holds, loading
/// goes on with what can be read; a file that cannot be taken as it stood is kept aside as <c>prefs.json.bad</c>
/// (or <c>.bad.N</c>) before anything is written over it, and values that are not texts are written back as they
/// were. A failed write is logged, named in <see cref="WriteFailure"/> and tried again at the next change.
/// </summary>
public sealed partial class JsonFilePrefsStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    private readonly KeptFile file;

    private readonly SortedDictionary<string, JsonFileValue> entries = new(StringComparer.Ordinal);

    // Keys a damaged file held more than once with different texts, with all of those texts.
    private readonly Dictionary<string, string[]> repeated = new(StringComparer.Ordinal);

    public JsonFilePrefsStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        file = new KeptFile(FilePath, "Prefs", DataFileLimits.SmallFile);
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>True while there are changes not yet written.</summary>
    public bool IsDirty { get; private set; }

    /// <summary>Why the last write failed; null once a write succeeds.</summary>
    public string? WriteFailure => file.WriteFailure;

    public int Count => entries.Count;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string? Get(string key) => entries.TryGetValue(key, out JsonFileValue value) ? value.Text : null;

    public IReadOnlyList<string> GetAll(string key) =>
        repeated.TryGetValue(key, out string[]? all) ? all : Get(key) is string value ? [value] : [];

    public void Set(string key, string value)
    {
        waitForChange = false;

        // Writing the same text again is not a change; it saves a disk write after every level.
        if (entries.TryGetValue(key, out JsonFileValue old) && old.Text == value && !repeated.ContainsKey(key))
        {
            return;
        }

        NoteReplaced(key, old);
        entries[key] = JsonFileValue.OfText(value);
        repeated.Remove(key);
        IsDirty = true;
    }

    public void Delete(string key)
    {
        waitForChange = false;
        if (entries.Remove(key, out JsonFileValue old))
        {
            NoteReplaced(key, old);
            repeated.Remove(key);
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        waitForChange = false;
        foreach (KeyValuePair<string, JsonFileValue> entry in entries)
        {
            NoteReplaced(entry.Key, entry.Value);
        }

        if (entries.Count > 0)
        {
            entries.Clear();
            repeated.Clear();
            IsDirty = true;
        }
    }

    // A value the file held that was not a text is about to go: the file is kept aside before the next write.
    private void NoteReplaced(string key, JsonFileValue old)
    {
        if (old.Raw is not null)
        {
            file.KeepBeforeWriting($"the value under '{key}' was not a text and is replaced");
        }
    }
}
