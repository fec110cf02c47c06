using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;

namespace Depthfire.Engine.Prefs;

/// <summary>
/// The preferences store kept in one JSON file, <c>prefs.json</c> (an object of key → text), in a given folder.
/// The file is read once when the store is made; changes stay in memory until <see cref="Save"/>, which the
/// engine calls at most once a frame and on exit, and which writes only when something changed.
/// No operation throws: an unreadable file starts an empty store, an unwritable folder is logged and skipped.
/// </summary>
public sealed class JsonFilePrefsStore : IKeyValueStore
{
    public const string FileName = "prefs.json";

    private const string BadSuffix = ".bad";
    private const string TempSuffix = ".tmp";

    private static ReadOnlySpan<byte> Utf8Bom => [0xEF, 0xBB, 0xBF];

    private static readonly JsonWriterOptions WriterOptions = new() { Indented = true };

    private readonly SortedDictionary<string, string> entries = new(StringComparer.Ordinal);
    private bool writeFailureLogged;

    public JsonFilePrefsStore(string folder)
    {
        Folder = folder;
        FilePath = Path.Combine(folder, FileName);
        Load();
    }

    public string Folder { get; }

    public string FilePath { get; }

    /// <summary>True while there are changes not yet written.</summary>
    public bool IsDirty { get; private set; }

    public int Count => entries.Count;

    public bool HasKey(string key) => entries.ContainsKey(key);

    public string? Get(string key) => entries.TryGetValue(key, out string? value) ? value : null;

    public void Set(string key, string value)
    {
        // Writing the same text again is not a change; it saves a disk write after every level.
        if (entries.TryGetValue(key, out string? old) && old == value)
        {
            return;
        }

        entries[key] = value;
        IsDirty = true;
    }

    public void Delete(string key)
    {
        if (entries.Remove(key))
        {
            IsDirty = true;
        }
    }

    public void DeleteAll()
    {
        if (entries.Count > 0)
        {
            entries.Clear();
            IsDirty = true;
        }
    }

    /// <summary>Writes the file if anything changed since the last write; otherwise does nothing.</summary>
    public void Save()
    {
        if (!IsDirty)
        {
            return;
        }

        // A failed write is not retried every frame: the next change tries again.
        IsDirty = false;
        string tempPath = FilePath + TempSuffix;
        try
        {
            Directory.CreateDirectory(Folder);
            WriteFile(tempPath);
            File.Move(tempPath, FilePath, overwrite: true);
            writeFailureLogged = false;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            ReportWriteFailure(e);
            TryDelete(tempPath);
        }
    }

    private void WriteFile(string tempPath)
    {
        // Temp file in the same folder, flushed to the disk, then moved over the old file:
        // a crash at any point leaves either the old file or the new one, never half of one.
        using var stream = new FileStream(tempPath, FileMode.Create, FileAccess.Write, FileShare.None);
        using (var writer = new Utf8JsonWriter(stream, WriterOptions))
        {
            writer.WriteStartObject();
            foreach (KeyValuePair<string, string> entry in entries)
            {
                writer.WriteString(entry.Key, entry.Value);
            }

            writer.WriteEndObject();
        }

        stream.Flush(flushToDisk: true);
    }

    private void ReportWriteFailure(Exception e)
    {
        string message = $"Prefs: cannot write {FilePath}: {e.Message}";
        if (writeFailureLogged)
        {
            Log.Debug(message);
            return;
        }

        Log.Warning(message);
        writeFailureLogged = true;
    }

    private void Load()
    {
        byte[] bytes;
        try
        {
            if (!File.Exists(FilePath))
            {
                return;
            }

            bytes = File.ReadAllBytes(FilePath);
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Warning($"Prefs: cannot read {FilePath}: {e.Message}");
            return;
        }

        if (!TryParse(bytes, entries))
        {
            entries.Clear();

            // Once the bad file is safely aside, the next save replaces it with a good one.
            IsDirty = SetAside();
        }
    }

    private static bool TryParse(byte[] bytes, SortedDictionary<string, string> into)
    {
        // Editors may save with a byte order mark, which the JSON reader refuses.
        ReadOnlyMemory<byte> json = bytes;
        if (json.Span.StartsWith(Utf8Bom))
        {
            json = json[Utf8Bom.Length..];
        }

        try
        {
            using JsonDocument document = JsonDocument.Parse(json);
            if (document.RootElement.ValueKind != JsonValueKind.Object)
            {
                return false;
            }

            foreach (JsonProperty property in document.RootElement.EnumerateObject())
            {
                if (property.Value.ValueKind != JsonValueKind.String)
                {
                    return false;
                }

                into[property.Name] = property.Value.GetString()!;
            }

            return true;
        }
        catch (JsonException)
        {
            return false;
        }
    }

    private bool SetAside()
    {
        string badPath = FilePath + BadSuffix;
        try
        {
            File.Move(FilePath, badPath, overwrite: true);
            Log.Warning($"Prefs: {FilePath} is not a JSON object of texts; moved it to {badPath} and started empty");
            return true;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            Log.Warning($"Prefs: {FilePath} is not a JSON object of texts and cannot be moved aside ({e.Message}); started empty");
            return false;
        }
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

    private static bool IsFileSystemFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;
}
