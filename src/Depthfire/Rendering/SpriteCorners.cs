using System.Numerics;
using System.Runtime.CompilerServices;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// A round or tapering picture (a ball of fire, a puff of smoke, a shaft of light) leaves its quad's corners
/// see-through; they are cut off, so the quad is drawn as an octagon. Per corner of the art the cut is the largest
/// right triangle of see-through pixels there (a pixel more kept for filtering), its two legs in art pixels.
/// Corners are in the order top-left, top-right, bottom-right, bottom-left.
/// </summary>
public static class SpriteCorners
{
    // Leg lengths tried along each corner's horizontal edge, as shares of the picture's width.
    private const int Tries = 8;

    /// <summary>Sprites of more pixels than this (slot and margin) are not looked at: drawn whole, as they were.</summary>
    public const int MostPixels = 256 * 256;

    /// <summary>Cuts that save less than this share of the quad are not worth the extra corners.</summary>
    public const float MinSaving = 0.06f;

    /// <summary>
    /// The corner cuts of a sprite's art (its slot without the margin) into <paramref name="across"/> (horizontal
    /// legs, X..W: top-left, top-right, bottom-right, bottom-left) and <paramref name="down"/> (vertical legs), in art
    /// pixels; zero legs where nothing is see-through. Entry k counts pixels under <see cref="AtlasTextures.Unseen"/>
    /// times 2^k alpha as see-through, as the sprite's trims of that faint level do.
    /// </summary>
    public static void Find(ReadOnlySpan<byte> pixels, int width, int height, int margin, Span<Vector4> across, Span<Vector4> down)
    {
        int levels = Math.Min(across.Length, down.Length), h = height - (2 * margin);
        int[] first = new int[levels * Math.Max(0, h)], last = new int[levels * Math.Max(0, h)];
        if (h > 0)
        {
            SeenRows.Scan(pixels, width, height, margin, levels, first, last);
        }

        Find(first, last, width - (2 * margin), h, across, down);
    }

    /// <summary>The same from the rows' seen ends of an art <paramref name="w"/> × <paramref name="h"/> pixels (see <see cref="SeenRows"/>).</summary>
    internal static void Find(ReadOnlySpan<int> first, ReadOnlySpan<int> last, int w, int h, Span<Vector4> across, Span<Vector4> down)
    {
        int levels = Math.Min(across.Length, down.Length);
        across.Clear();
        down.Clear();
        if (w < 8 || h < 8)
        {
            return;
        }

        for (int k = 0; k < levels; k++)
        {
            for (int corner = 0; corner < 4; corner++)
            {
                (float a, float b) = Corner(first.Slice(k * h, h), last.Slice(k * h, h), w, h, corner);
                across[k][corner] = a;
                down[k][corner] = b;
            }
        }
    }

    /// <summary>The legs of the largest cut at one corner: for each horizontal leg tried, the longest vertical one.</summary>
    // Run once per sprite while the game starts: compiled optimised at once rather than first without.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static (float A, float B) Corner(ReadOnlySpan<int> first, ReadOnlySpan<int> last, int w, int h, int corner)
    {
        bool right = corner is 1 or 2, bottom = corner is 2 or 3;
        float bestA = 0f, bestB = 0f;
        for (int t = 1; t <= Tries; t++)
        {
            // No leg longer than half the side, so cuts at the two ends of a side never cross.
            float a = w * 0.5f * t / Tries;
            float b = h * 0.5f;
            for (int y = 0; y < h && b > 0f; y++)
            {
                if (first[y] < 0)
                {
                    continue;
                }

                // The seen pixel nearest this corner on the row, a pixel closer still, measured from the corner.
                float dx = MathF.Max(0f, (right ? w - 1 - last[y] : first[y]) - 1f);
                float dy = MathF.Max(0f, (bottom ? h - 1 - y : y) - 1f);
                if (dx < a)
                {
                    b = MathF.Min(b, dy / (1f - (dx / a)));
                }
            }

            if (a * b > bestA * bestB)
            {
                (bestA, bestB) = (a, b);
            }
        }

        return (bestA, bestB);
    }

    /// <summary>
    /// The cuts as shares of a drawn quad's sides, for the part of the art inside the trims (left, top, right, bottom,
    /// shares of the art) in art pixels <paramref name="artW"/> × <paramref name="artH"/>, turned to where the
    /// mirrored corners land. False when they save too little to be worth drawing.
    /// </summary>
    public static bool Shares(Vector4 across, Vector4 down, Vector4 trims, float artW, float artH, bool flipX, bool flipY,
        out Vector4 a, out Vector4 b)
    {
        a = b = default;
        float keepW = artW * (1f - trims.X - trims.Z), keepH = artH * (1f - trims.Y - trims.W);
        if (keepW <= 0f || keepH <= 0f)
        {
            return false;
        }

        float saved = 0f;
        for (int corner = 0; corner < 4; corner++)
        {
            float la = across[corner], lb = down[corner];
            if (la <= 0f || lb <= 0f)
            {
                continue;
            }

            // The trims move the corner inwards along the cut's own line: what is left of the triangle is similar.
            float side = corner is 1 or 2 ? trims.Z : trims.X, end = corner is 2 or 3 ? trims.W : trims.Y;
            float k = 1f - (side * artW / la) - (end * artH / lb);
            if (k <= 0f)
            {
                continue;
            }

            // Mirrored, a corner of the art lands on the other side: top-left and top-right swap, and so on.
            int to = flipX ? corner ^ 1 : corner;
            to = flipY ? 3 - to : to;
            a[to] = MathF.Min(0.5f, la * k / keepW);
            b[to] = MathF.Min(0.5f, lb * k / keepH);
            saved += 0.5f * a[to] * b[to];
        }

        return saved >= MinSaving;
    }
}
