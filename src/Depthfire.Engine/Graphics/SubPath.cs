namespace Depthfire.Engine.Graphics;

/// <summary>A run of points of a canvas path: <see cref="Count"/> points from <see cref="Start"/>.</summary>
internal readonly record struct SubPath(int Start, int Count, bool Closed);
