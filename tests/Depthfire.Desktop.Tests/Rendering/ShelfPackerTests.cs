/*
 * Checks the packing of pictures onto atlas pages by the rules a packing must keep, not by exact
 * positions, so another layout that keeps them also passes. Pack returns one PackedRect per
 * picture, in input order, and the packer then holds the shared page width and the height of each
 * page, which the checks read after the call.
 */
using Depthfire.Desktop.Rendering;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class ShelfPackerTests
{
    [Theory]
    [InlineData(1, 200, 4096)]
    [InlineData(7, 300, 4096)]
    [InlineData(11, 400, 512)] // small pages: several are needed
    public void EveryPictureFitsItsPageWithoutTouchingAnother(int seed, int count, int maxPage)
    {
        // A fixed seed repeats the same sizes on the next run, so a failing row can be replayed.
        var random = new Random(seed);
        int[] widths = new int[count], heights = new int[count];
        for (int i = 0; i < count; i++)
        {
            widths[i] = random.Next(1, 180);
            heights[i] = random.Next(1, 120);
        }

        var packer = new ShelfPacker(maxPage, padding: 2);
        PackedRect[] placed = packer.Pack(widths, heights);

        Assert.InRange(packer.PageWidth, 1, maxPage);
        for (int i = 0; i < count; i++)
        {
            PackedRect p = placed[i];
            Assert.InRange(p.Page, 0, packer.PageHeights.Count - 1);
            Assert.True(p.X >= 2 && p.Y >= 2, $"picture {i} is in the padding");
            Assert.True(p.X + widths[i] + 2 <= packer.PageWidth, $"picture {i} runs off the page's right side");
            Assert.True(p.Y + heights[i] + 2 <= packer.PageHeights[p.Page], $"picture {i} runs off the page's bottom");
            Assert.True(packer.PageHeights[p.Page] <= maxPage);
            for (int j = 0; j < i; j++)
            {
                PackedRect q = placed[j];
                // Each picture owns a 2 px border, so neighbours on one page stay 4 px apart: a 10
                // px wide picture at x 2 lets the next start at 16.
                bool apart = p.Page != q.Page
                    || p.X + widths[i] + 2 <= q.X - 2 || q.X + widths[j] + 2 <= p.X - 2
                    || p.Y + heights[i] + 2 <= q.Y - 2 || q.Y + heights[j] + 2 <= p.Y - 2;
                Assert.True(apart, $"pictures {i} and {j} overlap (padding included)");
            }
        }

        if (maxPage == 512)
        {
            // Sizes average about 90 x 60 px, so 400 of them cover some 2.1 million pixels against
            // 262,144 on a page.
            Assert.True(packer.PageHeights.Count > 1, "400 pictures cannot fit one 512 px page");
        }
    }

    [Theory]
    [InlineData(4093, 10)] // wider than a page once padded
    [InlineData(10, 4093)]
    [InlineData(0, 10)]
    public void PicturesThatCannotBePlacedAreMarked(int width, int height)
    {
        // With 2 px on both sides, 4093 needs 4097 and misses the page by one; 4092 would be the
        // largest side to fit.
        var packer = new ShelfPacker(4096, padding: 2);

        PackedRect[] placed = packer.Pack([width, 16], [height, 16]);

        Assert.Equal(-1, placed[0].Page);
        // The picture that cannot be placed must not stop the one after it or use up a page
        // number.
        Assert.Equal(0, placed[1].Page);
    }

    [Fact]
    public void NothingToPackMakesNoPages()
    {
        var packer = new ShelfPacker(4096, padding: 2);

        Assert.Empty(packer.Pack([], []));
        Assert.Empty(packer.PageHeights);
    }
}
