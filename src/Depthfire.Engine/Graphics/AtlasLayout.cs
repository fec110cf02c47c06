namespace Depthfire.Engine.Graphics;

/// <summary>The result of packing: one slot per input image (same order) and the size each page needs.</summary>
public sealed class AtlasLayout(AtlasSlot[] slots, (int Width, int Height)[] pageSizes)
{
    public IReadOnlyList<AtlasSlot> Slots { get; } = slots;

    /// <summary>Pixel size of each page, the extent of what it holds, at most the packer's page size.</summary>
    public IReadOnlyList<(int Width, int Height)> PageSizes { get; } = pageSizes;

    public int PageCount => PageSizes.Count;
}
