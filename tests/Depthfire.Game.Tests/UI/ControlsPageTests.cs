/*
 * Plays the key-binding page from the keyboard and pad: choosing a slot, capturing a new bind,
 * answering a conflict, clearing and resetting. The constructor walks the menus to the page, so
 * each test starts in Browse with the cursor on the first slot of move up. Enter on a slot starts
 * Capture, and an input already used by another action leads to Conflict, where nothing changes
 * until it is answered. Results are read from the live BindingSet and the SettingsStore.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Game.Bindings;
using Depthfire.Game.Player;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.Tests.UI;

public sealed class ControlsPageTests
{
    private readonly GameHarness h = new();

    public ControlsPageTests()
    {
        h.Step();
        h.Press(Key.Enter);
        h.Press(Key.Escape);
        h.Press(Key.Down, Key.Down, Key.Enter); // settings
        h.Press(Key.Up, Key.Up, Key.Enter);     // Controls, the line above Back
        // The menu walk depends on the order of the lines; this stops every test here at once if a
        // line is added or moved.
        Assert.True(Page.IsOpen);
    }

    private ControlsScreen Page => BattleUI._instance!.settingsScreen!.controlsScreen!;

    private BindingSet Binds => h.Scene.Services.Find<Controls>()!.Bindings;

    private SettingsStore Store => h.Scene.Services.Find<SettingsStore>()!;

    private MovePad MovePad => h.Scene.FindPath("Canvas/MovePad/JoyPad")!.GetComponent<MovePad>()!;

    [Fact]
    public void AReboundKeyDrivesTheSubmarineAndTheOldOneNoLonger()
    {
        // Move right, first key slot: H instead of D.
        h.Press(Key.Down, Key.Down, Key.Down, Key.Enter);
        Assert.Equal(ControlsScreen.Mode.Capture, Page.State);
        h.Press(Key.H);
        Assert.Equal(ControlsScreen.Mode.Browse, Page.State);
        Assert.Equal(Bind.Of(Key.H), Binds.Get(InputAction.MoveRight, 0));
        // The store may have written the change already or still hold it as unsaved, so either
        // state passes.
        Assert.True(Store.IsDirty || Store.Saved.Bindings.Get(InputAction.MoveRight, 0) == Bind.Of(Key.H));

        // The menus have to be closed and the game resumed before the movement keys can be tried
        // on the submarine.
        h.Press(Key.Escape, Key.Escape, Key.Escape); // page, settings, pause
        Assert.False(h.Game.pauseGame);

        h.Input.SetKey(Key.D, true);
        h.Step(3);
        Assert.False(MovePad.move);
        h.Input.SetKey(Key.D, false);
        h.Input.SetKey(Key.H, true);
        h.Step(3);
        Assert.True(MovePad.move);
        Assert.Equal(new Vector2(1f, 0f), MovePad.Direction);
        // The hint lists up, left, down, right, so H stands in the last place, where D was.
        Assert.StartsWith("Move: W A S H / ", ControlHints.Line(LaunguageManager._instance!, Binds, InputDevice.KeyboardMouse), StringComparison.Ordinal);
    }

    [Fact]
    public void AConflictIsShownFirstAndBackKeepsEverything()
    {
        // The cursor starts on this slot, so Enter alone begins the capture.
        h.Press(Key.Enter);   // move up, first slot
        h.Press(Key.S);       // the key of move down
        Assert.Equal(ControlsScreen.Mode.Conflict, Page.State);
        Assert.Contains("\"Move down\"", Page.message!.Text, StringComparison.Ordinal);
        Assert.Equal(Bind.Of(Key.W), Binds.Get(InputAction.MoveUp, 0)); // nothing saved yet
        Assert.False(Store.IsDirty);

        h.Press(Key.Backspace);
        Assert.Equal(ControlsScreen.Mode.Browse, Page.State);
        Assert.Equal(Bind.Of(Key.W), Binds.Get(InputAction.MoveUp, 0));
        Assert.Equal(Bind.Of(Key.S), Binds.Get(InputAction.MoveDown, 0));
        Assert.True(Page.IsOpen); // Back answered the question; it did not leave the page
    }

    [Fact]
    public void ConfirmingAConflictMovesTheBindAndResetBringsTheDefaultsBack()
    {
        h.Press(Key.Enter);
        h.Press(Key.S);
        h.Press(Key.Enter);
        Assert.Equal(Bind.Of(Key.S), Binds.Get(InputAction.MoveUp, 0));
        // A bind taken from another action leaves that slot empty; the two are not swapped, so W
        // does not pass to move down.
        Assert.True(Binds.Get(InputAction.MoveDown, 0).IsNone);

        // Reset reaches the saved settings as well as the live binds, with no further step.
        Page.resetButton!.Click();
        Assert.True(Binds.SameAs(BindingSet.Defaults));
        Assert.True(Store.Saved.Bindings.SameAs(BindingSet.Defaults));
    }

    /// <summary>
    /// Escape leaves the slot at its default W, while Delete stores an empty bind; neither is
    /// captured as a key, and neither closes the page.
    /// </summary>
    [Theory]
    [InlineData(Key.Escape, "key:W")]
    [InlineData(Key.Delete, "none")]
    public void EscCancelsTheWaitAndDeleteEmptiesTheSlot(Key key, string expected)
    {
        h.Press(Key.Enter);
        h.Press(key);
        Assert.Equal(ControlsScreen.Mode.Browse, Page.State);
        Assert.Equal(expected, Binds.Get(InputAction.MoveUp, 0).ToString());
        Assert.True(Page.IsOpen);
    }

    [Fact]
    public void APadSlotWaitsForThePadAndTakesAStickPushedAfterTheWaitBegan()
    {
        // Slots 0 and 1 take keys and slot 2 is the first for the pad, hence two steps right.
        h.Press(Key.Right, Key.Right, Key.Enter); // move up, first pad slot
        // A key pressed for a pad slot is refused with a message, and the wait goes on.
        h.Press(Key.Q);
        Assert.Equal(ControlsScreen.Mode.Capture, Page.State);
        Assert.Equal("That slot takes a gamepad bind", Page.message!.Text);

        h.Input.GamepadConnected = true;
        h.Input.RightStick = new Vector2(0f, 0.9f);
        h.Step();
        Assert.Equal(ControlsScreen.Mode.Conflict, Page.State); // aim up uses that half of the right stick
        // Accepting moves the stick half to move up and empties the same slot of aim up.
        h.Press(Key.Enter);
        Assert.Equal(Bind.Of(PadAxis.RightStickUp), Binds.Get(InputAction.MoveUp, 2));
        Assert.True(Binds.Get(InputAction.AimUp, 2).IsNone);
    }

    [Fact]
    public void TheKeyBeingBoundDoesNothingElse()
    {
        h.Press(Key.Enter);
        h.Press(Key.F11);
        // Pending holding F11 shows that the page received the press; the window staying out of
        // fullscreen shows that nothing else acted on it.
        Assert.Equal(Bind.Of(Key.F11), Page.Pending);
        Assert.False(h.Host.Window.Fullscreen);
    }
}
