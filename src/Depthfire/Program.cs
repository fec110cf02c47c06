/*
 * Parses the command line and hands the result to one of the save loops or to the desktop loop,
 * whose exit code becomes the process's. The desktop loop gets its behaviour as delegates: one
 * opens the settings, one builds the host that plays or replays, and two supply sprite pixels and
 * preference storage. They share static fields, so order matters: Main fills the recording before
 * the loop starts, and the settings delegate fills the settings and motion fields that the host
 * delegate reads later.
 */
using Depthfire.Desktop.Cli;
using Depthfire.Desktop.Windowing;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Game;
using Depthfire.Game.Replays;
using Depthfire.Game.Services;
using Depthfire.Game.Settings;

namespace Depthfire.Desktop;

public static class Program
{
    // Read once the log is open, before the window: the window opens with them, the game runs with them.
    private static SettingsStore? settings;

    // The system's reduced-motion wish, read beside the window's start: the default of "reduce flashing".
    private static Devices.SystemMotionAtStart? systemMotion;

    private static readonly Func<string, LaunchOptions, WindowSettings> OpenSettings = (dataDir, options) =>
    {
        systemMotion = new Devices.SystemMotionAtStart(new Devices.SystemMotion(new Devices.CommandRunner()));
        settings = SettingsStore.Open(dataDir);
        // Fullscreen wins when both flags are set; with neither, null is passed, so the command
        // line asks for no override.
        settings.OverrideForThisRun(options.Fullscreen ? true : options.Windowed ? false : null);
        GameSettings s = settings.Current;
        return new WindowSettings(s.Fullscreen, s.VSync, s.FrameLimit, s.Window, settings.KeepWindow);
    };

    // A recording to watch, read and checked before the window opens.
    private static Recording? watching;

    // Watching from the command line: Esc ends the program. Playing: the title's list of recordings hands the
    // window to a viewer, and leaving it starts the game again at its title. An earlier crash is told once.
    private static readonly Func<PlatformServices, LaunchOptions, string?, IGameHost> CreateHost = (services, options, unseenCrash) =>
    {
        if (watching is { } recording)
        {
            return Viewer(services, options, recording);
        }

        // The lambda below captures this local, so clearing it after the first game is built means
        // a game started after leaving a viewer gets null.
        string? crash = unseenCrash;
        return new HostSwitch(
            next =>
            {
                GameHost game = Game(services, options, next, crash);
                crash = null;
                return game;
            },
            r => Viewer(services, options, r),
            options.SkipTitle ? new NextGame(1) : NextGame.Title);
    };

    /// <summary>
    /// Falls back to default settings when the settings delegate has not run.
    /// </summary>
    private static ReplayViewer Viewer(PlatformServices services, LaunchOptions options, Recording recording) =>
        new(new ReplayPlayback(recording, services, settings?.Current ?? new GameSettings(), options.Language), services.Audio);

    private static GameHost Game(PlatformServices services, LaunchOptions options, NextGame next, string? crash)
    {
        // Runs for each game built, before the host is constructed, so the game starts with the
        // motion wish already applied to the settings.
        if (settings != null)
        {
            systemMotion?.ApplyTo(settings);
        }

        var run = new GameOptions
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
            CrashReport = crash,
            Skills = options.Skills,
            AnalyticsSink = new JsonLinesAnalyticsSink(options.DataDir, enabled: !options.NoAnalytics),
            Recording = ReplayTarget.Folder(Path.Combine(Path.GetFullPath(options.DataDir), "replays")),
        };
        // The game runs with what the next-game value returns from these options, not with them
        // directly.
        return new GameHost(services, next.Options(run));
    }

    private static readonly Func<SpriteDef, RgbaImage> Rasterize = SpriteRasterizer.Rasterize;
    private static readonly Func<string, IKeyValueStore> OpenPrefs = folder => new JsonFilePrefsStore(folder);

    public static int Main(string[] args)
    {
        ParentConsole.Attach();
        ComposeTable.EmptyForThisProcess();
        ParseOutcome parsed = new LaunchOptionsParser(DataFolder.Default(), DataFolder.WriteProblem).Parse(args, Console.Out, Console.Error);
        // When parsing yields no options this pattern does not match, and the switch below returns
        // the parser's exit code.
        if (parsed.Options?.Replay is string file)
        {
            if (!ReplayFile.TryRead(file, out watching, out ReplayRefusal? refusal))
            {
                Console.Error.WriteLine($"depthfire: --replay {file} {refusal!.Line}");
                return ParseOutcome.BadUsage;
            }
        }

        // Order matters: the "settings" arm must precede the general save-loop arm, which would
        // match it too. A count of 5 with "settings" goes to RunSettings, 5 with another file to
        // Run, and no count opens the window.
        return parsed.Options switch
        {
            null => parsed.ExitCode,
            { SaveLoop: int count, SaveFile: "settings" } => SaveLoop.RunSettings(parsed.Options.DataDir, count),
            { SaveLoop: int count } => SaveLoop.Run(parsed.Options.DataDir, count, OpenPrefs),
            _ => DesktopLoop.Run(parsed.Options, CreateHost, Rasterize, OpenPrefs, OpenSettings),
        };
    }
}
