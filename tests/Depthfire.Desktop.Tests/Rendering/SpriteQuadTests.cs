using System.Numerics;
using Depthfire.Desktop.Rendering;
using Raylib_cs;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class SpriteQuadTests
{
    // A 40 x 20 px picture at (100, 50) on its page, 2 x 1 units, baked at 20 px a unit.
    private static AtlasRegion Region(float pivotX, float pivotY) => new()
    {
        Page = 0,
        Source = new Rectangle(100, 50, 40, 20),
        Width = 2f,
        Height = 1f,
        PivotX = pivotX,
        PivotY = pivotY,
    };

    [Theory]
    [InlineData(0.5f, 0.5f, 1f, 1f, 0f)]
    [InlineData(0.5f, 0.5f, -1f, 1f, 0f)] // mirrored, facing right
    [InlineData(0.25f, 0f, 1f, 1f, 30f)]
    [InlineData(0.25f, 0f, -1f, 1f, 30f)]
    [InlineData(0f, 1f, 2f, -0.5f, -45f)]
    [InlineData(0.8f, 0.3f, -1.5f, -2f, 200f)]
    public void PicturePointsLandWhereTheWorldTransformPutsThem(float pivotX, float pivotY, float sx, float sy, float rotation)
    {
        AtlasRegion region = Region(pivotX, pivotY);
        var at = new Vector2(640f, 360f);
        const float unit = 64f;

        var quad = SpriteQuad.From(in region, at, new Vector2(sx, sy), rotation, unit);

        // Corners and an inner point of the picture, in texture pixels (top-left origin).
        foreach ((float u, float v) in new[] { (0f, 0f), (40f, 0f), (0f, 20f), (40f, 20f), (10f, 15f) })
        {
            Vector2 drawn = WhereRaylibDraws(quad, u, v);
            Vector2 expected = WhereTheWorldPuts(region, at, sx, sy, rotation, unit, u, v);
            Assert.Equal(expected.X, drawn.X, 2);
            Assert.Equal(expected.Y, drawn.Y, 2);
        }
    }

    [Fact]
    public void PivotSitsAtThePosition()
    {
        AtlasRegion region = Region(0.25f, 0.75f);

        var quad = SpriteQuad.From(in region, new Vector2(10f, 20f), new Vector2(-1f, 1f), 90f, 1f);

        Assert.Equal(new Vector2(10f, 20f), new Vector2(quad.Dest.X, quad.Dest.Y));
        Assert.Equal(new Vector2(2f * 0.75f, 1f * 0.25f), quad.Origin);
        Assert.Equal(-90f, quad.Rotation);
        Assert.Equal(-40f, quad.Source.Width);
        Assert.Equal(20f, quad.Source.Height);
    }

    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(-1f, 1f, 0f)]
    [InlineData(1f, -1f, 0f)]
    [InlineData(-1.5f, -2f, 0f)]
    [InlineData(-1f, 1f, 30f)]
    [InlineData(2f, -0.5f, 200f)]
    public void ATrimmedPictureDrawsItsKeptPixelsWhereTheWholeOneDid(float sx, float sy, float rotation)
    {
        AtlasRegion whole = Region(0.25f, 0.3f);
        AtlasRegion trimmed = whole;
        trimmed.TrimLeft = 0.1f;
        trimmed.TrimTop = 0.25f;
        trimmed.TrimRight = 0.3f;
        trimmed.TrimBottom = 0.05f;
        var at = new Vector2(300f, 200f);

        var a = SpriteQuad.From(in whole, at, new Vector2(sx, sy), rotation, 64f);
        var b = SpriteQuad.From(in trimmed, at, new Vector2(sx, sy), rotation, 64f);

        // Corners of the kept part (4..28 of 40 px across, 5..19 of 20 down) and a point inside it.
        foreach ((float u, float v) in new[] { (104f, 55f), (128f, 55f), (104f, 69f), (128f, 69f), (110f, 60f) })
        {
            Vector2 expected = WhereRaylibDraws(a, u, v);
            Vector2 drawn = WhereRaylibDraws(b, u, v);
            Assert.Equal(expected.X, drawn.X, 2);
            Assert.Equal(expected.Y, drawn.Y, 2);
        }

        Assert.Equal(MathF.Abs(a.Dest.Width * a.Dest.Height) * 0.6f * 0.7f, MathF.Abs(b.Dest.Width * b.Dest.Height), 1);
    }

    [Theory]
    [InlineData(1f, 1f, -30f, 100f)] // cut on the left
    [InlineData(-1f, 1f, -30f, 100f)] // mirrored, cut on the left
    [InlineData(1f, -1f, 1250f, 700f)] // cut on the right and the bottom
    [InlineData(-2f, -1f, 1260f, -10f)]
    public void AnUprightQuadIsCutToTheViewAndDrawsTheSamePixelsThere(float sx, float sy, float x, float y)
    {
        AtlasRegion region = Region(0.5f, 0.5f);
        var view = new Rectangle(0f, 0f, 1280f, 720f);
        var quad = SpriteQuad.From(in region, new Vector2(x, y), new Vector2(sx, sy), 0f, 64f);

        Assert.True(quad.TryClip(view, out SpriteQuad cut));

        Assert.True(cut.Dest.X >= 0f && cut.Dest.Y >= 0f && cut.Dest.X + cut.Dest.Width <= 1280.01f && cut.Dest.Y + cut.Dest.Height <= 720.01f);
        Assert.True(cut.Dest.Width < quad.Dest.Width || cut.Dest.Height < quad.Dest.Height);

        // Texture points still on screen land where the whole quad put them.
        for (float u = 100.5f; u < 140f; u += 4f)
        {
            for (float v = 50.5f; v < 70f; v += 4f)
            {
                Vector2 whole = WhereRaylibDraws(quad, u, v);
                bool inCut = u >= cut.Source.X && u <= cut.Source.X + MathF.Abs(cut.Source.Width)
                    && v >= cut.Source.Y && v <= cut.Source.Y + MathF.Abs(cut.Source.Height);
                bool onScreen = whole.X >= 0f && whole.X <= 1280f && whole.Y >= 0f && whole.Y <= 720f;
                Assert.Equal(onScreen, inCut);
                if (inCut)
                {
                    Vector2 drawn = WhereRaylibDraws(cut, u, v);
                    Assert.Equal(whole.X, drawn.X, 2);
                    Assert.Equal(whole.Y, drawn.Y, 2);
                }
            }
        }
    }

    [Theory]
    [InlineData(-200f, 360f, 0f, false)] // wholly left of the view
    [InlineData(640f, 900f, 0f, false)] // below
    [InlineData(-60f, 360f, 0f, true)] // partly in
    [InlineData(-20f, 360f, 90f, true)] // turned upright: 64 px wide, so it reaches in
    [InlineData(-120f, 360f, 45f, false)]
    public void QuadsWhollyOutsideTheViewAreDropped(float x, float y, float rotation, bool kept)
    {
        AtlasRegion region = Region(0.5f, 0.5f);

        var quad = SpriteQuad.From(in region, new Vector2(x, y), Vector2.One, rotation, 64f);

        Assert.Equal(kept, quad.TryClip(new Rectangle(0f, 0f, 1280f, 720f), out _));
    }

    // DrawTexturePro: the source (a negative size flips it) fills the destination, which turns clockwise
    // (y down) by Rotation degrees about its position, the origin being the point at that position.
    private static Vector2 WhereRaylibDraws(SpriteQuad q, float u, float v)
    {
        float fx = (u - q.Source.X) / MathF.Abs(q.Source.Width);
        float fy = (v - q.Source.Y) / MathF.Abs(q.Source.Height);
        if (q.Source.Width < 0f)
        {
            fx = 1f - fx;
        }

        if (q.Source.Height < 0f)
        {
            fy = 1f - fy;
        }

        float lx = (fx * q.Dest.Width) - q.Origin.X;
        float ly = (fy * q.Dest.Height) - q.Origin.Y;
        float a = q.Rotation * MathF.PI / 180f;
        return new Vector2(
            q.Dest.X + (lx * MathF.Cos(a)) - (ly * MathF.Sin(a)),
            q.Dest.Y + (lx * MathF.Sin(a)) + (ly * MathF.Cos(a)));
    }

    // The sprite in its own units (pivot at 0, y up), scaled, turned counter-clockwise, then put on the canvas (y down).
    private static Vector2 WhereTheWorldPuts(AtlasRegion r, Vector2 at, float sx, float sy, float rotation, float unit, float u, float v)
    {
        float px = (((u - r.Source.X) / r.Source.Width) - r.PivotX) * r.Width * sx;
        float py = ((1f - ((v - r.Source.Y) / r.Source.Height)) - r.PivotY) * r.Height * sy;
        float a = rotation * MathF.PI / 180f;
        float wx = (px * MathF.Cos(a)) - (py * MathF.Sin(a));
        float wy = (px * MathF.Sin(a)) + (py * MathF.Cos(a));
        return new Vector2(at.X + (wx * unit), at.Y - (wy * unit));
    }
}
