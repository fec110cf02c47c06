using System.Numerics;
using Depthfire.Engine.Input;

namespace Depthfire.Game.Bindings;

/// <summary>
/// The actions as the game reads them, from the player's binds: held, pressed this frame (a tap released
/// within the frame counts), or how far pushed. Updated once at the start of each frame, before any
/// component runs; a component that answers a press consumes it, so one press never does two things.
/// Also tells which kind of device the player used last.
/// </summary>
public sealed class Controls
{
    /// <summary>A stick must be pushed this far before the player counts as using the gamepad.</summary>
    public const float PadWakeThreshold = 0.5f;

    private readonly bool[] down = new bool[(int)InputAction.Count];
    private readonly bool[] pressed = new bool[(int)InputAction.Count];
    private readonly bool[] axisDown = new bool[(int)InputAction.Count];
    private Vector2 lastPointer;
    private bool hasPointer;
    private bool padWasPushed;

    public Controls(BindingSet bindings) => Bindings = bindings;

    /// <summary>The binds in force; the controls page edits this set in place.</summary>
    public BindingSet Bindings { get; }

    public InputState Input { get; private set; } = new();

    public InputDevice LastDevice { get; set; } = InputDevice.KeyboardMouse;

    /// <summary>Raised when <see cref="LastDevice"/> changes, so prompts can be rewritten.</summary>
    public event Action<InputDevice>? DeviceChanged;

    /// <summary>
    /// The controls page is waiting for a key to bind: no action counts as pressed, so the key being bound does
    /// not also mute, go fullscreen or move a menu.
    /// </summary>
    public bool Capturing { get; set; }

    /// <summary>True once a finger has touched the screen in this run.</summary>
    public bool TouchSeen { get; private set; }

    public bool Down(InputAction action) => down[(int)action];

    public bool Pressed(InputAction action) => pressed[(int)action];

    /// <summary>Marks a press as answered: later readers this frame see none.</summary>
    public void Consume(InputAction action) => pressed[(int)action] = false;

    /// <summary>Pressed this frame and not yet answered; consumes it.</summary>
    public bool Take(InputAction action)
    {
        bool p = pressed[(int)action];
        pressed[(int)action] = false;
        return p;
    }

    /// <summary>How far the action is pushed, 0 to 1: the strongest of its binds.</summary>
    public float Value(InputAction action)
    {
        float v = 0f;
        for (int s = 0; s < BindingSet.SlotsPerAction; s++)
        {
            v = MathF.Max(v, Bindings.Get(action, s).Value(Input));
        }

        return v;
    }

    /// <summary>Whether a key or mouse button (or, with <paramref name="pad"/>, a pad button) of the action is held; axes aside.</summary>
    public bool ButtonDown(InputAction action, bool pad)
    {
        for (int s = pad ? BindingSet.KeySlots : 0; s < (pad ? BindingSet.SlotsPerAction : BindingSet.KeySlots); s++)
        {
            Bind b = Bindings.Get(action, s);
            if (b.Kind != BindKind.PadAxis && b.Down(Input))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The value of the action's axis binds alone (analogue sticks keep their angle).</summary>
    public float AxisValue(InputAction action)
    {
        float v = 0f;
        for (int s = 0; s < BindingSet.SlotsPerAction; s++)
        {
            Bind b = Bindings.Get(action, s);
            if (b.Kind == BindKind.PadAxis)
            {
                v = MathF.Max(v, b.Value(Input));
            }
        }

        return v;
    }

    /// <summary>Reads this frame's input; called once a frame before the scene steps.</summary>
    public void Update(InputState input)
    {
        Input = input;
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            var action = (InputAction)a;
            bool isDown = false;
            bool keyPress = false;
            bool axis = false;
            for (int s = 0; s < BindingSet.SlotsPerAction; s++)
            {
                Bind b = Bindings.Get(action, s);
                if (b.IsNone)
                {
                    continue;
                }

                bool d = b.Down(input);
                isDown |= d;
                keyPress |= b.PressedNow(input);
                axis |= b.Kind == BindKind.PadAxis && d;
            }

            pressed[a] = !Capturing && (keyPress || (axis && !axisDown[a]));
            axisDown[a] = axis;
            down[a] = isDown || keyPress;
        }

        TrackDevice(input);
    }

    private void TrackDevice(InputState input)
    {
        InputDevice device = LastDevice;
        bool pointerMoved = hasPointer && input.Pointer != lastPointer;
        lastPointer = input.Pointer;
        hasPointer = true;
        bool pad = AnyPad(input) && input.GamepadConnected;
        if (input.PointerIsTouch && (input.PointerPressed || input.PointerDown))
        {
            TouchSeen = true;
            device = InputDevice.Touch;
        }
        else if (AnyKeyOrClick(input) || (pointerMoved && !input.PointerIsTouch && input.PointerInside))
        {
            device = InputDevice.KeyboardMouse;
        }
        else if (pad)
        {
            device = InputDevice.Gamepad;
        }
        else if (device == InputDevice.Gamepad && !input.GamepadConnected)
        {
            device = InputDevice.KeyboardMouse; // an unplugged pad's names would point at nothing
        }

        if (device != LastDevice)
        {
            LastDevice = device;
            DeviceChanged?.Invoke(device);
        }
    }

    private static bool AnyKeyOrClick(InputState input)
    {
        for (int k = 1; k < (int)Key.Count; k++)
        {
            if (input.KeyPressed((Key)k))
            {
                return true;
            }
        }

        for (int m = 0; m < (int)MouseButton.Count; m++)
        {
            if (input.MousePressed((MouseButton)m))
            {
                return true;
            }
        }

        return false;
    }

    private bool AnyPad(InputState input)
    {
        // A stick counts when it is pushed out, not while it stays out, so a key pressed meanwhile wins.
        bool pushed = input.LeftStick.Length() > PadWakeThreshold || input.RightStick.Length() > PadWakeThreshold
            || input.LeftTrigger > PadWakeThreshold || input.RightTrigger > PadWakeThreshold;
        bool woke = pushed && !padWasPushed;
        padWasPushed = pushed;

        for (int b = 0; b < (int)PadButton.Count; b++)
        {
            woke |= input.PadPressed((PadButton)b);
        }

        return woke;
    }
}
