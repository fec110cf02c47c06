using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Rendering;

/// <summary>
/// Something drawn in the world. Visuals are drawn after all game logic of the frame, lowest
/// <see cref="Order"/> first; equal orders keep the order the visuals were created in.
/// </summary>
public abstract class Visual : Component
{
    /// <summary>Draw order: background layers are negative, craft around 0, effects and overlays above.</summary>
    public int Order;

    /// <summary>Multiplies the colour of everything this visual draws (alpha fades).</summary>
    public Rgba Tint = Rgba.White;

    internal long Sequence;

    // The order the scene's draw list was last sorted by.
    internal int SortedOrder;

    public abstract void Draw(DrawList list);
}
