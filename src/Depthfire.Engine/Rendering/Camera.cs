using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Rendering;

/// <summary>An orthographic view of the world centred on its node; the scene's first camera is the main one.</summary>
public sealed class Camera : Component
{
    /// <summary>Height of the view in world units (the width follows from the 16:9 canvas).</summary>
    public float ViewHeight = 11.25f;

    public Rgba Background = Rgba.Black;

    public float ViewWidth => ViewHeight * RenderFrame.CanvasWidth / RenderFrame.CanvasHeight;

    public Vector2 Center => Node.Position2;

    /// <summary>A displacement of the view alone (screen shake): what is drawn moves, the camera's node does not.</summary>
    public Vector2 ShakeOffset;

    /// <summary>The centre of what is drawn: <see cref="Center"/> moved by <see cref="ShakeOffset"/>.</summary>
    public Vector2 ViewCenter => Center + ShakeOffset;

    /// <summary>Canvas pixels per world unit.</summary>
    public float PixelsPerUnit => RenderFrame.CanvasHeight / ViewHeight;

    /// <summary>A world point in canvas pixels (origin top left, y down).</summary>
    public Vector2 WorldToCanvas(Vector2 world)
    {
        Vector2 c = ViewCenter;
        float ppu = PixelsPerUnit;
        return new Vector2(
            (RenderFrame.CanvasWidth / 2f) + ((world.X - c.X) * ppu),
            (RenderFrame.CanvasHeight / 2f) - ((world.Y - c.Y) * ppu));
    }

    public Vector2 CanvasToWorld(Vector2 canvas)
    {
        Vector2 c = ViewCenter;
        float ppu = PixelsPerUnit;
        return new Vector2(
            c.X + ((canvas.X - (RenderFrame.CanvasWidth / 2f)) / ppu),
            c.Y - ((canvas.Y - (RenderFrame.CanvasHeight / 2f)) / ppu));
    }

    protected override void OnCreate() => Scene.RegisterCamera(this);
}
