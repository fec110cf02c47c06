using Depthfire.Game.Settings;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// The size and place the window opens at: where it was last if that still fits the work area (the monitor less
/// its panels and docks), else 1280 × 720 where that fits, else the largest 16:9 size that does; centred unless
/// the last place is still on the work area.
/// </summary>
public static class WindowSize
{
    /// <param name="work">The monitor's work area.</param>
    /// <param name="frame">What the window manager adds round the drawing area, in pixels: both side borders, and
    /// the title bar with the bottom border (taken as all above it).</param>
    /// <param name="saved">The last placement, or null. Positions are the drawing area's top-left corner.</param>
    public static WindowPlacement Choose(ScreenArea work, (int Width, int Height) frame, WindowPlacement? saved)
    {
        int roomW = Math.Max(WindowPlacement.MinWidth, work.Width - frame.Width);
        int roomH = Math.Max(WindowPlacement.MinHeight, work.Height - frame.Height);

        (int w, int h) = saved is not null && saved.Width <= roomW && saved.Height <= roomH
            ? (saved.Width, saved.Height)
            : Widest(roomW, roomH);

        if (saved is not null && (saved.Width, saved.Height) == (w, h)
            && work.Contains(new ScreenArea(saved.X - (frame.Width / 2), saved.Y - frame.Height, w + frame.Width, h + frame.Height)))
        {
            return saved;
        }

        return new WindowPlacement(w, h, work.X + ((work.Width - w) / 2), work.Y + frame.Height + ((roomH - h) / 2));
    }

    /// <summary>1280 × 720 if it fits in this room, else the largest 16:9 size that does (whole pixels).</summary>
    private static (int Width, int Height) Widest(int roomW, int roomH)
    {
        if (GameWindow.DefaultWidth <= roomW && GameWindow.DefaultHeight <= roomH)
        {
            return (GameWindow.DefaultWidth, GameWindow.DefaultHeight);
        }

        int w = Math.Min(roomW, roomH * 16 / 9);
        return (w, w * 9 / 16);
    }
}
