namespace Depthfire.Game.Bindings;

/// <summary>One direction of a stick, or a trigger: a bind that reads how far it is pushed.</summary>
public enum PadAxis
{
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightStickUp,
    RightStickDown,
    RightStickLeft,
    RightStickRight,
    LeftTrigger,
    RightTrigger,
    Count,
}
