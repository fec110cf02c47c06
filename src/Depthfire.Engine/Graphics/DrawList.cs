using System.Numerics;

namespace Depthfire.Engine.Graphics;

/// <summary>
/// A growable array of draw commands, cleared and refilled every frame without allocating once it has
/// grown to the scene's size. Commands are drawn in the order they were added.
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] items = new DrawCommand[1024];

    public int Count { get; private set; }

    /// <summary>
    /// The span covers the array as it is now, so take it after the last Add: growth moves later
    /// commands to a new array.
    /// </summary>
    public ReadOnlySpan<DrawCommand> Items => items.AsSpan(0, Count);

    public void Clear() => Count = 0;

    /// <summary>Drops the commands added after the first <paramref name="count"/> (an overlay drawn again).</summary>
    public void Truncate(int count) => Count = Math.Clamp(count, 0, Count);

    /// <summary>
    /// Finish writing through the returned reference before the next Add, because a resize would
    /// leave it pointing into the old array.
    /// </summary>
    public ref DrawCommand Add(DrawKind kind)
    {
        if (Count == items.Length)
        {
            Array.Resize(ref items, items.Length * 2);
        }

        ref DrawCommand c = ref items[Count++];
        // The slot may still hold a command from before Clear, so without this a Rect could
        // inherit an old Radius or Text.
        c = default;
        c.Kind = kind;
        c.Scale = Vector2.One;
        c.Color = Rgba.White;
        return ref c;
    }

    public void Sprite(int sprite, Vector2 position, float rotation, Vector2 scale, Rgba tint, BlendMode blend = BlendMode.Alpha)
    {
        ref DrawCommand c = ref Add(DrawKind.Sprite);
        c.Sprite = sprite;
        c.Position = position;
        c.Rotation = rotation;
        c.Scale = scale;
        c.Color = tint;
        c.Blend = blend;
    }

    /// <summary>Marks the end of a view's backdrop (see <see cref="DrawKind.Backdrop"/>).</summary>
    public void Backdrop() => Add(DrawKind.Backdrop);

    /// <summary>Begins a still picture (see <see cref="DrawKind.PictureBegin"/>).</summary>
    public void PictureBegin() => Add(DrawKind.PictureBegin);

    /// <summary>Ends the still picture begun last.</summary>
    public void PictureEnd() => Add(DrawKind.PictureEnd);

    public void Rect(Vector2 position, Vector2 size, Rgba color, float radius = 0)
    {
        ref DrawCommand c = ref Add(DrawKind.Rect);
        c.Position = position;
        c.Size = size;
        c.Color = color;
        c.Radius = radius;
    }

    public void RectOutline(Vector2 position, Vector2 size, Rgba color, float thickness, float radius = 0)
    {
        ref DrawCommand c = ref Add(DrawKind.RectOutline);
        c.Position = position;
        c.Size = size;
        c.Color = color;
        c.Thickness = thickness;
        c.Radius = radius;
    }

    public void Circle(Vector2 center, float radius, Rgba color, BlendMode blend = BlendMode.Alpha)
    {
        ref DrawCommand c = ref Add(DrawKind.Circle);
        c.Position = center;
        c.Radius = radius;
        c.Color = color;
        c.Blend = blend;
    }

    public void Line(Vector2 from, Vector2 to, float thickness, Rgba color, BlendMode blend = BlendMode.Alpha)
    {
        ref DrawCommand c = ref Add(DrawKind.Line);
        c.Position = from;
        c.End = to;
        c.Thickness = thickness;
        c.Color = color;
        c.Blend = blend;
    }

    public void Text(string text, Vector2 position, float height, Rgba color, TextAlign align = TextAlign.Left, FontKind font = FontKind.Body)
    {
        ref DrawCommand c = ref Add(DrawKind.Text);
        c.Text = text;
        c.Position = position;
        // Only Y carries the text height; X stays 0.
        c.Size = new Vector2(0, height);
        c.Color = color;
        c.Align = align;
        c.Font = font;
    }
}
