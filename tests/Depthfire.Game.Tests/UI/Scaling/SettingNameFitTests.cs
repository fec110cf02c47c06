using System.Numerics;
using Depthfire.Game.UI.Scaling;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>
/// The settings lines' part of the layout audit finds a name that leaves its line or meets a value its line can take.
/// Whether the pages pass it is the window test's to say: only the font's own widths can judge that.
/// </summary>
public sealed class SettingNameFitTests
{
    [Theory]
    [InlineData("settings", 150, "en")]
    [InlineData("accessibility", 125, "zh")]
    public void TheAuditFindsANameOffItsLineAndANameMeetingAValue(string page, int percent, string language)
    {
        (Harness.GameHarness h, string[] roots) = ScaledScreens.Open(page, percent, language);
        List<SettingLine> lines = page == "settings"
            ? h.Scene.FindPath(roots[0])!.GetComponent<SettingsScreen>()!.rows
            : h.Scene.FindPath(roots[0])!.GetComponent<AccessibilityScreen>()!.rows;

        // A name longer than its box; and a short name in a box over the whole line, whose value would reach it.
        lines[1].Name.Text = new string('n', 60);
        lines[2].Name.Text = "Mm";
        lines[2].Name.Rect.SizeDelta = lines[2].Button.Rect.SizeDelta;
        lines[2].Name.Rect.AnchoredPosition = new Vector2(lines[2].Button.Rect.SizeDelta.X - 40f, lines[2].Name.Rect.AnchoredPosition.Y);
        ScaledScreens.Layout(h.Scene);

        List<string> problems = LayoutAudit.Problems(h.Scene, roots, fontWidths: true);
        Assert.Contains(problems, p => p.StartsWith("'nnnn", StringComparison.Ordinal) && p.Contains("line(s) at", StringComparison.Ordinal));
        Assert.Contains(problems, p => p.StartsWith("'Mm' ends at", StringComparison.Ordinal));
    }

    [Fact]
    public void AClickLeftOfTheMiddleOfALargerValueLowersItAndRightOfItRaisesIt()
    {
        (Harness.GameHarness h, string[] roots) = ScaledScreens.Open("settings", 150, "en");
        Engine.UI.UILabel label = h.Scene.FindPath(roots[0])!.GetComponent<SettingsScreen>()!.rows[1].Value; // music volume, 70 %
        Engine.UI.UIBox box = label.Rect.CanvasBounds;
        float drawn = label.PreferredWidth * label.Rect.WorldScale.X;
        Game.Settings.SettingsStore store = h.Scene.Services.Find<Game.Settings.SettingsStore>()!;
        h.Click(new Vector2(box.Right - (drawn * 0.6f), box.Center.Y));
        Assert.Equal(60, store.Current.MusicVolume);
        h.Click(new Vector2(box.Right - (drawn * 0.4f), box.Center.Y));
        Assert.Equal(70, store.Current.MusicVolume);
    }
}
