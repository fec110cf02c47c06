using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// The camera of one frame as a mapping from world units (y up) to canvas pixels (y down): the view is
/// <see cref="RenderFrame.CameraViewHeight"/> units tall and centred on <see cref="RenderFrame.CameraCenter"/>.
/// </summary>
public readonly struct WorldView
{
    public WorldView(Vector2 center, float viewHeight)
    {
        Center = center;
        PixelsPerUnit = viewHeight > 0f ? RenderFrame.CanvasHeight / viewHeight : 0f;
    }

    public Vector2 Center { get; }

    public float PixelsPerUnit { get; }

    public bool IsValid => PixelsPerUnit > 0f && float.IsFinite(PixelsPerUnit);

    public Vector2 ToCanvas(Vector2 world) => new(
        (RenderFrame.CanvasWidth / 2f) + ((world.X - Center.X) * PixelsPerUnit),
        (RenderFrame.CanvasHeight / 2f) - ((world.Y - Center.Y) * PixelsPerUnit));
}
