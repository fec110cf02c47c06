using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Windowing;

/// <summary>The one native window: resizable, vsynced, 1280 × 720 at first; F11 switches borderless fullscreen.</summary>
public static class GameWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Depthfire";

    /// <summary>Opens the window; false when the system has no display to open it on.</summary>
    public static bool Open(bool fullscreen)
    {
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.VSyncHint);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return false;
        }

        // Escape belongs to the game (it pauses); the window closes only from its close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        if (fullscreen)
        {
            ToggleFullscreen();
        }

        return true;
    }

    public static bool IsMinimized => Raylib.IsWindowMinimized();

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Borderless windowed fullscreen: no video mode change, so switching is quick and safe.</summary>
    public static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info($"window: {(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "fullscreen" : "windowed")} {Raylib.GetScreenWidth()}x{Raylib.GetScreenHeight()}");
    }

    public static void Close() => Raylib.CloseWindow();
}
