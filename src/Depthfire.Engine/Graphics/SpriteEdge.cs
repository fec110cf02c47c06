namespace Depthfire.Engine.Graphics;

/// <summary>What the baked margin around a sprite holds, so bilinear sampling at its border looks right.</summary>
public enum SpriteEdge : byte
{
    /// <summary>Transparent: a free-standing sprite fades out at its outline.</summary>
    Clear,

    /// <summary>Left and right margins hold the opposite edge (a strip tiled side by side has no seam);
    /// top and bottom repeat the nearest row.</summary>
    TileX,

    /// <summary>Every margin repeats the nearest pixel: for strips stretched to fill an area.</summary>
    Extend,
}
