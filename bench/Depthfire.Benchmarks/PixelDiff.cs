/*
 * Loads two image files through raylib, brings both to one pixel layout and compares them pixel by
 * pixel, which tells MenuBench whether its two captures match.
 */
using Raylib_cs;

namespace Depthfire.Benchmarks;

/// <summary>How far two screenshots of the same size differ: the pixels that differ and the greatest difference of a channel.</summary>
internal static class PixelDiff
{
    public static unsafe (int Pixels, int Levels) Compare(string a, string b)
    {
        Image x = Raylib.LoadImage(a), y = Raylib.LoadImage(b);
        try
        {
            if (x.Width != y.Width || x.Height != y.Height)
            {
                // Negative, because 0 already means that no pixel differs.
                return (-1, -1);
            }

            // Four bytes a pixel is what the span lengths and the loop's step rely on; converting
            // can replace the buffer, so the spans come after.
            Raylib.ImageFormat(ref x, PixelFormat.UncompressedR8G8B8A8);
            Raylib.ImageFormat(ref y, PixelFormat.UncompressedR8G8B8A8);
            var p = new ReadOnlySpan<byte>(x.Data, x.Width * x.Height * 4);
            var q = new ReadOnlySpan<byte>(y.Data, y.Width * y.Height * 4);
            int pixels = 0, levels = 0;
            for (int i = 0; i < p.Length; i += 4)
            {
                // Alpha, at i + 3, is left out; (10, 20, 30) against (12, 20, 25) gives 5.
                int d = Math.Max(Math.Abs(p[i] - q[i]), Math.Max(Math.Abs(p[i + 1] - q[i + 1]), Math.Abs(p[i + 2] - q[i + 2])));
                pixels += d > 0 ? 1 : 0;
                levels = Math.Max(levels, d);
            }

            return (pixels, levels);
        }
        finally
        {
            // Native memory, released on the early return too.
            Raylib.UnloadImage(x);
            Raylib.UnloadImage(y);
        }
    }
}
