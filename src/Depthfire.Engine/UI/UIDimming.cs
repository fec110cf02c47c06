using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.UI;

/// <summary>
/// A dimming layer over its whole rectangle, under a view's panel. It is one see-through rectangle, as the panel on
/// it is: the renderer draws the scene under such rectangles already shaded by them instead of filling them.
/// </summary>
public sealed class UIDimming : UIGraphic
{
    protected internal override void Draw(DrawList list, UIRect rect)
    {
        Rgba color = Shade(Color, rect.WorldAlpha);
        if (color.A != 0)
        {
            UIBox all = rect.CanvasBounds;
            list.Rect(all.Position, all.Size, color);
        }
    }
}
