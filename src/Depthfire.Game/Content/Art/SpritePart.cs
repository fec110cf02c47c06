using System.Numerics;

namespace Depthfire.Game.Content.Art;

/// <summary>One sprite of an assembled craft: where its pivot sits on the parent's pivot, its rest angle
/// (degrees, counter-clockwise) and uniform scale.</summary>
public sealed record SpritePart(string Sprite, Vector2 Offset, float Rotation = 0, float Scale = 1);
