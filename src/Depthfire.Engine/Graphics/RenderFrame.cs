using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>Everything the renderer needs for one frame: the world seen through the camera, then the canvas on top.</summary>
public sealed class RenderFrame
{
    public const float CanvasWidth = 1280f;
    public const float CanvasHeight = 720f;

    /// <summary>World point at the centre of the view.</summary>
    public Vector2 CameraCenter;

    /// <summary>Height of the view in world units; the width follows from the 16:9 canvas.</summary>
    public float CameraViewHeight = 11.25f;

    public Rgba ClearColor = Rgba.Black;

    public DrawList World { get; } = new();

    public DrawList Canvas { get; } = new();

    public void Clear()
    {
        World.Clear();
        Canvas.Clear();
    }
}
