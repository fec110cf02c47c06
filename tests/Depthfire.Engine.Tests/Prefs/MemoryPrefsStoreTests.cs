/*
 * Checks the preferences store that lives in memory only: setting, replacing and deleting keys,
 * and counting saves.
 */
using Depthfire.Engine.Prefs;

namespace Depthfire.Engine.Tests.Prefs;

public sealed class MemoryPrefsStoreTests
{
    [Fact]
    public void KeepsSetsAndDeletes()
    {
        var store = new MemoryPrefsStore();
        store.Set("a", "1");
        store.Set("b", "2");
        // Replaces the first value without adding an entry, so one key is left after "b" is
        // deleted.
        store.Set("a", "3");
        store.Delete("b");

        Assert.Equal("3", store.Get("a"));
        Assert.True(store.HasKey("a"));
        Assert.Null(store.Get("b"));
        Assert.False(store.HasKey("b"));
        Assert.Equal(1, store.Count);

        store.DeleteAll();
        Assert.Equal(0, store.Count);
    }

    [Fact]
    public void CountsSaves()
    {
        var store = new MemoryPrefsStore();
        // Nothing was set, yet each call counts: the counter follows calls to Save, not changes.
        store.Save();
        store.Save();

        Assert.Equal(2, store.SaveCount);
    }
}
