namespace Depthfire.Engine.Graphics;

/// <summary>Which points a filled path covers when its outlines cross or nest.</summary>
public enum FillRule : byte
{
    /// <summary>Covered where the winding number is not zero: a reversed inner outline cuts a hole.</summary>
    NonZero,

    /// <summary>Covered where an odd number of outlines surround the point: any inner outline cuts a hole.</summary>
    EvenOdd,
}
