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
        EnemyKit.Register(book);
        HunterSubArt.Register(book);
        MineLayerArt.Register(book);
        SuicideSubArt.Register(book);
        FrogmanArt.Register(book);
        HelicopterArt.Register(book);
        CrabArt.Register(book);
        RobotFishArt.Register(book);
        Boss1Art.Register(book);
        Boss2Art.Register(book);
        Boss3Art.Register(book);
        WaterExplosionArt.Register(book);
        AirExplosionArt.Register(book);
        HitEffectsArt.Register(book);
        SeaBackgroundArt.Register(book);
        SeaLightArt.Register(book);
        SkyArt.Register(book);
        TitleArt.Register(book);
        UiArt.Register(book);
        CardArt.Register(book);
        CardTypeArt.Register(book);
    }

    /// <summary>How the multi-part craft fit together at rest.</summary>
    public static IReadOnlyList<SpriteAssembly> Assemblies() =>
    [
        PlayerSubArt.Assembly(),
        MineLayerArt.Assembly(),
        SuicideSubArt.Assembly(),
        HelicopterArt.Assembly(),
        CrabArt.Assembly(),
        .. RobotFishArt.Assemblies(),
        Boss1Art.Assembly(),
        Boss2Art.Assembly(),
        Boss3Art.Assembly(),
    ];
}
