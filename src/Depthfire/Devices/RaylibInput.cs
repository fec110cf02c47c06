using System.Numerics;
using Depthfire.Desktop.Windowing;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Raylib_cs;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// Reads the window's mouse, touches, keyboard and first gamepad into an <see cref="InputState"/> once a
/// frame. The pointer is mapped from window pixels into canvas pixels through the letterbox.
/// </summary>
public sealed class RaylibInput : IInputSource, IDisposable
{
    private const int Pad = 0;

    private static readonly KeyboardKey[] Keys = BuildKeys();
    private static readonly GamepadButton[] Buttons = BuildButtons();

    private readonly bool[] queuedPresses = new bool[(int)Key.Count];
    private readonly X11ClickWatcher? quickClicks = X11ClickWatcher.TryStart();

    public void Poll(InputState state)
    {
        Letterbox box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        state.WindowFocused = Raylib.IsWindowFocused();

        // A touch acts as the pointer; otherwise the mouse does.
        Vector2 window;
        bool down;
        state.PointerIsTouch = Raylib.GetTouchPointCount() > 0;
        if (state.PointerIsTouch)
        {
            window = Raylib.GetTouchPosition(0);
            down = true;
        }
        else
        {
            window = Raylib.GetMousePosition();
            down = Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Left);
        }

        state.PointerInside = Raylib.IsCursorOnScreen() && box.Contains(window);

        // A click released before this poll left no trace in the button state: press it for this one frame
        // (the next poll releases it), unless the button is seen down already.
        int quick = quickClicks?.TakePresses() ?? 0;
        if (quick > 0 && !down && !state.PointerDown && state.PointerInside && state.WindowFocused)
        {
            down = true;
        }

        state.SetPointer(box.WindowToCanvas(window), down);
        state.SetMouse(Engine.Input.MouseButton.Right, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Right));
        state.SetMouse(Engine.Input.MouseButton.Middle, Raylib.IsMouseButtonDown(Raylib_cs.MouseButton.Middle));

        // raylib's key state only shows what is down at the poll, so a tap released before it is lost; its
        // queue of presses since the last frame keeps every one (a key held down is queued once).
        Array.Clear(queuedPresses);
        for (int code = Raylib.GetKeyPressed(); code != 0; code = Raylib.GetKeyPressed())
        {
            queuedPresses[(int)KeyMap.FromRaylib((KeyboardKey)code)] = true;
        }

        for (int k = 1; k < Keys.Length; k++)
        {
            state.SetKey((Key)k, Keys[k] != KeyboardKey.Null && Raylib.IsKeyDown(Keys[k]), queuedPresses[k]);
        }

        bool pad = Raylib.IsGamepadAvailable(Pad);
        state.GamepadConnected = pad;
        state.LeftStick = pad
            ? StickFilter.Apply(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftY))
            : Vector2.Zero;
        state.RightStick = pad
            ? StickFilter.Apply(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightX), Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightY))
            : Vector2.Zero;
        state.LeftTrigger = pad ? Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.LeftTrigger)) : 0f;
        state.RightTrigger = pad ? Trigger(Raylib.GetGamepadAxisMovement(Pad, GamepadAxis.RightTrigger)) : 0f;
        for (int b = 0; b < Buttons.Length; b++)
        {
            state.SetPad((PadButton)b, pad && Raylib.IsGamepadButtonDown(Pad, Buttons[b]));
        }
    }

    // raylib reports a trigger from -1 (released) to 1 (pulled).
    private static float Trigger(float raw) => Math.Clamp((raw + 1f) / 2f, 0f, 1f);

    public void Dispose() => quickClicks?.Dispose();

    private static KeyboardKey[] BuildKeys()
    {
        var keys = new KeyboardKey[(int)Key.Count];
        for (int k = 0; k < keys.Length; k++)
        {
            keys[k] = KeyMap.ToRaylib((Key)k);
        }

        return keys;
    }

    private static GamepadButton[] BuildButtons()
    {
        var buttons = new GamepadButton[(int)PadButton.Count];
        for (int b = 0; b < buttons.Length; b++)
        {
            buttons[b] = KeyMap.ToRaylib((PadButton)b);
        }

        return buttons;
    }
}
