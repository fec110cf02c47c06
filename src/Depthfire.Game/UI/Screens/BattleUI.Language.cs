using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Data;

namespace Depthfire.Game.UI.Screens;

// A language picked in the settings while the battle scene runs (from the pause menu): every text of the battle
// screens is set again at once, the HUD, the pause box, the card panel and its cards, the start and result views.
public sealed partial class BattleUI
{
    private int shownLevel = 1;

    private void ListenForLanguage()
    {
        if (launguageMgr != null)
        {
            launguageMgr.Changed += OnLanguageChanged;
        }
    }

    private void StopListeningForLanguage()
    {
        if (launguageMgr != null)
        {
            launguageMgr.Changed -= OnLanguageChanged;
        }
    }

    private void OnLanguageChanged()
    {
        SetLabel(pauseTitle, Txt("GamePause"));
        SetLabel(scoreTxt, Txt("CurScore"));
        SetLevelText(shownLevel);
        SetLabel(rewardTitle, Txt("RewardTitle_3"));
        SetScore();
        SetHighestScore();

        SetLabel(doDoubleTxt, Txt("DoDouble"));
        SetLabel(selectCardTitle, Txt("CardPanelTitle"));
        SetCaption(changeCardBtn, Txt("ChangeBtn"));
        SetCaption(confirmCardBtn, Txt("ConfirmBtn"));
        SetCaption(doubleEffectBtn, Txt("DoubleBtn"));
        SetCaption(continueBtn, Txt("ContinueBtn"));
        SupplyManager._instance?.Retranslate();
        for (int i = 0; i < supplyCards.Count; i++)
        {
            supplyCards[i].SetCardInfo();
        }

        restartAsked = false;
        SetCaption(restartBtn, Desk(DesktopTextKeys.MenuRestart));
        SetCaption(settingsBtn, Desk(DesktopTextKeys.MenuSettings));
        SetCaption(quitToTitleBtn, Desk(DesktopTextKeys.MenuQuitToTitle));
        promptVersion = -1;
        RefreshPrompts();
    }

    private static void SetCaption(UIButton? button, string text) =>
        SetLabel(button?.SceneObject.Find("Txt")?.GetComponent<UILabel>(), text);
}
