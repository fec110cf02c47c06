/*
 * Checks a preferences store that keeps text values in one JSON file, working against a temporary
 * folder that is removed after each test. Most tests set values, save, and then open a second
 * store on the same folder, so that what they read comes from the disk and not from memory. Others
 * put a damaged, marked or missing file in place before the store is made, because the constructor
 * is where the file is read. The remaining ones look at when a save writes at all and what the
 * store reports when it cannot.
 */
using System.Text;
using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Prefs;

namespace Depthfire.Engine.Tests.Prefs;

public sealed class JsonFilePrefsStoreTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File(JsonFilePrefsStore.FileName);

    /// <summary>
    /// Where the store puts a file it could not read; tests look here to see that nothing was lost,
    /// or that nothing was set aside without need.
    /// </summary>
    private string BadPath => PrefsPath + ".bad";

    public void Dispose() => folder.Dispose();

    [Fact]
    public void ValuesSurviveSaveAndReload()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        store.Set("plain", "value");
        // Quotes, a backslash and a line break must be escaped in JSON, in keys as well as in
        // values.
        store.Set("quote\"and\\slash", "line\nbreak \"quoted\"");
        store.Set("中文", "深海");
        store.Set("empty", "");
        store.Save();

        var reloaded = new JsonFilePrefsStore(folder.Path);

        Assert.Equal(4, reloaded.Count);
        Assert.Equal("value", reloaded.Get("plain"));
        Assert.Equal("line\nbreak \"quoted\"", reloaded.Get("quote\"and\\slash"));
        Assert.Equal("深海", reloaded.Get("中文"));
        Assert.Equal("", reloaded.Get("empty"));
        Assert.True(reloaded.HasKey("empty"));
        // An absent key gives null while a key set to an empty text gives that text, so callers
        // can tell the two apart.
        Assert.Null(reloaded.Get("absent"));
        Assert.False(reloaded.HasKey("absent"));
    }

    [Fact]
    public void FileIsAJsonObjectOfTexts()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        store.Set("b", "2");
        store.Set("a", "1");
        store.Save();

        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
        Assert.Equal("1", document.RootElement.GetProperty("a").GetString());
        Assert.Equal("2", document.RootElement.GetProperty("b").GetString());
        Assert.Equal(2, document.RootElement.EnumerateObject().Count());
    }

    [Fact]
    public void SaveLeavesOnlyThePrefsFile()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        store.Set("k", "v1");
        store.Save();
        store.Set("k", "v2");
        store.Save();

        // Listing the whole folder also shows up any temporary or set-aside file that the second
        // save, which replaces an existing file, might leave behind.
        string[] names = Directory.GetFiles(folder.Path).Select(Path.GetFileName).ToArray()!;
        Assert.Equal([JsonFilePrefsStore.FileName], names);
        Assert.Equal("v2", new JsonFilePrefsStore(folder.Path).Get("k"));
    }

    [Fact]
    public void SaveWritesOnlyWhenSomethingChanged()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        // A new store with no file has nothing to write, so this save must not create one.
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        store.Set("k", "v");
        Assert.True(store.IsDirty);
        store.Save();
        Assert.False(store.IsDirty);

        // Remove the file behind the store's back: a save with nothing new must not bring it back.
        File.Delete(PrefsPath);
        // Setting the value the key already has is no change, so the store stays clean and the
        // save is skipped.
        store.Set("k", "v");
        store.Save();
        Assert.False(File.Exists(PrefsPath));

        store.Set("k", "other");
        store.Save();
        Assert.True(File.Exists(PrefsPath));
    }

    [Fact]
    public void DeletesArePersisted()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        store.Set("keep", "1");
        store.Set("drop", "2");
        store.Save();

        store.Delete("drop");
        store.Save();
        var afterDelete = new JsonFilePrefsStore(folder.Path);
        Assert.Equal("1", afterDelete.Get("keep"));
        Assert.False(afterDelete.HasKey("drop"));

        // Deleting the last entries is a change too: the file has to be rewritten without them, or
        // "keep" would return at the next load.
        afterDelete.DeleteAll();
        afterDelete.Save();
        Assert.Equal(0, new JsonFilePrefsStore(folder.Path).Count);
    }

    /// <summary>
    /// None of these holds a whole entry inside an object: some are not JSON, some are JSON of
    /// another kind, and {"a": "1 is cut off within the value. So nothing can be recovered, not
    /// even "a".
    /// </summary>
    [Theory]
    [InlineData("not json at all")]
    [InlineData("{\"a\": \"1")]
    [InlineData("")]
    [InlineData("[\"a\", \"b\"]")]
    [InlineData("\"just a text\"")]
    [InlineData("{\"a\" \"1\"}")]
    [InlineData("   ")]
    public void BadFileStartsEmptyAndIsKeptAside(string content)
    {
        File.WriteAllText(PrefsPath, content);
        using var log = new LogCapture();

        var store = new JsonFilePrefsStore(folder.Path);

        Assert.Equal(0, store.Count);
        Assert.False(store.HasKey("a"));
        Assert.Equal(content, File.ReadAllText(BadPath));
        Assert.True(log.Has(LogLevel.Warning, JsonFilePrefsStore.FileName));

        // The next save writes a good file in its place, and the bad one stays for inspection.
        store.Save();
        // Nothing was set before this save, yet it has to write: loading a bad file alone makes
        // the store due for saving. The result is an object with no entries.
        using (JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath)))
        {
            Assert.Equal(JsonValueKind.Object, document.RootElement.ValueKind);
            Assert.Empty(document.RootElement.EnumerateObject());
        }

        store.Set("a", "fresh");
        store.Save();
        Assert.Equal("fresh", new JsonFilePrefsStore(folder.Path).Get("a"));
        Assert.Equal(content, File.ReadAllText(BadPath));
    }

    [Fact]
    public void FileThatIsNotUtf8IsKeptAside()
    {
        // The byte 0xFF does not occur in valid UTF-8. The copy is compared as bytes, since
        // decoding it to text would replace the invalid ones and hide a difference.
        byte[] garbage = [0xFF, 0xFE, 0x00, 0x7B, 0xC3];
        File.WriteAllBytes(PrefsPath, garbage);

        var store = new JsonFilePrefsStore(folder.Path);

        Assert.Equal(0, store.Count);
        Assert.Equal(garbage, File.ReadAllBytes(BadPath));
    }

    [Fact]
    public void FileWithByteOrderMarkIsRead()
    {
        // The encoding puts a byte order mark before the opening brace. The store must skip it and
        // not take the file for a damaged one.
        File.WriteAllText(PrefsPath, "{\"a\": \"1\"}", new UTF8Encoding(encoderShouldEmitUTF8Identifier: true));

        var store = new JsonFilePrefsStore(folder.Path);

        Assert.Equal("1", store.Get("a"));
        Assert.False(File.Exists(BadPath));
    }

    [Fact]
    public void MissingFolderStartsEmptyAndIsCreatedOnSave()
    {
        // Two levels are missing, so the save has to create the parent folder as well; the
        // constructor only finds nothing to read.
        string nested = Path.Combine(folder.Path, "not", "yet");

        var store = new JsonFilePrefsStore(nested);
        Assert.Equal(0, store.Count);

        store.Set("k", "v");
        store.Save();

        Assert.Equal("v", new JsonFilePrefsStore(nested).Get("k"));
    }

    [Fact]
    public void UnwritableFolderIsLoggedAndTheStoreGoesOn()
    {
        // A file where the folder should be cannot be written into, even by a privileged user.
        string blocker = folder.File("blocker");
        File.WriteAllText(blocker, "x");
        using var log = new LogCapture();

        var store = new JsonFilePrefsStore(blocker);
        store.Set("k", "v");
        store.Save();

        Assert.True(log.Has(LogLevel.Warning, "cannot write"));
        // A failed write does not touch the values in memory, so the game can go on reading what
        // it set.
        Assert.Equal("v", store.Get("k"));

        // Not written is not reported as written.
        Assert.True(store.IsDirty);
        Assert.NotNull(store.WriteFailure);

        // A later change tries again and fails quietly again.
        store.Set("k", "w");
        store.Save();
        Assert.Equal("w", store.Get("k"));
        Assert.Equal("x", File.ReadAllText(blocker));
    }
}
