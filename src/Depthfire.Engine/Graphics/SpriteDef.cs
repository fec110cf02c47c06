using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// A sprite drawn once from vector shapes. <see cref="Width"/> and <see cref="Height"/> are the sprite's size
/// in its own units (world units for world art, canvas pixels for interface art); <see cref="PixelsPerUnit"/>
/// is the bake resolution; <see cref="Pivot"/> is the point (0..1 from the left and the bottom) that sits at
/// the drawing position. <see cref="Paint"/> draws in sprite units with the origin at the pivot, y up.
/// </summary>
public sealed record SpriteDef(string Name, float Width, float Height, Vector2 Pivot, float PixelsPerUnit, Action<VectorCanvas> Paint)
{
    /// <summary>What the baked margin holds: transparent, or the art's own edge for strips that tile or stretch.</summary>
    public SpriteEdge Edge { get; init; }
}
