using Depthfire.Engine.Storage;

namespace Depthfire.Engine.Prefs;

// Loading: the file is read as far as it can be, and what cannot be taken as it stood is kept aside at once.
public sealed partial class JsonFilePrefsStore
{
    /// <summary>
    /// The game could not read the record in the file: keep the file aside now (copied when it is a plain
    /// file, else moved), or, if that fails, before the next write, which waits for it.
    /// </summary>
    public void KeepOriginal(string reason) => file.KeepAside(reason);

    private void Load()
    {
        DataFileRead read = file.Load();
        if (!read.Exists)
        {
            return;
        }

        if (read.Bytes is null)
        {
            IsDirty = true;
            return;
        }

        JsonFileContent content = JsonFileParser.Parse(read.Bytes);
        foreach (KeyValuePair<string, List<JsonFileValue>> pair in content.Values)
        {
            List<JsonFileValue> values = pair.Value;
            entries[pair.Key] = values[^1];
            if (!values.TrueForAll(v => v.SameAs(values[0])))
            {
                repeated[pair.Key] = values.Where(v => v.Text is not null).Select(v => v.Text!).ToArray();
            }
        }

        content.NoteRepeats();
        if (content.Problems.Count > 0)
        {
            file.KeepAside($"cannot read all of it: {string.Join("; ", content.Problems)}; kept {entries.Count} entries");
            IsDirty = true;
        }
    }
}
