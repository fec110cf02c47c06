namespace Depthfire.Engine.Input;

/// <summary>Gamepad buttons by position (south is A on one maker's pads, cross on another's). New buttons go before <see cref="Count"/>.</summary>
public enum PadButton
{
    South,
    East,
    West,
    North,
    Start,
    Select,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftShoulder,
    RightShoulder,
    LeftTrigger,
    RightTrigger,
    LeftThumb,
    RightThumb,
    Count,
}
