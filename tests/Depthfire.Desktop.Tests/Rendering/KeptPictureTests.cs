using System.Numerics;
using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class KeptPictureTests
{
    // A card as the panel draws it: its background, its name and its text.
    private static DrawCommand[] Card(string title = "SPEED UP", Rgba? tint = null, bool hover = false, float x = 160f)
    {
        var list = new DrawList();
        if (hover)
        {
            list.RectOutline(new Vector2(x - 3f, 97f), new Vector2(296f, 421f), new Rgba(200, 220, 240, 216), 2f, 22f);
        }

        list.Sprite(7, new Vector2(x, 100f), 0f, Vector2.One, tint ?? new Rgba(228, 234, 240));
        list.Text(title, new Vector2(x + 145f, 330f), 26f, Rgba.White, TextAlign.Center, FontKind.Title);
        list.Text("Move speed increased by 25%.", new Vector2(x + 20f, 380f), 21f, Rgba.White);
        return list.Items.ToArray();
    }

    public static TheoryData<string, DrawCommand[]> Changes => new()
    {
        { "the language changed its name", Card(title: "速度提升") },
        { "the pointer lit it", Card(tint: Rgba.White) },
        { "the pointer's frame showed", Card(hover: true) },
        { "the panel was laid out larger", Card(x: 180f) },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void AChangedCardIsDrawnAsItIsUntilItHasStayedTheSameAFrame(string what, DrawCommand[] changed)
    {
        var picture = new KeptPicture();
        Assert.False(picture.Check(Card(), 0f, 0f, 1f), "a new card is first drawn as it is");
        Assert.True(picture.Check(Card(), 0f, 0f, 1f), "the same card a frame later is kept");

        Assert.False(picture.Check(changed, 0f, 0f, 1f), what);
        Assert.False(picture.Baked, what);
        Assert.True(picture.Check(changed, 0f, 0f, 1f), what + ", then stayed");
    }

    [Fact]
    public void AnotherWindowSizeOrLetterboxMakesTheTextureAgain()
    {
        var picture = new KeptPicture();
        picture.Check(Card(), 0f, 0f, 1f);
        Assert.True(picture.Check(Card(), 0f, 0f, 1f));
        Assert.False(picture.Check(Card(), 0f, 0f, 1.5f), "the window grew");
        Assert.True(picture.Check(Card(), 0f, 0f, 1.5f));
        Assert.False(picture.Check(Card(), 0f, 60f, 1.5f), "the letterbox moved it");
    }

    [Theory]
    [InlineData(0, 0, 40, 30, 0, 0, 40, 30)] // opaque all over
    [InlineData(3, 2, 34, 26, 3, 2, 34, 26)] // a see-through border round an opaque card
    [InlineData(0, 0, 0, 0, 0, 0, 0, 0)] // see-through in the middle: nothing hides what is under it
    public void TheOpaqueMiddleOfABakedPictureIsWhollyOpaque(int x, int y, int w, int h, int ex, int ey, int ew, int eh)
    {
        const int width = 40, height = 30;
        byte[] rgba = new byte[width * height * 4];
        for (int row = y; row < y + h; row++)
        {
            for (int col = x; col < x + w; col++)
            {
                // Rows run bottom to top, as a render texture reads back.
                rgba[((((height - 1 - row) * width) + col) * 4) + 3] = 255;
            }
        }

        // A rounded corner's see-through pixel, which the rectangle found must leave out.
        if (w > 0)
        {
            rgba[((((height - 1 - y) * width) + x) * 4) + 3] = 200;
        }

        PixelRect found = PixelRects.OpaqueMiddle(rgba, width, height);
        if (ew == 0)
        {
            Assert.True(found.IsEmpty);
            return;
        }

        Assert.True(found.Width * found.Height >= (ew * eh) - ew - eh, $"found {found} in {ex},{ey} {ew}x{eh}");
        Assert.True(found.X >= ex && found.Y >= ey && found.Right <= ex + ew && found.Bottom <= ey + eh, $"found {found}");
        Assert.False(found.X == x && found.Y == y, "the see-through corner pixel was taken as opaque");
    }

    [Theory]
    [InlineData(5, 4, 20, 12, 0)] // an opaque card amid see-through texture
    [InlineData(0, 0, 40, 30, 0)] // drawn all over
    [InlineData(7, 9, 1, 1, 1)] // one faint pixel, its colour in red only (additive light adds no coverage)
    [InlineData(0, 0, 0, 0, 0)] // nothing drawn: nothing to copy
    public void OnlyTheDrawnPartOfABakedPictureIsCopied(int x, int y, int w, int h, int channel)
    {
        const int width = 40, height = 30;
        byte[] rgba = new byte[width * height * 4];
        for (int row = y; row < y + h; row++)
        {
            for (int col = x; col < x + w; col++)
            {
                // Rows run bottom to top, as a render texture reads back.
                rgba[((((height - 1 - row) * width) + col) * 4) + (channel == 0 ? 3 : channel - 1)] = channel == 0 ? (byte)255 : (byte)1;
            }
        }

        PixelRect found = PixelRects.Drawn(rgba, width, height);
        Assert.Equal(w == 0 ? default : new PixelRect(x, y, w, h), found);
    }
}
