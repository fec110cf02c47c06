using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Rendering;

/// <summary>A rectangle of whole window pixels.</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect o)
    {
        int x0 = Math.Max(X, o.X), y0 = Math.Max(Y, o.Y);
        int x1 = Math.Min(Right, o.Right), y1 = Math.Min(Bottom, o.Bottom);
        return x1 > x0 && y1 > y0 ? new PixelRect(x0, y0, x1 - x0, y1 - y0) : default;
    }
}

/// <summary>What the renderer reads off a picture it baked.</summary>
public static class PixelRects
{
    /// <summary>
    /// The smallest rectangle holding every pixel of an RGBA picture (rows bottom to top) that is not (0, 0, 0, 0), in
    /// top-down rows; empty when nothing is drawn. Copied premultiplied, the pixels outside it change nothing.
    /// </summary>
    public static PixelRect Drawn(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return default;
        }

        int left = width, right = -1, top = -1, bottom = -1;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<uint> row = MemoryMarshal.Cast<byte, uint>(rgba.Slice((height - 1 - y) * width * 4, width * 4));
            int first = row.IndexOfAnyExcept(0u);
            if (first < 0)
            {
                continue;
            }

            left = Math.Min(left, first);
            right = Math.Max(right, row.LastIndexOfAnyExcept(0u));
            top = top < 0 ? y : top;
            bottom = y;
        }

        return right < 0 ? default : new PixelRect(left, top, right - left + 1, bottom - top + 1);
    }

    /// <summary>
    /// A large rectangle of wholly opaque pixels (alpha 255) round the middle of an RGBA picture whose rows run
    /// bottom to top, as a render texture reads back; in top-down rows. Empty when the middle is not opaque.
    /// </summary>
    public static PixelRect OpaqueMiddle(ReadOnlySpan<byte> rgba, int width, int height)
    {
        if (width <= 0 || height <= 0 || rgba.Length < width * height * 4)
        {
            return default;
        }

        int cx = width / 2, cy = height / 2;

        // Per row (top down), the opaque run through the middle column; rows without one end the search.
        Span<int> left = height <= 2048 ? stackalloc int[height] : new int[height];
        Span<int> right = height <= 2048 ? stackalloc int[height] : new int[height];
        int top = cy, bottom = cy;
        for (int y = 0; y < height; y++)
        {
            ReadOnlySpan<byte> row = rgba.Slice((height - 1 - y) * width * 4, width * 4);
            if (row[(cx * 4) + 3] != 255)
            {
                left[y] = 0;
                right[y] = -1;
                continue;
            }

            int l = cx, r = cx;
            while (l > 0 && row[((l - 1) * 4) + 3] == 255)
            {
                l--;
            }

            while (r < width - 1 && row[((r + 1) * 4) + 3] == 255)
            {
                r++;
            }

            (left[y], right[y]) = (l, r);
        }

        if (right[cy] < left[cy])
        {
            return default;
        }

        while (top > 0 && right[top - 1] >= left[top - 1])
        {
            top--;
        }

        while (bottom < height - 1 && right[bottom + 1] >= left[bottom + 1])
        {
            bottom++;
        }

        // Every choice of first row above the middle and last row below it: the widest area wins.
        PixelRect best = default;
        long bestArea = 0;
        int upL = int.MinValue, upR = int.MaxValue;
        for (int y0 = cy; y0 >= top; y0--)
        {
            upL = Math.Max(upL, left[y0]);
            upR = Math.Min(upR, right[y0]);
            int l = upL, r = upR;
            for (int y1 = cy; y1 <= bottom && r >= l; y1++)
            {
                l = Math.Max(l, left[y1]);
                r = Math.Min(r, right[y1]);
                long area = (long)(r - l + 1) * (y1 - y0 + 1);
                if (r >= l && area > bestArea)
                {
                    (bestArea, best) = (area, new PixelRect(l, y0, r - l + 1, y1 - y0 + 1));
                }
            }
        }

        return best;
    }
}
