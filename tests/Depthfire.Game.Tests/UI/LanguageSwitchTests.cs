/*
 * Plays through a language change while screens are already showing and compares their captions
 * with the text tables. The constructor brings the shared harness into a running fight, which both
 * tests start from. One test walks from the pause menu to the language row by keys, then reads the
 * settings, the pause box, the HUD and the controls page. The other changes the setting straight
 * through the SettingsStore and checks that the supply cards on show are renamed.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Screens;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI;

/// <summary>The language picked in the settings opened from the pause menu: every screen on show changes at once.</summary>
public sealed class LanguageSwitchTests
{
    private readonly GameHarness h = new();

    public LanguageSwitchTests()
    {
        h.Step();
        h.Press(Key.Enter);
        Assert.Equal(BattleState.START, h.Battle.battleState);
    }

    private static BattleUI Ui => BattleUI._instance!;

    /// <summary>
    /// Reads the label on the button's child called "Txt"; a missing button, child or label throws
    /// and so fails the test.
    /// </summary>
    private static string Caption(UIButton? b) => b!.SceneObject.Find("Txt")!.GetComponent<UILabel>()!.Text;

    [Fact]
    public void ChineseFromThePauseMenuRewritesThePauseBoxTheSettingsAndTheHudWithoutClosingThem()
    {
        h.Press(Key.Escape, Key.Down, Key.Down, Key.Enter); // pause, Settings
        SettingsScreen settings = Ui.settingsScreen!;
        Assert.True(settings.IsOpen);
        Assert.Equal(EnglishTexts.Desktop[DesktopTextKeys.SettingsTitle], settings.title!.Text);
        // Nine steps from row 0 reach row 9, the language row, whose name is checked below as
        // settings.rows[9].
        for (int i = 0; i < 9; i++)
        {
            h.Press(Key.Down);
        }

        h.Press(Key.Right, Key.Right); // system → English → Chinese
        Assert.Equal(LanguageSetting.Chinese, h.Scene.Services.Find<SettingsStore>()!.Current.Language);
        Assert.True(settings.IsOpen && h.Game.pauseGame);

        var zh = ChineseTexts.Desktop;
        Assert.Equal(zh[DesktopTextKeys.SettingsTitle], settings.title.Text);
        Assert.Equal(zh[DesktopTextKeys.SetLanguage], settings.rows[9].Name.Text);
        Assert.Equal("", settings.note!.Text); // no "from the next screen on": it has already changed

        Assert.Equal(ChineseTexts.Table["GamePause"], Ui.pauseTitle!.Text);
        Assert.Equal(zh[DesktopTextKeys.MenuContinue], Ui.pauseContinue!.Text);
        Assert.Equal(zh[DesktopTextKeys.MenuRestart], Caption(Ui.restartBtn));
        Assert.Equal(zh[DesktopTextKeys.MenuSettings], Caption(Ui.settingsBtn));
        Assert.Equal(zh[DesktopTextKeys.MenuQuitToTitle], Caption(Ui.quitToTitleBtn));
        Assert.Equal(ChineseTexts.Table["CurScore"], Ui.scoreTxt!.Text);
        // The level label goes on after its caption, so just its beginning is compared.
        Assert.StartsWith(ChineseTexts.Table["CurLevel"], Ui.levelNumTxt!.Text, StringComparison.Ordinal);

        // The controls page opened now speaks it too, and so does the fight after the pause.
        settings.controlsScreen!.Open();
        h.Step();
        Assert.Equal(zh[DesktopTextKeys.ControlsTitle], settings.controlsScreen.title!.Text);
        settings.controlsScreen.Close();
        settings.Close();
        // The same handler pauses and resumes; the game is paused here, so this call lets the
        // fight go on.
        Ui.OnPauseBtnClick();
        h.Step();
        Assert.False(h.Game.pauseGame);
        Assert.Equal(LaunguageType.Chinese, LaunguageManager._instance!.launguage);
    }

    [Fact]
    public void TheCardsOnThePanelAreNamedAgainInTheNewLanguage()
    {
        // English is set outright because the setting starts at "system", which need not mean
        // English.
        h.Scene.Services.Find<SettingsStore>()!.Change(s => s.Language = LanguageSetting.English, "language English");
        Depthfire.Game.Data.SupplyManager._instance!.RefreshAreaDefenceCards(1);
        Ui.ShowCardSelectPanel();
        h.Step();
        Assert.NotEmpty(Ui.supplyCards);
        // ToArray takes the names now; a lazy query would be read after the switch and yield the
        // Chinese ones.
        string[] english = Ui.supplyCards.Select(c => c.supply!.name).ToArray();

        h.Scene.Services.Find<SettingsStore>()!.Change(s => s.Language = LanguageSetting.Chinese, "language Chinese");
        // No frame is stepped after the change, so the cards must be renamed within the Change
        // call itself.
        string[] chinese = Ui.supplyCards.Select(c => c.supply!.name).ToArray();
        Assert.All(chinese, name => Assert.Contains(name, ChineseTexts.Table.Values));
        Assert.All(english, name => Assert.Contains(name, EnglishTexts.Table.Values));
        Assert.Equal(ChineseTexts.Table["CardPanelTitle"], Ui.selectCardTitle!.Text);
        Assert.Equal(chinese, Ui.supplyCards.Select(c => c.title!.Text));
    }
}
