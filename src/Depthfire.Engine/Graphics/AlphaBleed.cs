namespace Depthfire.Engine.Graphics;

/// <summary>
/// Gives fully transparent pixels the colour of an opaque neighbour (alpha stays 0). Bilinear filtering
/// mixes a sprite's edge with its transparent surroundings; without this the mix would be dark fringes.
/// </summary>
public static class AlphaBleed
{
    /// <summary>Runs <paramref name="passes"/> one-pixel growth steps over an RGBA8 picture in place.</summary>
    public static void Apply(byte[] rgba, int width, int height, int passes = 2)
    {
        byte[] source = new byte[rgba.Length];
        for (int pass = 0; pass < passes; pass++)
        {
            Buffer.BlockCopy(rgba, 0, source, 0, rgba.Length);
            bool changed = false;
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    int p = ((y * width) + x) * 4;
                    if (source[p + 3] != 0 || (source[p] | source[p + 1] | source[p + 2]) != 0)
                    {
                        continue;
                    }

                    changed |= Borrow(source, rgba, width, height, x, y, p);
                }
            }

            if (!changed)
            {
                return;
            }
        }
    }

    // Averages the colours of the neighbours that have colour (visible, or coloured by an earlier pass).
    private static bool Borrow(byte[] source, byte[] target, int width, int height, int x, int y, int p)
    {
        int r = 0, g = 0, b = 0, n = 0;
        for (int dy = -1; dy <= 1; dy++)
        {
            int ny = y + dy;
            if (ny < 0 || ny >= height)
            {
                continue;
            }

            for (int dx = -1; dx <= 1; dx++)
            {
                int nx = x + dx;
                if (nx < 0 || nx >= width || (dx == 0 && dy == 0))
                {
                    continue;
                }

                int q = ((ny * width) + nx) * 4;
                if (source[q + 3] != 0 || (source[q] | source[q + 1] | source[q + 2]) != 0)
                {
                    r += source[q];
                    g += source[q + 1];
                    b += source[q + 2];
                    n++;
                }
            }
        }

        if (n == 0)
        {
            return false;
        }

        target[p] = (byte)(r / n);
        target[p + 1] = (byte)(g / n);
        target[p + 2] = (byte)(b / n);
        return true;
    }
}
