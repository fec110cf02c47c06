using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Effects;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Tests.Content.Vision;

/// <summary>
/// Danger must not rest on hue alone. Every enemy round, mine, torpedo and missile carries the danger ring
/// (<see cref="DangerMarks"/>) that the player's shots lack; for each colour vision (the full-severity matrices of
/// Machado, Oliveira and Fernandes, 2009), in the standard mode and in its own, the ring must stand out from the sea
/// by a luminance contrast of at least 3:1 (the usual floor for objects a player must see) and differ from every
/// player shot's colour by a CIE 1976 colour difference of at least 20. Measured on the baked sprites.
/// </summary>
public sealed class ColourVisionTests
{
    public const double MinContrast = 3;
    public const double MinDeltaE = 20;

    private static readonly string[] PlayerShots = [PlayerWeaponArt.Bullet, SkillShotArt.Torpedo, SkillShotArt.Bomb, SkillShotArt.Missile];

    private static readonly Rgba[] Seas = [Palette.SeaTop, Palette.SeaMid, Palette.SeaFloor];

    private static readonly Lazy<Dictionary<string, RgbaImage>> Baked = new(() =>
    {
        var book = new SpriteBook();
        PlayerWeaponArt.Register(book);
        SkillShotArt.Register(book);
        return PlayerShots.ToDictionary(n => n, n => SpriteRasterizer.Rasterize(book[book.Get(n)]), StringComparer.Ordinal);
    });

    public static TheoryData<ColourVision, ColourVision> VisionsAndModes()
    {
        var data = new TheoryData<ColourVision, ColourVision>();
        foreach (ColourVision v in Enum.GetValues<ColourVision>())
        {
            data.Add(v, ColourVision.Standard);
            if (v != ColourVision.Standard)
            {
                data.Add(v, v);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(VisionsAndModes))]
    public void TheDangerRingStandsOutFromTheSeaAndFromThePlayersShots(ColourVision vision, ColourVision mode)
    {
        ColourMatrix drawn = ColourFilter.Correction(mode, 1f), eye = ColourFilter.Simulation(vision);
        foreach (Rgba sea in Seas)
        {
            Vector3 water = Seen.Colour(sea, sea, drawn, eye);
            Vector3 ring = Seen.Colour(DangerMarks.BrightRing, sea, drawn, eye);
            Vector3 edge = Seen.Colour(DangerMarks.DarkRing, sea, drawn, eye);
            double contrast = Seen.Contrast(ring, water);
            Assert.True(contrast >= MinContrast, $"{vision} in {mode} mode on {sea}: ring contrast {contrast:F2}");
            Assert.True(Seen.Contrast(ring, edge) >= MinContrast, $"{vision} in {mode} mode: the ring's two parts");
            foreach (string shot in PlayerShots)
            {
                double de = Seen.DeltaE(ring, Seen.Body(Baked.Value[shot], sea, drawn, eye));
                Assert.True(de >= MinDeltaE, $"{vision} in {mode} mode on {sea}: ring vs {shot} delta E {de:F1}");
            }
        }
    }

    // The enemies' glows (hot core, hostile red, deep fire, magenta), the player's shot cyan, the sea's light blue,
    // the hull's yellow and the HP green, over the upper sea.
    private static readonly Rgba[] EnemyGlows = [Palette.FireHot, Palette.HostileGlow, Palette.FireDeep, Palette.Magenta];
    private static readonly Rgba[] OtherColours = [Palette.ShotCyan, Palette.WaterBlue, Rgba.Hex("#F5B82E"), new Rgba(0, 240, 0)];

    private static (double Total, double Least) Spread(ColourVision vision, ColourVision mode, Rgba[] colours)
    {
        ColourMatrix drawn = ColourFilter.Correction(mode, 1f), eye = ColourFilter.Simulation(vision);
        double total = 0, least = double.MaxValue;
        for (int i = 0; i < colours.Length; i++)
        {
            for (int j = i + 1; j < colours.Length; j++)
            {
                double d = Seen.DeltaE(Seen.Colour(colours[i], Palette.SeaTop, drawn, eye), Seen.Colour(colours[j], Palette.SeaTop, drawn, eye));
                total += d;
                least = Math.Min(least, d);
            }
        }

        return (total, least);
    }

    [Theory]
    [InlineData(ColourVision.Protan)]
    [InlineData(ColourVision.Deutan)]
    [InlineData(ColourVision.Tritan)]
    public void InItsModeAVisionSeesTheGamesColoursFurtherApartThanInTheStandardMode(ColourVision vision)
    {
        Rgba[] all = [.. EnemyGlows, .. OtherColours];
        (double total, _) = Spread(vision, vision, all);
        (double before, _) = Spread(vision, ColourVision.Standard, all);
        Assert.True(total > before, $"{vision}: total colour difference {total:F0} in its mode, {before:F0} in the standard mode");

        // And every enemy glow stays well apart from the player's shot colour.
        foreach (Rgba glow in EnemyGlows)
        {
            (_, double least) = Spread(vision, vision, [glow, Palette.ShotCyan]);
            Assert.True(least >= MinDeltaE, $"{vision}: {glow} against the shot cyan, delta E {least:F1}");
        }
    }

    [Theory]
    [InlineData(ColourVision.Standard, 1f)]
    [InlineData(ColourVision.Deutan, 0f)]
    public void TheStandardModeOrNoStrengthLeavesTheFrameAlone(ColourVision mode, float strength)
        => Assert.True(ColourFilter.Correction(mode, strength).IsIdentity);

    [Fact]
    public void OnlyEnemyShotTemplatesAreRinged()
    {
        Assert.True(DangerMarks.IsEnemyShot("Bullets/Torpedo01"));
        Assert.True(DangerMarks.IsEnemyShot("Bullets/Missile02"));
        Assert.False(DangerMarks.IsEnemyShot("Bullets/MachineGunBullet"));
        Assert.False(DangerMarks.IsEnemyShot("Bullets/21003Bullet"));
        Assert.False(DangerMarks.IsEnemyShot("Effects/ExpInWater"));
        Assert.False(DangerMarks.IsEnemyShot(null));
    }
}
