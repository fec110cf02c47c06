using System.Numerics;

namespace Depthfire.Engine.UI;

/// <summary>An axis-aligned rectangle in canvas pixels (y down): <see cref="X"/>, <see cref="Y"/> is the top-left corner.</summary>
public readonly record struct UIBox(float X, float Y, float Width, float Height)
{
    public float Right => X + Width;

    public float Bottom => Y + Height;

    public Vector2 Position => new(X, Y);

    public Vector2 Size => new(Width, Height);

    public Vector2 Center => new(X + (Width / 2f), Y + (Height / 2f));

    public bool Contains(Vector2 p) => p.X >= X && p.X <= Right && p.Y >= Y && p.Y <= Bottom;
}
