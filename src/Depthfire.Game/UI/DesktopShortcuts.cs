using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.UI;

/// <summary>
/// What desktop players expect on top of the touch controls: Esc, P or the gamepad's Start toggle the pause
/// exactly as the pause button does; the fight pauses by itself when the window loses focus or the gamepad is
/// unplugged; M mutes; Space,
/// Enter or the gamepad's A or Start press the start view and the result view as a touch does.
/// </summary>
public sealed class DesktopShortcuts : Component
{
    private IAudioBackend? audio;
    private bool wasFocused = true;
    private bool wasPadConnected;

    protected override void OnCreate() => audio = Scene.Services.Find<IAudioBackend>();

    protected override void OnFrame()
    {
        InputState input = Scene.Input;
        if (input.KeyPressed(Key.M) && audio != null)
        {
            audio.Muted = !audio.Muted;
            Log.Info(audio.Muted ? "sound: muted" : "sound: on");
        }

        BattleManager? battle = BattleManager._instance;
        BattleUI? ui = BattleUI._instance;
        GameManager? gm = GameManager._instance;
        bool fighting = battle?.battleState == BattleState.START && ui != null && gm != null;
        if (!fighting && ui != null && Confirm(input))
        {
            if (battle?.battleState == BattleState.READY && ui.startView?.ActiveSelf == true)
            {
                ui.OnStartClick();
            }
            else if (battle?.battleState == BattleState.REWARD && ui.rewardView?.ActiveSelf == true)
            {
                ui.OnTouchToContinueClick();
            }

            return;
        }

        // One toggle a frame, whatever was pressed, so the overlay and the time scale never disagree.
        bool toggle = input.KeyPressed(Key.Escape) || input.KeyPressed(Key.P) || input.PadPressed(PadButton.Start);
        bool lostFocus = wasFocused && !input.WindowFocused;
        wasFocused = input.WindowFocused;

        // A pad pulled out mid-fight leaves its player without controls: stop the fight as a console does.
        bool padLost = wasPadConnected && !input.GamepadConnected;
        wasPadConnected = input.GamepadConnected;
        if (!fighting)
        {
            return;
        }

        if (toggle || ((lostFocus || padLost) && !gm!.pauseGame))
        {
            ui!.OnPauseBtnClick();
        }
    }

    private static bool Confirm(InputState input) => input.KeyPressed(Key.Space) || input.KeyPressed(Key.Enter)
        || input.PadPressed(PadButton.South) || input.PadPressed(PadButton.Start);
}
