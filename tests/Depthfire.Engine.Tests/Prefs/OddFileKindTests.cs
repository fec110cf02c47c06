/*
 * Runs the preferences store on a temporary folder where something other than a plain file sits at
 * the store's path or at its ".tmp" path. The theories build that entry through OddEntry, open a
 * store, save, and then open a second store on the same folder to see what reached the disk. The
 * facts cover the leftovers of a stopped save, a folder that turns up after the start, and a full
 * device. xUnit makes a new instance for each test case, so cases do not share a folder.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Prefs;
using Depthfire.Tests.Shared;

namespace Depthfire.Engine.Tests.Prefs;

/// <summary>
/// What the system can put at the file's path or the temporary file's path instead of a file: none of it may
/// hang the start, fill the memory or block saving, and none of it is destroyed.
/// </summary>
public sealed class OddFileKindTests : IDisposable
{
    private readonly TempFolder folder = new();

    private string PrefsPath => folder.File(JsonFilePrefsStore.FileName);

    private string BadPath => PrefsPath + ".bad";

    // Never made: what the links point at is named after it.
    private string Outside => folder.File("elsewhere");

    public void Dispose() => folder.Dispose();

    /// <summary>
    /// Windows runs with a plain folder; /dev/zero, /dev/urandom and named pipes need a Unix
    /// system.
    /// </summary>
    public static TheoryData<string> Kinds => OperatingSystem.IsWindows()
        ? ["folder"]
        : ["folder", "folder with a file in it", "link to /dev/zero", "link to /dev/urandom", "named pipe", "link to nothing", "link to a folder"];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void StartsEmptyAtOnceKeepsItAsideAndSaves(string kind)
    {
        Make(kind, PrefsPath);
        using var log = new LogCapture();

        // /dev/zero has no end and opening a pipe without a writer blocks, so the load runs under
        // WithinPatience instead of directly.
        JsonFilePrefsStore store = WithinPatience(() => new JsonFilePrefsStore(folder.Path));

        Assert.Equal(0, store.Count);
        Assert.True(log.Has(LogLevel.Warning, "cannot read it"), kind);
        Assert.True(IsKind(kind, BadPath), $"{kind} was not moved aside whole");

        store.Set("k", "v");
        // Save returns nothing while WithinPatience takes a Func, hence the dummy 0.
        WithinPatience(() =>
        {
            store.Save();
            return 0;
        });

        Assert.Null(store.WriteFailure);
        // A second store has to read the disk, so "v" here proves the value was written and not
        // just held in memory.
        Assert.Equal("v", WithinPatience(() => new JsonFilePrefsStore(folder.Path)).Get("k"));
        Assert.True(IsKind(kind, BadPath), kind);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void SomethingAtTheTemporaryPathDoesNotBlockSaving(string kind)
    {
        File.WriteAllText(PrefsPath, "{\"k\": \"old\"}");
        string temp = PrefsPath + ".tmp";
        // Made before the store opens, so either the cleanup at the start or the save itself has
        // to deal with it; the test accepts both.
        Make(kind, temp);

        var store = WithinPatience(() => new JsonFilePrefsStore(folder.Path));
        store.Set("k", "new");
        store.Save();

        Assert.Null(store.WriteFailure);
        Assert.Equal("new", new JsonFilePrefsStore(folder.Path).Get("k"));
        Assert.False(File.Exists(BadPath));
    }

    [Fact]
    public void TemporaryFileOfAKilledRunIsRemovedAtTheNextStart()
    {
        // The state a run leaves when it stops before its temporary file takes the real one's
        // place: a whole file beside two half-written ones.
        File.WriteAllText(PrefsPath, "{\"k\": \"whole\"}");
        File.WriteAllText(PrefsPath + ".tmp", "{\"k\": \"ha");
        File.WriteAllText(PrefsPath + ".bad.tmp", "half a co");
        using var log = new LogCapture();

        var store = new JsonFilePrefsStore(folder.Path);

        Assert.Equal("whole", store.Get("k"));
        Assert.Equal([JsonFilePrefsStore.FileName], Directory.GetFiles(folder.Path).Select(Path.GetFileName));
        Assert.True(log.Has(LogLevel.Info, "stopped while saving"));
    }

    [Fact]
    public void FolderAppearingAtTheFilePathFailsTheSaveSayingSoAndTheNextSaveTriesAgain()
    {
        var store = new JsonFilePrefsStore(folder.Path);
        // Made after the constructor has run, so the load finds nothing odd and the save is the
        // first to meet the folder.
        Directory.CreateDirectory(PrefsPath);
        using var log = new LogCapture();

        store.Set("k", "v");
        store.Save();

        Assert.Contains("a folder is in the way", store.WriteFailure, StringComparison.Ordinal);
        Assert.True(store.IsDirty);
        Assert.True(log.Has(LogLevel.Warning, "a folder is in the way"));
        // GetFiles does not list folders, so an empty result means the failed save left no
        // temporary file behind.
        Assert.Empty(Directory.GetFiles(folder.Path));

        // Every frame flushes: nothing is tried again until the game saves again, or the game ends.
        Directory.Delete(PrefsPath);
        // The path is free at this moment, so a retry would have made the file. Its absence shows
        // that Save without a new Set skips the write.
        store.Save();
        Assert.False(File.Exists(PrefsPath));
        Directory.CreateDirectory(PrefsPath);
        store.SaveBeforeExit();
        // One line from the first failed save and one from SaveBeforeExit; the skipped save in
        // between adds none.
        Assert.Equal(2, log.Lines.Count(l => l.Message.Contains(PrefsPath, StringComparison.Ordinal) && l.Message.Contains("a folder is in the way", StringComparison.Ordinal)));
        Directory.Delete(PrefsPath);

        // The value is the one already held, yet Set still arms a new attempt.
        store.Set("k", "v");
        store.Save();
        Assert.Null(store.WriteFailure);
        Assert.False(store.IsDirty);
        Assert.Equal("v", new JsonFilePrefsStore(folder.Path).Get("k"));
        Assert.True(log.Has(LogLevel.Info, "written again"));
    }

    [FullDeviceFact]
    public void FullDiskIsNamedAndTheOldFileStays()
    {
        File.WriteAllText(PrefsPath, "{\"k\": \"old\"}");
        var store = new JsonFilePrefsStore(folder.Path);

        // Made after the start, so the cleanup does not take it: the temporary file then lands on a full device.
        File.CreateSymbolicLink(PrefsPath + ".tmp", FullDevice.In(folder.Path));
        store.Set("k", "new");
        store.Save();

        Assert.Contains("the disk is full", store.WriteFailure, StringComparison.Ordinal);
        Assert.Equal("{\"k\": \"old\"}", File.ReadAllText(PrefsPath));
        Assert.Equal("new", store.Get("k"));

        // The failed save is not repeated on its own, so Set comes first. The write succeeds
        // because it no longer goes through the link to the full device.
        store.Set("k", "new");
        store.Save();
        Assert.Null(store.WriteFailure);
        Assert.Equal("new", new JsonFilePrefsStore(folder.Path).Get("k"));
    }

    private bool IsKind(string kind, string path) => OddEntry.Intact(kind, path, Outside);

    private void Make(string kind, string path) => OddEntry.Make(kind, path, Outside);

    private static T WithinPatience<T>(Func<T> work) => OddEntry.WithinPatience(work);
}
