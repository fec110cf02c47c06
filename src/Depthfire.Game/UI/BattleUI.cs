using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.UI;

// WORK IN PROGRESS: the widget tree is wired once the interface toolkit lands.
public sealed class BattleUI : Component
{
    public static BattleUI? _instance;

    protected override void OnCreate() => _instance = this;

    protected override void BeforeFirstFrame() => SetUIView();

    public void SetUIView()
    {
        BattleManager? bm = BattleManager._instance;
        if (bm?.battleState == BattleState.READY)
        {
            bm.InitGame();
        }
    }

    public void SetPlayerState() { }
    public void SetHPBar() { }
    public void RefreshHPBar() { }
    public void RefreshENBar() { }
    public void SetBattleScoreTxt(int score) { }
    public void SetLevelText(int value) { }
    public void ShowAreaDefenceStartTxt(string txt) { }
    public void ShowAreaDefenceWinTxt(string txt) { }
    public void ShowCardSelectPanel() { }
}
