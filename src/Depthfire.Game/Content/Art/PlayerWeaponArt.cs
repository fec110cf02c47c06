using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

internal static class PlayerWeaponArt
{
    public static void Register(SpriteBook book)
    {
    }
}
