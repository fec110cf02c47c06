using System.Globalization;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Menus;

/// <summary>The prompt under a menu: which binds select and which go back, for the device used last.</summary>
public static class MenuHints
{
    public static string Line(LaunguageManager lm, BindingSet binds, InputDevice device)
    {
        bool pad = Prompts.UsesPad(device);
        return string.Format(
            CultureInfo.InvariantCulture,
            lm.DesktopTxt(DesktopTextKeys.MenuHint),
            Prompts.First(binds, InputAction.Confirm, pad, lm.launguage),
            Prompts.First(binds, InputAction.Back, pad, lm.launguage));
    }

    /// <summary>The settings screen's prompt: which binds change a value, select and go back.</summary>
    public static string SettingsLine(LaunguageManager lm, BindingSet binds, InputDevice device)
    {
        bool pad = Prompts.UsesPad(device);
        return string.Format(
            CultureInfo.InvariantCulture,
            lm.DesktopTxt(DesktopTextKeys.SettingsHint),
            Prompts.Pair(binds, InputAction.MoveLeft, InputAction.MoveRight, pad, lm.launguage),
            Prompts.First(binds, InputAction.Confirm, pad, lm.launguage),
            Prompts.First(binds, InputAction.Back, pad, lm.launguage));
    }
}
