namespace Depthfire.Engine.Graphics;

/// <summary>The result of packing: one slot per input image (same order) and the size each page needs.</summary>
public sealed class AtlasLayout(AtlasSlot[] slots, (int Width, int Height)[] pageSizes, int[]? pageGroups = null)
{
    public IReadOnlyList<AtlasSlot> Slots { get; } = slots;

    /// <summary>Pixel size of each page, the extent of what it holds, at most the packer's page size.</summary>
    public IReadOnlyList<(int Width, int Height)> PageSizes { get; } = pageSizes;

    public int PageCount => PageSizes.Count;

    /// <summary>The group of the sprites on each page (pages never mix groups); 0 when not grouped.</summary>
    public int PageGroup(int page) => pageGroups is null ? 0 : pageGroups[page];
}
