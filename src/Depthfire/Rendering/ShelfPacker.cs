namespace Depthfire.Desktop.Rendering;

/// <summary>
/// Packs pictures onto square-ish pages in shelves: tallest first, left to right, a new shelf when a row is
/// full and a new page when a page is full. Simple, and good enough for a few hundred sprites baked once.
/// </summary>
public sealed class ShelfPacker
{
    private readonly List<int> pageHeights = [];

    public ShelfPacker(int maxPageSize, int padding)
    {
        MaxPageSize = maxPageSize;
        Padding = padding;
    }

    public int MaxPageSize { get; }

    /// <summary>Empty pixels kept around every picture so bilinear filtering does not pick up a neighbour.</summary>
    public int Padding { get; }

    /// <summary>Width of every page, chosen from the pictures' total area.</summary>
    public int PageWidth { get; private set; }

    public IReadOnlyList<int> PageHeights => pageHeights;

    public PackedRect[] Pack(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights)
    {
        var placed = new PackedRect[widths.Length];
        pageHeights.Clear();
        PageWidth = ChoosePageWidth(widths, heights);

        int[] order = new int[widths.Length];
        int[] keys = new int[widths.Length];
        for (int i = 0; i < order.Length; i++)
        {
            order[i] = i;
            keys[i] = -heights[i];
        }

        Array.Sort(keys, order);

        int page = -1, x = 0, shelfY = 0, shelfHeight = 0;
        foreach (int i in order)
        {
            int w = widths[i] + (2 * Padding);
            int h = heights[i] + (2 * Padding);
            if (widths[i] <= 0 || heights[i] <= 0 || w > PageWidth || h > MaxPageSize)
            {
                placed[i] = new PackedRect(-1, 0, 0);
                continue;
            }

            if (page < 0 || x + w > PageWidth)
            {
                shelfY += shelfHeight;
                x = 0;
                shelfHeight = 0;
            }

            if (page < 0 || shelfY + h > MaxPageSize)
            {
                page++;
                pageHeights.Add(0);
                x = 0;
                shelfY = 0;
                shelfHeight = 0;
            }

            placed[i] = new PackedRect(page, x + Padding, shelfY + Padding);
            x += w;
            shelfHeight = Math.Max(shelfHeight, h);
            pageHeights[page] = Math.Max(pageHeights[page], shelfY + shelfHeight);
        }

        return placed;
    }

    private int ChoosePageWidth(ReadOnlySpan<int> widths, ReadOnlySpan<int> heights)
    {
        long area = 0;
        int widest = 0;
        for (int i = 0; i < widths.Length; i++)
        {
            int w = widths[i] + (2 * Padding);
            int h = heights[i] + (2 * Padding);
            if (w <= MaxPageSize && h <= MaxPageSize)
            {
                area += (long)w * h;
                widest = Math.Max(widest, w);
            }
        }

        // Shelves waste some room, so aim for a square a little larger than the area needs.
        int side = 256;
        while (side < MaxPageSize && ((long)side * side < area * 5 / 4 || side < widest))
        {
            side *= 2;
        }

        return Math.Min(side, MaxPageSize);
    }
}
