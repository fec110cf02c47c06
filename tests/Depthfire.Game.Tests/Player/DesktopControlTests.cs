/*
 * Checks how keys, gamepad and mouse drive the two on-screen pads. Each test sets raw state on the
 * harness input, steps a frame and reads the pads, so the driver and the pads are covered
 * together. Input stays as it was set, so a key is held until the test releases it. xUnit builds a
 * new instance for each case, which gives each its own game already past the start view. Pointer y
 * runs down, while pad directions and knob positions run up.
 */
using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.UI;
using Depthfire.Game.Player;

namespace Depthfire.Game.Tests.Player;

public class DesktopControlTests
{
    private const float Rim = 100f; // half the 200 px drag area

    private readonly Fight f = new();

    private InputState Input => f.H.Input;

    /// <summary>
    /// Turns "D+S" into Key.D and Key.S. The names must match members of Key exactly, since
    /// Enum.Parse throws on others.
    /// </summary>
    private static Key[] Keys(string names) =>
        [.. names.Split('+', StringSplitOptions.RemoveEmptyEntries).Select(Enum.Parse<Key>)];

    private static void AssertVector(float x, float y, Vector2 actual, float tolerance = 1e-3f)
    {
        Assert.Equal(x, actual.X, tolerance);
        Assert.Equal(y, actual.Y, tolerance);
    }

    [Theory]
    [InlineData("W", 0f, 1f)]
    [InlineData("D+S", 0.7071f, -0.7071f)]
    [InlineData("Left+Up", -0.7071f, 0.7071f)]
    [InlineData("A+Right+W", 0f, 1f)]       // opposite keys cancel
    public void MoveKeysPushTheMovePadToItsRimInEightDirections(string keys, float x, float y)
    {
        foreach (Key k in Keys(keys))
        {
            Input.SetKey(k, true);
        }

        f.H.Step();
        Assert.True(f.MovePad.move);
        AssertVector(x, y, f.MovePad.Direction);
        // Keys have no half push, so the knob sits on the rim: D+S expects (70.71, -70.71). The
        // wider tolerance covers 0.7071 being rounded before it is multiplied by 100.
        AssertVector(x * Rim, y * Rim, f.MovePad.Knob!.AnchoredPosition, 0.01f);
    }

    [Theory]
    [InlineData("I+K")]
    [InlineData("J+L")]
    public void AimKeysThatCancelDoNotFire(string keys)
    {
        foreach (Key k in Keys(keys))
        {
            Input.SetKey(k, true);
        }

        f.H.Step();
        // Opposite aim keys add up to no direction, and on the aim side the direction is what
        // opens fire, so held keys alone must not shoot.
        Assert.False(f.AttackPad.openFire);
        Assert.Equal(0, f.Shots);
    }

    [Theory]
    [InlineData("I", 0f, 1f)]
    [InlineData("J+K", -0.7071f, -0.7071f)]
    [InlineData("L+I", 0.7071f, 0.7071f)]
    public void AimKeysFireInEightDirectionsAndLettingGoStops(string keys, float x, float y)
    {
        foreach (Key k in Keys(keys))
        {
            Input.SetKey(k, true);
        }

        f.H.Step();
        Assert.True(f.AttackPad.openFire);
        AssertVector(x, y, f.AttackPad.Direction);
        // The first shot leaves in the same frame the key goes down, with no wait for the gun's
        // interval.
        Assert.Equal(1, f.Shots);

        foreach (Key k in Keys(keys))
        {
            Input.SetKey(k, false);
        }

        f.H.Step();
        Assert.False(f.AttackPad.openFire);
        Assert.Equal(Vector2.Zero, f.AttackPad.Direction);
    }

