/*
 * Bakes the enemy shot sprites once and judges them by the alpha of their pixels. Both tests read
 * the same lazily built pair, in which entry i of the book belongs to image i, so neither may
 * change it. One test walks the inside of each sprite's margin to see that something shows and
 * nothing is cut off. The other compares a turning shot with its own mirror image about the pivot.
 */
using Depthfire.Engine.Graphics;
using Depthfire.Game.Content.Art;

namespace Depthfire.Game.Tests.Enemies.Art;

public class ProjectileArtTests
{
    private static readonly Lazy<(SpriteBook Book, RgbaImage[] Images)> Baked = new(() =>
    {
        var book = new SpriteBook();
        EnemyProjectileArt.Register(book);
        return (book, SpriteRasterizer.RasterizeAll(book));
    });

    [Fact]
    public void EveryShotSpriteShowsSomethingAndFitsItsArea()
    {
        (SpriteBook book, RgbaImage[] images) = Baked.Value;
        int m = SpriteRasterizer.Margin;
        Assert.True(book.Count >= 14);
        for (int i = 0; i < book.Count; i++)
        {
            RgbaImage img = images[i];
            int visible = 0, edge = 0;
            for (int y = m; y < img.Height - m; y++)
            {
                for (int x = m; x < img.Width - m; x++)
                {
                    // Pixels lie row by row, four bytes each with alpha last: in an image 10 wide,
                    // x 3 and y 2 is pixel 23, its alpha byte 95.
                    byte a = img.Pixels[((y * img.Width) + x) * 4 + 3];
                    visible += a > 8 ? 1 : 0;
                    if (x == m || y == m || x == img.Width - m - 1 || y == img.Height - m - 1)
                    {
                        edge = Math.Max(edge, a);
                    }
                }
            }

            // The bound is taken from the whole image, margin included: 40 by 40 needs more than
            // 32 visible pixels.
            Assert.True(visible > img.Width * img.Height / 50, $"{book[i].Name} is nearly empty");
            Assert.True(edge <= 40, $"{book[i].Name} reaches the edge of its area (alpha {edge})");
        }
    }

    [Theory]
    [InlineData(EnemyProjectileArt.Torpedo)]
    [InlineData(EnemyProjectileArt.DelayTorpedo)]
    [InlineData(EnemyProjectileArt.HeavyShell)]
    [InlineData(EnemyProjectileArt.Streak)]
    public void ShotsThatTurnReadTheSameUpsideDown(string name)
    {
        // Flying right turns the art half a circle, so it must mirror onto itself about its flight line.
        (SpriteBook book, RgbaImage[] images) = Baked.Value;
        int index = book.Get(name);
        RgbaImage img = images[index];
        SpriteDef def = book[index];
        bool vertical = name == EnemyProjectileArt.Streak;
        float pivot = vertical ? SpriteRasterizer.PivotPixel(def).X : SpriteRasterizer.PivotPixel(def).Y;
        long diff = 0, total = 0;
        for (int y = 0; y < img.Height; y++)
        {
            for (int x = 0; x < img.Width; x++)
            {
                // Pixel x spans x to x + 1, hence the extra 1: about a pivot of 16, column 10
                // pairs with column 21.
                int mx = vertical ? (int)MathF.Round((2 * pivot) - x - 1) : x;
                int my = vertical ? y : (int)MathF.Round((2 * pivot) - y - 1);
                if (mx < 0 || my < 0 || mx >= img.Width || my >= img.Height)
                {
                    continue;
                }

                int a = img.Pixels[((y * img.Width) + x) * 4 + 3];
                int b = img.Pixels[((my * img.Width) + mx) * 4 + 3];
                diff += Math.Abs(a - b);
                total += a;
            }
        }

        // A blank image fails too, since 0 is not less than 0.
        Assert.True(diff < total / 10, $"{name}: {diff} of {total}");
    }
}
