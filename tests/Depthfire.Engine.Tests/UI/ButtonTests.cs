/*
 * Checks how a button turns pointer frames into clicks and tints. Tests build a button with the
 * Button helper, feed it pointer positions through the fixture, and then count listener calls or
 * read the colour of the first draw command. A click needs both the press and the release on the
 * button, so the state carried from frame to frame matters as much as the last position.
 */
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class ButtonTests
{
    // The button covers (100, 100)–(300, 160) on the canvas.
    [Theory]
    [InlineData("150,120,1;150,120,0", 1)] // press and release inside
    [InlineData("150,120,1;200,130,1;290,150,0", 1)] // moving about inside
    [InlineData("150,120,1;400,120,1;400,120,0", 0)] // dragged out and released outside
    [InlineData("150,120,1;400,120,1;150,120,1;150,120,0", 1)] // dragged out and back in
    [InlineData("50,50,1;150,120,1;150,120,0", 0)] // pressed outside, released inside
    [InlineData("150,120,0;160,130,0", 0)] // hovering only
    [InlineData("150,120,1;150,120,0;150,120,1;150,120,0", 2)] // two clicks
    public void Clicks_only_when_pressed_and_released_inside(string path, int clicks)
    {
        var ui = new UIFixture();
        UIButton button = Button(ui);
        int count = 0;
        button.onClick.Add(() => count++);

        // A path is a list of frames parted by semicolons; each gives x, y and 1 for held or 0 for
        // released.
        ui.Path(path);

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_button_that_is_not_interactable_ignores_the_pointer_and_clicks()
    {
        var ui = new UIFixture();
        UIButton button = Button(ui);
        int count = 0;
        button.onClick.Add(() => count++);
        button.interactable = false;

        ui.Path("150,120,1;150,120,0");
        // A click made from code must be ignored too, not just one from the pointer.
        button.Click();

        Assert.Equal(0, count);
        Assert.True(ui.Scene.PointerOverCanvas); // it still stops the pointer
    }

    [Fact]
    public void Becoming_disabled_while_held_cancels_the_click()
    {
        var ui = new UIFixture();
        UIButton button = Button(ui);
        int count = 0;
        button.onClick.Add(() => count++);

        ui.Frame(150, 120, true);
        button.interactable = false;
        // The pointer stays down for a whole frame while the button is off. Turning it on again
        // before the release must not bring the old press back.
        ui.Frame(150, 120, true);
        button.interactable = true;
        ui.Frame(150, 120, false);

        Assert.Equal(0, count);
    }

    [Fact]
    public void Every_listener_runs_in_order()
    {
        var ui = new UIFixture();
        UIButton button = Button(ui);
        var calls = new List<string>();
        button.onClick.Add(() => calls.Add("first"));
        button.onClick.Add(() => calls.Add("second"));

        ui.Path("150,120,1;150,120,0");

        Assert.Equal(["first", "second"], calls);
    }

    [Fact]
    public void The_target_graphic_is_tinted_by_state()
    {
        var ui = new UIFixture();
        UIButton button = Button(ui);
        // Four different grey levels, so the red channel alone tells which state was drawn.
        button.NormalTint = new Rgba(100, 100, 100);
        button.HoverTint = new Rgba(150, 150, 150);
        button.PressedTint = new Rgba(200, 200, 200);
        button.DisabledTint = new Rgba(50, 50, 50);

        ui.Frame(600, 600, false);
        Assert.Equal(100, ui.Commands[0].Color.R);

        ui.Frame(150, 120, false);
        Assert.Equal(150, ui.Commands[0].Color.R);

        ui.Frame(150, 120, true);
        Assert.Equal(200, ui.Commands[0].Color.R);

        ui.Frame(400, 120, true); // held but off the button
        Assert.Equal(100, ui.Commands[0].Color.R);

        // Let go first, so that the disabled tint is checked with no press still held.
        ui.Frame(400, 120, false);
        button.interactable = false;
        ui.Frame(400, 120, false);
        Assert.Equal(50, ui.Commands[0].Color.R);
    }

    /// <summary>
    /// Adds the image before the button, which gives the button a graphic to tint. The default box
    /// is the (100, 100)–(300, 160) area that the pointer paths here rely on; changing it breaks
    /// their inside and outside points. Other test classes build buttons with it too.
    /// </summary>
    internal static UIButton Button(UIFixture ui, string name = "Btn", float x = 100, float y = 100, float w = 200, float h = 60, UICanvas? canvas = null)
    {
        UIRect r = ui.Box(name, x, y, w, h, canvas?.SceneObject);
        r.SceneObject.AddComponent<UIImage>();
        return r.SceneObject.AddComponent<UIButton>();
    }
}
