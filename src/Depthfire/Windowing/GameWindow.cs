using System.Runtime.InteropServices;
using Depthfire.Desktop.Logging;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Settings;
using Raylib_cs;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// The one native window: resizable, vsynced unless the player turned it off, sized to the monitor (see
/// <see cref="WindowSize"/>); fullscreen is borderless.
/// </summary>
public static class GameWindow
{
    public const int DefaultWidth = 1280;
    public const int DefaultHeight = 720;
    public const string Title = "Depthfire";

    /// <summary>Opens the window; null when it opened, else why not (nothing may be drawn then).</summary>
    /// <param name="saved">Where the window was last, or null.</param>
    public static StartFailure? Open(bool fullscreen, bool vsync = true, WindowPlacement? saved = null)
    {
        // Hidden until sized: the monitor is known only once the windowing library runs.
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(vsync ? flags | ConfigFlags.VSyncHint : flags);
        Raylib.InitWindow(DefaultWidth, DefaultHeight, Title);
        if (!Raylib.IsWindowReady())
        {
            return new StartFailure(StartFailureKind.NoWindow, RaylibLogBridge.LastProblem ?? "the windowing library gave no reason");
        }

        (ScreenArea work, (int, int) frame) = WorkArea.Probe();
        WindowPlacement place = WindowSize.Choose(work, frame, saved);
        Raylib.SetWindowSize(place.Width, place.Height);
        Raylib.SetWindowPosition(place.X, place.Y);
        Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
        Log.Info($"window: {place.Width}x{place.Height} at {place.X},{place.Y}; work area {work.Width}x{work.Height} at {work.X},{work.Y}");

        // Escape belongs to the game (it pauses); the window closes only from its close button.
        Raylib.SetExitKey(KeyboardKey.Null);
        DisableBuiltInCapture();
        if (fullscreen)
        {
            ToggleFullscreen();
        }

        return null;
    }

    /// <summary>The sizes of the window icon, each drawn afresh: the title bar takes a small one, the task bar a larger.</summary>
    public static readonly int[] IconSizes = [16, 32, 48, 64, 128];

    /// <summary>Draws the icon's sizes (on any thread: it is plain computation), for <see cref="SetIcon"/>.</summary>
    public static byte[][] DrawIcons() => [.. IconSizes.Select(AppIcon.RenderRgba)];

    /// <summary>
    /// The game's icon on the window (the title bar and task bar; macOS shows its bundle's icon instead). The
    /// windowing library copies the pixels, so they need not outlive the call.
    /// </summary>
    public static unsafe void SetIcon(byte[][] pixels)
    {
        var handles = new GCHandle[pixels.Length];
        Image* images = stackalloc Image[pixels.Length];
        try
        {
            for (int i = 0; i < pixels.Length; i++)
            {
                handles[i] = GCHandle.Alloc(pixels[i], GCHandleType.Pinned);
                images[i] = new Image
                {
                    Data = (void*)handles[i].AddrOfPinnedObject(),
                    Width = IconSizes[i],
                    Height = IconSizes[i],
                    Mipmaps = 1,
                    Format = PixelFormat.UncompressedR8G8B8A8,
                };
            }

            Raylib.SetWindowIcons(images, pixels.Length);
        }
        finally
        {
            foreach (GCHandle h in handles)
            {
                if (h.IsAllocated)
                {
                    h.Free();
                }
            }
        }
    }

    public static bool IsMinimized => Raylib.IsWindowMinimized();

    /// <summary>The window's size and place now, or null when fullscreen or minimised (nothing worth keeping).</summary>
    public static WindowPlacement? Placement()
    {
        if (IsFullscreen || IsMinimized)
        {
            return null;
        }

        System.Numerics.Vector2 at = Raylib.GetWindowPosition();
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        return w >= WindowPlacement.MinWidth && h >= WindowPlacement.MinHeight ? new WindowPlacement(w, h, (int)at.X, (int)at.Y) : null;
    }

    public static bool IsFullscreen => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode);

    public static bool CloseRequested => Raylib.WindowShouldClose();

    /// <summary>Borderless windowed fullscreen: no video mode change, so switching is quick and safe.</summary>
    public static void ToggleFullscreen()
    {
        Raylib.ToggleBorderlessWindowed();
        Log.Info(Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) ? "window: fullscreen" : "window: windowed");
    }

    public static void Close() => Raylib.CloseWindow();

    /// <summary>
    /// raylib saves its own "screenshotNNN.png" into the working directory whenever F12 is pressed; ours goes to
    /// the data folder under a dated name. raylib's folder is the text of its last working-directory query, so
    /// point it at a folder that is then removed: its capture fails quietly and only ours is written.
    /// </summary>
    private static unsafe void DisableBuiltInCapture()
    {
        string original = Directory.GetCurrentDirectory();
        string nowhere = Path.Combine(Path.GetTempPath(), "depthfire-no-capture-" + Guid.NewGuid().ToString("N"));
        try
        {
            Directory.CreateDirectory(nowhere);
            Directory.SetCurrentDirectory(nowhere);
            Raylib.GetWorkingDirectory();
            RaylibLogBridge.ExpectedWarningsAbout = nowhere;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Debug($"window: raylib's own F12 capture stays on: {e.Message}");
        }
        finally
        {
            Directory.SetCurrentDirectory(original);
            try
            {
                Directory.Delete(nowhere);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"window: could not remove {nowhere}: {e.Message}");
            }
        }
    }
}
