using Depthfire.Desktop.Cli;
using Depthfire.Desktop.Windowing;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game;
using Depthfire.Game.Services;
using Depthfire.Game.Settings;

namespace Depthfire.Desktop;

public static class Program
{
    // Read once the log is open, before the window: the window opens with them, the game runs with them.
    private static SettingsStore? settings;

    private static readonly Func<string, LaunchOptions, WindowSettings> OpenSettings = (dataDir, options) =>
    {
        settings = SettingsStore.Open(dataDir);
        settings.OverrideForThisRun(options.Fullscreen ? true : options.Windowed ? false : null);
        GameSettings s = settings.Current;
        return new WindowSettings(s.Fullscreen, s.VSync, s.FrameLimit);
    };

    private static readonly Func<PlatformServices, LaunchOptions, string?, IGameHost> CreateHost = (services, options, unseenCrash) => new GameHost(
        services,
        new GameOptions
        {
            Settings = settings,
            Language = options.Language,
            SkipTitle = options.SkipTitle,
            Autopilot = options.Autopilot,
            PickCards = options.PickCards,
            Mute = options.Mute,
            StartLevel = options.Level,
            Seed = options.Seed,
            WarmUp = true,
            Version = LaunchOptionsParser.Version,
            CrashReport = unseenCrash,
            Skills = options.Skills,
            AnalyticsSink = new JsonLinesAnalyticsSink(options.DataDir, enabled: !options.NoAnalytics),
        });

    private static readonly Func<SpriteDef, RgbaImage> Rasterize = SpriteRasterizer.Rasterize;
    private static readonly Func<string, IKeyValueStore> OpenPrefs = folder => new JsonFilePrefsStore(folder);

    public static int Main(string[] args)
    {
        ParseOutcome parsed = new LaunchOptionsParser(DataFolder.Default(), DataFolder.WriteProblem).Parse(args, Console.Out, Console.Error);
        return parsed.Options switch
        {
            null => parsed.ExitCode,
            { SaveLoop: int count, SaveFile: "settings" } => SaveLoop.RunSettings(parsed.Options.DataDir, count),
            { SaveLoop: int count } => SaveLoop.Run(parsed.Options.DataDir, count, OpenPrefs),
            _ => DesktopLoop.Run(parsed.Options, CreateHost, Rasterize, OpenPrefs, OpenSettings),
        };
    }
}
