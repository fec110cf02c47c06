/*
 * Checks how settings are written, read back and repaired, partly on SettingsFile alone and partly
 * through SettingsStore. Parse takes text and Load takes a path; both return the settings and, as
 * an out value, a SettingsDocument, which Save also takes. The store tests follow the path of the
 * game: Open, then Change or BindingsChanged, then Save. Tests that expect a warning open a
 * LogCapture before the call, so that the line falls inside it. xUnit makes a new instance for
 * each case, so no case sees another's temp field.
 */
using System.Text.Json.Nodes;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Core;
using Depthfire.Game.Tests.Services;

namespace Depthfire.Game.Tests.Settings;

public sealed class SettingsFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string FilePath => Path.Combine(temp.Path, SettingsFile.FileName);

    [Fact]
    public void EverySettingReadsBackAsWritten()
    {
        var s = new GameSettings
        {
            EffectsVolume = 30,
            MusicVolume = 0,
            Fullscreen = true,
            VSync = false,
            FrameLimit = 144,
            PauseOnFocusLoss = false,
            AutoFire = true,
            ScreenShake = false,
            EffectQuality = EffectQuality.Low,
            Language = LanguageSetting.Chinese,
            TouchPads = TouchPadMode.Never,
        };
        // Binds go by slot number. Slot 3 takes a pad button here, while a pad bind in slot 0 is
        // refused in ABadBindLeavesItsSlotAtTheDefault.
        s.Bindings.Assign(InputAction.Fire, 1, Bind.Of(Key.LeftControl));
        s.Bindings.Assign(InputAction.Pause, 3, Bind.Of(PadButton.Select));

        // The empty document means there are no entries from an earlier file to carry over, so
        // what is read back comes from s alone.
        Assert.True(SettingsFile.Save(FilePath, s, SettingsDocument.Empty));
        GameSettings back = SettingsFile.Load(FilePath, out _);

        Assert.Equal(
            (30, 0, true, false, 144, false, true, false, EffectQuality.Low, LanguageSetting.Chinese, TouchPadMode.Never),
            (back.EffectsVolume, back.MusicVolume, back.Fullscreen, back.VSync, back.FrameLimit, back.PauseOnFocusLoss, back.AutoFire, back.ScreenShake, back.EffectQuality, back.Language, back.TouchPads));
        Assert.True(back.Bindings.SameAs(s.Bindings));
        // A save that succeeds must leave nothing under the temporary name.
        Assert.False(File.Exists(FilePath + ".tmp"));
        Assert.NotEqual(0xEF, File.ReadAllBytes(FilePath)[0]); // no byte-order mark
    }

    /// <summary>
    /// Each row gives a key, its raw JSON and the name the warning must start with. A bad value is
    /// replaced, not bent to fit: 101 does not become 100, and 55.5 is not rounded. For
    /// effectsVolume both give the default of 100.
    /// </summary>
    [Theory]
    [InlineData("effectsVolume", "101", "effectsVolume")]
    [InlineData("effectsVolume", "-5", "effectsVolume")]
    [InlineData("effectsVolume", "55.5", "effectsVolume")]
    [InlineData("musicVolume", "\"loud\"", "musicVolume")]
    [InlineData("fullscreen", "1", "fullscreen")]
    [InlineData("vsync", "\"yes\"", "vsync")]
    [InlineData("frameLimit", "75", "frameLimit")]
    [InlineData("effectQuality", "\"ultra\"", "effectQuality")]
    [InlineData("effectQuality", "\"High\"", "effectQuality")]  // names are written small
    [InlineData("language", "null", "language")]
    [InlineData("touchPads", "[]", "touchPads")]
    [InlineData("bindings", "\"wasd\"", "bindings")]
    public void ABadValueFallsBackToItsDefaultWithALogLine(string key, string json, string logged)
    {
        using var log = new LogCapture();
        // The first row gives { "effectsVolume": 101, "screenShake": false }. The good entry comes
        // after the bad one, so reading has to go on past the fault.
        GameSettings s = SettingsFile.Parse($"{{ \"{key}\": {json}, \"screenShake\": false }}", out _);

        var defaults = new GameSettings();
        Assert.Equal(defaults.EffectsVolume, s.EffectsVolume);
        Assert.Equal(defaults.MusicVolume, s.MusicVolume);
        Assert.Equal(defaults.Fullscreen, s.Fullscreen);
        Assert.Equal(defaults.VSync, s.VSync);
        Assert.Equal(defaults.FrameLimit, s.FrameLimit);
        Assert.Equal(defaults.EffectQuality, s.EffectQuality);
        Assert.Equal(defaults.Language, s.Language);
        Assert.Equal(defaults.TouchPads, s.TouchPads);
        Assert.True(s.Bindings.SameAs(BindingSet.Defaults));
        Assert.False(s.ScreenShake); // the good value beside it still counts
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith($"settings: {logged}", StringComparison.Ordinal));
    }

    /// <summary>
    /// Covers empty text, broken JSON, and sound JSON whose root is an array or a string. A root of
    /// the wrong kind is treated like text that cannot be parsed.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{ not json")]
    [InlineData("[1, 2]")]
    [InlineData("\"text\"")]
    public void AFileThatIsNotAnObjectGivesTheDefaults(string text)
    {
        using var log = new LogCapture();
        GameSettings s = SettingsFile.Parse(text, out SettingsDocument doc);
        Assert.Equal(100, s.EffectsVolume);
        // With no entries in the document, a later save has nothing to carry over from such a
        // file.
        Assert.Equal(0, doc.Count);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("settings:", StringComparison.Ordinal));
    }

    [Fact]
    public void AMissingFileGivesTheDefaultsQuietly()
    {
        // A first start has no file. Load must neither throw nor create one.
        GameSettings s = SettingsFile.Load(FilePath, out SettingsDocument doc);
        Assert.Equal(100, s.EffectsVolume);
        Assert.Equal(0, doc.Count);
        Assert.False(File.Exists(FilePath));
    }

    [Fact]
    public void UnknownKeysAndUnknownActionsAreKeptWhenTheFileIsWrittenAgain()
    {
        // Holds one known setting, one unknown setting, and a bindings object with an unknown
        // action beside a known one, so both levels of unknown names are covered.
        File.WriteAllText(FilePath, """
            {
              "musicVolume": 40,
              "futureSetting": { "nested": [1, 2, 3] },
              "bindings": { "Dash": ["key:Q"], "MoveUp": ["key:T"] }
            }
            """);
        SettingsStore store = SettingsStore.Open(temp.Path);
        Assert.Equal(40, store.Current.MusicVolume);
        // Binds are merged slot by slot. The file lists one bind for MoveUp, so only slot 0
        // changes.
        Assert.Equal(Bind.Of(Key.T), store.Current.Bindings.Get(InputAction.MoveUp, 0));
        Assert.Equal(Bind.Of(Key.Up), store.Current.Bindings.Get(InputAction.MoveUp, 1)); // slots the file leaves out keep their defaults

        // Changes a setting the file does not hold, so the other values checked below must have
        // been carried through the save.
        store.Change(s => s.EffectsVolume = 20, "effects volume 20%");
        store.Save();

        // Parsed again because only the values matter here, not the layout. ToJsonString writes no
        // spaces, hence [1,2,3] for the [1, 2, 3] in the file.
        JsonObject written = JsonNode.Parse(File.ReadAllText(FilePath))!.AsObject();
        Assert.Equal(20, (int)written["effectsVolume"]!);
        Assert.Equal(40, (int)written["musicVolume"]!);
        Assert.Equal("[1,2,3]", written["futureSetting"]!["nested"]!.ToJsonString());
        Assert.Equal("key:Q", (string)written["bindings"]!["Dash"]![0]!);
        Assert.Equal("key:T", (string)written["bindings"]!["MoveUp"]![0]!);
    }

    /// <summary>
    /// Three faults for the first slot of Fire: a bind of the wrong device, a key that does not
    /// exist, and a number instead of text. The slot keeps the left mouse button, and the warning
    /// names both action and slot.
    /// </summary>
    [Theory]
    [InlineData("[\"pad:South\"]")]      // a pad bind in a key slot
    [InlineData("[\"key:Nope\"]")]
    [InlineData("[42]")]
    public void ABadBindLeavesItsSlotAtTheDefault(string binds)
    {
        using var log = new LogCapture();
        GameSettings s = SettingsFile.Parse($"{{ \"bindings\": {{ \"Fire\": {binds} }} }}", out _);
        Assert.Equal(Bind.Of(MouseButton.Left), s.Bindings.Get(InputAction.Fire, 0));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("bindings.Fire[0]", StringComparison.Ordinal));
    }

    /// <summary>
    /// Five binds are more than an action has slots. The list is refused as a whole, not cut to
    /// length, so even the sound key:Q in front is dropped and slot 0 stays Escape.
    /// </summary>
    [Fact]
    public void TooManyBindsForAnActionKeepItsDefaults()
    {
        GameSettings s = SettingsFile.Parse("{ \"bindings\": { \"Pause\": [\"key:Q\", \"none\", \"none\", \"none\", \"none\"] } }", out _);
        Assert.Equal(Bind.Of(Key.Escape), s.Bindings.Get(InputAction.Pause, 0));
    }

    /// <summary>
    /// Save writes no mark itself, but a file that has passed through an editor may start with one,
    /// and it must not count as broken JSON.
    /// </summary>
    [Fact]
    public void AByteOrderMarkIsRead()
    {
        File.WriteAllText(FilePath, "{ \"effectsVolume\": 10 }", new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
        Assert.Equal(10, SettingsFile.Load(FilePath, out _).EffectsVolume);
    }

    /// <summary>
    /// The store gives two views: Current is what the run uses, Saved is what belongs to the
    /// player. An override shows in Current alone, and saving another setting must not carry it
    /// into the file. Setting the same value through Change makes it the player's, even though
    /// Current already holds it.
    /// </summary>
    [Fact]
    public void AnOverrideForOneRunIsUsedButNotSaved()
    {
        SettingsStore store = SettingsStore.Open(temp.Path);
        store.OverrideForThisRun(fullscreen: true);
        Assert.True(store.Current.Fullscreen);
        Assert.False(store.Saved.Fullscreen);

        store.Change(s => s.MusicVolume = 10, "music volume 10%");
        store.Save();
        GameSettings back = SettingsFile.Load(FilePath, out _);
        Assert.False(back.Fullscreen);
        Assert.Equal(10, back.MusicVolume);

        // Chosen in the menu, it is the player's and is saved.
        store.Change(s => s.Fullscreen = true, "fullscreen on");
        store.Save();
        Assert.True(SettingsFile.Load(FilePath, out _).Fullscreen);
    }

    [Fact]
    public void AFolderThatCannotBeWrittenIsLoggedAndTheGameGoesOn()
    {
        // A plain file stands where the folder should be, so nothing can be created beneath it.
        // Save has to return false and log a warning instead of throwing.
        string blocker = Path.Combine(temp.Path, "file");
        File.WriteAllText(blocker, "");
        using var log = new LogCapture();
        Assert.False(SettingsFile.Save(Path.Combine(blocker, SettingsFile.FileName), new GameSettings(), SettingsDocument.Empty));
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("settings: cannot write", StringComparison.Ordinal));
    }

    /// <summary>
    /// Save writes only when there is something to write, so merely starting the game leaves no
    /// file. BindingsChanged marks the store as changed by itself; no bind has to differ first.
    /// </summary>
    [Fact]
    public void NothingIsWrittenUntilTheFirstChange()
    {
        SettingsStore store = SettingsStore.Open(temp.Path);
        store.Save();
        Assert.False(File.Exists(FilePath));
        store.BindingsChanged("controls reset");
        Assert.True(store.IsDirty);
        store.Save();
        Assert.True(File.Exists(FilePath));
        Assert.False(store.IsDirty);
    }
}
