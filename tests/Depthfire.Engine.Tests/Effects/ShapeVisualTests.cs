/*
 * Checks the draw commands a ShapeVisual emits for each kind of shape. Draw builds a scene with a
 * moved and scaled node, applies common defaults and then the test's own setup, steps one frame
 * and returns the world commands.
 */
using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Effects;

public class ShapeVisualTests
{
    private static ReadOnlySpan<DrawCommand> Draw(ShapeKind kind, Action<ShapeVisual>? setup = null)
    {
        var scene = new Scene();
        SceneObject o = scene.Create("Flash");
        // Position (2, 3) and scale 2 are used throughout: expected points are local * 2 + (2, 3),
        // and lengths are doubled.
        o.Node.LocalPosition = new Vector3(2f, 3f, 0f);
        o.Node.LocalScale = new Vector3(2f, 2f, 1f);
        ShapeVisual shape = o.AddComponent<ShapeVisual>();
        shape.Kind = kind;
        shape.Radius = 1f;
        shape.Thickness = 0.1f;
        shape.Size = new Vector2(1f, 0.5f);
        shape.Color = new Rgba(255, 255, 255, 200);
        // Runs last so that a test can override the defaults above.
        setup?.Invoke(shape);
        scene.Step(new InputState(), 1f / 60f);
        return scene.Frame.World.Items;
    }

    [Fact]
    public void A_circle_grows_with_the_node_and_fades_with_alpha()
    {
        DrawCommand c = Draw(ShapeKind.Circle, s => s.Alpha = 0.5f)[0];

        Assert.Equal(DrawKind.Circle, c.Kind);
        Assert.Equal(new Vector2(2f, 3f), c.Position);
        Assert.Equal(2f, c.Radius, 4);
        // The colour's own alpha of 200 is multiplied by the fade of 0.5.
        Assert.Equal(100, c.Color.A);
    }

    [Fact]
    public void A_ring_is_a_closed_loop_of_thick_segments_on_its_radius()
    {
        ReadOnlySpan<DrawCommand> items = Draw(ShapeKind.Ring, s => s.Segments = 16);

        Assert.Equal(16, items.Length);
        for (int i = 0; i < items.Length; i++)
        {
            Assert.Equal(DrawKind.Line, items[i].Kind);
            Assert.Equal(0.2f, items[i].Thickness, 4);
            Assert.Equal(2f, (items[i].Position - new Vector2(2f, 3f)).Length(), 3);
            // Each segment ends where the next begins, and the modulo joins the last one to the
            // first, so the ring has no gap.
            Assert.Equal(items[(i + 1) % 16].Position.X, items[i].End.X, 3);
            Assert.Equal(items[(i + 1) % 16].Position.Y, items[i].End.Y, 3);
        }
    }

    [Theory]
    [InlineData(ShapeKind.Rect, DrawKind.Rect)]
    [InlineData(ShapeKind.RectOutline, DrawKind.RectOutline)]
    public void Rects_are_centred_on_the_node(ShapeKind kind, DrawKind drawn)
    {
        DrawCommand c = Draw(kind)[0];

        Assert.Equal(drawn, c.Kind);
        // A rect is drawn from its minimum corner. The scaled size is (2, 1), so the centre (2, 3)
        // minus half of it gives (1, 2.5).
        Assert.Equal(new Vector2(1f, 2.5f), c.Position);
        Assert.Equal(new Vector2(2f, 1f), c.Size);
    }

    [Fact]
    public void A_line_runs_between_its_local_ends()
    {
        DrawCommand c = Draw(ShapeKind.Line, s =>
        {
            // (-1, 0) * 2 + (2, 3) = (0, 3), and the other end lands on (4, 3).
            s.From = new Vector2(-1f, 0f);
            s.To = new Vector2(1f, 0f);
        })[0];

        Assert.Equal(new Vector2(0f, 3f), c.Position);
        Assert.Equal(new Vector2(4f, 3f), c.End);
    }

    /// <summary>
    /// At zero alpha the command is left out altogether, not sent as an invisible circle.
    /// </summary>
    [Fact]
    public void Fully_faded_shapes_draw_nothing()
        => Assert.Equal(0, Draw(ShapeKind.Circle, s => s.Alpha = 0f).Length);
}
