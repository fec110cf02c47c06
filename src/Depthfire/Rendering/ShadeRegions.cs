namespace Depthfire.Desktop.Rendering;

/// <summary>A see-through rectangle of the canvas drawn as a shading of what lies under it (see <see cref="ShadeRegions"/>).</summary>
/// <param name="Index">Its command's place in the canvas list.</param>
/// <param name="Rect">The window pixels it covers.</param>
/// <param name="Corner">Its rounded corners' radius in window pixels (whole, rounded up): their squares are drawn as they are.</param>
public readonly record struct Shade(int Index, PixelRect Rect, int Corner);

/// <summary>
/// The window cut into rectangles by the shades over it: each part knows which shades cover it wholly (a bit per
/// shade), so the scene in it can be drawn through those shades at once; the holes (opaque pictures) are left out.
/// The parts neither overlap nor leave a gap, so every pixel outside the holes is drawn in exactly one of them.
/// </summary>
public static class ShadeRegions
{
    /// <summary>False when the parts would not fit into <paramref name="into"/> (then draw everything as it is).</summary>
    public static bool TryBuild(PixelRect all, ReadOnlySpan<Shade> shades, ReadOnlySpan<PixelRect> holes,
        Span<(PixelRect Rect, int Mask)> into, out int count)
    {
        count = 0;
        if (all.IsEmpty)
        {
            return true;
        }

        into[count++] = (all, 0);
        Span<PixelRect> covered = stackalloc PixelRect[3];
        for (int j = 0; j < shades.Length; j++)
        {
            // A rounded rectangle covers its middle column and the sides between its corner squares wholly.
            Shade s = shades[j];
            PixelRect r = s.Rect;
            int c = Math.Clamp(s.Corner, 0, Math.Min(r.Width, r.Height) / 2);
            int n = 0;
            covered[n++] = new PixelRect(r.X + c, r.Y, r.Width - (2 * c), r.Height);
            if (c > 0)
            {
                covered[n++] = new PixelRect(r.X, r.Y + c, c, r.Height - (2 * c));
                covered[n++] = new PixelRect(r.Right - c, r.Y + c, c, r.Height - (2 * c));
            }

            foreach (PixelRect piece in covered[..n])
            {
                if (!Split(piece, 1 << j, into, ref count))
                {
                    return false;
                }
            }
        }

        foreach (PixelRect hole in holes)
        {
            if (!Split(hole, -1, into, ref count))
            {
                return false;
            }
        }

        Merge(into, ref count);
        return true;
    }

    /// <summary>Joins parts with the same shades that make a rectangle together: each part drawn costs a pass over the scene.</summary>
    private static void Merge(Span<(PixelRect Rect, int Mask)> parts, ref int count)
    {
        bool joined = true;
        while (joined)
        {
            joined = false;
            for (int i = 0; i < count && !joined; i++)
            {
                for (int k = i + 1; k < count && !joined; k++)
                {
                    (PixelRect a, int ma) = parts[i];
                    (PixelRect b, int mb) = parts[k];
                    if (ma != mb)
                    {
                        continue;
                    }

                    PixelRect both = default;
                    if (a.X == b.X && a.Width == b.Width && (a.Bottom == b.Y || b.Bottom == a.Y))
                    {
                        both = new PixelRect(a.X, Math.Min(a.Y, b.Y), a.Width, a.Height + b.Height);
                    }
                    else if (a.Y == b.Y && a.Height == b.Height && (a.Right == b.X || b.Right == a.X))
                    {
                        both = new PixelRect(Math.Min(a.X, b.X), a.Y, a.Width + b.Width, a.Height);
                    }

                    if (!both.IsEmpty)
                    {
                        parts[i] = (both, ma);
                        parts[k] = parts[--count];
                        joined = true;
                    }
                }
            }
        }
    }

    /// <summary>Splits every part <paramref name="by"/> meets: its pieces outside stay, the piece inside takes the bit (or goes: −1).</summary>
    private static bool Split(PixelRect by, int bit, Span<(PixelRect Rect, int Mask)> into, ref int count)
    {
        if (by.IsEmpty)
        {
            return true;
        }

        for (int i = count - 1; i >= 0; i--)
        {
            (PixelRect r, int mask) = into[i];
            PixelRect cut = r.Intersect(by);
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
                bit < 0 ? default : cut,
            ];
            for (int k = 0; k < pieces.Length; k++)
            {
                if (pieces[k].IsEmpty)
                {
                    continue;
                }

                if (count == into.Length)
                {
                    return false;
                }

                into[count++] = (pieces[k], k == 4 ? mask | bit : mask);
            }
        }

        return true;
    }
}
