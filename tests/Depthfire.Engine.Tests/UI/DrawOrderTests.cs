/*
 * Checks the order in which UI images are drawn and which of them are left out. The Image helper
 * puts a small number in each image's red channel, and RedChannels reads those numbers back from
 * the draw commands after a step. Comparing the two lists thus checks order and presence at once.
 * The tests cover the object tree, activity, destruction, group alpha and the sort order of
 * canvases.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class DrawOrderTests
{
    [Fact]
    public void Parents_draw_before_children_and_children_in_order()
    {
        var ui = new UIFixture();
        UIImage a = Image(ui, "A", 1);
        Image(ui, "A1", 2, a);
        UIImage a2 = Image(ui, "A2", 3, a);
        Image(ui, "A2a", 4, a2);
        // The ids follow a depth-first walk, so A2a (4) must come before B (5), although B sits
        // higher in the tree.
        Image(ui, "B", 5);

        ui.Step();

        Assert.Equal([1, 2, 3, 4, 5], RedChannels(ui));
    }

    [Fact]
    public void Inactive_objects_and_their_children_are_skipped()
    {
        var ui = new UIFixture();
        UIImage a = Image(ui, "A", 1);
        UIImage a1 = Image(ui, "A1", 2, a);
        Image(ui, "A1a", 3, a1);
        Image(ui, "B", 4);

        // A1a is not switched off itself; it must vanish because its parent has.
        a1.SceneObject.SetActive(false);
        ui.Step();
        Assert.Equal([1, 4], RedChannels(ui));

        a1.SceneObject.SetActive(true);
        ui.Step();
        Assert.Equal([1, 2, 3, 4], RedChannels(ui));
    }

    [Fact]
    public void A_disabled_widget_is_not_drawn_but_its_children_are()
    {
        var ui = new UIFixture();
        UIImage a = Image(ui, "A", 1);
        Image(ui, "A1", 2, a);

        // This turns off the component and leaves the object active, so the walk still goes on to
        // the child.
        a.Enabled = false;
        ui.Step();

        Assert.Equal([2], RedChannels(ui));
    }

    [Fact]
    public void A_destroyed_object_stops_drawing_in_the_frame_it_is_destroyed()
    {
        var ui = new UIFixture();
        UIImage a = Image(ui, "A", 1);
        Image(ui, "B", 2);

        // Destroyed before the frame is stepped, so not even one last draw is allowed.
        ui.Scene.Destroy(a.SceneObject);
        ui.Step();

        Assert.Equal([2], RedChannels(ui));
    }

    [Fact]
    public void Group_alpha_multiplies_down_the_tree()
    {
        var ui = new UIFixture();
        UIImage a = Image(ui, "A", 1);
        UIImage child = Image(ui, "A1", 2, a);
        child.Color = new Rgba(2, 0, 0, 200);
        a.Rect.Alpha = 0.5f;

        ui.Step();

        // Half of 255 is 127.5, which rounds up to 128. The child inherits the 0.5 from its
        // parent: 200 × 0.5 = 100.
        Assert.Equal(128, ui.Commands[0].Color.A);
        Assert.Equal(100, ui.Commands[1].Color.A);
    }

    [Fact]
    public void A_canvas_with_a_higher_sort_order_draws_over_a_lower_one()
    {
        var ui = new UIFixture();
        UICanvas top = ui.Scene.Create("Top").AddComponent<UICanvas>();
        top.SortOrder = 10;
        // Added before the lower image, so creation order alone would give 9, 1.
        Image(ui, "OnTop", 9, canvas: top);
        Image(ui, "Below", 1);

        ui.Step();

        Assert.Equal([1, 9], RedChannels(ui));
    }

    [Fact]
    public void A_canvas_whose_sort_order_changes_later_moves_to_its_new_place()
    {
        var ui = new UIFixture();
        UICanvas other = ui.Scene.Create("Other").AddComponent<UICanvas>();
        Image(ui, "Mine", 1);
        Image(ui, "Others", 2, canvas: other);
        ui.Step();
        Assert.Equal([1, 2], RedChannels(ui));

        // A frame has already been drawn in the old order, so an order worked out once and kept
        // would fail here.
        ui.Canvas.SortOrder = 3;
        ui.Step();

        Assert.Equal([2, 1], RedChannels(ui));
    }

    /// <summary>
    /// Hangs the image under the parent if given, else under the canvas, else under the fixture's
    /// own canvas. If both are passed, the parent wins.
    /// </summary>
    private static UIImage Image(UIFixture ui, string name, byte id, UIImage? parent = null, UICanvas? canvas = null)
    {
        var r = UIRect.Create(ui.Scene, name, parent?.SceneObject ?? canvas?.SceneObject ?? ui.Canvas.SceneObject);
        r.SizeDelta = new Vector2(10, 10);
        UIImage image = r.SceneObject.AddComponent<UIImage>();
        image.Color = new Rgba(id, 0, 0);
        return image;
    }

    /// <summary>
    /// Copies the ids out of the command span into an array that Assert.Equal can compare with a
    /// list.
    /// </summary>
    private static int[] RedChannels(UIFixture ui)
    {
        ReadOnlySpan<DrawCommand> items = ui.Commands;
        int[] reds = new int[items.Length];
        for (int i = 0; i < items.Length; i++)
        {
            reds[i] = items[i].Color.R;
        }

        return reds;
    }
}
