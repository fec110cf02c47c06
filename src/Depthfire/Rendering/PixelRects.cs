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

/// <summary>
/// The parts of a rectangle outside some others (the screen round the opaque cards on a panel), as rectangles that
/// neither overlap nor leave a gap, so that what is drawn in each of them fills every pixel outside once.
/// </summary>
public static class PixelRects
{
    /// <summary>
    /// Writes the parts of <paramref name="all"/> outside every rectangle of <paramref name="holes"/> into
    /// <paramref name="into"/> and returns how many there are; false when they would not fit (then draw all).
    /// </summary>
    public static bool TrySubtract(PixelRect all, ReadOnlySpan<PixelRect> holes, Span<PixelRect> into, out int count)
    {
        count = 0;
        if (all.IsEmpty)
        {
            return true;
        }

        into[count++] = all;
        foreach (PixelRect hole in holes)
        {
            // Each part the hole meets is replaced by the bands above and below it and the pieces left and right.
            for (int i = count - 1; i >= 0; i--)
            {
                PixelRect r = into[i];
                PixelRect cut = r.Intersect(hole);
                if (cut.IsEmpty)
                {
                    continue;
                }

                into[i] = into[--count];
                Span<PixelRect> pieces =
                [
                    new PixelRect(r.X, r.Y, r.Width, cut.Y - r.Y),
                    new PixelRect(r.X, cut.Bottom, r.Width, r.Bottom - cut.Bottom),
                    new PixelRect(r.X, cut.Y, cut.X - r.X, cut.Height),
                    new PixelRect(cut.Right, cut.Y, r.Right - cut.Right, cut.Height),
                ];
                foreach (PixelRect p in pieces)
                {
                    if (p.IsEmpty)
                    {
                        continue;
                    }

                    if (count == into.Length)
                    {
                        return false;
                    }

                    into[count++] = p;
                }
            }
        }

        return true;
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
