using System.Numerics;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// Where the 1280 × 720 canvas sits in a window: the largest 16:9 rectangle that fits, centred, on whole
/// pixels so text stays sharp. A window with no area (minimized, or a size of zero) gives an empty box.
/// </summary>
public readonly record struct Letterbox(float X, float Y, float Width, float Height, float Scale)
{
    public bool IsEmpty => Scale <= 0f;

    public static Letterbox Fit(int windowWidth, int windowHeight)
    {
        if (windowWidth <= 0 || windowHeight <= 0)
        {
            return default;
        }

        float scale = MathF.Min(windowWidth / RenderFrame.CanvasWidth, windowHeight / RenderFrame.CanvasHeight);

        // The side that fits exactly keeps the full window; the other is rounded to whole pixels (at least one).
        float width = MathF.Max(1f, MathF.Min(windowWidth, MathF.Round(RenderFrame.CanvasWidth * scale)));
        float height = MathF.Max(1f, MathF.Min(windowHeight, MathF.Round(RenderFrame.CanvasHeight * scale)));
        float x = MathF.Floor((windowWidth - width) / 2f);
        float y = MathF.Floor((windowHeight - height) / 2f);
        return new Letterbox(x, y, width, height, scale);
    }

    /// <summary>A window pixel in canvas pixels (may fall outside the canvas, in the bars).</summary>
    public Vector2 WindowToCanvas(Vector2 window) =>
        IsEmpty ? Vector2.Zero : new Vector2((window.X - X) / Scale, (window.Y - Y) / Scale);

    public Vector2 CanvasToWindow(Vector2 canvas) => new(X + (canvas.X * Scale), Y + (canvas.Y * Scale));

    /// <summary>True when a window pixel lies on the canvas rather than in a bar.</summary>
    public bool Contains(Vector2 window) =>
        !IsEmpty && window.X >= X && window.Y >= Y && window.X < X + Width && window.Y < Y + Height;
}
