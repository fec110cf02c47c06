using System.Diagnostics;
using Depthfire.Desktop.Rendering;
using Depthfire.Desktop.Windowing;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Raylib_cs;

namespace Depthfire.Desktop;

/// <summary>
/// What the window shows while the game gets ready: the dusk sky over the sea at once, before anything is
/// loaded, then the art baked or read from the cache behind it, with a progress bar if that takes more
/// than a second.
/// </summary>
public sealed class StartupScreen
{
    private const double FrameInterval = 1.0 / 30.0;
    private const double BarDelay = 1.0;

    private static readonly Color SkyTop = new(126, 184, 226, 255);
    private static readonly Color SkyLow = new(238, 184, 150, 255);
    private static readonly Color SeaTop = new(28, 88, 140, 255);
    private static readonly Color SeaDeep = new(8, 30, 54, 255);
    private static readonly Color Foam = new(168, 238, 255, 255);
    private static readonly Color BarBack = new(4, 18, 34, 200);
    private static readonly Color BarFill = new(255, 196, 60, 255);

    private readonly Stopwatch clock = Stopwatch.StartNew();
    private double lastPresent = double.NegativeInfinity;

    private StartupScreen()
    {
    }

    /// <summary>Presents the first frame and starts the clock for the progress bar.</summary>
    public static StartupScreen Show()
    {
        var screen = new StartupScreen();
        screen.Present(0f);
        Log.Info($"loading picture on screen {(DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds:0} ms after the start");
        return screen;
    }

    /// <summary>Bakes the game's sprites (or reads them from the cache in <paramref name="dataDir"/>) under the loading picture.</summary>
    /// <param name="titleFirst">The title is drawn first (see <see cref="RaylibRenderer.Bake(SpriteBook, string?, Action{float}?, bool)"/>).</param>
    public void Bake(RaylibRenderer renderer, SpriteBook sprites, string dataDir, bool titleFirst) =>
        renderer.Bake(sprites, Path.Combine(dataDir, AtlasCache.FileName), Present, titleFirst);

    private void Present(float progress)
    {
        double now = clock.Elapsed.TotalSeconds;
        if (now - lastPresent < FrameInterval)
        {
            return;
        }

        lastPresent = now;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Color.Black);
        Letterbox box = Letterbox.Fit(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (!box.IsEmpty)
        {
            Draw(box, now >= BarDelay ? Math.Clamp(progress, 0f, 1f) : -1f);
        }

        Raylib.EndDrawing();
    }

    private static void Draw(Letterbox box, float bar)
    {
        int x = (int)box.X, y = (int)box.Y, w = (int)box.Width, h = (int)box.Height;
        int horizon = (int)(h * 0.21f);
        Raylib.DrawRectangleGradientV(x, y, w, horizon, SkyTop, SkyLow);
        Raylib.DrawRectangleGradientV(x, y + horizon, w, h - horizon, SeaTop, SeaDeep);
        Raylib.DrawRectangle(x, y + horizon, w, Math.Max(2, (int)(4 * box.Scale)), Foam);
        if (bar < 0f)
        {
            return;
        }

        float bw = 480 * box.Scale, bh = 14 * box.Scale;
        var back = new Rectangle(box.X + ((box.Width - bw) / 2f), box.Y + (box.Height * 0.82f), bw, bh);
        Raylib.DrawRectangleRounded(back, 1f, 8, BarBack);
        float inset = 3 * box.Scale;
        var fill = new Rectangle(back.X + inset, back.Y + inset, MathF.Max(0f, (bw - (2 * inset)) * bar), bh - (2 * inset));
        if (fill.Width > 0f)
        {
            Raylib.DrawRectangleRounded(fill, 1f, 8, BarFill);
        }
    }
}
