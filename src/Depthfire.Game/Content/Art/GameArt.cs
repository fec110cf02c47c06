using Depthfire.Engine.Graphics;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// Every sprite of the game, drawn in code. World sprites are in world units at 128 px a unit, craft facing
/// left; interface sprites are in canvas pixels. Names are listed in Art/README.md and never change.
/// </summary>
public static class GameArt
{
    public static void RegisterAll(SpriteBook book)
    {
        PlayerSubArt.Register(book);
    }

    /// <summary>How the multi-part craft fit together at rest.</summary>
    public static IReadOnlyList<SpriteAssembly> Assemblies() =>
    [
        PlayerSubArt.Assembly(),
    ];
}
