using Depthfire.Desktop.Rendering;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game;
using Raylib_cs;

namespace Depthfire.Benchmarks;

/// <summary>
/// The game drawn by its own renderer in a real window, for the drawing benchmarks: the window opens, the
/// benchmark runs with the renderer and a host for <c>options</c>, and everything on the GPU goes before the window.
/// </summary>
internal static class WindowedGame
{
    public static int Run(string title, GameOptions options, Action<RaylibRenderer, GameHost> measure)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(1280, 720, title);
        string fonts = Path.Combine(AppContext.BaseDirectory, "assets", "fonts");
        using (var renderer = new RaylibRenderer(SpriteRasterizer.Rasterize, fonts))
        {
            var host = new GameHost(new PlatformServices(new MemoryPrefsStore(), new NullAudioBackend(), new HeadlessPlatform(), renderer), options);
            renderer.Bake(host.Sprites);
            measure(renderer, host);
            host.Shutdown();
        }

        Raylib.CloseWindow();
        return 0;
    }
}
