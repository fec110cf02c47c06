/*
 * Checks AtlasPacker.Pack on its list of image sizes alone, with no pixels involved. The tests
 * read back the AtlasLayout: slots in input order, each naming a page and a rectangle, and the
 * size of each page. Random inputs come from RandomSizes, whose fixed seeds make a failing case
 * repeatable.
 */
using Depthfire.Engine.Graphics;

namespace Depthfire.Engine.Tests.Graphics;

public class AtlasPackerTests
{
    private static (int, int)[] RandomSizes(int count, int max, int seed)
    {
        var rng = new Random(seed);
        var sizes = new (int, int)[count];
        for (int i = 0; i < count; i++)
        {
            // The upper bound is exclusive, so sides run from 1 to max - 1 and even the 900 case
            // stays within its 1024 page.
            sizes[i] = (rng.Next(1, max), rng.Next(1, max));
        }

        return sizes;
    }

    [Theory]
    [InlineData(300, 200, 1024, 1)]
    [InlineData(120, 900, 1024, 0)]
    [InlineData(500, 60, 4096, 2)]
    public void EverythingFitsWithoutOverlap(int count, int max, int pageSize, int padding)
    {
        (int, int)[] sizes = RandomSizes(count, max, count);

        AtlasLayout layout = AtlasPacker.Pack(sizes, pageSize, padding);

        Assert.Equal(count, layout.Slots.Count);
        for (int i = 0; i < count; i++)
        {
            AtlasSlot s = layout.Slots[i];
            Assert.Equal(sizes[i], (s.Width, s.Height));
            (int pw, int ph) = layout.PageSizes[s.Page];
            Assert.True(s.X >= 0 && s.Y >= 0 && s.X + s.Width <= pw && s.Y + s.Height <= ph, $"slot {i} leaves its page");
            for (int j = 0; j < i; j++)
            {
                AtlasSlot o = layout.Slots[j];
                // Two slots are apart if they lie on different pages or if one of the four sides
                // leaves at least the padding between them. With padding 2, a slot ending at x =
                // 60 allows a neighbour at 62 but not at 61.
                bool apart = o.Page != s.Page || s.X + s.Width + padding <= o.X || o.X + o.Width + padding <= s.X
                    || s.Y + s.Height + padding <= o.Y || o.Y + o.Height + padding <= s.Y;
                Assert.True(apart, $"slots {i} and {j} overlap");
            }
        }
    }

    [Fact]
    public void ManyLargeImagesSpillOntoMorePagesAndPackingIsStable()
    {
        (int, int)[] sizes = RandomSizes(40, 400, 7);

        AtlasLayout a = AtlasPacker.Pack(sizes, 512);
        AtlasLayout b = AtlasPacker.Pack(sizes, 512);

        Assert.True(a.PageCount > 1);
        Assert.Equal(a.Slots, b.Slots);
        Assert.All(a.PageSizes, p => Assert.True(p.Width <= 512 && p.Height <= 512));
    }

    [Fact]
    public void ImageLargerThanAPageIsRefused()
        => Assert.Throws<ArgumentException>(() => AtlasPacker.Pack([(10, 10), (600, 20)], 512));

    [Fact]
    public void NothingToPackMakesNoPages()
    {
        AtlasLayout layout = AtlasPacker.Pack([], 512);

        Assert.Empty(layout.Slots);
        Assert.Equal(0, layout.PageCount);
    }

    [Theory]
    [InlineData(10, 10, 1, 10, 10)]
    [InlineData(200, 20, 2, 400, 20)] // two side by side on one shelf
    [InlineData(200, 20, 3, 400, 40)] // a third does not fit the 512 px shelf: a second shelf
    public void PagesAreSizedToWhatTheyHold(int w, int h, int count, int pageW, int pageH)
    {
        var sizes = new (int, int)[count];
        Array.Fill(sizes, (w, h));

        AtlasLayout layout = AtlasPacker.Pack(sizes, 512);

        // Two images 200 wide give exactly 400, so the default padding adds nothing to the page
        // size here.
        Assert.Equal((pageW, pageH), layout.PageSizes[0]);
    }
}
