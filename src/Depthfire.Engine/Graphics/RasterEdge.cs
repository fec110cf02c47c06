namespace Depthfire.Engine.Graphics;

/// <summary>One edge of a filled outline in pixel space, top end first; <see cref="Dir"/> is +1 when it was drawn downwards.</summary>
internal readonly record struct RasterEdge(float X0, float Y0, float Y1, float Slope, int Dir);
