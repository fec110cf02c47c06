/*
 * Follows the ".bad" copy that JsonFilePrefsStore makes of its file. Each test writes JSON by
 * hand, opens a store on the folder, takes values away and saves, then looks at the folder or
 * opens a second store to see what reached the disk. The copy is made at opening when a key is
 * held twice, and otherwise only once a value that is not a text is about to go.
 */
using Depthfire.Engine.Prefs;

namespace Depthfire.Engine.Tests.Prefs;

/// <summary>Whatever takes a value of the file away (replacing, deleting one, deleting all) keeps the file as it was first, once.</summary>
public sealed class LosingAValueTests : IDisposable
{
    /// <summary>
    /// The key "k" is held twice, so opening a store on this already makes the copy.
    /// </summary>
    private const string Content = "{\"a\": \"1\", \"b\": {\"deep\": [1, 2]}, \"k\": \"x\", \"k\": \"y\"}";

    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File(JsonFilePrefsStore.FileName);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData("replace it")]
    [InlineData("delete it")]
    [InlineData("delete all")]
    public void TheFileIsKeptAsideBeforeAValueThatIsNotATextGoes(string how)
    {
        const string sound = "{\"a\": \"1\", \"b\": {\"deep\": [1, 2]}}";
        File.WriteAllText(PrefsPath, sound);
        var store = new JsonFilePrefsStore(folder.Path);
        // Nothing is lost by opening this file, so there must be no copy yet.
        Assert.False(File.Exists(PrefsPath + ".bad"));

        Lose(store, how);
        store.Save();

        Assert.Equal(sound, File.ReadAllText(PrefsPath + ".bad"));
        // Replacing leaves "b" in place as a text; only the two ways of deleting must have removed
        // it.
        Assert.False(new JsonFilePrefsStore(folder.Path).HasKey("b") && how != "replace it");
    }

    [Theory]
    [InlineData("replace it")]
    [InlineData("delete it")]
    [InlineData("delete all")]
    public void AFileAlreadyKeptAsideIsNotCopiedAgain(string how)
    {
        File.WriteAllText(PrefsPath, Content);
        var store = new JsonFilePrefsStore(folder.Path);
        Assert.Equal(Content, File.ReadAllText(PrefsPath + ".bad"));

        Lose(store, how);
        store.Save();
        store.Set("a", "2");
        store.Save();

        // The wildcard would also find a second copy under a longer name.
        Assert.Single(Directory.GetFileSystemEntries(folder.Path, "prefs.json.bad*"));
    }

    [Theory]
    [InlineData("delete it")]
    [InlineData("delete all")]
    public void DeletingAKeyHeldTwiceClearsEveryCopy(string how)
    {
        File.WriteAllText(PrefsPath, Content);
        var store = new JsonFilePrefsStore(folder.Path);
        // Both values are kept, in file order.
        Assert.Equal(["x", "y"], store.GetAll("k"));

        if (how == "delete it")
        {
            store.Delete("k");
        }
        else
        {
            store.DeleteAll();
        }

        Assert.Empty(store.GetAll("k"));
        Assert.False(store.HasKey("k"));
        store.Save();
        // A new store reads the saved file, so neither copy may have been written back.
        Assert.Empty(new JsonFilePrefsStore(folder.Path).GetAll("k"));
    }

    /// <summary>
    /// Takes "b" away in the way named; anything but the first two names deletes everything.
    /// </summary>
    private static void Lose(JsonFilePrefsStore store, string how)
    {
        switch (how)
        {
            case "replace it":
                store.Set("b", "text now");
                break;
            case "delete it":
                store.Delete("b");
                break;
            default:
                store.DeleteAll();
                break;
        }
    }
}
