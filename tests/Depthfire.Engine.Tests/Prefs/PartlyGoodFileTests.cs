/*
 * Feeds the preferences store files that are damaged, repeat keys or hold values other than texts,
 * and checks what it recovers and when it keeps a copy. Each test writes the raw file first, opens
 * a store on it, and then compares values, the file after a save, and the ".bad" copies beside it.
 * The common rule is that a copy is made when something would be lost, once for the same content,
 * and that an earlier copy is not overwritten. KeepOriginal lets a caller ask for such a copy of a
 * file that was read without trouble.
 */
using System.Text;
using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Prefs;

namespace Depthfire.Engine.Tests.Prefs;

/// <summary>Damaged files give up only what is damaged: every whole entry is kept, and the file as it was is kept aside.</summary>
public sealed class PartlyGoodFileTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File(JsonFilePrefsStore.FileName);

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Each row holds the whole entry "score": "42" with the damage somewhere else. The single
    /// bytes make invalid UTF-8: 0xC3 opens a two-byte sequence that 0x28 cannot complete.
    /// </summary>
    public static TheoryData<string, byte[]> Damaged => new()
    {
        { "invalid UTF-8 in another value", Bytes("{\"score\": \"42\", \"other\": \"", 0xC3, 0x28, "\"}") },
        { "invalid UTF-8 in another key", Bytes("{\"", 0xFF, "\": \"x\", \"score\": \"42\"}") },
        { "cut short after the entry", Bytes("{\"score\": \"42\", \"oth") },
        { "garbage after the object", Bytes("{\"score\": \"42\"} and then some") },
        { "a trailing comma", Bytes("{\"score\": \"42\",}") },
        { "a second object after it", Bytes("{\"score\": \"42\"}{\"score\": \"7\"}") },
        { "the key twice, the last garbage", Bytes("{\"score\": \"42\", \"score\": \"@@\"}") },
    };

    /// <summary>
    /// Joins texts, encoded as UTF-8, and numbers, taken as single raw bytes. Invalid UTF-8 cannot
    /// be had by encoding a string, hence the mix. A number outside 0 to 255 makes Convert.ToByte
    /// throw.
    /// </summary>
    private static byte[] Bytes(params object[] parts)
    {
        var bytes = new List<byte>();
        foreach (object part in parts)
        {
            if (part is string text)
            {
                bytes.AddRange(Encoding.UTF8.GetBytes(text));
            }
            else
            {
                bytes.Add(Convert.ToByte(part));
            }
        }

        return [.. bytes];
    }

    [Theory]
    [MemberData(nameof(Damaged))]
    public void WholeEntriesAreKeptAndTheFileIsCopiedAside(string why, byte[] content)
    {
        File.WriteAllBytes(PrefsPath, content);
        using var log = new LogCapture();

        var store = new JsonFilePrefsStore(folder.Path);

        // GetAll and not Get, because two rows give "score" a further value after "42", and Get
        // would return the last one it kept.
        Assert.True(store.GetAll("score").Contains("42"), why);
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
        Assert.True(log.Has(LogLevel.Warning, "cannot read all of it"), why);

        // The rewrite is a clean file; the copy stays as it was.
        store.Set("score", "43");
        store.Save();
        Assert.Equal("43", new JsonFilePrefsStore(folder.Path).Get("score"));
        Assert.Equal(content, File.ReadAllBytes(PrefsPath + ".bad"));
        // Neither the save nor the second load may add a numbered copy, since the rewritten file
        // is whole.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.json.bad*"));
    }

    [Fact]
    public void RepeatedKeyGivesEveryValueAndTheLastByDefault()
    {
        File.WriteAllText(PrefsPath, "{\"k\": \"1\", \"other\": \"x\", \"k\": \"2\", \"same\": \"s\", \"same\": \"s\"}");

        var store = new JsonFilePrefsStore(folder.Path);

        // The values come in the order of the file, even with another key between them.
        Assert.Equal(["1", "2"], store.GetAll("k"));
        Assert.Equal("2", store.Get("k"));
        // Equal repeats count once, so two entries with "s" give a single value.
        Assert.Equal(["s"], store.GetAll("same"));
        Assert.Equal(["x"], store.GetAll("other"));
        Assert.Empty(store.GetAll("absent"));

        // Once set, the key has one value again.
        store.Set("k", "2");
        // "2" is what Get returned already, yet setting it still drops the older "1".
        Assert.Equal(["2"], store.GetAll("k"));
    }

    [Theory]
    [InlineData("{\"a\": \"1\", \"b\": 2}")]
    [InlineData("{\"a\": \"1\", \"b\": null}")]
    [InlineData("{\"a\": \"1\", \"b\": true}")]
    [InlineData("{\"a\": \"1\", \"b\": {\"c\": [1, \"d\", {\"e\": null}]}}")]
    [InlineData("{\"a\": \"1\", \"b\": [\"x\"]}")]
    [InlineData("{\"a\": \"1\", \"b\": \"\\ud800 lone\"}")]
    [InlineData("{\"a\": \"1\", \"b\": -1.5e300}")]
    public void ValuesThatAreNotTextsAreWrittenBackAsTheyWere(string content)
    {
        File.WriteAllText(PrefsPath, content);
        string raw = RawValue(content, "b");

        var store = new JsonFilePrefsStore(folder.Path);
        Assert.Equal("1", store.Get("a"));
        Assert.True(store.HasKey("b"));
        // The key exists but has no text to give: HasKey and Get together let a caller notice such
        // a value.
        Assert.Null(store.Get("b"));

        store.Set("a", "2");
        store.Save();

        // Nothing was lost, so nothing needed keeping aside.
        Assert.False(File.Exists(PrefsPath + ".bad"));
        string written = File.ReadAllText(PrefsPath);
        // The raw JSON is compared, so even the spelling of -1.5e300 and the spaces inside the
        // object must come through the rewrite unchanged.
        Assert.Equal(raw, RawValue(written, "b"));
        Assert.Equal("2", new JsonFilePrefsStore(folder.Path).Get("a"));
    }

    [Fact]
    public void ReplacingAValueThatIsNotATextKeepsTheFileAsideFirst()
    {
        const string content = "{\"a\": \"1\", \"b\": {\"deep\": [1, 2]}}";
        File.WriteAllText(PrefsPath, content);
        var store = new JsonFilePrefsStore(folder.Path);

        // A first save loses nothing; the second replaces the object, so the file is kept before it.
        store.Set("a", "2");
        store.Save();
        // By now the file has "a" as "2" and still holds the object. The copy must match this
        // state, not the content the test began with.
        string beforeReplace = File.ReadAllText(PrefsPath);
        store.Set("b", "text now");
        store.Save();

        Assert.Equal(beforeReplace, File.ReadAllText(PrefsPath + ".bad"));
        Assert.Equal("text now", new JsonFilePrefsStore(folder.Path).Get("b"));
    }

    [Fact]
    public void EachUnreadableFileGetsItsOwnNumberedCopy()
    {
        string bad = PrefsPath + ".bad";
        // The plain ".bad" name is taken from the start, so the copies made here have to move on
        // to ".1" and ".2".
        File.WriteAllText(bad, "an older copy");
        File.WriteAllText(PrefsPath, "first damage");
        _ = new JsonFilePrefsStore(folder.Path);

        // The same damage seen again, as when a save failed in between, is not copied twice.
        _ = new JsonFilePrefsStore(folder.Path);
        File.WriteAllText(PrefsPath, "second damage");
        _ = new JsonFilePrefsStore(folder.Path);

        Assert.Equal("an older copy", File.ReadAllText(bad));
        Assert.Equal("first damage", File.ReadAllText(bad + ".1"));
        Assert.Equal("second damage", File.ReadAllText(bad + ".2"));
        // The older copy and one for each of the two damages; a fourth would mean that the
        // repeated load had copied again.
        Assert.Equal(3, Directory.GetFiles(folder.Path, "prefs.json.bad*").Length);
    }

    [Fact]
    public void KeepOriginalCopiesAFileTheStoreCouldReadOnceAndOnlyOnce()
    {
        File.WriteAllText(PrefsPath, "{\"a\": \"foreign\"}");
        var store = new JsonFilePrefsStore(folder.Path);
        using var log = new LogCapture();

        // The file is well formed, so loading it made no copy; this call does, before the save
        // replaces the content. The second call finds the original kept already and adds nothing.
        store.KeepOriginal("the record is of another version");
        store.KeepOriginal("asked again");
        store.Set("a", "ours");
        store.Save();

        Assert.Equal("{\"a\": \"foreign\"}", File.ReadAllText(PrefsPath + ".bad"));
        Assert.Single(Directory.GetFiles(folder.Path, "prefs.json.bad*"));
        Assert.True(log.Has(LogLevel.Warning, "the record is of another version"));
        Assert.Equal("ours", new JsonFilePrefsStore(folder.Path).Get("a"));
    }

    [Fact]
    public void KeepOriginalWithNoFileDoesNothing()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        store.KeepOriginal("nothing to keep");
        store.Set("a", "1");
        store.Save();

        // With no file at the start there is nothing to copy, and the later save must not make up
        // for it with a copy of its own.
        Assert.Equal([JsonFilePrefsStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
    }

    /// <summary>
    /// Gives the value exactly as it is spelled in the JSON text, without parsing it into a number
    /// or string. A missing key throws and so fails the test.
    /// </summary>
    private static string RawValue(string json, string key)
    {
        using JsonDocument document = JsonDocument.Parse(json);
        return document.RootElement.GetProperty(key).GetRawText();
    }
}
