using Depthfire.Game.Settings;

namespace Depthfire.Desktop.Windowing;

/// <summary>What the window is opened with, from the player's settings and the command line.</summary>
/// <param name="FrameLimit">Frames per second at most; 0 leaves the pace to vsync.</param>
/// <param name="Placement">Where the window was last, or null.</param>
/// <param name="Keep">Takes the window's last windowed size and place, to save it.</param>
public sealed record WindowSettings(bool Fullscreen, bool VSync, int FrameLimit, WindowPlacement? Placement = null, Action<WindowPlacement>? Keep = null);
