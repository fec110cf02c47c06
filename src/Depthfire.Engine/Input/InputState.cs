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
    private readonly bool[] mouseDown = new bool[(int)MouseButton.Count];
    private readonly bool[] mousePressed = new bool[(int)MouseButton.Count];

    public Vector2 Pointer;
    public bool PointerDown;
    public bool PointerPressed;
    public bool PointerReleased;

    /// <summary>True when the pointer is over the window (a mouse that left it does not aim).</summary>
    public bool PointerInside = true;

    /// <summary>The pointer this frame is a finger on a touch screen, not the mouse.</summary>
    public bool PointerIsTouch;

    public bool GamepadConnected;
    public Vector2 LeftStick;
    public Vector2 RightStick;

    /// <summary>How far the analogue triggers are pulled, 0 to 1.</summary>
    public float LeftTrigger;

    public float RightTrigger;

    public bool WindowFocused = true;

    public bool KeyDown(Key k) => keysDown[(int)k];

    public bool KeyPressed(Key k) => keysPressed[(int)k];

    public bool PadDown(PadButton b) => padDown[(int)b];

    public bool PadPressed(PadButton b) => padPressed[(int)b];

    public bool MouseDown(MouseButton b) => mouseDown[(int)b];

    public bool MousePressed(MouseButton b) => mousePressed[(int)b];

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

    /// <summary>Sets a mouse button for this frame. The left one is set with the pointer too.</summary>
    public void SetMouse(MouseButton b, bool down)
    {
        mousePressed[(int)b] = down && !mouseDown[(int)b];
        mouseDown[(int)b] = down;
    }

    /// <summary>Sets a mouse button's held and pressed states as they were (a recording played back).</summary>
    public void SetMouse(MouseButton b, bool down, bool pressed)
    {
        mousePressed[(int)b] = pressed;
        mouseDown[(int)b] = down;
    }

    /// <summary>Sets the pointer's button for this frame, deriving pressed and released.</summary>
    public void SetPointer(Vector2 position, bool down)
    {
        Pointer = position;
        PointerPressed = down && !PointerDown;
        PointerReleased = !down && PointerDown;
        PointerDown = down;
        SetMouse(MouseButton.Left, down && !PointerIsTouch);
    }
}
