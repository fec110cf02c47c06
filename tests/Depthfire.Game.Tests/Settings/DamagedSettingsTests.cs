/*
 * Opens SettingsStore on files that are damaged, oddly written or blocked by a folder, changes a
 * setting, saves, and opens the folder again with a second store. The second store shows what is
 * on disk, not what the first still holds in memory. Order matters in the table test: the .bad
 * copy is looked for after Open and before Save, since it has to exist before the file is written
 * over.
 */
using System.Text;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Services;

namespace Depthfire.Game.Tests.Settings;

/// <summary>
/// Damaged and odd settings files: the start never fails, every setting that can be read for certain is kept,
/// a save never fails because of what was read, and a file that a save would change is copied aside first.
/// </summary>
public sealed class DamagedSettingsTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string FilePath => Path.Combine(temp.Path, SettingsFile.FileName);

    /// <summary>
    /// Nested(2) is [[]]. The object around it in Files is one more level, so Nested(63) makes a
    /// file 64 deep, which loses nothing, and Nested(64) one 65 deep, which is copied aside
    /// although the volume before it is still read.
    /// </summary>
    private static string Nested(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>Why, the file, the music volume read from it (70 is the default), and whether a save loses nothing of it.</summary>
    public static TheoryData<string, byte[], int, bool> Files => new()
    {
        { "a sound file", Utf8("{\"musicVolume\": 40, \"extra\": [1, 2]}"), 40, true },
        { "a music volume of 100", Utf8("{\"musicVolume\": 100}"), 100, true },
        { "a key given twice with different values", Utf8("{\"musicVolume\": 40, \"musicVolume\": 50}"), 70, false },
        { "a key given twice with the same value", Utf8("{\"musicVolume\": 40, \"musicVolume\": 40}"), 40, true },
        { "an unknown key given twice", Utf8("{\"musicVolume\": 40, \"x\": 1, \"x\": 2}"), 40, false },
        { "a lone surrogate escape in an unknown key", Utf8("{\"musicVolume\": 40, \"name\": \"\\udc00\"}"), 40, true },
        { "a lone surrogate escape in a setting", Utf8("{\"musicVolume\": 40, \"language\": \"\\ud800\"}"), 40, false },
        { "a lone surrogate escape in a bind", Utf8("{\"musicVolume\": 40, \"bindings\": {\"Fire\": [\"\\ud800\"]}}"), 40, false },
        { "nested as deep as allowed", Utf8($"{{\"musicVolume\": 40, \"deep\": {Nested(63)}}}"), 40, true },
        { "nested 65 deep after the settings", Utf8($"{{\"musicVolume\": 40, \"deep\": {Nested(64)}}}"), 40, false },
        { "a volume out of range", Utf8("{\"musicVolume\": 150}"), 70, false },
        { "cut short", Utf8("{\"musicVolume\": 40, \"effectsVolume\": 2"), 40, false },
        { "not UTF-8 after the settings", [.. Utf8("{\"musicVolume\": 40, \"x\": \""), 0xC3, 0x28, .. Utf8("\"}")], 40, false },
        { "not an object", Utf8("[40]"), 70, false },
        { "empty", [], 70, false },
    };

    private static byte[] Utf8(string text) => Encoding.UTF8.GetBytes(text);

    /// <summary>
    /// In the row cut short, a comma follows musicVolume, so 40 is certain, while the 2 of
    /// effectsVolume could be the start of a longer number. The volume must be the same before the
    /// save and after it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Files))]
    public void WhatCanBeReadIsKeptAndAFileASaveWouldChangeIsCopiedFirst(string why, byte[] content, int music, bool lossless)
    {
        File.WriteAllBytes(FilePath, content);

        SettingsStore store = SettingsStore.Open(temp.Path);
        Assert.True(music == store.Current.MusicVolume, $"{why}: music volume {store.Current.MusicVolume}");
        // Exactly one of the two must hold: the file is lossless, or a copy exists. A needless
        // copy fails just as a missing one does.
        Assert.True(lossless != File.Exists(FilePath + ".bad"), $"{why}: copied aside {!lossless}");

        store.Change(s => s.ScreenShake = false, "screen shake off");
        store.Save();

        Assert.Null(store.WriteFailure);
        Assert.False(store.IsDirty);
        SettingsStore again = SettingsStore.Open(temp.Path);
        Assert.Equal(music, again.Current.MusicVolume);
        Assert.False(again.Current.ScreenShake);
        // A second copy would mean that the file just saved could not itself be read in full.
        Assert.False(File.Exists(FilePath + ".bad.1"), why);
        if (!lossless)
        {
            // Compared after the save, so the copy must also have come through it unchanged.
            Assert.Equal(content, File.ReadAllBytes(FilePath + ".bad"));
        }
    }

    [Fact]
    public void UnknownEntriesGoBackByteForByte()
    {
        // The uneven spaces, the last zero of 2.50 and the escape could all be lost if the value
        // were parsed and written anew. The doubled backslash puts the escape itself in the file,
        // not a character.
        const string extra = "{ \"nested\" : [1, 2.50, \"\\udc00\"] }";
        File.WriteAllText(FilePath, $"{{\"future\": {extra}, \"musicVolume\": 40, \"later\": 1e3}}");
        SettingsStore store = SettingsStore.Open(temp.Path);

        store.Change(s => s.MusicVolume = 50, "music volume 50%");
        store.Save();

        string written = File.ReadAllText(FilePath);
        Assert.Contains($"\"future\": {extra}", written, StringComparison.Ordinal);
        Assert.Contains("\"later\": 1e3", written, StringComparison.Ordinal);
        Assert.True(written.IndexOf("future", StringComparison.Ordinal) < written.IndexOf("musicVolume", StringComparison.Ordinal));
        Assert.Equal(50, SettingsStore.Open(temp.Path).Current.MusicVolume);
        Assert.False(File.Exists(FilePath + ".bad"));
    }

    [Fact]
    public void AFailedSaveLeavesNoTemporaryFileKeepsTheChangeAndIsTriedAgainAtTheNextChange()
    {
        File.WriteAllText(FilePath, "{\"musicVolume\": 40}");
        SettingsStore store = SettingsStore.Open(temp.Path);
        File.Delete(FilePath);
        // A folder under the file's own name makes the write fail without any change of
        // permissions.
        Directory.CreateDirectory(FilePath);

        store.Change(s => s.MusicVolume = 50, "music volume 50%");
        store.Save();

        Assert.Contains("a folder is in the way", store.WriteFailure, StringComparison.Ordinal);
        Assert.True(store.IsDirty);
        Assert.Equal([FilePath], Directory.GetFileSystemEntries(temp.Path));

        // Not every frame: the next change, or the save on exit.
        Directory.Delete(FilePath);
        // Nothing blocks the path any more, yet a plain Save writes no file, because nothing has
        // changed since the failure. Here it takes retry: true to try again.
        store.Save();
        Assert.False(File.Exists(FilePath));
        store.Save(retry: true);
        Assert.Null(store.WriteFailure);
        Assert.Equal(50, SettingsStore.Open(temp.Path).Current.MusicVolume);

        File.Delete(FilePath);
        Directory.CreateDirectory(FilePath);
        store.Change(s => s.EffectsVolume = 30, "effects volume 30%");
        store.Save();
        Directory.Delete(FilePath);
        // This second change lets the plain Save below try again. It also replaces the 30 that
        // never reached the disk, so 20 is read back.
        store.Change(s => s.EffectsVolume = 20, "effects volume 20%");
        store.Save();

        Assert.Null(store.WriteFailure);
        SettingsStore back = SettingsStore.Open(temp.Path);
        Assert.Equal((50, 20), (back.Current.MusicVolume, back.Current.EffectsVolume));
    }

    [Fact]
    public void AFolderThatIsNotThereYetIsMadeAtTheFirstSave()
    {
        // Two levels are missing, so making only the last folder would not be enough.
        string folder = Path.Combine(temp.Path, "new", "data");
        SettingsStore store = SettingsStore.Open(folder);

        store.Change(s => s.MusicVolume = 30, "music volume 30%");
        store.Save();

        Assert.Null(store.WriteFailure);
        Assert.Equal(30, SettingsStore.Open(folder).Current.MusicVolume);
    }
}
