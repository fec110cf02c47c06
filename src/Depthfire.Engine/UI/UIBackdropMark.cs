using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.UI;

/// <summary>
/// Put on a view that covers the scene (a menu, a panel), after its dimming layer: everything drawn before it
/// is the view's backdrop, which the renderer draws once and reuses while it does not change (a paused fight).
/// </summary>
public sealed class UIBackdropMark : UIGraphic
{
    protected internal override void Draw(DrawList list, UIRect rect) => list.Backdrop();
}
