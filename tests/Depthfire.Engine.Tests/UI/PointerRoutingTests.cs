/*
 * Drives a canvas with scripted pointer frames and checks which widget, if any, takes the hover,
 * the press and the click. Each test builds its own UIFixture, places widgets on it and reads the
 * result from click counters or from the buttons' own flags. The order of the Frame and Path calls
 * is the scenario: a frame with the button down starts or holds a press, and a later frame with it
 * up ends it. PointerOverCanvas tells whether the interface or the game has the pointer in the
 * latest frame.
 */
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class PointerRoutingTests
{
    [Fact]
    public void A_held_press_stays_with_its_widget_over_another_button()
    {
        var ui = new UIFixture();
        UIButton a = ButtonTests.Button(ui, "A", 100, 100);
        UIButton b = ButtonTests.Button(ui, "B", 100, 300);
        int clicksA = 0, clicksB = 0;
        a.onClick.Add(() => clicksA++);
        b.onClick.Add(() => clicksB++);

        ui.Frame(150, 120, true);
        // The pointer moves to B with the button still down, so A keeps the press and B must show
        // neither hover nor press. The release over B then clicks neither: A has the press but not
        // the pointer, B the pointer but not the press.
        ui.Frame(150, 320, true);
        Assert.False(b.IsHovered);
        Assert.False(b.IsPressed);
        ui.Frame(150, 320, false);

        Assert.Equal(0, clicksA);
        Assert.Equal(0, clicksB);
    }

    [Fact]
    public void A_held_press_keeps_the_pointer_away_from_the_game_even_off_the_widget()
    {
        var ui = new UIFixture();
        ButtonTests.Button(ui);

        ui.Frame(150, 120, true);
        // The point (900, 600) lies off the button, so only the press begun there one frame
        // earlier can keep PointerOverCanvas true.
        ui.Frame(900, 600, true);

        Assert.True(ui.Scene.PointerOverCanvas);
    }

    [Fact]
    public void A_press_that_began_on_the_game_stays_with_the_game()
    {
        var ui = new UIFixture();
        UIButton b = ButtonTests.Button(ui);
        int clicks = 0;
        b.onClick.Add(() => clicks++);

        ui.Frame(900, 600, true);
        Assert.False(ui.Scene.PointerOverCanvas);
        // The button is still down from the frame at (900, 600), so reaching the widget now
        // neither hovers it nor hands the pointer to the canvas.
        ui.Frame(150, 120, true);
        Assert.False(ui.Scene.PointerOverCanvas);
        Assert.False(b.IsHovered);
        ui.Frame(150, 120, false);

        Assert.Equal(0, clicks);
    }

    [Theory]
    [InlineData(false, "B")] // the later sibling lies on top
    [InlineData(true, "Child")] // a child lies on top of its parent
    public void The_topmost_widget_under_the_pointer_wins(bool withChild, string expected)
    {
        var ui = new UIFixture();
        var clicks = new List<string>();
        UIButton a = ButtonTests.Button(ui, "A", 100, 100);
        UIButton b = ButtonTests.Button(ui, "B", 150, 100);
        a.onClick.Add(() => clicks.Add("A"));
        b.onClick.Add(() => clicks.Add("B"));
        if (withChild)
        {
            UIRect child = ui.Box("Child", 200, 110, 40, 40);
            // The box is first placed under the canvas at (200, 110) and then moved under B with
            // its world position kept, so it still covers x 200 to 240 and y 110 to 150, which
            // includes the pointer at (210, 120).
            child.Node.SetParentKeepWorld(b.Node);
            child.SceneObject.AddComponent<UIButton>().onClick.Add(() => clicks.Add("Child"));
        }

        ui.Path("210,120,1;210,120,0");

        Assert.Equal([expected], clicks);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void An_image_over_a_button_stops_the_press_only_when_it_blocks(bool blocks, int clicks)
    {
        var ui = new UIFixture();
        UIButton button = ButtonTests.Button(ui);
        int count = 0;
        button.onClick.Add(() => count++);
        // The mask is made after the button and covers the whole 1280 × 720 canvas, so it lies on
        // top of the button and only BlocksPointer decides whether the press gets through.
        UIImage mask = ui.Box("Mask", 0, 0, 1280, 720).SceneObject.AddComponent<UIImage>();
        mask.BlocksPointer = blocks;

        ui.Path("150,120,1;150,120,0");

        Assert.Equal(clicks, count);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_gets_the_pointer_first_and_holds_it()
    {
        var ui = new UIFixture();
        UICanvas top = ui.Scene.Create("Top").AddComponent<UICanvas>();
        top.SortOrder = 5;
        var clicks = new List<string>();
        ButtonTests.Button(ui, "Low", 100, 100).onClick.Add(() => clicks.Add("Low"));
        ButtonTests.Button(ui, "High", 100, 100, canvas: top).onClick.Add(() => clicks.Add("High"));
        ButtonTests.Button(ui, "Other", 100, 400).onClick.Add(() => clicks.Add("Other"));

        ui.Path("150,120,1;150,120,0");
        // Starts on Other, on the low canvas, then crosses to High and releases there. A click
        // from either button would add a second entry to the list.
        ui.Path("150,420,1;150,120,1;150,120,0");

        // The press on the low canvas stays there while the pointer crosses the high canvas's button.
        Assert.Equal(["High"], clicks);
    }

    [Fact]
    public void A_widget_that_goes_inactive_while_held_loses_the_press()
    {
        var ui = new UIFixture();
        UIButton a = ButtonTests.Button(ui, "A", 100, 100);
        UIButton b = ButtonTests.Button(ui, "B", 100, 300);
        int clicksA = 0, clicksB = 0;
        a.onClick.Add(() => clicksA++);
        b.onClick.Add(() => clicksB++);

        ui.Frame(150, 120, true);
        a.SceneObject.SetActive(false);
        // This held frame runs while A is inactive, which is when the press is lost. A is active
        // again only after the release, and the click on B then shows that the lost press doesn't
        // keep the pointer from other widgets.
        ui.Frame(150, 120, true);
        ui.Frame(150, 120, false);
        a.SceneObject.SetActive(true);
        ui.Path("150,320,1;150,320,0");

        Assert.Equal(0, clicksA);
        Assert.Equal(1, clicksB);
    }

    [Fact]
    public void A_pointer_outside_the_window_hovers_nothing()
    {
        var ui = new UIFixture();
        UIButton b = ButtonTests.Button(ui);

        // Frame passes only the position and the button state, and (150, 120) is over the button,
        // so this flag alone keeps the hover away.
        ui.Input.PointerInside = false;
        ui.Frame(150, 120, false);

        Assert.False(b.IsHovered);
        Assert.False(ui.Scene.PointerOverCanvas);
    }

    [Fact]
    public void Hover_follows_the_pointer_from_widget_to_widget()
    {
        var ui = new UIFixture();
        UIButton a = ButtonTests.Button(ui, "A", 100, 100);
        UIButton b = ButtonTests.Button(ui, "B", 100, 300);

        ui.Frame(150, 120, false);
        Assert.True(a.IsHovered);
        ui.Frame(150, 320, false);
        Assert.False(a.IsHovered);
        Assert.True(b.IsHovered);
        ui.Frame(900, 600, false);
        Assert.False(b.IsHovered);
    }
}
