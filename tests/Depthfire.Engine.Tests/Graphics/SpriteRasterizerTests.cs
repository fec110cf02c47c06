/*
 * Draws small shapes through VectorCanvas and checks the pixels that SpriteRasterizer makes of
 * them. Most tests go through Bake, which uses one pixel per unit with y pointing up, so a drawing
 * coordinate names a pixel directly: AtUnit(x, y) is the unit square whose lower left corner is
 * (x, y). Coverage, fill rules, gradients, transforms, strokes, clipping and margins are each
 * tested with expected values that follow from the geometry.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

public class SpriteRasterizerTests
{
    private static readonly Rgba Red = new(255, 0, 0);
    private static readonly Rgba Blue = new(0, 0, 255);

    [Fact]
    public void FilledSquareCoversExactlyItsPixels()
    {
        RgbaImage img = Bake.Square(10, c => c.FillRect(2, 3, 4, 5, Red));

        Assert.Equal(10 + 2 * Bake.M, img.Width);
        // The loops start at -M and end past the art, so the transparent margin is checked too.
        for (int y = -Bake.M; y < 10 + Bake.M; y++)
        {
            for (int x = -Bake.M; x < 10 + Bake.M; x++)
            {
                // The upper bounds are exclusive: a rectangle at 2 with width 4 fills columns 2 to
                // 5 and leaves 6 empty.
                bool inside = x >= 2 && x < 6 && y >= 3 && y < 8;
                Rgba p = Bake.AtUnit(img, x, y);
                Assert.Equal(inside ? Red : Rgba.Transparent, p);
            }
        }
    }

    [Theory]
    [InlineData(0.5f, 0f, 128)]
    [InlineData(0.25f, 0f, 191)]
    [InlineData(0.75f, 0f, 64)]
    [InlineData(0f, 0.5f, 128)]
    [InlineData(0f, 0.25f, 191)]
    public void PartlyCoveredPixelGetsThatFractionOfAlpha(float dx, float dy, int alpha)
    {
        // A square starting inside pixel (1, 1): that pixel is covered by (1 - dx) × (1 - dy).
        RgbaImage img = Bake.Square(6, c => c.FillRect(1 + dx, 1 + dy, 3, 3, Red));

        // An offset of 0.25 leaves 0.75 of the pixel covered, and 0.75 × 255 is about 191. The
        // tolerance of 3 leaves room for approximate coverage.
        Assert.InRange(Bake.AtUnit(img, 1, 1).A, alpha - 3, alpha + 3);
        Assert.Equal(255, Bake.AtUnit(img, 2, 2).A);
    }

    [Theory]
    [InlineData(FillRule.NonZero, true, false)]
    [InlineData(FillRule.NonZero, false, true)]
    [InlineData(FillRule.EvenOdd, false, false)]
    [InlineData(FillRule.EvenOdd, true, false)]
    public void InnerOutlineCutsAHoleByTheFillRule(FillRule rule, bool innerReversed, bool centreFilled)
    {
        RgbaImage img = Bake.Square(20, c =>
        {
            c.FillRule = rule;
            // With NonZero, a reversed inner circle gives 1 - 1 = 0 and so a hole, while one in
            // the same direction gives 2 and stays filled. EvenOdd counts two outlines either way,
            // so direction makes no difference and the centre is empty.
            c.BeginPath().AddCircle(10, 10, 9).AddCircle(10, 10, 4, clockwise: innerReversed).Fill(Red);
        });

        Assert.Equal(centreFilled ? 255 : 0, Bake.AtUnit(img, 10, 10).A);
        Assert.Equal(255, Bake.AtUnit(img, 10, 16).A); // inside the ring
        Assert.Equal(0, Bake.AtUnit(img, 0, 0).A); // outside the disc
    }

    [Fact]
    public void LinearGradientHitsItsEndColours()
    {
        RgbaImage img = Bake.Square(64, c => c.FillRect(0, 0, 64, 64, Paint.Linear(new(0, 0), new(64, 0), Red, Blue)));

        // Colours are expected near the pixel centres, not at the exact ends: column 0 sits at 0.5
        // / 64, where red is about 253, and column 32 at 32.5 / 64, where it is about 125.
        Rgba left = Bake.AtUnit(img, 0, 10), right = Bake.AtUnit(img, 63, 10), mid = Bake.AtUnit(img, 32, 10);
        Assert.InRange(left.R, 250, 255);
        Assert.InRange(right.B, 250, 255);
        Assert.InRange(mid.R, 120, 135);
        Assert.InRange(mid.B, 120, 135);
        Assert.Equal(Bake.AtUnit(img, 10, 0), Bake.AtUnit(img, 10, 63)); // constant across the axis
    }

    [Fact]
    public void RadialGradientFadesToTransparentWithoutDarkening()
    {
        RgbaImage img = Bake.Square(40, c => c.FillRect(0, 0, 40, 40, Paint.Radial(new(20, 20), 20, Red, Red.WithAlpha(0))));

        // The pixel centres lie about 0.7, 10.5 and 27.6 units from the gradient's centre. With
        // radius 20 that gives alpha near 246 and 121, and the corner lies beyond the end, where
        // the last colour holds.
        Rgba centre = Bake.AtUnit(img, 20, 20), halfway = Bake.AtUnit(img, 30, 20), corner = Bake.AtUnit(img, 0, 0);
        Assert.InRange(centre.A, 245, 255);
        Assert.InRange(halfway.A, 115, 140);
        Assert.Equal(255, halfway.R); // straight colour stays pure red as alpha falls
        Assert.Equal(0, corner.A);
    }

    [Fact]
    public void TransformStackMovesRotatesAndScalesShapes()
    {
        RgbaImage img = Bake.Square(20, c =>
        {
            // Disposing the result of Push restores the transform, so the blue square must stay
            // outside this block.
            using (c.Push())
            {
                c.Translate(10, 5);
                c.Rotate(90); // counter-clockwise: +x now points up
                c.Scale(2, 1);
                // The transform set last applies to the shape first. The corner (4, 2) scales to
                // (8, 2), rotates to (-2, 8) and moves to (8, 13), so red fills x from 8 to 10 and
                // y from 5 to 13.
                c.FillRect(0, 0, 4, 2, Red); // 8 along +y, 2 along -x
            }

            c.FillRect(0, 0, 1, 1, Blue); // restored: back at the origin
        });

        Assert.Equal(Red, Bake.AtUnit(img, 8, 5));
        Assert.Equal(Red, Bake.AtUnit(img, 9, 12));
        // These three pixels lie just past the right, top and left edges of the turned rectangle.
        Assert.Equal(0, Bake.AtUnit(img, 10, 8).A);
        Assert.Equal(0, Bake.AtUnit(img, 8, 13).A);
        Assert.Equal(0, Bake.AtUnit(img, 7, 8).A);
        Assert.Equal(Blue, Bake.AtUnit(img, 0, 0));
    }

    [Theory]
    [InlineData(true, 128, 0, 127, 255)]
    [InlineData(false, 255, 0, 0, 128)]
    public void HalfAlphaPaintsSourceOver(bool overBlue, int r, int g, int b, int a)
    {
        RgbaImage img = Bake.Square(4, c =>
        {
            if (overBlue)
            {
                c.FillRect(0, 0, 4, 4, Blue);
            }

            c.FillRect(0, 0, 4, 4, Red.WithAlpha(0.5f));
        });

        Rgba p = Bake.AtUnit(img, 1, 1);
        // Over opaque blue, half red mixes to about (128, 0, 127) and alpha stays 255. On an empty
        // canvas the colour is stored straight, not multiplied by alpha, so red remains 255 and
        // only alpha drops to 128.
        Assert.InRange(p.R, r - 1, r + 1);
        Assert.InRange(p.G, g - 1, g + 1);
        Assert.InRange(p.B, b - 1, b + 1);
        Assert.InRange(p.A, a - 1, a + 1);
    }

    [Fact]
    public void StrokeThatDoublesBackStaysSolidAndHasRoundCaps()
    {
        // Overlapping segments wound opposite ways must not cancel out.
        RgbaImage img = Bake.Square(30, c => c.StrokePolyline(
            [new(5, 15), new(25, 15), new(10, 15.5f)], 4, Red));

        Assert.Equal(255, Bake.AtUnit(img, 15, 15).A);
        Assert.Equal(255, Bake.AtUnit(img, 15, 13).A); // width 4: 2 on each side
        Assert.Equal(0, Bake.AtUnit(img, 15, 11).A);
        Assert.Equal(255, Bake.AtUnit(img, 25, 15).A); // the round turn reaches 2 past the corner
        Assert.Equal(0, Bake.AtUnit(img, 27, 15).A);
        Assert.Equal(255, Bake.AtUnit(img, 4, 15).A); // and the round cap 2 before the start
        Assert.Equal(0, Bake.AtUnit(img, 2, 15).A);
    }

    [Fact]
    public void ClipLimitsDrawingUntilRestored()
    {
        RgbaImage img = Bake.Square(20, c =>
        {
            c.Save();
            // The clip comes after Save so that Restore can lift it again.
            c.BeginPath().AddRect(0, 0, 10, 20).Clip();
            c.FillRect(0, 0, 20, 10, Red);
            c.Restore();
            c.FillRect(0, 15, 20, 5, Blue);
        });

        Assert.Equal(Red, Bake.AtUnit(img, 5, 5));
        Assert.Equal(0, Bake.AtUnit(img, 15, 5).A);
        // Column 15 lies outside the clip, so blue here shows that the clip is gone.
        Assert.Equal(Blue, Bake.AtUnit(img, 15, 17));
    }

    [Fact]
    public void TilingStripMarginsWrapAroundAndClearSpritesStayTransparent()
    {
        static void Paint(VectorCanvas c)
        {
            c.FillRect(0, 0, 1, 8, Red);
            c.FillRect(7, 0, 1, 8, Blue);
        }

        RgbaImage tiled = Bake.Square(8, Paint, SpriteEdge.TileX);
        RgbaImage clear = Bake.Square(8, Paint);

        // The left margin continues with the last column and the right margin with the first, as
        // if the strip were repeated sideways.
        Assert.Equal(Blue, Bake.AtUnit(tiled, -1, 3));
        Assert.Equal(Red, Bake.AtUnit(tiled, 8, 3));
        Assert.Equal(Red, Bake.AtUnit(tiled, 0, -1)); // bottom margin repeats the last row
        Assert.Equal(0, Bake.AtUnit(clear, -1, 3).A);
    }

    [Theory]
    [InlineData(2.2f, 0.9f, 128f, 282, 116)]
    [InlineData(1f, 1f, 64f, 64, 64)]
    [InlineData(0.01f, 0.01f, 1f, 1, 1)]
    public void ImageIsTheCeiledArtAreaPlusMargins(float w, float h, float ppu, int artW, int artH)
    {
        var def = new SpriteDef("s", w, h, new Vector2(0.5f, 0.5f), ppu, c => c.FillCircle(0, 0, 0.1f, Red));

        RgbaImage img = SpriteRasterizer.Rasterize(def);

        // 2.2 units at 128 pixels each are 281.6, rounded up to 282. Rounding up also keeps the
        // tiny 0.01 sprite at one pixel instead of none.
        Assert.Equal(artW + 2 * Bake.M, img.Width);
        Assert.Equal(artH + 2 * Bake.M, img.Height);
    }
}
