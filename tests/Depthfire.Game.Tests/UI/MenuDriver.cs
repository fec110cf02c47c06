using Depthfire.Engine.Input;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.UI;

/// <summary>Presses keys and pad buttons as a player does: down for one frame, up the next, with a frame between presses.</summary>
internal static class MenuDriver
{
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
