/*
 * Maps an input action to the key of its display name through a single switch; it returns the key,
 * not the text, so the caller still has to look it up in the player's language.
 */
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.UI.Settings;

/// <summary>The desktop text key of each action's name on the controls page.</summary>
public static class ActionNames
{
    /// <summary>
    /// The last arm catches whatever is not listed above it, so an action added without its own arm
    /// would be shown under the screenshot name instead of raising an error.
    /// </summary>
    public static string Key(InputAction action) => action switch
    {
        InputAction.MoveUp => DesktopTextKeys.ActMoveUp,
        InputAction.MoveDown => DesktopTextKeys.ActMoveDown,
        InputAction.MoveLeft => DesktopTextKeys.ActMoveLeft,
        InputAction.MoveRight => DesktopTextKeys.ActMoveRight,
        InputAction.AimUp => DesktopTextKeys.ActAimUp,
        InputAction.AimDown => DesktopTextKeys.ActAimDown,
        InputAction.AimLeft => DesktopTextKeys.ActAimLeft,
        InputAction.AimRight => DesktopTextKeys.ActAimRight,
        InputAction.Fire => DesktopTextKeys.ActFire,
        InputAction.Pause => DesktopTextKeys.ActPause,
        InputAction.Confirm => DesktopTextKeys.ActConfirm,
        InputAction.Back => DesktopTextKeys.ActBack,
        InputAction.Refresh => DesktopTextKeys.ActRefresh,
        InputAction.Mute => DesktopTextKeys.ActMute,
        InputAction.Fullscreen => DesktopTextKeys.ActFullscreen,
        _ => DesktopTextKeys.ActScreenshot,
    };
}
