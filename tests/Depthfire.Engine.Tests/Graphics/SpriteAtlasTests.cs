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
            AtlasSlot slot = atlas.Slots[i];
            RgbaImage page = atlas.Pages[slot.Page];
            Assert.Equal((expected.Width, expected.Height), (slot.Width, slot.Height));
            for (int y = 0; y < slot.Height; y++)
            {
                ReadOnlySpan<byte> want = expected.Pixels.AsSpan(y * expected.Width * 4, expected.Width * 4);
                ReadOnlySpan<byte> got = page.Pixels.AsSpan(((slot.Y + y) * page.Width + slot.X) * 4, slot.Width * 4);
                Assert.True(want.SequenceEqual(got), $"{book[i].Name} row {y}");
            }

            AtlasSlot art = SpriteAtlas.ArtRect(slot);
            Assert.Equal(SpriteRasterizer.ArtSize(book[i]), (art.Width, art.Height));
        }
    }
}
