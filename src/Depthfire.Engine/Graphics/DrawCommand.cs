using System.Numerics;

namespace Depthfire.Engine.Graphics;

public enum DrawKind : byte
{
    Sprite,
    Rect,
    RectOutline,
    Circle,
    Line,
    Text,

    /// <summary>
    /// Draws nothing: what comes before it (the world and the canvas so far) is the backdrop of a view over the
    /// scene, which a renderer may keep in a texture while it stays the same from frame to frame.
    /// </summary>
    Backdrop,

    /// <summary>
    /// Draws nothing: the canvas commands up to the next <see cref="PictureEnd"/> make a still picture (a card on a
    /// panel), which a renderer may keep in a texture while they stay the same, and under whose opaque part it
    /// need not draw what comes before.
    /// </summary>
    PictureBegin,

    /// <summary>Draws nothing: ends the picture begun by the last <see cref="PictureBegin"/>.</summary>
    PictureEnd,
}

public enum TextAlign : byte
{
    Left,
    Center,
    Right,
}

public enum FontKind : byte
{
    Body,
    Title,
}

public enum BlendMode : byte
{
    Alpha,
    Additive,
}

/// <summary>
/// One thing to draw. World commands are in world units (y up, rotation in degrees counter-clockwise);
/// canvas commands are in reference-canvas pixels (1280 × 720, y down).
/// Sprite: <see cref="Sprite"/> at <see cref="Position"/> (the sprite's pivot), scaled and rotated.
/// Rect / RectOutline: <see cref="Position"/> is the top-left (canvas) or bottom-left (world) corner,
/// <see cref="Size"/> the extent, <see cref="Thickness"/> the outline width, <see cref="Radius"/> the corner radius.
/// Circle: centre and radius. Line: from <see cref="Position"/> to <see cref="End"/>.
/// Text: <see cref="Text"/> anchored at <see cref="Position"/> by <see cref="Align"/> (top edge), height <see cref="Size"/>.Y.
/// </summary>
public struct DrawCommand
{
    public DrawKind Kind;
    public BlendMode Blend;
    public TextAlign Align;
    public FontKind Font;
    public int Sprite;
    public Vector2 Position;
    public Vector2 End;
    public Vector2 Size;
    public Vector2 Scale;
    public float Rotation;
    public float Thickness;
    public float Radius;
    public Rgba Color;
    public string? Text;
}
