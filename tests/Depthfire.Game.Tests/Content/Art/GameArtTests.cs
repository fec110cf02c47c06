/*
 * Bakes the art of the whole game and checks it sprite by sprite: names, image size, visible
 * content, clear edges and tiling seams. The pixel tests share one baked result, in which
 * images[i] belongs to book[i], and only read from it. What a sprite must satisfy at its border
 * depends on its Edge: Clear sprites must fade out before it, and TileX strips must join up with
 * themselves. The timing test builds a book of its own so that it measures a full bake.
 */
using System.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.Game.Tests.Content.Art;

public class GameArtTests
{
    /// <summary>
    /// Baked on first use and then kept for all tests of the class, so the first test to ask for it
    /// bears the cost.
    /// </summary>
    private static readonly Lazy<(SpriteBook Book, RgbaImage[] Images)> Baked = new(() =>
    {
        var book = new SpriteBook();
        GameArt.RegisterAll(book);
        return (book, SpriteRasterizer.RasterizeAll(book));
    });

    [Fact]
    public void NamesAreUniqueAndEveryCraftPartIsRegistered()
    {
        var book = new SpriteBook();
        var names = new List<string>();
        GameArt.RegisterAll(book);
        for (int i = 0; i < book.Count; i++)
        {
            names.Add(book[i].Name);
        }

        Assert.Equal(names.Count, names.Distinct(StringComparer.Ordinal).Count());
        // Find returns a negative index for an unknown name, so a misspelt part is caught here
        // along with the craft it belongs to.
        Assert.All(GameArt.Assemblies(), a => Assert.All(a.Parts, p => Assert.True(book.Find(p.Sprite) >= 0, $"{a.Name}: {p.Sprite}")));
    }

    /// <summary>
    /// These names are matched as plain strings, unusual spellings included, so renaming a sprite
    /// breaks its row.
    /// </summary>
    [Theory]
    [InlineData("Submarrine01/Body")]
    [InlineData("Submarrine01/GunImg")]
    [InlineData("Submarrine01/Eye")]
    [InlineData("Submarrine01/Cap4")]
    [InlineData("Submarrine01/Prop3")]
    [InlineData("ENSBM01")]
    [InlineData("ENSBM02")]
    [InlineData("ENSBM03")]
    [InlineData("ENSBMan01/Sink")]
    [InlineData("ENHLC01/Rotor")]
    [InlineData("ENCrab01/Leg")]
    [InlineData("ENRobFish01/Mouth")]
    [InlineData("ENShip01/Hull")]
    [InlineData("ENShip02/Eye")]
    [InlineData("ENShip03/Hull")]
    [InlineData("Effects/ExpInWater/Ring")]
    [InlineData("Effects/ExpInAir/Fireball")]
    [InlineData("BG/Floor")]
    [InlineData("BG/WaterLine")]
    [InlineData("UI/TitleCN")]
    [InlineData("UI/JoystickKnob")]
    public void NamesOthersRelyOnExist(string name) => Assert.True(Baked.Value.Book.Find(name) >= 0);

    [Fact]
    public void EverySpriteBakesToItsDeclaredSizeWithSomethingVisible()
    {
        (SpriteBook book, RgbaImage[] images) = Baked.Value;
        for (int i = 0; i < book.Count; i++)
        {
            SpriteDef def = book[i];
            (int w, int h) = SpriteRasterizer.ImageSize(def);
            Assert.Equal((w, h), (images[i].Width, images[i].Height));
            // The size is worked out a second time, independently of ImageSize. Subtracting 0.001
            // absorbs rounding error: a product of 10.0001 still gives 10 pixels, while 10.4 gives
            // 11. The margin is added on both sides.
            Assert.Equal((int)MathF.Ceiling(def.Width * def.PixelsPerUnit - 1e-3f) + 2 * SpriteRasterizer.Margin, w);

            int visible = 0;
            for (int p = 3; p < images[i].Pixels.Length; p += 4)
            {
                visible += images[i].Pixels[p] > 8 ? 1 : 0;
            }

            // At least about one pixel in a hundred must be visible; for a 324 by 324 image, that
            // means more than 1049.
            Assert.True(visible > (w * h) / 100, $"{def.Name} is nearly empty ({visible} of {w * h} pixels)");
            // Reads as "if the edge is Clear, some pixel must be transparent"; sprites with other
            // edges may fill their whole image.
            Assert.True(def.Edge != SpriteEdge.Clear || visible < w * h, $"{def.Name} has no transparent margin");
        }
    }

