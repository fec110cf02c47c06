using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Per row of a sprite's art (its slot without the margin) and per faint level k, the first and last pixel seen,
/// that is of at least <see cref="AtlasTextures.Unseen"/> times 2^k alpha, or −1; laid out level by level
/// (<c>[k * height + y]</c>). The trims and the corner cuts are both read off these, so each row is looked at only
/// from its ends inwards.
/// </summary>
internal static class SeenRows
{
    // Run once per sprite while the game starts: compiled optimised at once rather than first without.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static void Scan(ReadOnlySpan<byte> pixels, int width, int height, int margin, int levels, Span<int> first, Span<int> last)
    {
        int w = width - (2 * margin), h = height - (2 * margin);
        first[..(levels * h)].Fill(-1);
        last[..(levels * h)].Fill(-1);
        ReadOnlySpan<uint> all = MemoryMarshal.Cast<byte, uint>(pixels);
        for (int y = 0; y < h; y++)
        {
            // Each level's seen pixels lie within the level below's: its search starts and ends inside them.
            ReadOnlySpan<uint> row = all.Slice(((y + margin) * width) + margin, w);
            int from = 0, to = w;
            for (int k = 0; k < levels; k++)
            {
                int alpha = AtlasTextures.Unseen << k;
                int f = AtlasTextures.FirstSeen(row[from..to], alpha);
                if (f < 0)
                {
                    break;
                }

                int l = from + f + AtlasTextures.LastSeen(row[(from + f)..to], alpha);
                (first[(k * h) + y], last[(k * h) + y]) = (from + f, l);
                (from, to) = (from + f, l + 1);
            }
        }
    }
}
