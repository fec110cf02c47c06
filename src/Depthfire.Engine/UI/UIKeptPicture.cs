using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.UI;

/// <summary>
/// Put on an object whose widgets and their children make one still picture (a card on a panel): its drawing is
/// marked as a picture, which the renderer draws once into a texture and reuses while it does not change (a
/// hover, a selection, a new text or size draws it again), and under whose opaque part it draws nothing else.
/// </summary>
public sealed class UIKeptPicture : UIGraphic
{
    protected internal override void Draw(DrawList list, UIRect rect) => list.PictureBegin();
}
