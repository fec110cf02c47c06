namespace Depthfire.Game.Bindings;

/// <summary>
/// What a player can ask for, whatever the device. Moving and aiming have one action per direction, so each
/// direction can be bound on its own; menus move their focus with the move actions.
/// </summary>
public enum InputAction
{
    MoveUp,
    MoveDown,
    MoveLeft,
    MoveRight,
    AimUp,
    AimDown,
    AimLeft,
    AimRight,
    Fire,
    Pause,
    Confirm,
    Back,
    Refresh,
    Mute,
    Fullscreen,
    Screenshot,
    Count,
}
