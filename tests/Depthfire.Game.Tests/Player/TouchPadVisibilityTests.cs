/*
 * Checks when the on-screen pads are visible and what input does while they are hidden. Each test
 * starts a fight through MenuDriver with one TouchPads setting, most then feed pointer or key
 * input frame by frame, and the result is read from the pads' alpha, the pad itself or the desktop
 * driver.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;

namespace Depthfire.Game.Tests.Player;

public sealed class TouchPadVisibilityTests
{
    /// <summary>
    /// Inside this class the name Fight means this method, which hides the test class of the same
    /// name; that class is therefore written fully qualified below.
    /// </summary>
    private static GameHarness Fight(TouchPadMode mode) => MenuDriver.FightWith(new GameSettings { TouchPads = mode });

    private static float Alpha(GameHarness h, string pad) => h.Scene.FindPath("Canvas/" + pad)!.GetComponent<UIRect>()!.Alpha;

    /// <summary>
    /// No touch has happened yet, so Automatic looks the same as Never here; the tests with a first
    /// touch show where the two part.
    /// </summary>
    [Theory]
    [InlineData(TouchPadMode.Automatic, 0f)]
    [InlineData(TouchPadMode.Always, 1f)]
    [InlineData(TouchPadMode.Never, 0f)]
    public void ThePadsShowByTheSetting(TouchPadMode mode, float alpha)
    {
        GameHarness h = Fight(mode);
        Assert.Equal(alpha, Alpha(h, "MovePad"));
        Assert.Equal(alpha, Alpha(h, "AttackPad"));
    }

    [Fact]
    public void HiddenPadsLetTheMouseFireInTheCornersTheyCover()
    {
        GameHarness h = Fight(TouchPadMode.Automatic);
        var driver = h.Scene.Find("Canvas")!.GetComponent<Depthfire.Game.Player.DesktopPadDriver>()!;
        h.Input.SetPointer(Fight_AttackCentre, true);
        h.Step();
        Assert.True(driver.MouseFiring);
        h.Input.SetPointer(Fight_AttackCentre, false);
        h.Step();
    }

    [Fact]
    public void TheFirstTouchShowsThePadsAndLandsOnThem()
    {
        GameHarness h = Fight(TouchPadMode.Automatic);
        h.Input.PointerIsTouch = true;
        // The press that reveals the pads must also land on one: the pointer is not lifted before
        // the move of 40 to the right, so the drag has to grow out of this first press.
        h.Input.SetPointer(Depthfire.Game.Tests.Player.Fight.MoveCentre, true);
        h.Step();
        Assert.Equal(1f, Alpha(h, "MovePad"));
        h.Input.SetPointer(Depthfire.Game.Tests.Player.Fight.MoveCentre + new Vector2(40f, 0f), true);
        h.Step();
        var pad = h.Scene.FindPath("Canvas/MovePad/JoyPad")!.GetComponent<Depthfire.Game.Player.MovePad>()!;
        Assert.True(pad.IsDragging);
        Assert.True(pad.move);
    }

    [Fact]
    public void NeverKeepsThemHiddenEvenAfterATouchAndTheKeysStillDriveThem()
    {
        GameHarness h = Fight(TouchPadMode.Never);
        h.Input.PointerIsTouch = true;
        h.Input.SetPointer(new Vector2(600, 300), true);
        h.Step();
        h.Input.SetPointer(new Vector2(600, 300), false);
        h.Step();
        Assert.Equal(0f, Alpha(h, "MovePad"));
        h.Input.SetKey(Key.W, true);
        h.Step(2);
        Assert.True(h.Scene.FindPath("Canvas/MovePad/JoyPad")!.GetComponent<Depthfire.Game.Player.MovePad>()!.move);
    }

    [Fact]
    public void ChangingTheSettingShowsThemAtOnce()
    {
        GameHarness h = Fight(TouchPadMode.Automatic);
        // No frame runs between the change and the check, so the new alpha must already hold when
        // Change returns.
        h.Scene.Services.Find<SettingsStore>()!.Change(s => s.TouchPads = TouchPadMode.Always, "on-screen pads always");
        Assert.Equal(1f, Alpha(h, "AttackPad"));
    }

    private static readonly Vector2 Fight_AttackCentre = Depthfire.Game.Tests.Player.Fight.AttackCentre;
}
