using Depthfire.Engine.Graphics;
using static Depthfire.Game.Content.Art.ArtKit;

namespace Depthfire.Game.Content.Art;

/// <summary>
/// Enemy shots and their muzzle effects, at 128 px a unit. Torpedoes, shells and comet balls point left, gun
/// streaks point up, the rest is round; everything that turns is symmetric about its flight line, so it reads
/// the same flying either way. Glows are white-hot cores in orange-red or magenta; plain white sprites
/// (halo, flash, bubble) are tinted where they are used.
/// </summary>
internal static class EnemyProjectileArt
{
    public const string Torpedo = "EnemyShot/Torpedo01";
    public const string DelayTorpedo = "EnemyShot/DelayTorpedo01";
    public const string TorpedoFlare = "EnemyShot/TorpedoFlare";
    public const string Mine = "EnemyShot/DummyMine01";
    public const string MineLight = "EnemyShot/MineLight";
    public const string Streak = "EnemyShot/GunStreak";
    public const string MagentaStreak = "EnemyShot/GunStreakMagenta";
    public const string Shrapnel = "EnemyShot/Shrapnel";
    public const string HeavyShell = "EnemyShot/HeavyShell";
    public const string EnergyBall = "EnemyShot/EnergyBall";
    public const string PlasmaOrb = "EnemyShot/PlasmaOrb";
    public const string Halo = "EnemyShot/Halo";
    public const string Flash = "EnemyShot/Flash";
    public const string Bubble = "EnemyShot/Bubble";

    public static void Register(SpriteBook book)
    {
        Add(book, Torpedo, 0.9f, 0.34f, 0.5f, 0.5f, c => EnemyProjectileTorpedoArt.PaintTorpedo(c, false));
        Add(book, DelayTorpedo, 0.9f, 0.34f, 0.5f, 0.5f, c => EnemyProjectileTorpedoArt.PaintTorpedo(c, true));
        Add(book, TorpedoFlare, 0.7f, 0.3f, 0.06f, 0.5f, EnemyProjectileTorpedoArt.PaintFlare);
        Add(book, Mine, 0.9f, 0.9f, 0.5f, 0.5f, EnemyProjectileTorpedoArt.PaintMine);
        Add(book, MineLight, 0.4f, 0.4f, 0.5f, 0.5f, EnemyProjectileTorpedoArt.PaintMineLight);
        Add(book, Streak, 0.42f, 1.3f, 0.5f, 0.62f, c => EnemyProjectileGlowArt.PaintStreak(c, Palette.FireHot, Palette.HostileGlow));
        Add(book, MagentaStreak, 0.42f, 1.3f, 0.5f, 0.62f, c => EnemyProjectileGlowArt.PaintStreak(c, Rgba.Hex("#FFC8F4"), Palette.Magenta));
        Add(book, Shrapnel, 0.16f, 0.32f, 0.5f, 0.6f, EnemyProjectileGlowArt.PaintShrapnel);
        Add(book, HeavyShell, 0.7f, 0.26f, 0.3f, 0.5f, EnemyProjectileGlowArt.PaintHeavyShell);
        Add(book, EnergyBall, 0.9f, 0.5f, 0.3f, 0.5f, EnemyProjectileGlowArt.PaintEnergyBall);
        Add(book, PlasmaOrb, 0.6f, 0.6f, 0.5f, 0.5f, EnemyProjectileGlowArt.PaintPlasmaOrb);
        Add(book, Halo, 0.6f, 0.6f, 0.5f, 0.5f, EnemyProjectileGlowArt.PaintHalo);
        Add(book, Flash, 0.4f, 0.4f, 0.5f, 0.5f, EnemyProjectileGlowArt.PaintFlash);
        Add(book, Bubble, 0.16f, 0.16f, 0.5f, 0.5f, EnemyProjectileGlowArt.PaintBubble);
    }
}
