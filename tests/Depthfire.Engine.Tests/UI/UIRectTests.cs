/*
 * Checks how anchors, pivot, anchored position, size delta, scale and rotation turn into a
 * rectangle on the 1280 × 720 canvas. Anchors and node positions count y upwards from the bottom,
 * while CanvasBounds counts y downwards from the top, so expected values are flipped with 720 − y.
 * Tests place rectangles through UIFixture.Place and run Step before they read bounds. AssertBox
 * compares the bounds with a small tolerance.
 */
using System.Numerics;
using Depthfire.Engine.UI;

namespace Depthfire.Engine.Tests.UI;

public class UIRectTests
{
    /// <summary>
    /// Size is the anchor span plus the size delta, and the pivot lands at its share of that span
    /// plus the anchored position. For the strip along the top, the width is 1280 − 100 = 1180 and
    /// the height 0 + 60 = 60. Its pivot is at x 640 and y 720 − 10 = 710, so the left edge is 640
    /// − 590 = 50 and the top edge 720 − 710 = 10.
    /// </summary>
    [Theory]
    // anchorMin, anchorMax, pivot, anchored position, size delta  =>  canvas bounds (y down)
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 100f, 50f, 590f, 335f, 100f, 50f)] // centred
    [InlineData(0f, 1f, 0f, 1f, 0f, 1f, 10f, -20f, 200f, 40f, 10f, 20f, 200f, 40f)] // pinned to the top left
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -40f, -20f, 20f, 10f, 1240f, 700f)] // stretched with a margin
    [InlineData(1f, 0f, 1f, 0f, 1f, 0f, -30f, 40f, 100f, 100f, 1150f, 580f, 100f, 100f)] // bottom right
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0f, -10f, -100f, 60f, 50f, 10f, 1180f, 60f)] // a strip along the top
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 0f, 100f, 100f, 640f, 260f, 100f, 100f)] // pivot at its bottom left
    [InlineData(0.25f, 0.5f, 0.75f, 0.5f, 0.5f, 0.5f, 0f, 100f, 0f, 30f, 320f, 245f, 640f, 30f)] // half the width, raised
    public void Anchors_pivot_and_size_place_the_rectangle_on_the_canvas(
        float minX, float minY, float maxX, float maxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var ui = new UIFixture();
        UIRect r = ui.Place("R", new(minX, minY), new(maxX, maxY), new(pivX, pivY), new(posX, posY), new(sizeX, sizeY));

        ui.Step();

        AssertBox(new UIBox(x, y, w, h), r.CanvasBounds);
        Assert.Equal(new Vector2(w, h), r.Size);
    }

    [Theory]
    // A 400 × 200 panel centred 100 right and 50 up of the middle covers (540, 210)–(940, 410) on the canvas.
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, 0f, 0f, -20f, -20f, 550f, 220f, 380f, 180f)] // fills it with a margin
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, -5f, -5f, 50f, 30f, 885f, 215f, 50f, 30f)] // its top-right corner
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 10f, 10f, 540f, 400f, 10f, 10f)] // its bottom-left corner
    [InlineData(0f, 0.5f, 1f, 0.5f, 0.5f, 0.5f, 0f, 0f, 0f, 20f, 540f, 300f, 400f, 20f)] // a bar across its middle
    public void Nested_rectangles_place_inside_the_parent(
        float minX, float minY, float maxX, float maxY, float pivX, float pivY, float posX, float posY, float sizeX, float sizeY,
        float x, float y, float w, float h)
    {
        var ui = new UIFixture();
        UIRect panel = ui.Place("Panel", new(0.5f), new(0.5f), new(0.5f), new(100, 50), new(400, 200));
        // The anchors now span the panel and not the canvas. For the top-right row, the panel's
        // corner is at (940, 510) with y up, the offset of −5 puts the pivot at (935, 505), and a
        // 50 × 30 box hanging from it starts at x 885 and canvas y 720 − 505 = 215.
        UIRect child = ui.Place("Child", new(minX, minY), new(maxX, maxY), new(pivX, pivY), new(posX, posY), new(sizeX, sizeY), panel.SceneObject);

        ui.Step();

        AssertBox(new UIBox(540, 210, 400, 200), panel.CanvasBounds);
        AssertBox(new UIBox(x, y, w, h), child.CanvasBounds);
    }

    [Fact]
    public void Node_positions_are_interface_pixels_with_y_up()
    {
        var ui = new UIFixture();
        UIRect centred = ui.Place("C", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(10, 10));
        UIRect corner = ui.Place("K", new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(10, 10));

        // No Step has run, so node positions must be right as soon as the rectangle is placed. The
        // corner's y is the top anchor at 720 minus 20.
        Assert.Equal(new Vector3(640, 360, 0), centred.Node.WorldPosition);
        Assert.Equal(new Vector3(10, 700, 0), corner.Node.WorldPosition);
    }

    [Fact]
    public void Moving_the_node_moves_the_anchored_position_and_the_rectangle()
    {
        var ui = new UIFixture();
        UIRect r = ui.Place("R", new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(100, 40));

        r.Node.WorldPosition = new Vector3(300, 500, 0);
        ui.Step();

        // The anchor is the top left, (0, 720) with y up, so the anchored position is (300 − 0,
        // 500 − 720). The canvas top is 720 − 500 = 220.
        Assert.Equal(new Vector2(300, -220), r.AnchoredPosition);
        AssertBox(new UIBox(300, 220, 100, 40), r.CanvasBounds);
    }

    [Fact]
    public void A_parent_that_resizes_keeps_its_children_at_their_anchors()
    {
        var ui = new UIFixture();
        UIRect panel = ui.Place("Panel", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(400, 200));
        UIRect badge = ui.Place("Badge", new(1, 1), new(1, 1), new(1, 1), new(-5, -5), new(20, 20), panel.SceneObject);
        // Lays the badge out against the old 400 × 200 panel first, so that the second Step has to
        // move it and not merely place it.
        ui.Step();

        panel.SizeDelta = new Vector2(600, 300);
        ui.Step();

        // The panel now spans (340, 210)–(940, 510); the badge stays 5 px inside its top-right corner.
        AssertBox(new UIBox(915, 215, 20, 20), badge.CanvasBounds);
        Assert.Equal(new Vector2(-5, -5), badge.AnchoredPosition);
    }

    [Fact]
    public void Scale_grows_the_rectangle_about_its_pivot()
    {
        var ui = new UIFixture();
        UIRect banner = ui.Place("Banner", new(0.5f), new(0.5f), new(0.5f, 0f), Vector2.Zero, new(200, 50));
        // Anchors from zero to one with no size delta make the child exactly as large as its
        // parent, so both must end with the same bounds.
        UIRect inner = ui.Place("Inner", Vector2.Zero, Vector2.One, new(0.5f), Vector2.Zero, Vector2.Zero, banner.SceneObject);

        banner.Scale = new Vector2(2, 2);
        ui.Step();

        // The pivot (bottom middle) stays at the screen's centre; the child scales with its parent.
        AssertBox(new UIBox(440, 260, 400, 100), banner.CanvasBounds);
        AssertBox(new UIBox(440, 260, 400, 100), inner.CanvasBounds);
    }

    [Fact]
    public void A_quarter_turn_swaps_the_bounds_and_moves_hits_with_it()
    {
        var ui = new UIFixture();
        UIRect r = ui.Place("R", new(0.5f), new(0.5f), new(0.5f), Vector2.Zero, new(200, 40));

        r.Rotation = 90f;
        ui.Step();

        // The 200 × 40 box around (640, 360) becomes 40 × 200. The point (640, 270) is inside only
        // after the turn, and (730, 360) was inside only before it, so the two hits show that
        // Contains tests the turned shape.
        AssertBox(new UIBox(620, 260, 40, 200), r.CanvasBounds);
        Assert.True(r.Contains(new Vector2(640, 270)));
        Assert.False(r.Contains(new Vector2(730, 360)));
    }

    [Fact]
    public void Canvas_points_convert_to_local_space_relative_to_the_pivot()
    {
        var ui = new UIFixture();
        // The anchor is the bottom left, so a position 200 up becomes canvas y 720 − 200 = 520.
        UIRect r = ui.Place("R", new(0, 0), new(0, 0), new(0.5f), new(200, 200), new(100, 100));
        r.Scale = new Vector2(2, 2);
        ui.Step();

        // The pivot is at canvas (200, 520); 20 px right and 40 px up on screen is (10, 20) in the scaled local space.
        Assert.Equal(new Vector2(10, 20), r.CanvasToLocal(new Vector2(220, 480)));
    }

    /// <summary>
    /// Compares to three decimals, since positions pass through float arithmetic that may leave
    /// tiny errors. Going edge by edge also makes a failure show which number is off.
    /// </summary>
    private static void AssertBox(UIBox expected, UIBox actual)
    {
        Assert.Equal(expected.X, actual.X, 3);
        Assert.Equal(expected.Y, actual.Y, 3);
        Assert.Equal(expected.Width, actual.Width, 3);
        Assert.Equal(expected.Height, actual.Height, 3);
    }
}
