using System.Numerics;
using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class SpriteBandsTests
{
    private const int Margin = SpriteRasterizer.Margin;

    // A 128 x 32 px art area (4 x 1 units at 32 px a unit), seen from the bottom up to the given heights.
    private static (byte[] Pixels, int Width, int Height, AtlasRegion Region) Skyline(Func<int, int> heightAt)
    {
        int width = 128 + (2 * Margin), height = 32 + (2 * Margin);
        byte[] pixels = new byte[width * height * 4];
        for (int x = 0; x < 128; x++)
        {
            for (int y = 32 - heightAt(x); y < 32; y++)
            {
                pixels[((((y + Margin) * width) + x + Margin) * 4) + 3] = 255;
            }
        }

        var region = new AtlasRegion { Page = 0, Source = new Rectangle(Margin, Margin, 128, 32), Width = 4f, Height = 1f, PixelsPerUnit = 32f, PivotX = 0.5f };
        AtlasTextures.SetTrims(ref region, pixels, width, height);
        return (pixels, width, height, region);
    }

    [Fact]
    public void ARaggedSkylineIsCutIntoBandsEachToItsOwnHeight()
    {
        // Low ground with one tall spike in the first eighth.
        (byte[] pixels, int w, int h, AtlasRegion region) = Skyline(x => x < 16 ? 30 : 4);
        var trims = new List<float>();

        int n = SpriteBands.Find(pixels, w, h, in region, trims);

        Assert.Equal(SpriteBands.MaxBands, n);
        Assert.Equal(2 * n, trims.Count);
        Assert.Equal(1f / 32f, trims[0], 4); // the spike's bands: 30 px seen, one pixel kept above
        Assert.Equal((32f - 5f) / 32f, trims[2 * 5], 4); // low ground: 4 px seen, one kept
        Assert.All(Enumerable.Range(0, n), k => Assert.Equal(0f, trims[(2 * k) + 1]));
    }

    [Fact]
    public void AnEvenPictureIsNotBandedAndAnEmptyOneHasOnlyEmptyBands()
    {
        (byte[] pixels, int w, int h, AtlasRegion region) = Skyline(_ => 20);
        var trims = new List<float> { 0.5f, 0.5f };
        Assert.Equal(0, SpriteBands.Find(pixels, w, h, in region, trims));
        Assert.Equal(2, trims.Count);

        // Nothing to see at all: every band is trimmed away, so nothing is drawn.
        (pixels, w, h, region) = Skyline(_ => 0);
        int n = SpriteBands.Find(pixels, w, h, in region, trims);
        Assert.Equal(SpriteBands.MaxBands, n);
        Assert.All(Enumerable.Range(1, n), k => Assert.True(trims[2 * k] + trims[(2 * k) + 1] >= 1f));
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(-1f, 1f)]
    [InlineData(1f, -1f)]
    [InlineData(-1.5f, 2f)]
    public void BandsMeetOnTheSameEdgesAndDrawThePictureWhereTheWholeQuadDoes(float sx, float sy)
    {
        (_, _, _, AtlasRegion region) = Skyline(_ => 32);
        var whole = SpriteQuad.From(in region, new Vector2(333.3f, 200.7f), new Vector2(sx, sy), 0f, 37.3f);
        const int n = 16;

        SpriteQuad[] bands = [.. Enumerable.Range(0, n).Select(k => SpriteBands.UprightBand(in whole, k, n, 0.1f, 0.2f))];

        // Drawn left to right, each band starts exactly where the one before it ends.
        SpriteQuad[] drawn = [.. bands.OrderBy(b => b.Dest.X)];
        for (int j = 1; j < n; j++)
        {
            Assert.Equal(drawn[j - 1].Dest.X + drawn[j - 1].Dest.Width, drawn[j].Dest.X);
        }

        Rectangle wd = whole.Dest;
        float left = wd.X - whole.Origin.X;
        Assert.Equal(left, drawn[0].Dest.X, 3);
        Assert.Equal(left + wd.Width, drawn[^1].Dest.X + drawn[^1].Dest.Width, 3);

        // A texture point inside band 3 lands where the whole quad puts it.
        SpriteQuad b3 = bands[3];
        float u = b3.Source.X + (MathF.Abs(b3.Source.Width) * 0.3f), v = b3.Source.Y + (MathF.Abs(b3.Source.Height) * 0.6f);
        Assert.Equal(Where(whole, u, v).X, Where(b3, u, v).X, 2);
        Assert.Equal(Where(whole, u, v).Y, Where(b3, u, v).Y, 2);
    }

    // An upright quad: the source (a negative size mirrors it) spread over the destination.
    private static Vector2 Where(SpriteQuad q, float u, float v)
    {
        float fx = (u - q.Source.X) / MathF.Abs(q.Source.Width), fy = (v - q.Source.Y) / MathF.Abs(q.Source.Height);
        fx = q.Source.Width < 0f ? 1f - fx : fx;
        fy = q.Source.Height < 0f ? 1f - fy : fy;
        return new Vector2(q.Dest.X - q.Origin.X + (fx * q.Dest.Width), q.Dest.Y - q.Origin.Y + (fy * q.Dest.Height));
    }
}