    [Fact]
    public void NothingIsCutOffAtTheEdgeOfAFreeStandingSprite()
    {
        (SpriteBook book, RgbaImage[] images) = Baked.Value;
        int m = SpriteRasterizer.Margin;
        for (int i = 0; i < book.Count; i++)
        {
            if (book[i].Edge != SpriteEdge.Clear)
            {
                continue;
            }

            RgbaImage img = images[i];
            int worst = 0;
            for (int y = m; y < img.Height - m; y++)
            {
                // Visits only the border of the area inside the margin. The top and bottom rows
                // are walked pixel by pixel, the others jump from the first column to the last:
                // with width 14 and margin 2, the step of 9 visits columns 2 and 11. Math.Max
                // keeps the step from being 0 for an area one pixel wide, which would never end
                // the loop.
                int step = y == m || y == img.Height - m - 1 ? 1 : Math.Max(1, img.Width - 2 * m - 1);
                for (int x = m; x < img.Width - m; x += step)
                {
                    worst = Math.Max(worst, img.Pixels[(y * img.Width + x) * 4 + 3]);
                }
            }

            // Alpha up to 40 of 255 is tolerated, so a faint soft edge may touch the border.
            Assert.True(worst <= 40, $"{book[i].Name} reaches the edge of its area (alpha {worst})");
        }
    }

    [Fact]
    public void StripsThatTileMeetThemselvesAtTheSeam()
    {
        (SpriteBook book, RgbaImage[] images) = Baked.Value;
        int strips = 0;
        for (int i = 0; i < book.Count; i++)
        {
            if (book[i].Edge != SpriteEdge.TileX)
            {
                continue;
            }

            strips++;
            RgbaImage img = images[i];
            // Both columns lie inside the margin, since the tiled picture repeats from there and
            // not from the image border.
            int m = SpriteRasterizer.Margin, last = img.Width - m - 1;
            // Across the seam the picture changes no more than it does between neighbouring columns inside it.
            float seam = ColumnDifference(img, last, m);
            float inside = MathF.Max(ColumnDifference(img, m, m + 1), ColumnDifference(img, last - 1, last));
            // With an inside difference of 4, the seam may reach 14. The added 2 leaves some room
            // for flat strips, whose inside difference is close to 0.
            Assert.True(seam <= inside * 3 + 2, $"{book[i].Name}: seam {seam:0.0} vs inside {inside:0.0}");
        }

        // Without this count, the test would pass even if no sprite were marked TileX.
        Assert.True(strips >= 5);
    }

    [Fact]
    public void WholeGameBakesAndPacksWellUnderTwoSeconds()
    {
        var book = new SpriteBook();
        // Registration stays outside the clock; only the baking and packing in Build are timed.
        GameArt.RegisterAll(book);

        var clock = Stopwatch.StartNew();
        SpriteAtlas atlas = SpriteAtlas.Build(book);
        clock.Stop();

        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(2), $"bake took {clock.Elapsed.TotalMilliseconds:0} ms");
        Assert.InRange(atlas.Pages.Count, 1, 2);
    }

    /// <summary>Mean absolute RGBA difference between two columns, in 0..255.</summary>
    private static float ColumnDifference(RgbaImage img, int a, int b)
    {
        // Sums over the full height, including the margin rows, and then divides by the number of
        // channel values compared.
        long sum = 0;
        for (int y = 0; y < img.Height; y++)
        {
            for (int k = 0; k < 4; k++)
            {
                sum += Math.Abs(img.Pixels[(y * img.Width + a) * 4 + k] - img.Pixels[(y * img.Width + b) * 4 + k]);
            }
        }

        return sum / (float)(img.Height * 4);
    }
}