    [Theory]
    [InlineData(0.15f, 0f, false, 0f, 0f, 0f)]
    [InlineData(0.14f, 0.14f, false, 0f, 0f, 0f)]            // 0.198 from the centre: still inside the round zone
    [InlineData(0.15f, 0.15f, true, 0.7071f, 0.7071f, 0.01517f)] // 0.212: out, though each axis alone is inside
    [InlineData(0.3f, 0f, true, 1f, 0f, 0.125f)]             // (0.3 − 0.2) / 0.8 of the way to the rim
    [InlineData(0.9f, 0.3f, true, 0.9487f, 0.3162f, 0.9359f)] // keeps its angle: no snapping to eight directions
    [InlineData(-1f, 1f, true, -0.7071f, 0.7071f, 1f)]
    public void TheRightStickFiresPastARoundDeadZone(float sx, float sy, bool fires, float x, float y, float push)
    {
        Input.GamepadConnected = true;
        Input.RightStick = new Vector2(sx, sy);
        f.H.Step();

        Assert.Equal(fires, f.AttackPad.openFire);
        AssertVector(x, y, f.AttackPad.Direction);
        // The direction is unit length whatever the push, so the strength shows only in the knob.
        // For (0.9, 0.3) the length is 0.9487, and (0.9487 - 0.2) / 0.8 = 0.9359 puts the knob
        // 93.59 px out. For (-1, 1) the same sum gives 1.52, which is held at 1.
        Assert.Equal(push * Rim, f.AttackPad.Knob!.AnchoredPosition.Length(), 0.01f);
    }

    [Theory]
    [InlineData(PadButton.DpadLeft, 0f, 0f, -1f, 0f)]
    [InlineData(PadButton.DpadUp, 0.9f, 0f, 0f, 1f)]      // the D-pad before the stick
    [InlineData(PadButton.Count, 0.6f, -0.8f, 0.6f, -0.8f)]
    public void TheDpadOrLeftStickMoves(PadButton button, float sx, float sy, float x, float y)
    {
        Input.GamepadConnected = true;
        // PadButton.Count stands for no button here, which leaves the stick alone to steer.
        if (button != PadButton.Count)
        {
            Input.SetPad(button, true);
        }

        Input.LeftStick = new Vector2(sx, sy);
        f.H.Step();
        Assert.True(f.MovePad.move);
        // The stick row (0.6, -0.8) already has length 1, so it comes through unchanged.
        AssertVector(x, y, f.MovePad.Direction);
    }

    [Fact]
    public void AGamepadUnpluggedMidFightLetsGoOfBothPads()
    {
        Input.GamepadConnected = true;
        Input.LeftStick = new Vector2(1f, 0f);
        Input.RightStick = new Vector2(0f, 1f);
        f.H.Step();
        Assert.True(f.MovePad.move && f.AttackPad.openFire);

        Input.GamepadConnected = false; // the last readings linger
        f.H.Step();
        Assert.False(f.MovePad.move);
        Assert.False(f.AttackPad.openFire);
        Assert.Equal(Vector2.Zero, f.MovePad.Direction);
        // The direction drops at once, but the knobs need some frames to ease back to the centre.
        f.H.Run(0.5f);
        Assert.Equal(Vector2.Zero, f.MovePad.Knob!.AnchoredPosition);
        Assert.Equal(Vector2.Zero, f.AttackPad.Knob!.AnchoredPosition);
    }

