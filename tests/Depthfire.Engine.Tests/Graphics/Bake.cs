using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

/// <summary>Bakes tiny test sprites at one pixel per unit, pivot bottom-left, and reads their art pixels.</summary>
internal static class Bake
{
    public const int M = SpriteRasterizer.Margin;

    public static RgbaImage Square(int size, Action<VectorCanvas> paint, SpriteEdge edge = SpriteEdge.Clear)
        => SpriteRasterizer.Rasterize(new SpriteDef("test", size, size, Vector2.Zero, 1, paint) { Edge = edge });

    /// <summary>The pixel whose art-area column is <paramref name="x"/> and row <paramref name="rowFromTop"/>.</summary>
    public static Rgba At(RgbaImage img, int x, int rowFromTop)
    {
        int i = ((rowFromTop + M) * img.Width + x + M) * 4;
        return new Rgba(img.Pixels[i], img.Pixels[i + 1], img.Pixels[i + 2], img.Pixels[i + 3]);
    }

    /// <summary>The pixel holding the unit square [x, x+1] × [y, y+1] of a square sprite (y up).</summary>
    public static Rgba AtUnit(RgbaImage img, int x, int y) => At(img, x, img.Height - 2 * M - 1 - y);
}
