namespace Depthfire.Game.Bindings;

/// <summary>
/// When each action is listened for: in the fight, in menus, or always. Two actions conflict over a bind only
/// when they can be listened for at the same time, so Esc can both pause the fight and step back in a menu.
/// </summary>
public static class ActionContexts
{
    [Flags]
    public enum Context
    {
        Fight = 1,
        Menu = 2,
        Always = Fight | Menu,
    }

    public static Context Of(InputAction action) => action switch
    {
        // The move actions also move the focus in menus.
        InputAction.MoveUp or InputAction.MoveDown or InputAction.MoveLeft or InputAction.MoveRight => Context.Always,
        InputAction.AimUp or InputAction.AimDown or InputAction.AimLeft or InputAction.AimRight
            or InputAction.Fire or InputAction.Pause => Context.Fight,
        InputAction.Confirm or InputAction.Back or InputAction.Refresh => Context.Menu,
        _ => Context.Always,
    };

    public static bool Overlap(InputAction a, InputAction b) => (Of(a) & Of(b)) != 0;
}
