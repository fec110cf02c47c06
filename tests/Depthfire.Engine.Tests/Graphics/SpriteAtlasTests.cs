/*
 * Checks how the sprites of a SpriteBook end up in atlas pages. SpriteAtlas.Build is compared byte
 * for byte with sprites rasterized one at a time, while AtlasBake is tested in its two steps:
 * Layout assigns slots and pages first, then Run bakes into that layout and reports images through
 * a callback. Slots share their index with the book, which is how the tests pair them.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

public class SpriteAtlasTests
{
    [Fact]
    public void EachSlotHoldsExactlyItsSpritesBakedImage()
    {
        var book = new SpriteBook();
        book.Register("disc", 1, 1, new Vector2(0.5f, 0.5f), 40, c => c.FillCircle(0, 0, 0.45f, new Rgba(200, 40, 40)));
        book.Register("bar", 3, 0.5f, Vector2.Zero, 20, c => c.FillRect(0, 0, 3, 0.5f, new Rgba(40, 200, 40)));
        book.Register("dot", 0.2f, 0.2f, new Vector2(0.5f, 0.5f), 30, c => c.FillCircle(0, 0, 0.08f, Rgba.White));

        SpriteAtlas atlas = SpriteAtlas.Build(book, 256);

        for (int i = 0; i < book.Count; i++)
        {
            RgbaImage expected = SpriteRasterizer.Rasterize(book[i]);
            // Works in place on the expected pixels; without it they would differ from the atlas,
            // whose images have had their colours bled as well.
            AlphaBleed.Apply(expected.Pixels, expected.Width, expected.Height);
            AtlasSlot slot = atlas.Slots[i];
            RgbaImage page = atlas.Pages[slot.Page];
            Assert.Equal((expected.Width, expected.Height), (slot.Width, slot.Height));
            for (int y = 0; y < slot.Height; y++)
            {
                ReadOnlySpan<byte> want = expected.Pixels.AsSpan(y * expected.Width * 4, expected.Width * 4);
                // Rows of a slot are not contiguous in the page, so each is found from the page's
                // width and the slot's offset.
                ReadOnlySpan<byte> got = page.Pixels.AsSpan(((slot.Y + y) * page.Width + slot.X) * 4, slot.Width * 4);
                Assert.True(want.SequenceEqual(got), $"{book[i].Name} row {y}");
            }

            // ArtRect takes the slot down to the art area, without the margins that the slot's own
            // size includes.
            AtlasSlot art = SpriteAtlas.ArtRect(slot);
            Assert.Equal(SpriteRasterizer.ArtSize(book[i]), (art.Width, art.Height));
        }
    }

    [Fact]
    public void ASpriteTooLargeOrFailingIsLeftOutAndTheRestBake()
    {
        var book = new SpriteBook();
        book.Register("huge", 10, 1, Vector2.Zero, 100, c => c.FillRect(0, 0, 10, 1, Rgba.White)); // 1004 px wide
        book.Register("broken", 1, 1, Vector2.Zero, 20, _ => throw new InvalidOperationException("bad path"));
        book.Register("ok", 1, 1, Vector2.Zero, 20, c => c.FillRect(0, 0, 1, 1, Rgba.White));
        book.Register("wrong size", 1, 1, Vector2.Zero, 20, c => c.FillRect(0, 0, 1, 1, Rgba.White));

        AtlasLayout layout = AtlasBake.Layout(book, 512);
        // The dictionary is concurrent, so the callback may store images from several threads at
        // once.
        var baked = new System.Collections.Concurrent.ConcurrentDictionary<int, RgbaImage?>();
        AtlasBake.Run(book, layout, (i, image) => baked[i] = image,
            def => def.Name == "wrong size" ? new RgbaImage(3, 3) : SpriteRasterizer.Rasterize(def));

        Assert.Equal(-1, layout.Slots[0].Page);
        // A sprite without a page is never handed to the callback, whereas one that throws or
        // comes out at the wrong size is reported with null.
        Assert.False(baked.ContainsKey(0));
        Assert.Null(baked[1]);
        Assert.NotNull(baked[2]);
        // The 3 × 3 image does not match the slot of 24 × 24, which is 20 px of art plus 2 px of
        // margin on each side.
        Assert.Null(baked[3]);
        Assert.Equal(1, layout.PageCount);
    }

    [Fact]
    public void EachGroupGetsPagesOfItsOwnAfterGroupZero()
    {
        var book = new SpriteBook();
        string[] names = ["a", "title-1", "b", "card-1", "title-2", "c"];
        foreach (string name in names)
        {
            book.Register(name, 1, 1, Vector2.Zero, 20, c => c.FillRect(0, 0, 1, 1, Rgba.White));
        }

        static int Group(SpriteDef d) => d.Name.StartsWith("title", StringComparison.Ordinal) ? 2 : d.Name.StartsWith("card", StringComparison.Ordinal) ? 1 : 0;
        AtlasLayout layout = AtlasBake.Layout(book, 256, Group);

        Assert.Equal(3, layout.PageCount);
        for (int i = 0; i < book.Count; i++)
        {
            int page = layout.Slots[i].Page;
            Assert.Equal(Group(book[i]), layout.PageGroup(page));
            // Page and group numbers coincide only because the sprites of each group fit on one
            // 256 px page.
            Assert.Equal(Group(book[i]), page); // group 0 first, then in order of group
        }

        Assert.Equal((72, 24), layout.PageSizes[0]); // three 24 px squares side by side
        Assert.Equal(0, AtlasBake.Layout(book, 256).PageGroup(0));
        // Without a group function all six sprites share group 0 and fit together on one page.
        Assert.Equal(1, AtlasBake.Layout(book, 256).PageCount);
    }
}
