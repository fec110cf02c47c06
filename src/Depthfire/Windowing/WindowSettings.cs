namespace Depthfire.Desktop.Windowing;

/// <summary>What the window is opened with, from the player's settings and the command line.</summary>
/// <param name="FrameLimit">Frames per second at most; 0 leaves the pace to vsync.</param>
public sealed record WindowSettings(bool Fullscreen, bool VSync, int FrameLimit);
