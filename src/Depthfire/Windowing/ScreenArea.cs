/*
 * Rectangle arithmetic that clips a reported work area to its monitor and tests whether a saved
 * window, frame included, still fits inside.
 */
namespace Depthfire.Desktop.Windowing;

/// <summary>A rectangle of the desktop in screen pixels.</summary>
public readonly record struct ScreenArea(int X, int Y, int Width, int Height)
{
    public bool IsEmpty => Width <= 0 || Height <= 0;

    public ScreenArea Intersect(ScreenArea other)
    {
        int x0 = Math.Max(X, other.X), y0 = Math.Max(Y, other.Y);
        int x1 = Math.Min(X + Width, other.X + other.Width), y1 = Math.Min(Y + Height, other.Y + other.Height);
        // Areas that merely touch give the empty default: spans 0-10 and 10-20 make x0 = x1 = 10.
        return x1 > x0 && y1 > y0 ? new ScreenArea(x0, y0, x1 - x0, y1 - y0) : default;
    }

    /// <summary>
    /// Shared edges count as inside.
    /// </summary>
    public bool Contains(ScreenArea inner) =>
        inner.X >= X && inner.Y >= Y && inner.X + inner.Width <= X + Width && inner.Y + inner.Height <= Y + Height;
}
