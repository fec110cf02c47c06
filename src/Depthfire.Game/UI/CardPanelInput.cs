using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Services;

namespace Depthfire.Game.UI;

/// <summary>
/// The card panel from the keyboard and the gamepad, doing what the pointer does: left and right (arrows, A and
/// D, the D-pad or the left stick) select the neighbouring card; Enter, Space or the pad's A press the page's
/// right button (take it, or continue); R or the pad's X press its left button (refresh, or double effect).
/// Every binding lives here, and the key caps on the buttons are written from the same table. Nothing is read
/// while the game is paused or a sponsor video covers the panel.
/// </summary>
public sealed class CardPanelInput : Component
{
    /// <summary>Share of the stick's travel that counts as a step left or right.</summary>
    public const float StickStep = 0.5f;

    public const string MainPrompt = "Enter / A";
    public const string FavourPrompt = "R / X";

    private int stickWas;

    protected override void BeforeFirstFrame()
    {
        Prompt("ChangeCardBtn", FavourPrompt);
        Prompt("DoubleEffectBtn", FavourPrompt);
        Prompt("ConfirmCardBtn", MainPrompt);
        Prompt("ContinueBtn", MainPrompt);
    }

    protected override void OnFrame()
    {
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

        if (Pressed(input, Key.R, PadButton.West))
        {
            Press(ui.ConfirmPageShown ? ui.doubleEffectBtn : ui.changeCardBtn);
        }
        else if (Pressed(input, Key.Enter, PadButton.South) || input.KeyPressed(Key.Space))
        {
            Press(ui.ConfirmPageShown ? ui.continueBtn : ui.confirmCardBtn);
        }
        else if (!ui.ConfirmPageShown)
        {
            bool left = Pressed(input, Key.Left, PadButton.DpadLeft) || input.KeyPressed(Key.A) || stickLeft;
            bool right = Pressed(input, Key.Right, PadButton.DpadRight) || input.KeyPressed(Key.D) || stickRight;
            if (left != right)
            {
                Step(ui, right ? 1 : -1);
            }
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
