using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Benchmarks;

/// <summary>A copy of one frame's draw commands and camera, to be drawn again and again.</summary>
internal sealed class RecordedFrame
{
    private RecordedFrame(DrawCommand[] world, DrawCommand[] canvas, Vector2 center, float viewHeight, Rgba clear)
    {
        World = world;
        Canvas = canvas;
        Center = center;
        ViewHeight = viewHeight;
        Clear = clear;
    }

    public DrawCommand[] World { get; }

    public DrawCommand[] Canvas { get; }

    public Vector2 Center { get; }

    public float ViewHeight { get; }

    public Rgba Clear { get; }

    public int Count => World.Length + Canvas.Length;

    public static RecordedFrame Of(RenderFrame frame) =>
        new(frame.World.Items.ToArray(), frame.Canvas.Items.ToArray(), frame.CameraCenter, frame.CameraViewHeight, frame.ClearColor);

    /// <summary>The recorded frame as the game hands frames to the renderer.</summary>
    public RenderFrame ToRenderFrame()
    {
        var frame = new RenderFrame { CameraCenter = Center, CameraViewHeight = ViewHeight, ClearColor = Clear };
        foreach (DrawCommand c in World)
        {
            frame.World.Add(c.Kind) = c;
        }

        foreach (DrawCommand c in Canvas)
        {
            frame.Canvas.Add(c.Kind) = c;
        }

        return frame;
    }
}
