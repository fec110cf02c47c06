using System.Numerics;
using Depthfire.Engine.Input;

namespace Depthfire.Game.Player;

/// <summary>
/// How the keyboard and the gamepad push the two joysticks: a push in the unit disc, or null when the device
/// asks for nothing. Keys give eight directions at full push; sticks keep their angle and their push past a
/// round dead zone. A gamepad that is not connected asks for nothing, whatever its last readings were.
/// </summary>
public static class DesktopControls
{
    /// <summary>Share of a stick's travel that is ignored before it steers or fires.</summary>
    public const float StickDeadZone = 0.2f;

    /// <summary>W A S D or the arrows, else the D-pad, else the left stick.</summary>
    public static Vector2? Move(InputState input)
    {
        Vector2 keys = Keys(
            input.KeyDown(Key.D) || input.KeyDown(Key.Right),
            input.KeyDown(Key.A) || input.KeyDown(Key.Left),
            input.KeyDown(Key.W) || input.KeyDown(Key.Up),
            input.KeyDown(Key.S) || input.KeyDown(Key.Down));
        if (keys != Vector2.Zero)
        {
            return keys;
        }

        if (!input.GamepadConnected)
        {
            return null;
        }

        Vector2 dpad = Keys(
            input.PadDown(PadButton.DpadRight),
            input.PadDown(PadButton.DpadLeft),
            input.PadDown(PadButton.DpadUp),
            input.PadDown(PadButton.DpadDown));
        if (dpad != Vector2.Zero)
        {
            return dpad;
        }

        return Stick(input.LeftStick);
    }

    /// <summary>I J K L: up, left, down, right, and the diagonals between.</summary>
    public static Vector2? KeyAim(InputState input)
    {
        Vector2 keys = Keys(input.KeyDown(Key.L), input.KeyDown(Key.J), input.KeyDown(Key.I), input.KeyDown(Key.K));
        return keys != Vector2.Zero ? keys : null;
    }

    /// <summary>The right stick, once pushed past the dead zone.</summary>
    public static Vector2? StickAim(InputState input) => input.GamepadConnected ? Stick(input.RightStick) : null;

    private static Vector2? Stick(Vector2 raw)
    {
        Vector2 push = PadMath.DeadZone(raw, StickDeadZone);
        return push != Vector2.Zero ? push : null;
    }

    /// <summary>Four held directions as a bearing; opposite keys cancel.</summary>
    private static Vector2 Keys(bool right, bool left, bool up, bool down)
        => PadMath.Bearing(new Vector2((right ? 1 : 0) - (left ? 1 : 0), (up ? 1 : 0) - (down ? 1 : 0)));
}
