using Depthfire.Desktop.Cli;
using Depthfire.Desktop.StandIns;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;

namespace Depthfire.Desktop;

public static class Program
{
    // The seams. Each is one line to switch when the real part lands:
    //   host:       (services, options) => Depthfire.Game.GameHost.Create(services, ...)
    //   rasterizer: Depthfire.Engine.Graphics.SpriteRasterizer.Rasterize
    //   prefs:      folder => new Depthfire.Engine.Prefs.JsonFilePrefsStore(folder)
    private static readonly Func<PlatformServices, LaunchOptions, IGameHost> CreateHost = DemoHost.Create;
    private static readonly Func<SpriteDef, RgbaImage> Rasterize = StandInRasterizer.Rasterize;
    private static readonly Func<string, IKeyValueStore> OpenPrefs = _ => new MemoryPrefs();

    public static int Main(string[] args)
    {
        ParseOutcome parsed = new LaunchOptionsParser(DataFolder.Default()).Parse(args, Console.Out, Console.Error);
        return parsed.Options is null ? parsed.ExitCode : DesktopLoop.Run(parsed.Options, CreateHost, Rasterize, OpenPrefs);
    }
}
