using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Rendering;

/// <summary>
/// A screen-space layer drawn over the world in reference-canvas pixels. Layers get the pointer first,
/// highest <see cref="SortOrder"/> first; a layer that takes it stops the pointer from reaching the game.
/// </summary>
public abstract class CanvasLayer : Component
{
    public int SortOrder;

    /// <summary>Offers this frame's pointer state; returns true when a widget took it.</summary>
    public virtual bool RoutePointer(InputState input) => false;

    public abstract void DrawCanvas(DrawList list);
}
