using System.Text;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI;

/// <summary>
/// The names of an action's binds for the device in use: the keyboard-and-mouse slots, or the pad slots once
/// the gamepad was used last. Four direction actions bound to one stick or the D-pad read as that stick.
/// </summary>
public static class Prompts
{
    private static readonly InputAction[] Move = [InputAction.MoveUp, InputAction.MoveLeft, InputAction.MoveDown, InputAction.MoveRight];
    private static readonly InputAction[] Aim = [InputAction.AimUp, InputAction.AimLeft, InputAction.AimDown, InputAction.AimRight];

    public static bool UsesPad(InputDevice device) => device == InputDevice.Gamepad;

    /// <summary>"Enter / Space", or "A / Start" on the pad; "—" when nothing is bound.</summary>
    public static string Names(BindingSet binds, InputAction action, bool pad, LaunguageType language)
    {
        var sb = new StringBuilder();
        for (int s = pad ? BindingSet.KeySlots : 0; s < (pad ? BindingSet.SlotsPerAction : BindingSet.KeySlots); s++)
        {
            Bind b = binds.Get(action, s);
            if (!b.IsNone)
            {
                Join(sb, BindNames.Of(b, language));
            }
        }

        return sb.Length > 0 ? sb.ToString() : "—";
    }

    /// <summary>The first bind's name only, for short prompts ("Enter to start").</summary>
    public static string First(BindingSet binds, InputAction action, bool pad, LaunguageType language)
    {
        for (int s = pad ? BindingSet.KeySlots : 0; s < (pad ? BindingSet.SlotsPerAction : BindingSet.KeySlots); s++)
        {
            Bind b = binds.Get(action, s);
            if (!b.IsNone)
            {
                return BindNames.Of(b, language);
            }
        }

        return "—";
    }

    /// <summary>
    /// Two opposite actions in one slot ("← →"): the last keyboard slot that has both (the arrows by default), or
    /// the first pad slot that has both (the D-pad).
    /// </summary>
    public static string Pair(BindingSet binds, InputAction a, InputAction b, bool pad, LaunguageType language)
    {
        int from = pad ? BindingSet.KeySlots : BindingSet.KeySlots - 1;
        int to = pad ? BindingSet.SlotsPerAction : -1;
        for (int s = from; s != to; s += pad ? 1 : -1)
        {
            Bind x = binds.Get(a, s);
            Bind y = binds.Get(b, s);
            if (!x.IsNone && !y.IsNone)
            {
                return BindNames.Of(x, language) + " " + BindNames.Of(y, language);
            }
        }

        return First(binds, a, pad, language) + " " + First(binds, b, pad, language);
    }

    public static string MoveNames(BindingSet binds, bool pad, LaunguageType language) => Directions(binds, Move, pad, language);

    /// <summary>The aim binds, then the fire binds ("Left mouse / I J K L").</summary>
    public static string AimNames(BindingSet binds, bool pad, LaunguageType language)
    {
        string fire = Names(binds, InputAction.Fire, pad, language);
        string aim = Directions(binds, Aim, pad, language);
        return aim == "—" ? fire : fire == "—" ? aim : (pad ? aim + " + " + fire : fire + " / " + aim);
    }

    private static string Directions(BindingSet binds, InputAction[] actions, bool pad, LaunguageType language)
    {
        var sb = new StringBuilder();
        for (int s = pad ? BindingSet.KeySlots : 0; s < (pad ? BindingSet.SlotsPerAction : BindingSet.KeySlots); s++)
        {
            string? group = GroupName(binds, actions, s, language);
            if (group != null)
            {
                Join(sb, group);
            }
        }

        return sb.Length > 0 ? sb.ToString() : "—";
    }

    /// <summary>One slot of four direction actions: a stick's or the D-pad's name, or the keys in a row ("W A S D").</summary>
    private static string? GroupName(BindingSet binds, InputAction[] actions, int slot, LaunguageType language)
    {
        if (Same(binds, actions, slot, Bind.Of(PadAxis.LeftStickUp), Bind.Of(PadAxis.LeftStickLeft), Bind.Of(PadAxis.LeftStickDown), Bind.Of(PadAxis.LeftStickRight)))
        {
            return BindNames.LeftStick(language);
        }

        if (Same(binds, actions, slot, Bind.Of(PadAxis.RightStickUp), Bind.Of(PadAxis.RightStickLeft), Bind.Of(PadAxis.RightStickDown), Bind.Of(PadAxis.RightStickRight)))
        {
            return BindNames.RightStick(language);
        }

        if (Same(binds, actions, slot, Bind.Of(PadButton.DpadUp), Bind.Of(PadButton.DpadLeft), Bind.Of(PadButton.DpadDown), Bind.Of(PadButton.DpadRight)))
        {
            return BindNames.Dpad(language);
        }

        var sb = new StringBuilder();
        for (int i = 0; i < actions.Length; i++)
        {
            Bind b = binds.Get(actions[i], slot);
            if (!b.IsNone)
            {
                if (sb.Length > 0)
                {
                    sb.Append(' ');
                }

                sb.Append(BindNames.Of(b, language));
            }
        }

        return sb.Length > 0 ? sb.ToString() : null;
    }

    private static bool Same(BindingSet binds, InputAction[] actions, int slot, Bind up, Bind left, Bind down, Bind right)
        => binds.Get(actions[0], slot) == up && binds.Get(actions[1], slot) == left
            && binds.Get(actions[2], slot) == down && binds.Get(actions[3], slot) == right;

    private static void Join(StringBuilder sb, string name)
    {
        if (sb.Length > 0)
        {
            sb.Append(" / ");
        }

        sb.Append(name);
    }
}
