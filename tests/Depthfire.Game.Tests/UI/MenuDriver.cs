using Depthfire.Engine.Input;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI;

/// <summary>Presses keys and pad buttons as a player does: down for one frame, up the next, with a frame between presses.</summary>
internal static class MenuDriver
{
    /// <summary>A game with these settings, past the start view by the keyboard: the fight is on.</summary>
    public static GameHarness FightWith(Depthfire.Game.Settings.GameSettings settings)
    {
        var h = new GameHarness(settings: settings);
        h.Step();
        h.Press(Key.Enter);
        return h;
    }

    public static void Press(this GameHarness h, params Key[] keys)
    {
        foreach (Key k in keys)
        {
            h.Input.SetKey(k, true);
            h.Step();
            h.Input.SetKey(k, false);
            h.Step();
        }
    }

    public static void Press(this GameHarness h, params PadButton[] buttons)
    {
        h.Input.GamepadConnected = true;
        foreach (PadButton b in buttons)
        {
            h.Input.SetPad(b, true);
            h.Step();
            h.Input.SetPad(b, false);
            h.Step();
        }
    }
}
