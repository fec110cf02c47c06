/*
 * Checks how ShadeRegions.TryBuild splits a window into rectangles around holes, each with a bit
 * mask of the shades over it. The theory compares the result with a brute-force answer worked out
 * pixel by pixel, so it holds for whatever split is chosen. Inside gives that answer for holes and
 * shades alike. A separate test covers a parts array that is too short.
 */
using Depthfire.Desktop.Rendering;

namespace Depthfire.Desktop.Tests.Rendering;

public sealed class ShadeRegionsTests
{
    private static readonly PixelRect Window = new(0, 0, 64, 48);

    public static TheoryData<string, Shade[], PixelRect[]> Cases => new()
    {
        { "nothing over the scene", [], [] },
        { "a dimming over everything", [new Shade(0, Window, 0)], [] },
        { "a dimming, then a rounded panel on it", [new Shade(0, Window, 0), new Shade(3, new PixelRect(8, 6, 48, 36), 5)], [] },
        { "a panel with two opaque cards on it", [new Shade(0, Window, 0), new Shade(1, new PixelRect(4, 4, 56, 40), 3)], [new PixelRect(10, 10, 14, 20), new PixelRect(30, 10, 14, 20)] },
        { "two boxes overlapping, one past the window's edge", [new Shade(2, new PixelRect(-10, 20, 40, 40), 0), new Shade(5, new PixelRect(20, 10, 30, 20), 4)], [] },
        { "a card reaching out of the window", [], [new PixelRect(50, 30, 30, 30)] },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void EveryPixelOutsideTheHolesIsInOnePartThatKnowsTheShadesCoveringIt(string what, Shade[] shades, PixelRect[] holes)
    {
        var parts = new (PixelRect Rect, int Mask)[96];
        Assert.True(ShadeRegions.TryBuild(Window, shades, holes, parts, out int count), what);

        for (int y = Window.Y; y < Window.Bottom; y++)
        {
            for (int x = Window.X; x < Window.Right; x++)
            {
                // The mask is that of the last part found, so it means something only once the
                // count below is proved to be 1.
                int found = 0, mask = -1;
                for (int k = 0; k < count; k++)
                {
                    PixelRect r = parts[k].Rect;
                    if (x >= r.X && x < r.Right && y >= r.Y && y < r.Bottom)
                    {
                        found++;
                        mask = parts[k].Mask;
                    }
                }

                // Corner 0 keeps a hole's full rectangle, as no pixel inside it can then count as
                // side or end.
                bool inHole = holes.Any(h => Inside(h, x, y, 0));
                Assert.True(found == (inHole ? 0 : 1), $"{what}: pixel {x},{y} is in {found} parts");
                if (!inHole)
                {
                    int expected = 0;
                    for (int j = 0; j < shades.Length; j++)
                    {
                        // Bit j stands for the shade's place in the array, not its first argument.
                        // In the overlapping boxes, pixel 25,25 expects 3, but 21,27 expects 1,
                        // being in the second box's corner square.
                        expected |= Inside(shades[j].Rect, x, y, shades[j].Corner) ? 1 << j : 0;
                    }

                    Assert.True(expected == mask, $"{what}: pixel {x},{y} is shaded by {mask}, not {expected}");
                }
            }
        }
    }

    [Fact]
    public void PartsThatWouldNotFitAreRefused()
    {
        // A grid of small cards cuts the window into more parts than there is room for: then all is drawn as it is.
        var holes = new List<PixelRect>();
        for (int i = 0; i < 8; i++)
        {
            // Steps of 7 and 5 exceed the size of 3, so no two holes share a column or row.
            holes.Add(new PixelRect(2 + (i * 7), 2 + (i * 5), 3, 3));
        }

        var parts = new (PixelRect, int)[12];
        Assert.False(ShadeRegions.TryBuild(Window, [], holes.ToArray(), parts, out _));
    }

    // Inside a rectangle and, when its corners are rounded, not in one of its corner squares.
    private static bool Inside(PixelRect r, int x, int y, int corner)
    {
        if (x < r.X || x >= r.Right || y < r.Y || y >= r.Bottom)
        {
            return false;
        }

        bool side = x < r.X + corner || x >= r.Right - corner, end = y < r.Y + corner || y >= r.Bottom - corner;
        return !(side && end);
    }
}
