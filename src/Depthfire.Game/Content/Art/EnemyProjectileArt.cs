using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

internal static class EnemyProjectileArt
{
    public static void Register(SpriteBook book)
    {
    }
}
