using Raylib_cs;

namespace Depthfire.Desktop.Rendering;

/// <summary>
/// One baked sprite: its page and pixel rectangle in the atlas, and its size in its own units with the pivot
/// (0..1 from the left and the bottom). <see cref="Page"/> is -1 for a sprite that could not be baked.
/// The trims are the see-through edges of the picture (fractions of it from each side) that are not drawn.
/// </summary>
public struct AtlasRegion
{
    public int Page;
    public Rectangle Source;
    public float Width;
    public float Height;
    public float PivotX;
    public float PivotY;
    public float PixelsPerUnit;
    public float TrimLeft;
    public float TrimTop;
    public float TrimRight;
    public float TrimBottom;

    /// <summary>Drawn in this many columns (0: whole), whose trims start at <see cref="BandStart"/> in the atlas's band list.</summary>
    public int BandCount;
    public int BandStart;
}
