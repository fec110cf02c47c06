using Depthfire.Engine.UI;
using Depthfire.Game.Core;

namespace Depthfire.Game.UI;

// The card selection panel's side of the battle screens. Supply cards are not in the game yet, so every
// offer is empty: the panel is never shown and the next level starts as soon as the banner asks for it.
public sealed partial class BattleUI
{
    private void WireCardPanel()
    {
        SetCaption(changeCardBtn, "ChangeBtn");
        SetCaption(confirmCardBtn, "ConfirmBtn");
        SetCaption(doubleEffectBtn, "DoubleBtn");
        SetCaption(continueBtn, "ContinueBtn");
        SetLabel(doDoubleTxt, Txt("DoDouble"));
        SetLabel(selectCardTitle, Txt("CardPanelTitle"));
    }

    /// <summary>Opens the panel for a new offer, or, with nothing to offer, starts the next level at once.</summary>
    public void ShowCardSelectPanel()
    {
        // A banner still playing when the battle ended opens nothing.
        if (battleMgr?.battleState != BattleState.START)
        {
            return;
        }

        ResetPads?.Invoke();
        soundMgr?.PlayAudio("LevelUp");
        if (battleMgr.playMode == PlayMode.AreaDefence)
        {
            battleMgr.areaDefence?.SetLevelStart();
        }
    }

    /// <summary>Releases both joysticks (set by the joystick widgets when they are built).</summary>
    public Action? ResetPads;

    private void SetCaption(UIButton? button, string key) => SetLabel(button?.SceneObject.Find("Txt")?.GetComponent<UILabel>(), Txt(key));
}
