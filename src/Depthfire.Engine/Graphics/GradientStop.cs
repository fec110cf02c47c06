namespace Depthfire.Engine.Graphics;

/// <summary>A colour at a position (0 at the gradient's start, 1 at its end).</summary>
public readonly record struct GradientStop(float Offset, Rgba Color);
