namespace Depthfire.Engine.Graphics;

/// <summary>
/// Packs rectangles onto square pages with shelves: tallest first, each shelf filled left to right, a new
/// shelf under the last when a row is full and a new page when the page is. Same input, same layout.
/// </summary>
public static class AtlasPacker
{
    public const int DefaultPageSize = 4096;

    public static AtlasLayout Pack(IReadOnlyList<(int Width, int Height)> sizes, int pageSize = DefaultPageSize, int padding = 0)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(pageSize, 1);
        ArgumentOutOfRangeException.ThrowIfNegative(padding);
        int n = sizes.Count;
        var order = new int[n];
        for (int i = 0; i < n; i++)
        {
            (int w, int h) = sizes[i];
            if (w < 0 || h < 0 || w > pageSize || h > pageSize)
            {
                throw new ArgumentException($"image {i} ({w}×{h}) does not fit a {pageSize}×{pageSize} page", nameof(sizes));
            }

            order[i] = i;
        }

        Array.Sort(order, (a, b) =>
        {
            int c = sizes[b].Height.CompareTo(sizes[a].Height);
            if (c == 0)
            {
                c = sizes[b].Width.CompareTo(sizes[a].Width);
            }

            return c != 0 ? c : a.CompareTo(b);
        });

        var slots = new AtlasSlot[n];
        var pages = new List<(int Width, int Height)>();
        int page = -1, shelfX = 0, shelfY = 0, shelfH = 0, usedW = 0, usedH = 0;
        foreach (int i in order)
        {
            (int w, int h) = sizes[i];
            int pw = w + padding, ph = h + padding;
            if (page < 0 || shelfX + w > pageSize)
            {
                // Next shelf.
                shelfY += shelfH;
                shelfX = 0;
                shelfH = 0;
            }

            if (page < 0 || shelfY + h > pageSize)
            {
                if (page >= 0)
                {
                    pages.Add(PageSize(usedW, usedH, pageSize));
                }

                page++;
                shelfX = shelfY = shelfH = usedW = usedH = 0;
            }

            slots[i] = new AtlasSlot(page, shelfX, shelfY, w, h);
            usedW = Math.Max(usedW, shelfX + w);
            usedH = Math.Max(usedH, shelfY + h);
            shelfX += pw;
            shelfH = Math.Max(shelfH, ph);
        }

        if (page >= 0)
        {
            pages.Add(PageSize(usedW, usedH, pageSize));
        }

        return new AtlasLayout(slots, [.. pages]);
    }

    // A page is as large as what it holds: the GPU keeps every pixel of it, used or not.
    private static (int, int) PageSize(int w, int h, int max) => (Math.Clamp(w, 1, max), Math.Clamp(h, 1, max));
}
