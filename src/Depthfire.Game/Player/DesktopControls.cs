using System.Numerics;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Player;

/// <summary>
/// How the player's binds push the two joysticks: a push in the unit disc, or null when the device asks for
/// nothing. Keys and buttons give eight directions at full push; axes (sticks) keep their angle and their push
/// past a round dead zone. A gamepad that is not connected asks for nothing, whatever its last readings were.
/// </summary>
public static class DesktopControls
{
    /// <summary>Share of a stick's travel that is ignored before it steers or fires.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>The move keys, else the move pad buttons (the D-pad), else the move axes (the left stick).</summary>
    public static Vector2? Move(Controls c) => Directions(c, InputAction.MoveRight, InputAction.MoveLeft, InputAction.MoveUp, InputAction.MoveDown);

    /// <summary>The aim keys (I J K L): up, left, down, right, and the diagonals between.</summary>
    public static Vector2? KeyAim(Controls c)
    {
        Vector2 keys = Buttons(c, InputAction.AimRight, InputAction.AimLeft, InputAction.AimUp, InputAction.AimDown, pad: false);
        return keys != Vector2.Zero ? keys : null;
    }

    /// <summary>The aim pad buttons, else the aim axes (the right stick) once pushed past the dead zone.</summary>
    public static Vector2? StickAim(Controls c)
    {
        if (!c.Input.GamepadConnected)
        {
            return null;
        }

        Vector2 buttons = Buttons(c, InputAction.AimRight, InputAction.AimLeft, InputAction.AimUp, InputAction.AimDown, pad: true);
        return buttons != Vector2.Zero ? buttons : Axes(c, InputAction.AimRight, InputAction.AimLeft, InputAction.AimUp, InputAction.AimDown);
    }

    private static Vector2? Directions(Controls c, InputAction right, InputAction left, InputAction up, InputAction down)
    {
        Vector2 keys = Buttons(c, right, left, up, down, pad: false);
        if (keys != Vector2.Zero)
        {
            return keys;
        }

        if (!c.Input.GamepadConnected)
        {
            return null;
        }

        Vector2 buttons = Buttons(c, right, left, up, down, pad: true);
        return buttons != Vector2.Zero ? buttons : Axes(c, right, left, up, down);
    }

    /// <summary>The axes of four direction actions as one stick: each direction's push, opposite ones subtracted.</summary>
    private static Vector2? Axes(Controls c, InputAction right, InputAction left, InputAction up, InputAction down)
    {
        var raw = new Vector2(c.AxisValue(right) - c.AxisValue(left), c.AxisValue(up) - c.AxisValue(down));
        Vector2 push = PadMath.DeadZone(raw, StickDeadZone);
        return push != Vector2.Zero ? push : null;
    }

    /// <summary>Four held directions as a bearing; opposite ones cancel.</summary>
    private static Vector2 Buttons(Controls c, InputAction right, InputAction left, InputAction up, InputAction down, bool pad)
        => PadMath.Bearing(new Vector2(
            (c.ButtonDown(right, pad) ? 1 : 0) - (c.ButtonDown(left, pad) ? 1 : 0),
            (c.ButtonDown(up, pad) ? 1 : 0) - (c.ButtonDown(down, pad) ? 1 : 0)));
}
