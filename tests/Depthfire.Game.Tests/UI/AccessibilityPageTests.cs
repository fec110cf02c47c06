/*
 * Walks from a running battle through the pause menu and the settings to the accessibility page,
 * then checks that a change there is stored, saved and felt by the game clock. The constructor
 * starts the battle, and the properties reach the page and the settings store from that one
 * harness. Line and SettingsLine turn a text key into a row index, which serves both as the number
 * of Down presses and as the index into the page's rows. The remaining tests check the text tables
 * and the mark on the result view.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI.Screens;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI;

/// <summary>The accessibility page from the pause menu, by keys and by the pad alone, and the result view's mark.</summary>
public sealed class AccessibilityPageTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so a setting changed in one case does not
    /// reach the next.
    /// </summary>
    private readonly GameHarness h = new();

    /// <summary>
    /// Leaves every test in a running battle. The assertion stops a test here if Enter did not
    /// start the fight, before its menu presses can go astray.
    /// </summary>
    public AccessibilityPageTests()
    {
        h.Step();
        h.Press(Key.Enter);
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    private BattleUI Ui => BattleUI._instance!;

    private AccessibilityScreen Page => Ui.settingsScreen!.accessibilityScreen!;

    private SettingsStore Store => h.Scene.Services.Find<SettingsStore>()!;

    /// <summary>
    /// Gives the row's place in the list, or -1 for an unknown key. Looking it up keeps the tests
    /// valid when rows are added or reordered.
    /// </summary>
    private static int Line(string key) => AccessRows.All.Select(r => r.Row.NameKey).ToList().IndexOf(key);

    private static int SettingsLine(string key) => SettingRows.All.Select(r => r.NameKey).ToList().IndexOf(key);

    [Fact]
    public void EveryEntryHasANameAndAnExplanationInBothLanguagesAndTheNoteSpeaksOfTheScore()
    {
        foreach ((SettingRow row, string? help) in AccessRows.All)
        {
            foreach (IReadOnlyDictionary<string, string> texts in new[] { AccessTexts.English, AccessTexts.Chinese })
            {
                // A name may come from the accessibility texts or, when the key is absent there,
                // from the desktop texts. The key is passed as the message so that a failure names
                // the row.
                Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(row.NameKey) ?? EnglishTexts.Desktop.GetValueOrDefault(row.NameKey)), row.NameKey);
                // The Back row needs a name but no explanation; for the others a null help key is
                // not allowed.
                if (row.NameKey != AccessRows.BackKey)
                {
                    Assert.False(string.IsNullOrWhiteSpace(texts.GetValueOrDefault(help!)), row.NameKey);
                }
            }
        }

        Assert.Contains("highest score", AccessTexts.English[AccessTexts.Note], StringComparison.Ordinal);
        Assert.Contains("最高分", AccessTexts.Chinese[AccessTexts.Note], StringComparison.Ordinal);
        Assert.Equal(AccessTexts.All.Count, AccessTexts.English.Count);
        Assert.Equal(AccessTexts.All.Count, AccessTexts.Chinese.Count);
        // The two key lists must stay apart, so a key added to one may not already be in the
        // other.
        Assert.Empty(AccessTexts.All.Intersect(DesktopTextKeys.All));
    }

    [Fact]
    public void TheKeyboardOpensThePageChangesAnAssistAndGoesBackOneLevelAtATime()
    {
        h.Press(Key.Escape);
        h.Press(Key.Down, Key.Down, Key.Enter);
        Assert.True(Ui.settingsScreen!.IsOpen);
        // The focus starts on the first row, so pressing Down as many times as the target's index
        // lands on it.
        for (int i = 0; i < SettingsLine(SettingRows.AccessKey); i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Enter);
        Assert.True(Page.IsOpen);
        Assert.Equal("Accessibility", Page.title!.Text);
        Assert.StartsWith("A battle with an assist", Page.note!.Text, StringComparison.Ordinal);
        Assert.Equal("Softer lightning, hit and blast flashes: no area flashes over 3 times a second.", Page.helps[Line(AccessTexts.Flashing)].Text);

        for (int i = 0; i < Line(AccessTexts.Speed); i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Left, Key.Left, Key.Left, Key.Left, Key.Left, Key.Left); // 100 → 50, and no lower
        Assert.Equal(50, Store.Current.Access.GameSpeed);
        // Saved is checked as well as Current while the page is still open: the change is kept
        // without leaving the page or confirming it.
        Assert.Equal(50, Store.Saved.Access.GameSpeed);
        Assert.Equal("‹  50%  ›", Page.rows[Line(AccessTexts.Speed)].Value.Text);

        h.Press(Key.Escape);
        Assert.False(Page.IsOpen);
        Assert.True(Ui.settingsScreen.IsOpen);
        // One Escape leaves the settings and the second leaves the pause menu. The step that
        // follows lets the clock take the speed of the running game, where 50 % is a time scale of
        // 0.5.
        h.Press(Key.Escape, Key.Escape);
        Assert.False(h.Game.pauseGame);
        h.Step();
        Assert.Equal(0.5f, h.Scene.Clock.TimeScale); // in force at once
    }

    [Fact]
    public void ThePadAloneTurnsASwitchOn()
    {
        h.Press(PadButton.Start);
        h.Press(PadButton.DpadDown, PadButton.DpadDown, PadButton.South);
        for (int i = 0; i < SettingsLine(SettingRows.AccessKey); i++)
        {
            h.Press(PadButton.DpadDown);
        }

        h.Press(PadButton.South);
        Assert.True(Page.IsOpen);
        for (int i = 0; i < Line(AccessTexts.NoGameOver); i++)
        {
            h.Press(PadButton.DpadDown);
        }

        h.Press(PadButton.South);
        Assert.True(Store.Current.Access.NoGameOver);
        // After pad input alone the hint must name pad buttons.
        Assert.Equal("A: select    B: back", Ui.menuHintTxt!.Text);
        h.Press(PadButton.East);
        Assert.False(Page.IsOpen);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "ASSISTED")]
    public void TheResultViewMarksAnAssistedBattle(bool armor, string mark)
    {
        // The assist is switched on and a frame is run before the hull is destroyed, so the battle
        // has run with it by the time the result appears.
        Store.Change(s => s.Access.ArmorAssist = armor, "armor regeneration");
        h.Step();
        h.PlayerUnit.SetLife(-100000);
        h.Step();
        Assert.Equal(BattleState.REWARD, h.Battle.battleState);
        // A missing label and an empty one both count as no mark, which is what the unassisted
        // case expects.
        Assert.Equal(mark, Ui.rewardView!.Find("AssistedTxt")?.GetComponent<Depthfire.Engine.UI.UILabel>()?.Text ?? "");
    }
}
