using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Services;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.UI.Cards;

/// <summary>
/// The card panel from the keyboard and the gamepad, doing what the pointer does, through the player's binds:
/// move left and right (by default arrows, A and D, the D-pad or the left stick) select the neighbouring card;
/// confirm (Enter, Space, the pad's A) presses the page's right button (take it, or continue); refresh (R, the
/// pad's X) presses its left button (refresh, or double effect). The key caps on the buttons name the binds of
/// the device used last. Nothing is read while the game is paused or a sponsor video covers the panel.
/// Without the controls service (bare test scenes) the default keys are read directly.
/// </summary>
public sealed class CardPanelInput : Component
{
    /// <summary>Share of the stick's travel that counts as a step left or right.</summary>
    public const float StickStep = 0.5f;

    public const string MainPrompt = "Enter / A";
    public const string FavourPrompt = "R / X";

    private int stickWas;
    private Controls? controls;
    private int promptVersion = -1;
    private int promptLanguage = -1;
    private InputDevice promptDevice;

    protected override void BeforeFirstFrame()
    {
        controls = Scene.Services.Find<Controls>();
        WritePrompts();
    }

    /// <summary>The key caps: the first bind of each action for the device used last ("Enter", "A").</summary>
    private void WritePrompts()
    {
        string main = MainPrompt, favour = FavourPrompt;
        if (controls != null && LaunguageManager._instance is { } lm)
        {
            promptVersion = controls.Bindings.Version;
            promptLanguage = lm.Version;
            promptDevice = controls.LastDevice;
            bool pad = Prompts.UsesPad(promptDevice);
            main = Prompts.First(controls.Bindings, InputAction.Confirm, pad, lm.launguage);
            favour = Prompts.First(controls.Bindings, InputAction.Refresh, pad, lm.launguage);
        }

        Prompt("ChangeCardBtn", favour);
        Prompt("DoubleEffectBtn", favour);
        Prompt("ConfirmCardBtn", main);
        Prompt("ContinueBtn", main);
    }

    protected override void OnFrame()
    {
        if (controls != null && (controls.Bindings.Version != promptVersion || controls.LastDevice != promptDevice
            || LaunguageManager._instance?.Version != promptLanguage))
        {
            WritePrompts();
        }

        InputState input = Scene.Input;
        int stick = StickSide(input);
        bool stickLeft = stick < 0 && stickWas >= 0;
        bool stickRight = stick > 0 && stickWas <= 0;
        stickWas = stick;

        BattleUI? ui = BattleUI._instance;
        if (ui == null || !ui.CardPanelOpen || Clock.TimeScale <= 0f || RewardAdAgent.pgAgent?.Showing == true)
        {
            return;
        }

        bool refresh, confirm, left, right;
        if (controls != null)
        {
            refresh = controls.Take(InputAction.Refresh);
            confirm = controls.Take(InputAction.Confirm);
            left = controls.Pressed(InputAction.MoveLeft);
            right = controls.Pressed(InputAction.MoveRight);
        }
        else
        {
            refresh = Pressed(input, Key.R, PadButton.West);
            confirm = Pressed(input, Key.Enter, PadButton.South) || input.KeyPressed(Key.Space);
            left = Pressed(input, Key.Left, PadButton.DpadLeft) || input.KeyPressed(Key.A) || stickLeft;
            right = Pressed(input, Key.Right, PadButton.DpadRight) || input.KeyPressed(Key.D) || stickRight;
        }

        if (refresh)
        {
            Press(ui.ConfirmPageShown ? ui.doubleEffectBtn : ui.changeCardBtn);
        }
        else if (confirm)
        {
            Press(ui.ConfirmPageShown ? ui.continueBtn : ui.confirmCardBtn);
        }
        else if (!ui.ConfirmPageShown && left != right)
        {
            Step(ui, right ? 1 : -1);
        }
    }

    /// <summary>Selects the card beside the selected one; with none selected, the first (right) or the last (left).</summary>
    private static void Step(BattleUI ui, int by)
    {
        List<SupplyCard> cards = ui.supplyCards;
        if (cards.Count == 0)
        {
            return;
        }

        bool any = false;
        for (int i = 0; i < cards.Count; i++)
        {
            any |= cards[i].Selected;
        }

        int at = !any ? (by > 0 ? 0 : cards.Count - 1) : Math.Clamp(ui.selectedCardIndex + by, 0, cards.Count - 1);
        for (int i = 0; i < cards.Count; i++)
        {
            if (cards[i].cardIndex == at && cards[i].Ready && (!any || at != ui.selectedCardIndex))
            {
                cards[i].OnCardClick();
            }
        }
    }

    private static void Press(UIButton? button)
    {
        if (button != null && button.SceneObject.ActiveInHierarchy)
        {
            button.Click();
        }
    }

    private static bool Pressed(InputState input, Key key, PadButton pad)
        => input.KeyPressed(key) || (input.GamepadConnected && input.PadPressed(pad));

    private static int StickSide(InputState input)
    {
        if (!input.GamepadConnected)
        {
            return 0;
        }

        float x = input.LeftStick.X;
        return x <= -StickStep ? -1 : x >= StickStep ? 1 : 0;
    }

    private void Prompt(string button, string text)
    {
        UILabel? label = SceneObject.Find(button + "/KeyCap/KeyTxt")?.GetComponent<UILabel>();
        if (label != null)
        {
            label.Text = text;
        }
    }
}
