using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

internal static class SmallCraftFxArt
{
    public static void Register(SpriteBook book)
    {
    }
}