    [Theory]
    [InlineData(900f, 200f)]
    [InlineData(300f, 600f)]
    public void TheMouseHeldAwayFromThePadsFiresFromTheGunTowardsThePointer(float px, float py)
    {
        var pointer = new Vector2(px, py);
        // The pointer first hovers with the button up, to show that the crosshair follows it
        // without firing.
        Input.SetPointer(pointer, false);
        f.H.Step();
        UIRect crosshair = f.Driver.crosshair!;
        Assert.True(crosshair.SceneObject.ActiveSelf);
        // The crosshair is placed relative to the middle of the interface, so the centre is
        // subtracted after the pointer is converted from canvas coordinates.
        Assert.Equal(UISpace.FromCanvas(pointer) - UISpace.Center, crosshair.AnchoredPosition);
        Assert.False(f.AttackPad.openFire);

        Input.SetPointer(pointer, true);
        f.H.Step();
        Camera camera = f.H.Scene.MainCamera!;
        // The bearing runs from the gun to the pointer in world space, not from the pad's centre,
        // so the canvas point goes through the camera first.
        Vector2 expected = Vector2.Normalize(camera.CanvasToWorld(pointer) - f.Gun.Node.Position2);
        Assert.True(f.AttackPad.openFire);
        AssertVector(expected.X, expected.Y, f.AttackPad.Direction);
        Assert.Equal(1, f.Shots);

        Input.SetPointer(pointer, false);
        f.H.Step();
        Assert.False(f.AttackPad.openFire);
    }

    [Fact]
    public void TheMouseOnAPadDragsItInsteadOfAimingAtThePointer()
    {
        // A press 30 px left of the attack pad's centre falls inside its drag area, so it must
        // count as a push to the left and not as a shot towards that point of the sea.
        Input.SetPointer(Fight.AttackCentre + new Vector2(-30f, 0f), true);
        f.H.Step();

        Assert.False(f.Driver.MouseFiring);
        Assert.False(f.Driver.crosshair!.SceneObject.ActiveSelf);
        Assert.True(f.AttackPad.openFire);
        AssertVector(-1f, 0f, f.AttackPad.Direction);
        // The pointer holds the pad here, not the keys, stick or mouse aim that the driver feeds
        // in.
        Assert.False(f.AttackPad.IsHeldByDevice);
    }

    [Fact]
    public void APressOnAPadsRimOutsideItsDragAreaDoesNothing()
    {
        // 110 px above the centre is 10 px past the drag area's half size of 100, yet still on the
        // pad, so neither the drag nor the mouse aim may take the press.
        Input.SetPointer(Fight.AttackCentre + new Vector2(0f, -110f), true);
        f.H.Step(3);

        Assert.False(f.Driver.MouseFiring);
        Assert.False(f.AttackPad.openFire);
        Assert.Equal(0, f.Shots);
    }

    [Fact]
    public void AFingerOnThePadTakesOverFromTheKeys()
    {
        Input.SetKey(Key.D, true);
        f.H.Step();
        // D stays down throughout; the drag of 50 px up the screen must replace its (1, 0) with
        // (0, 1).
        f.Drag(Fight.MoveCentre, new Vector2(0f, -50f));
        AssertVector(0f, 1f, f.MovePad.Direction);

        f.Lift(); // the keys take the pad back the frame after the finger leaves
        f.H.Step();
        AssertVector(1f, 0f, f.MovePad.Direction);
    }

    [Theory]
    [InlineData("pause")]
    [InlineData("card panel")]
    public void NothingIsDrivenWhileThePadsAreOutOfReach(string why)
    {
        Input.SetKey(Key.D, true);
        Input.SetKey(Key.I, true);
        // Both pads are being driven before the block begins, and the keys stay down after it, so
        // the checks show that the driver lets go and does not merely fail to start.
        f.H.Step();
        if (why == "pause")
        {
            f.H.Game.PauseGame();
        }
        else
        {
            f.H.PlayerUnit.UITime = true;
        }

        f.H.Step();
        Assert.False(f.MovePad.move);
        Assert.False(f.AttackPad.openFire);
    }

    [Fact]
    public void HiddenPadsAreNotDriven()
    {
        // A second game left on the start view, where the pads are not shown. Its pads and shot
        // count come from its own scene and recorder, so the fight in the field does not affect
        // them.
        var ready = new Fight(start: false);
        ready.H.Input.SetKey(Key.W, true);
        ready.H.Input.SetKey(Key.L, true);
        ready.H.Step(10);

        Assert.False(ready.MovePad.move);
        Assert.False(ready.AttackPad.openFire);
        Assert.Equal(0, ready.Shots);
    }
}
