namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Per row of a sprite's art (its slot without the margin) and per faint level k, the first and last pixel seen,
/// that is of at least <see cref="AtlasTextures.Unseen"/> times 2^k alpha, or −1; laid out level by level
/// (<c>[k * height + y]</c>). The trims and the corner cuts are both read off these, so each row is looked at only
/// from its ends inwards.
/// </summary>
internal static class SeenRows
{
    public static void Scan(ReadOnlySpan<byte> pixels, int width, int height, int margin, int levels, Span<int> first, Span<int> last)
    {
        int w = width - (2 * margin), h = height - (2 * margin);
        first[..(levels * h)].Fill(-1);
        last[..(levels * h)].Fill(-1);
        for (int y = 0; y < h; y++)
        {
            ReadOnlySpan<byte> row = pixels.Slice((((y + margin) * width) + margin) * 4, w * 4);
            int k = 0;
            for (int x = 0; x < w && k < levels; x++)
            {
                int a = row[(x * 4) + 3];
                while (k < levels && a >= AtlasTextures.Unseen << k)
                {
                    first[(k++ * h) + y] = x;
                }
            }

            // From the right, only the levels found from the left, and no further than where they begin.
            int found = k, stop = found > 0 ? first[y] : w;
            k = 0;
            for (int x = w - 1; x >= stop && k < found; x--)
            {
                int a = row[(x * 4) + 3];
                while (k < found && a >= AtlasTextures.Unseen << k)
                {
                    last[(k++ * h) + y] = x;
                }
            }
        }
    }
}
