using System.Numerics;
using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class SpriteCornersTests
{
    private const int Size = 64;

    /// <summary>An art area of <see cref="Size"/> pixels a side inside the margin, seen where <paramref name="seen"/> says.</summary>
    private static (byte[] Pixels, int Width) Art(Func<int, int, bool> seen)
    {
        int m = SpriteRasterizer.Margin, width = Size + (2 * m);
        byte[] pixels = new byte[width * width * 4];
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                pixels[((((y + m) * width) + x + m) * 4) + 3] = seen(x, y) ? (byte)255 : (byte)0;
            }
        }

        return (pixels, width);
    }

    public static TheoryData<string, Func<int, int, bool>, bool> Shapes => new()
    {
        { "a disc", (x, y) => Square(x - 31.5f) + Square(y - 31.5f) <= Square(31.5f), true },
        { "a shaft widening downwards", (x, y) => MathF.Abs(x - 31.5f) <= 8f + (24f * y / Size), true },
        { "a full square", (_, _) => true, false },
        { "a puff off to one side", (x, y) => Square(x - 44f) + Square(y - 20f) <= Square(16f), true },
    };

    [Theory]
    [MemberData(nameof(Shapes))]
    public void TheCornersCutLeaveEverySeenPixelAndItsNeighbours(string what, Func<int, int, bool> seen, bool cut)
    {
        (byte[] pixels, int width) = Art(seen);
        Span<Vector4> across = stackalloc Vector4[1], down = stackalloc Vector4[1];

        SpriteCorners.Find(pixels, width, width, SpriteRasterizer.Margin, across, down);

        Assert.Equal(cut, SpriteCorners.Shares(across[0], down[0], Vector4.Zero, Size, Size, false, false, out Vector4 a, out Vector4 b));
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                // A pixel next to a seen one is still sampled by filtering, so it must stay too.
                bool near = seen(x, y) || (x > 0 && seen(x - 1, y)) || (y > 0 && seen(x, y - 1)) || (x < Size - 1 && seen(x + 1, y)) || (y < Size - 1 && seen(x, y + 1));
                if (near && cut)
                {
                    Assert.False(InCut(a, b, x, y), $"{what}: pixel {x},{y} is cut away");
                }
            }
        }
    }

    [Fact]
    public void AMirroredSpriteHasItsCutsOnTheMirroredCorners()
    {
        // Seen only in the bottom-right quarter: the other three corners are cut, and mirroring moves them.
        (byte[] pixels, int width) = Art((x, y) => x >= 32 && y >= 32);
        Span<Vector4> across = stackalloc Vector4[1], down = stackalloc Vector4[1];
        SpriteCorners.Find(pixels, width, width, SpriteRasterizer.Margin, across, down);

        Assert.True(SpriteCorners.Shares(across[0], down[0], Vector4.Zero, Size, Size, false, false, out Vector4 plain, out _));
        Assert.True(SpriteCorners.Shares(across[0], down[0], Vector4.Zero, Size, Size, true, false, out Vector4 mirrored, out _));
        Assert.True(SpriteCorners.Shares(across[0], down[0], Vector4.Zero, Size, Size, true, true, out Vector4 turned, out _));
        Assert.Equal(0f, plain.Z);
        Assert.Equal(0f, mirrored.W);
        Assert.Equal(0f, turned.X);
        Assert.True(plain.X > 0f && mirrored.Y > 0f && turned.Z > 0f);
    }

    [Fact]
    public void TrimmedEdgesShortenTheCutsAlongTheirLine()
    {
        (byte[] pixels, int width) = Art((x, y) => Square(x - 31.5f) + Square(y - 31.5f) <= Square(31.5f));
        Span<Vector4> across = stackalloc Vector4[1], down = stackalloc Vector4[1];
        SpriteCorners.Find(pixels, width, width, SpriteRasterizer.Margin, across, down);

        // A quarter of the art trimmed off on the left: the left corners' cuts are gone (the trim took them).
        var trims = new Vector4(0.25f, 0f, 0f, 0f);
        Assert.True(SpriteCorners.Shares(across[0], down[0], trims, Size, Size, false, false, out Vector4 a, out _));
        Assert.Equal(0f, a.X);
        Assert.Equal(0f, a.W);
        Assert.True(a.Y > 0f && a.Z > 0f);
    }

    private static float Square(float v) => v * v;

    // Whether pixel (x, y) of the art meets one of the cut triangles (legs as shares of the side).
    private static bool InCut(Vector4 a, Vector4 b, int x, int y)
    {
        for (int corner = 0; corner < 4; corner++)
        {
            float la = a[corner] * Size, lb = b[corner] * Size;
            if (la <= 0f || lb <= 0f)
            {
                continue;
            }

            // The pixel's point nearest the corner.
            float dx = corner is 1 or 2 ? Size - (x + 1) : x, dy = corner is 2 or 3 ? Size - (y + 1) : y;
            if ((dx / la) + (dy / lb) < 1f)
            {
                return true;
            }
        }

        return false;
    }
}
