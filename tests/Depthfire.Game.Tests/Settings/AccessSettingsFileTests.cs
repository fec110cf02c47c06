/*
 * Checks how the accessibility part of GameSettings passes through SettingsFile: Format writes it
 * as JSON, Parse reads it back, and a value that is not accepted falls back to its default with a
 * warning in the log. Values flattens an AccessSettings into an array, so that one assertion
 * compares all the listed settings at once.
 */
using System.Text.Json.Nodes;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Core;

namespace Depthfire.Game.Tests.Settings;

/// <summary>The accessibility keys of settings.json: written, read back, and a bad value is its default.</summary>
public sealed class AccessSettingsFileTests
{
    /// <summary>
    /// The order must match the literal list in the defaults test. A setting left out here goes
    /// unnoticed by every comparison that uses this array.
    /// </summary>
    private static object[] Values(AccessSettings a) =>
    [
        a.ColourVision, a.ColourVisionStrength, a.ReduceFlashing, a.ShakeStrength, a.ReduceMotion, a.GameSpeed,
        a.AutoAim, a.ArmorAssist, a.NoGameOver, a.OffscreenWarnings, a.FireToggle, a.Rumble, a.UiScale,
    ];

    [Fact]
    public void TheDefaultsChangeNothingAndAreNoAssist()
    {
        var a = new AccessSettings();
        Assert.Equal(
            [ColourVision.Standard, 100, false, 100, false, 100, false, false, false, true, false, 100, 100],
            Values(a));
        Assert.False(a.AnyAssist);
    }

    [Fact]
    public void EveryKeyReadsBackAsWritten()
    {
        var s = new GameSettings();
        // The same object that s holds, not a copy, so the values set through a are the ones
        // Format writes. Each differs from its default; otherwise a key that was never written
        // would still seem to read back.
        AccessSettings a = s.Access;
        (a.ColourVision, a.ColourVisionStrength, a.ReduceFlashing, a.ShakeStrength, a.ReduceMotion) = (ColourVision.Tritan, 40, true, 30, true);
        (a.GameSpeed, a.AutoAim, a.ArmorAssist, a.NoGameOver) = (60, true, true, true);
        (a.OffscreenWarnings, a.FireToggle, a.Rumble, a.UiScale) = (false, true, 0, 125);

        string text = SettingsFile.Format(s, SettingsDocument.Empty);
        JsonObject obj = JsonNode.Parse(text)!.AsObject();
        Assert.Equal("tritan", (string)obj["colourVision"]!);
        Assert.Equal(60, (int)obj["gameSpeed"]!);
        Assert.Equal(125, (int)obj["uiScale"]!);
        Assert.Equal(Values(a), Values(SettingsFile.Parse(text, out _).Access));
    }

    /// <summary>
    /// The cases cover wrong JSON types, numbers out of range and numbers within range but off the
    /// allowed steps: speed 60 is accepted and 55 is not, scale 125 is and 120 is not. Names are
    /// case-sensitive, so "Protan" fails.
    /// </summary>
    [Theory]
    [InlineData("colourVision", "\"red\"")]
    [InlineData("colourVision", "\"Protan\"")]
    [InlineData("colourVisionStrength", "101")]
    [InlineData("reduceFlashing", "\"on\"")]
    [InlineData("shakeStrength", "-1")]
    [InlineData("reduceMotion", "0")]
    [InlineData("gameSpeed", "40")]
    [InlineData("gameSpeed", "55")]
    [InlineData("gameSpeed", "120")]
    [InlineData("autoAim", "null")]
    [InlineData("armorAssist", "[]")]
    [InlineData("noGameOver", "\"true\"")]
    [InlineData("offscreenWarnings", "{}")]
    [InlineData("fireToggle", "1")]
    [InlineData("rumble", "100.5")]
    [InlineData("uiScale", "120")]
    [InlineData("uiScale", "200")]
    [InlineData("uiScale", "1.5")]
    [InlineData("uiScale", "\"150\"")]
    public void ABadValueIsItsDefaultWithALogLine(string key, string json)
    {
        using var log = new LogCapture();
        // A good value beside it still counts.
        string beside = key == "noGameOver" ? "autoAim" : "noGameOver";
        AccessSettings a = SettingsFile.Parse($"{{ \"{key}\": {json}, \"{beside}\": true }}", out _).Access;
        var expected = new AccessSettings { NoGameOver = beside == "noGameOver", AutoAim = beside == "autoAim" };
        Assert.Equal(Values(expected), Values(a));
        // The space after the key makes the whole name count: a warning about colourVisionStrength
        // does not pass for one about colourVision.
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith($"settings: {key} ", StringComparison.Ordinal));
    }

    [Fact]
    public void AKeyGivenTwiceIsLoggedAndDoesNotStopTheGame()
    {
        using var log = new LogCapture();
        // Which of the two values wins is left open; only the warning and a usable Access object
        // are required.
        GameSettings s = SettingsFile.Parse("{ \"noGameOver\": true, \"noGameOver\": \"yes\" }", out _);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("settings:", StringComparison.Ordinal));
        Assert.NotNull(s.Access);
    }

    [Fact]
    public void AClonedSettingsObjectHasItsOwnAccessibilityValues()
    {
        var s = new GameSettings();
        // Even when the key bindings are shared between the two, Access must be a separate object,
        // so a change to the copy stays out of the source.
        GameSettings copy = s.Clone(shareBindings: true);
        copy.Access.NoGameOver = true;
        Assert.False(s.Access.NoGameOver);
    }
}
