using Depthfire.Engine.Scenes;
using Depthfire.Game.Bindings;
using Depthfire.Game.Core;
using Depthfire.Game.Services;
using Depthfire.Game.Settings;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI;

/// <summary>
/// What desktop players expect on top of the touch controls, through their binds: the pause action opens the
/// pause menu exactly as the pause button does (the menu itself closes it); the fight pauses by itself when the
/// window loses focus (unless the setting says not to) or the gamepad is unplugged; Confirm presses the start view and the result view as a
/// touch does, and Back on the start view returns to the title. While any menu is open the menu has the keys.
/// </summary>
public sealed class DesktopShortcuts : Component
{
    private Controls? controls;
    private GameSettings? settings;
    private bool wasFocused = true;
    private bool wasPadConnected;

    protected override void OnCreate()
    {
        controls = Scene.Services.Find<Controls>();
        settings = Scene.Services.Find<SettingsStore>()?.Current;
    }

    protected override void OnFrame()
    {
        bool focused = Scene.Input.WindowFocused;
        bool lostFocus = wasFocused && !focused;
        wasFocused = focused;

        // A pad pulled out mid-fight leaves its player without controls: stop the fight as a console does.
        bool padLost = wasPadConnected && !Scene.Input.GamepadConnected;
        wasPadConnected = Scene.Input.GamepadConnected;
        if (controls == null)
        {
            return;
        }

        BattleManager? battle = BattleManager._instance;
        BattleUI? ui = BattleUI._instance;
        GameManager? gm = GameManager._instance;
        if (ui == null || gm == null)
        {
            return;
        }

        if (battle?.battleState != BattleState.START)
        {
            Screens(battle, ui);
            return;
        }

        // Opening only: once paused, the pause menu answers the keys. One toggle a frame, whatever was pressed.
        if (gm.pauseGame)
        {
            return;
        }

        // The sponsor video covers the fight and runs in real time: a pause opened under it would only show later.
        bool pause = controls.Take(InputAction.Pause) && RewardAdAgent.pgAgent?.Showing != true;
        bool autoPause = (lostFocus && (settings?.PauseOnFocusLoss ?? true)) || padLost;
        if (pause || autoPause)
        {
            ui.OnPauseBtnClick();
        }
    }

    private void Screens(BattleManager? battle, BattleUI ui)
    {
        if (battle?.battleState == BattleState.READY && ui.startView?.ActiveSelf == true && !MenuOpen())
        {
            if (controls!.Take(InputAction.Confirm))
            {
                ui.OnStartClick();
            }
            else if (controls.Take(InputAction.Back))
            {
                Scene.LoadScene(GameHost.TitleScene);
            }
        }
        else if (battle?.battleState == BattleState.REWARD && ui.rewardView?.ActiveSelf == true && !MenuOpen() && controls!.Take(InputAction.Confirm))
        {
            ui.OnTouchToContinueClick();
        }
    }

    private bool MenuOpen() => Scene.Services.Find<MenuRegistry>()?.AnyOpen() == true;
}
