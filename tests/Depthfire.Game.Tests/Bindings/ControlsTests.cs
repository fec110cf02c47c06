/*
 * Drives Controls frame by frame from a hand-written InputState and checks what the actions
 * report. Each test changes the input, calls Frame, and then reads Pressed, Down, Value or
 * LastDevice, so an answer reflects the latest Update and not the raw input. Presses must show up
 * for a single frame, while Down lasts as long as the key or stick is held. The remaining tests
 * cover taken presses, capturing, and which device was used last.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;

namespace Depthfire.Game.Tests.Bindings;

public sealed class ControlsTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so input and controls start fresh
    /// and no held key leaks into the next test.
    /// </summary>
    private readonly InputState input = new();
    private readonly Controls controls = new(BindingSet.Defaults.Clone());

    private void Frame() => controls.Update(input);

    [Fact]
    public void AKeyHeldAcrossFramesIsPressedOnce()
    {
        input.SetKey(Key.Enter, true);
        Frame();
        Assert.True(controls.Pressed(InputAction.Confirm));
        Assert.True(controls.Down(InputAction.Confirm));
        input.SetKey(Key.Enter, true); // the platform writes every key every frame
        Frame();
        Assert.False(controls.Pressed(InputAction.Confirm));
        Assert.True(controls.Down(InputAction.Confirm));
        input.SetKey(Key.Enter, false);
        Frame();
        Assert.False(controls.Down(InputAction.Confirm));

    }

    [Fact]
    public void AStickPushedPastHalfwayPressesItsActionOnceUntilItComesBack()
    {
        input.GamepadConnected = true;
        input.LeftStick = new Vector2(0f, -0.4f);
        // At 0.4 the stick is short of halfway: the analogue value is reported, but no press.
        Frame();
        Assert.False(controls.Pressed(InputAction.MoveDown));
        Assert.Equal(0.4f, controls.Value(InputAction.MoveDown), 3);

        input.LeftStick = new Vector2(0f, -0.8f);
        Frame();
        Assert.True(controls.Pressed(InputAction.MoveDown));
        // The stick has not moved since the last frame, so the press is over while Down stays
        // true.
        Frame();
        Assert.False(controls.Pressed(InputAction.MoveDown));
        Assert.True(controls.Down(InputAction.MoveDown));

        input.LeftStick = Vector2.Zero;
        // This frame at rest is needed: without it the controls would go from -0.8 straight to
        // -0.9 and see one long push instead of a second press.
        Frame();
        input.LeftStick = new Vector2(0f, -0.9f);
        Frame();
        Assert.True(controls.Pressed(InputAction.MoveDown));
    }

    [Fact]
    public void ATakenPressIsGoneForLaterReadersOfTheFrame()
    {
        input.SetKey(Key.Escape, true);
        Frame();
        // Take returns whether the action was pressed and uses that press up. It works per action,
        // so Back, which also has Escape among its defaults, keeps its own press.
        Assert.True(controls.Take(InputAction.Pause));
        Assert.False(controls.Pressed(InputAction.Pause));
        Assert.True(controls.Pressed(InputAction.Back)); // the same key, another action
    }

    [Fact]
    public void WhileTheControlsPageWaitsForAKeyNoActionIsPressed()
    {
        // Set before Frame, so that the update which sees the two keys already runs in capture
        // mode.
        controls.Capturing = true;
        input.SetKey(Key.F11, true);
        input.SetKey(Key.M, true);
        Frame();
        Assert.False(controls.Pressed(InputAction.Fullscreen));
        Assert.False(controls.Pressed(InputAction.Mute));
        Assert.True(input.KeyPressed(Key.F11)); // the page reads the keys themselves
    }

    [Fact]
    public void TheLastDeviceFollowsWhatWasUsed()
    {
        var seen = new List<InputDevice>();
        // Records each change in order, so the final comparison also catches events raised without
        // a change of device.
        controls.DeviceChanged += seen.Add;
        Assert.Equal(InputDevice.KeyboardMouse, controls.LastDevice);

        input.GamepadConnected = true;
        input.SetPad(PadButton.South, true);
        Frame();
        Assert.Equal(InputDevice.Gamepad, controls.LastDevice);

        // A stick held out does not take the device back from a key pressed meanwhile.
        input.SetPad(PadButton.South, false);
        input.RightStick = new Vector2(1f, 0f);
        Frame();
        input.SetKey(Key.W, true);
        Frame();
        Assert.Equal(InputDevice.KeyboardMouse, controls.LastDevice);
        // The stick is still held out and W is no longer newly pressed; neither may switch the
        // device back.
        Frame();
        Assert.Equal(InputDevice.KeyboardMouse, controls.LastDevice);

        input.PointerIsTouch = true;
        input.SetPointer(new Vector2(100f, 100f), true);
        Frame();
        Assert.Equal(InputDevice.Touch, controls.LastDevice);
        Assert.True(controls.TouchSeen);

        // The mouse moving over the window is the keyboard-and-mouse player again.
        input.PointerIsTouch = false;
        input.SetPointer(new Vector2(300f, 200f), false);
        Frame();
        Assert.Equal(InputDevice.KeyboardMouse, controls.LastDevice);
        // Six frames give four events: the frame with only the stick out and the one with W merely
        // held add none.
        Assert.Equal([InputDevice.Gamepad, InputDevice.KeyboardMouse, InputDevice.Touch, InputDevice.KeyboardMouse], seen);
    }

    [Fact]
    public void UnpluggingThePadBringsTheKeyboardPromptsBack()
    {
        input.GamepadConnected = true;
        input.SetPad(PadButton.South, true);
        Frame();
        Assert.Equal(InputDevice.Gamepad, controls.LastDevice);
        // South is still marked as down, so losing the connection alone must switch the device.
        input.GamepadConnected = false;
        Frame();
        Assert.Equal(InputDevice.KeyboardMouse, controls.LastDevice);
    }

    [Fact]
    public void AnUnpluggedPadAsksForNothingAndWakesNoPrompt()
    {
        input.GamepadConnected = false;
        // Pad state is filled in despite the missing pad, so the test fails if any reader skips
        // the connection check.
        input.LeftStick = new Vector2(0f, 1f);
        input.SetPad(PadButton.Start, true);
        Frame();
        Assert.False(controls.Down(InputAction.MoveUp));
        Assert.False(controls.Pressed(InputAction.Pause));
        Assert.Equal(InputDevice.KeyboardMouse, controls.LastDevice);
    }
}
