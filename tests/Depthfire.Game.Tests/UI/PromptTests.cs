/*
 * Checks the wording of the control hints and the start prompt against the input device in use.
 * The first test asks ControlHints for the line directly, with the default binds, while the second
 * drives one running battle through keyboard, pad, key and touch in turn and reads the labels on
 * screen after each. The last walks the key and axis enums, so a newly added member is covered
 * without touching the test.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.UI;

public sealed class PromptTests
{
    [Theory]
    [InlineData("en", InputDevice.KeyboardMouse, "Move: W A S D / ↑ ← ↓ →     Aim & fire: Left mouse / I J K L     Pause: Esc / P     Fullscreen: F11     Mute: M     Screenshot: F12")]
    [InlineData("en", InputDevice.Gamepad, "Move: D-pad / Left stick     Aim & fire: Right stick + RT / RB     Pause: Start")]
    [InlineData("zh", InputDevice.Gamepad, "移动：十字键 / 左摇杆     瞄准并射击：右摇杆 + RT / RB     暂停：Start")]
    public void TheControlsLineNamesTheBindsOfTheDevice(string language, InputDevice device, string expected)
    {
        var h = new GameHarness(language: language);
        h.Step();
        Assert.Equal(expected, ControlHints.Line(LaunguageManager._instance!, BindingSet.Defaults, device));
    }

    [Fact]
    public void ThePromptsSwitchAfterTheOtherDeviceIsUsedAndTouchKeepsTheTouchTexts()
    {
        var h = new GameHarness();
        h.Step();
        UILabel hints = BattleUI._instance!.SceneObject.Find("StartView/HintTxt")!.GetComponent<UILabel>()!;
        UILabel start = BattleUI._instance.touchToStartTxt!;
        Assert.StartsWith("Move: W A S D", hints.Text, StringComparison.Ordinal);
        Assert.Equal("Enter to start", start.Text);

        h.Input.GamepadConnected = true;
        // The stick alone, at 0.9 of its travel and with no button pressed, counts as using the
        // pad.
        h.Input.LeftStick = new System.Numerics.Vector2(0.9f, 0f);
        h.Step(2);
        Assert.StartsWith("Move: D-pad", hints.Text, StringComparison.Ordinal);
        Assert.Equal("A to start", start.Text);

        // Left Shift is not among the keys the line names, yet it brings the keyboard texts back,
        // although the test leaves the pad connected and its stick pushed.
        h.Input.SetKey(Key.LeftShift, true);
        h.Step();
        Assert.StartsWith("Move: W A S D", hints.Text, StringComparison.Ordinal);

        h.Input.PointerIsTouch = true;
        h.Input.SetPointer(new System.Numerics.Vector2(5, 5), true);
        h.Step();
        Assert.Equal(LaunguageManager._instance!.SetTxt("TouchToStart"), start.Text);
    }

    [Fact]
    public void EveryBindHasANameInBothLanguages()
    {
        foreach (LaunguageType language in new[] { LaunguageType.English, LaunguageType.Chinese })
        {
            // The loop starts one past None, which is no key, and stops before Count.
            for (Key k = Key.None + 1; k < Key.Count; k++)
            {
                Assert.False(string.IsNullOrWhiteSpace(BindNames.Of(Bind.Of(k), language)));
            }

            for (PadAxis a = 0; a < PadAxis.Count; a++)
            {
                // An axis name equal to the enum member's own name counts as missing, which a
                // check for blank text would let through.
                Assert.NotEqual(a.ToString(), BindNames.Of(Bind.Of(a), language));
            }
        }
    }
}
