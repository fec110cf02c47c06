/*
 * Opens a battle with the touch pads forced on at a chosen interface size, then checks the pads'
 * boxes and steers one with a simulated finger. Both tests start from Fight, which lays the scene
 * out before a box is read. Boxes and pointer positions have y growing downwards, while the move
 * pad's Direction has y growing upwards.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Player;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;

namespace Depthfire.Game.Tests.UI.Scaling;

/// <summary>The on-screen pads at each interface size: larger, whole on the screen, clear of the HUD, and a finger still steers them.</summary>
public sealed class TouchPadScaleTests
{
    private static GameHarness Fight(int percent)
    {
        var settings = new GameSettings { TouchPads = TouchPadMode.Always };
        settings.Access.UiScale = percent;
        GameHarness h = MenuDriver.FightWith(settings);
        ScaledScreens.Layout(h.Scene);
        return h;
    }

    [Theory]
    [InlineData(100)]
    [InlineData(125)]
    [InlineData(150)]
    public void ThePadsGrowWithTheSizeInsideTheScreenAndUnderTheHud(int percent)
    {
        GameHarness h = Fight(percent);
        float hudBottom = 0f;
        foreach (string part in (string[])["PlayerState", "LevelBack", "PauseBtn"])
        {
            // The largest Bottom is the lowest edge among the three HUD parts, so a pad starting
            // at or below it clears them all.
            hudBottom = MathF.Max(hudBottom, h.Scene.FindPath("Canvas/GameStatePanel/" + part)!.GetComponent<UIRect>()!.CanvasBounds.Bottom);
        }

        foreach (string pad in (string[])["MovePad", "AttackPad"])
        {
            UIRect r = h.Scene.FindPath("Canvas/" + pad)!.GetComponent<UIRect>()!;
            UIBox b = r.CanvasBounds;
            Assert.Equal(JoystickWidgets.BaseSize * percent / 100f, b.Width, 0.5f);
            Assert.True(b.X >= 0f && b.Right <= UISpace.Width && b.Bottom <= UISpace.Height, $"{pad} at {b} leaves the screen");
            Assert.True(b.Y >= hudBottom, $"{pad}'s top at {b.Y:0} px is over the HUD (its bottom at {hudBottom:0} px)");

            // The margin to the screen's edges is the pad's margin at 100 %, whatever the size.
            float side = pad == "MovePad" ? b.X : UISpace.Width - b.Right;
            // Inset reaches to the pad's centre at 100 %, so taking off half of BaseSize leaves
            // the gap to the edge. A pad growing about a fixed centre would lose a quarter of
            // BaseSize from that gap at 150 % and fail here.
            Assert.Equal(JoystickWidgets.Inset.X - (JoystickWidgets.BaseSize / 2f), side, 0.5f);
            Assert.Equal(JoystickWidgets.Inset.Y - (JoystickWidgets.BaseSize / 2f), UISpace.Height - b.Bottom, 0.5f);
        }
    }

    [Theory]
    [InlineData(100, 0.5f)]
    [InlineData(150, 0.5f)]
    [InlineData(150, 1f)]
    [InlineData(150, 1.6f)]
    public void AFingerDraggedOnTheLargerPadKeepsTheKnobUnderItUpToTheRim(int percent, float reach)
    {
        GameHarness h = Fight(percent);
        h.Input.PointerIsTouch = true;
        SceneObject area = h.Scene.FindPath("Canvas/MovePad/JoyPad")!;
        UIRect areaRect = area.GetComponent<UIRect>()!;
        Vector2 centre = areaRect.CanvasBounds.Center;
        float rim = areaRect.CanvasBounds.Width / 2f; // the reach on the screen, larger with the pad
        // (0.6, 0.8) has length 1, so the finger lies exactly rim × reach from the centre.
        Vector2 finger = centre + new Vector2(rim * reach * 0.6f, -rim * reach * 0.8f); // up and to the right

        // The press and the drag each get their own step, so the pad meets the finger at its
        // centre before it moves.
        h.Input.SetPointer(centre, true);
        h.Step();
        h.Input.SetPointer(finger, true);
        h.Step();
        ScaledScreens.Layout(h.Scene);

        MovePad pad = area.GetComponent<MovePad>()!;
        Assert.True(pad.move);
        // The same values are expected at every reach, so Direction has length 1 even for a
        // half-way drag.
        Assert.Equal(0.6f, pad.Direction.X, 0.01f);
        Assert.Equal(0.8f, pad.Direction.Y, 0.01f);
        Vector2 knob = pad.Knob!.CanvasBounds.Center;
        // A reach of 0.5 gives a factor of 1, leaving the knob at the finger; 1.6 gives 0.625, and
        // 1.6 × 0.625 puts it on the rim.
        Vector2 expected = centre + ((finger - centre) * MathF.Min(1f, 1f / reach));
        Assert.True(Vector2.Distance(knob, expected) < 1.5f, $"the knob at {knob} is not under the finger's place {expected} (clamped to the rim)");
        h.Input.SetPointer(finger, false);
        h.Step();
        Assert.False(pad.move);
    }
}
