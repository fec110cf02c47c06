using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.UI;

/// <summary>
/// The interface's own space: reference pixels of the 1280 × 720 canvas, origin at the bottom left, y up.
/// Node positions under a <see cref="UICanvas"/> are in this space, so layouts read naturally: a banner placed at
/// (<see cref="Width"/> / 2, <see cref="Height"/> / 2) sits in the middle, a damage number that gains y rises.
/// Pointer input and canvas draw commands use the same pixels with y down; these helpers convert.
/// </summary>
public static class UISpace
{
    public const float Width = RenderFrame.CanvasWidth;
    public const float Height = RenderFrame.CanvasHeight;

    // The camera's default view, used when the scene has no camera yet.
    private const float DefaultViewHeight = 11.25f;

    public static Vector2 Center => new(Width / 2f, Height / 2f);

    /// <summary>A canvas point (y down, as the pointer gives it) in interface space (y up).</summary>
    public static Vector2 FromCanvas(Vector2 canvas) => new(canvas.X, Height - canvas.Y);

    /// <summary>An interface point (y up) in canvas pixels (y down, as draw commands take it).</summary>
    public static Vector2 ToCanvas(Vector2 ui) => new(ui.X, Height - ui.Y);

    /// <summary>Where a world point shows in interface space, through the scene's main camera.</summary>
    public static Vector2 WorldToUI(Scene scene, Vector2 world)
    {
        Camera? camera = scene.MainCamera;
        if (camera != null)
        {
            return FromCanvas(camera.WorldToCanvas(world));
        }

        float ppu = Height / DefaultViewHeight;
        return new Vector2((Width / 2f) + (world.X * ppu), (Height / 2f) + (world.Y * ppu));
    }

    /// <summary>The same for a node position; z becomes 0 (the interface is flat).</summary>
    public static Vector3 WorldToUI(Scene scene, Vector3 world) => new(WorldToUI(scene, new Vector2(world.X, world.Y)), 0f);
}
