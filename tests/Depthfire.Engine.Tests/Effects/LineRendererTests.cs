/*
 * Checks how a LineRenderer stores its points and turns them into draw commands. Make builds a
 * scene with one line on one object, the test sets points and style, and Draw steps a single frame
 * and returns the world commands in drawing order. The expected numbers follow from blending along
 * the line and from the node's transform.
 */
using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Tests.Effects;

public class LineRendererTests
{
    private static (Scene Scene, SceneObject Object, LineRenderer Line) Make()
    {
        var scene = new Scene();
        SceneObject o = scene.Create("Lightning");
        LineRenderer line = o.AddComponent<LineRenderer>();
        return (scene, o, line);
    }

    /// <summary>
    /// The line only emits commands during a step, so changes made after this call show up only in
    /// the next Draw.
    /// </summary>
    private static ReadOnlySpan<DrawCommand> Draw(Scene scene)
    {
        scene.Step(new InputState(), 1f / 60f);
        return scene.Frame.World.Items;
    }

    [Fact]
    public void Points_are_stored_grown_and_guarded()
    {
        LineRenderer line = Make().Line;

        // Twenty points make 0 to 19 valid. Writes to 20 and -1 must be ignored without growing
        // the line, and a read past the end gives zero.
        line.PositionCount = 20;
        line.SetPosition(19, new Vector3(1f, 2f, 0f));
        line.SetPosition(20, new Vector3(9f, 9f, 0f));
        line.SetPosition(-1, new Vector3(9f, 9f, 0f));
        Assert.Equal(new Vector3(1f, 2f, 0f), line.GetPosition(19));
        Assert.Equal(Vector3.Zero, line.GetPosition(20));

        line.PositionCount = 2;
        line.PositionCount = 20;
        Assert.Equal(Vector3.Zero, line.GetPosition(19)); // shrinking forgets the points past the end

        // SetPositions also sets the count, here down from 20 to 3.
        line.SetPositions([new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f), new Vector3(3f, 0f, 0f)]);
        Assert.Equal(3, line.PositionCount);
        Assert.Equal(new Vector3(2f, 0f, 0f), line.GetPosition(1));
    }

    [Fact]
    public void Segments_blend_width_and_colour_from_start_to_end()
    {
        (Scene scene, _, LineRenderer line) = Make();
        // Joints are on unless switched off, and would add a circle at the inner point to the two
        // segments counted below.
        line.RoundJoints = false;
        line.StartWidth = 0.3f;
        line.EndWidth = 0.1f;
        line.Color = new Rgba(255, 0, 0);
        line.EndColor = new Rgba(0, 0, 255);
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(1f, 1f, 0f)]);

        ReadOnlySpan<DrawCommand> items = Draw(scene);

        Assert.Equal(2, items.Length);
        Assert.Equal(DrawKind.Line, items[0].Kind);
        Assert.Equal(Vector2.Zero, items[0].Position);
        Assert.Equal(new Vector2(1f, 0f), items[0].End);
        Assert.Equal(new Vector2(1f, 1f), items[1].End);
        // Each segment takes the width at its middle. Two segments have their middles at 1/4 and
        // 3/4 of the line, so 0.3 to 0.1 gives 0.25 and then 0.15.
        Assert.Equal(0.25f, items[0].Thickness, 4);
        Assert.Equal(0.15f, items[1].Thickness, 4);
        Assert.True(items[0].Color.R > items[0].Color.B);
        Assert.True(items[1].Color.B > items[1].Color.R);
    }

    [Fact]
    public void The_glow_draws_wide_and_translucent_under_the_core_with_joints_on_the_core()
    {
        (Scene scene, _, LineRenderer line) = Make();
        line.StartWidth = line.EndWidth = 0.1f;
        line.Glow = true;
        line.GlowWidth = 4f;
        line.GlowColor = new Rgba(120, 200, 255, 60);
        line.SetPositions([new Vector3(0f, 0f, 0f), new Vector3(1f, 0f, 0f), new Vector3(2f, 0f, 0f)]);

        ReadOnlySpan<DrawCommand> items = Draw(scene);

        Assert.Equal(5, items.Length); // 2 glow lines, core line, joint dot, core line
        // GlowWidth multiplies the line's width: 0.1 * 4 = 0.4. Both glow segments come first so
        // that the core is painted over them.
        Assert.Equal(0.4f, items[0].Thickness, 4);
        Assert.Equal(60, items[0].Color.A);
        Assert.Equal(BlendMode.Additive, items[0].Blend);
        Assert.Equal(0.4f, items[1].Thickness, 4);
        Assert.Equal(DrawKind.Line, items[2].Kind);
        Assert.Equal(0.1f, items[2].Thickness, 4);
        Assert.Equal(DrawKind.Circle, items[3].Kind);
        // The dot sits on the inner point; the two ends get none.
        Assert.Equal(new Vector2(1f, 0f), items[3].Position);
    }

    [Fact]
    public void Local_points_follow_the_node_and_fewer_than_two_draw_nothing()
    {
        (Scene scene, SceneObject o, LineRenderer line) = Make();
        line.Space = SimulationSpace.Local;
        line.RoundJoints = false;
        line.StartWidth = line.EndWidth = 0.1f;
        // The local end (1, 0) is scaled to (2, 0), turned 90 degrees to (0, 2) and moved to (5,
        // 3). The width takes the scale too: 0.1 * 2 = 0.2.
        o.Node.LocalPosition = new Vector3(5f, 1f, 0f);
        o.Node.LocalRotation = 90f;
        o.Node.LocalScale = new Vector3(2f, 2f, 1f);
        line.SetPositions([Vector3.Zero, new Vector3(1f, 0f, 0f)]);

        DrawCommand c = Draw(scene)[0];

        Assert.Equal(new Vector2(5f, 1f), c.Position);
        Assert.Equal(5f, c.End.X, 4);
        Assert.Equal(3f, c.End.Y, 4);
        Assert.Equal(0.2f, c.Thickness, 4);

        line.PositionCount = 1;
        Assert.Equal(0, Draw(scene).Length);
        line.PositionCount = 2;
        line.Enabled = false;
        Assert.Equal(0, Draw(scene).Length);
    }
}
