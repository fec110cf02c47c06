namespace Depthfire.Engine.Graphics;

/// <summary>Where one image sits in an atlas: page index and pixel rectangle (top-left origin).</summary>
public readonly record struct AtlasSlot(int Page, int X, int Y, int Width, int Height);
