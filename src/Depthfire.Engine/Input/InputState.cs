using System.Numerics;

namespace Depthfire.Engine.Input;

/// <summary>
/// One frame of input. The platform overwrites it every frame; "pressed" and "released" are true only in the
/// frame the change happened. Pointer positions are in reference-canvas pixels (1280 × 720, y down).
/// </summary>
public sealed class InputState
{
    private readonly bool[] keysDown = new bool[(int)Key.Count];
    private readonly bool[] keysPressed = new bool[(int)Key.Count];
    private readonly bool[] padDown = new bool[(int)PadButton.Count];
    private readonly bool[] padPressed = new bool[(int)PadButton.Count];

    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;

    /// <summary>True when the pointer is over the window (a mouse that left it does not aim).</summary>
    public bool PointerInside = true;

    public bool GamepadConnected;
    public Vector2 LeftStick;
    public Vector2 RightStick;

    public bool WindowFocused = true;

    public bool KeyDown(Key k) => keysDown[(int)k];

    public bool KeyPressed(Key k) => keysPressed[(int)k];

    public bool PadDown(PadButton b) => padDown[(int)b];

    public bool PadPressed(PadButton b) => padPressed[(int)b];

    /// <summary>
    /// Sets a key's state for this frame. "Pressed" follows from the previous frame's state, or from
    /// <paramref name="pressEvent"/>: a press the platform queued since the last frame, which catches a tap
    /// released before this frame (down is false again) and a release and press within one frame.
    /// </summary>
    public void SetKey(Key k, bool down, bool pressEvent = false)
    {
        keysPressed[(int)k] = pressEvent || (down && !keysDown[(int)k]);
        keysDown[(int)k] = down;
    }

    /// <inheritdoc cref="SetKey"/>
    public void SetPad(PadButton b, bool down, bool pressEvent = false)
    {
        padPressed[(int)b] = pressEvent || (down && !padDown[(int)b]);
        padDown[(int)b] = down;
    }

    /// <summary>Sets the pointer's button for this frame, deriving pressed and released.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        Pointer = position;
        PointerPressed = down && !PointerDown;
        PointerReleased = !down && PointerDown;
        PointerDown = down;
    }
}
