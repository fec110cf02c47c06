/*
 * Checks that the window's size and position survive a save, and that a placement that cannot be
 * used is dropped. The first test goes through SettingsStore with KeepWindow, Save and a second
 * Open; the other gives text straight to SettingsFile.Parse. In both, a null Window means that no
 * placement is known.
 */
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Core;
using Depthfire.Game.Tests.Services;

namespace Depthfire.Game.Tests.Settings;

public sealed class WindowPlacementTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheWindowsPlaceReadsBackAsWrittenAndIsSavedWhenKept()
    {
        SettingsStore store = SettingsStore.Open(temp.Path);
        Assert.Null(store.Current.Window);

        // The negative number is deliberate: a position below zero is valid and must come back
        // with its sign.
        store.KeepWindow(new WindowPlacement(1000, 600, -40, 25));
        Assert.True(store.IsDirty);
        store.Save();

        SettingsStore again = SettingsStore.Open(temp.Path);
        Assert.Equal(new WindowPlacement(1000, 600, -40, 25), again.Current.Window);

        // The same place again is no change: nothing to write.
        again.KeepWindow(new WindowPlacement(1000, 600, -40, 25));
        Assert.False(again.IsDirty);
    }

    /// <summary>
    /// One bad or missing part drops the whole placement; no part is filled in or cut to a limit.
    /// </summary>
    [Theory]
    [InlineData("[1280, 720]")]
    [InlineData("""{ "width": 1280, "height": 720, "x": 0 }""")] // y missing
    [InlineData("""{ "width": "1280", "height": 720, "x": 0, "y": 0 }""")]
    [InlineData("""{ "width": 1280.5, "height": 720, "x": 0, "y": 0 }""")]
    [InlineData("""{ "width": 100, "height": 720, "x": 0, "y": 0 }""")] // smaller than any window left on screen
    [InlineData("""{ "width": 1280, "height": 0, "x": 0, "y": 0 }""")]
    [InlineData("""{ "width": 99999, "height": 720, "x": 0, "y": 0 }""")]
    [InlineData("""{ "width": 1280, "height": 720, "x": 0, "y": -2000000 }""")]
    public void ABadPlaceIsLoggedAndLeftToTheWindow(string json)
    {
        using var log = new LogCapture();
        // With two dollar signs only double braces mark a hole, so the single braces are part of
        // the JSON. musicVolume comes after the bad entry to show that reading goes on.
        GameSettings s = SettingsFile.Parse($$"""{ "window": {{json}}, "musicVolume": 20 }""", out _);

        Assert.Null(s.Window);
        Assert.Equal(20, s.MusicVolume);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("settings: window", StringComparison.Ordinal));
    }
}
