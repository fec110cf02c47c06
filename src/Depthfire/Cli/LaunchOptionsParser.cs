using System.CommandLine;
using System.CommandLine.Help;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Reflection;
using Depthfire.Game;

namespace Depthfire.Desktop.Cli;

/// <summary>
/// Reads the command line into <see cref="LaunchOptions"/>. Needs no window, so tests call it directly.
/// Help and version print to <c>output</c> and exit 0; a bad command line prints one line saying why and
/// the usage to <c>error</c> and exits 2.
/// </summary>
public sealed class LaunchOptionsParser
{
    private readonly Option<string?> lang = new("--lang")
    {
        Description = "Language of the texts for this run: en or zh (default: the language setting, else the system language)",
        HelpName = "en|zh",
    };

    private readonly Option<string?> dataDir = new("--data-dir")
    {
        Description = "Folder for the log, saved data and screenshots",
        HelpName = "DIR",
    };

    private readonly Option<int?> frames = new("--frames")
    {
        Description = "Run N frames (of 1/60 s game time each) and exit",
        HelpName = "N",
    };

    private readonly Option<string?> screenshot = new("--screenshot")
    {
        Description = "Save the last frame drawn as a PNG file",
        HelpName = "FILE",
    };

    private readonly Option<int?> level = new("--level")
    {
        Description = "Start every battle at level N (practice, e.g. 10 for the first boss)",
        HelpName = "N",
    };

    private readonly Option<int?> seed = new("--seed")
    {
        Description = "Seed the game's random draws: the same seed and inputs play the same battle",
        HelpName = "N",
    };

    private readonly Option<IReadOnlyList<int>?> skills = new("--skills")
    {
        Description = "Mount these skill weapons at the start of every battle (practice): numbers 1 to 6 separated by commas, or all",
        HelpName = "1,3,6|all",
    };

    private readonly Option<string?> replay = new("--replay")
    {
        Description = "Watch a recorded battle (a file from the replays folder of the data folder)",
        HelpName = "FILE",
    };

    // Lets a test stop the real program at any moment of a save; not for players, so not in the usage.
    private readonly Option<int?> saveLoop = new("--save-loop") { Hidden = true };
    private readonly Option<string?> saveFile = new("--save-file") { Hidden = true };

    // Lets a test see what a crash leaves behind; hidden from the usage for the same reason.
    private readonly Option<int?> crashTestAt = new("--crash-test-at") { Hidden = true };

    // Lets a test look at every frame of a run (how the screen's brightness changes); hidden as well.
    private readonly Option<string?> recordFrames = new("--record-frames") { Hidden = true };

    // Lets a test check a title page's layout with the real font: the page opens at once, its problems are written at the end.
    private readonly Option<string?> openPage = new("--open-page") { Hidden = true };
    private readonly Option<string?> layoutReport = new("--layout-report") { Hidden = true };

    private readonly Option<bool> skipTitle = new("--skip-title") { Description = "Start in the battle, past the title" };
    private readonly Option<bool> autopilot = new("--autopilot") { Description = "Let the computer play" };
    private readonly Option<bool> pickCards = new("--pick-cards") { Description = "With --autopilot, leave the card panel to you" };
    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Start in fullscreen this run (F11 toggles)" };
    private readonly Option<bool> windowed = new("--windowed") { Description = "Start in a window this run, whatever the settings say" };
    private readonly Option<bool> mute = new("--mute") { Description = "Start with the sound muted" };
    private readonly Option<bool> noAnalytics = new("--no-analytics") { Description = "Write no usage events to analytics.jsonl" };
    /// <summary>
    /// A plain switch with no action of its own: Parse has to look at it and print the version.
    /// </summary>
    private readonly Option<bool> version = new("--version") { Description = "Show the version and exit" };

    private readonly RootCommand root = new("Depthfire: a side-view underwater arcade shooter.");
    /// <summary>
    /// Used as it stands when --data-dir is absent; checkDataDir is not run on it.
    /// </summary>
    private readonly string defaultDataDir;
    private readonly Func<string, string?>? checkDataDir;

    /// <param name="defaultDataDir">The data folder when <c>--data-dir</c> is not given.</param>
    /// <param name="checkDataDir">Says why a given <c>--data-dir</c> cannot be used, or null when it can
    /// (the program passes <see cref="DataFolder.WriteProblem"/>; tests of the syntax pass nothing).</param>
    public LaunchOptionsParser(string defaultDataDir, Func<string, string?>? checkDataDir = null)
    {
        this.defaultDataDir = defaultDataDir;
        this.checkDataDir = checkDataDir;
        lang.CustomParser = r =>
        {
            string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (text is "en" or "zh")
            {
                return text;
            }

            r.AddError($"--lang must be en or zh, not '{text}'.");
            return null;
        };
        frames.CustomParser = WholeNumber("--frames", int.MaxValue);
        level.CustomParser = WholeNumber("--level", 9999);
        saveLoop.CustomParser = WholeNumber("--save-loop", int.MaxValue);
        crashTestAt.CustomParser = WholeNumber("--crash-test-at", int.MaxValue);
        saveFile.AcceptOnlyFromAmong("record", "settings");
        seed.CustomParser = r =>
        {
            string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            if (int.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out int n))
            {
                return n;
            }

            r.AddError($"--seed must be a whole number, not '{text}'.");
            return null;
        };
        skills.CustomParser = r =>
        {
            string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
            IReadOnlyList<int>? list = SkillList.Parse(text, out string? why);
            if (list == null)
            {
                r.AddError($"--skills {why}, not '{text}'.");
            }

            return list;
        };
        dataDir.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--data-dir needs a folder name.");
            }
        });
        recordFrames.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--record-frames needs a folder name.");
            }
        });
        openPage.Validators.Add(r =>
        {
            string? page = r.GetValueOrDefault<string?>();
            if (page == null || !Depthfire.Game.UI.Scaling.LayoutAudit.TitlePages.ContainsKey(page))
            {
                r.AddError($"--open-page must be one of {string.Join(", ", Depthfire.Game.UI.Scaling.LayoutAudit.TitlePages.Keys)}, not '{page}'.");
            }
        });
        layoutReport.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--layout-report needs a file name.");
            }
        });
        replay.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--replay needs a file name.");
            }
        });
        screenshot.Validators.Add(r =>
        {
            if (string.IsNullOrWhiteSpace(r.GetValueOrDefault<string?>()))
            {
                r.AddError("--screenshot needs a file name.");
            }
        });

        // Our own --version prints this game's version, not that of whichever program hosts the parser.
        for (int i = root.Options.Count - 1; i >= 0; i--)
        {
            if (root.Options[i] is VersionOption)
            {
                root.Options.RemoveAt(i);
            }
        }

        root.Options.Add(lang);
        root.Options.Add(dataDir);
        root.Options.Add(frames);
        root.Options.Add(screenshot);
        root.Options.Add(level);
        root.Options.Add(seed);
        root.Options.Add(skills);
        root.Options.Add(replay);
        root.Options.Add(skipTitle);
        root.Options.Add(autopilot);
        root.Options.Add(pickCards);
        root.Options.Add(fullscreen);
        root.Options.Add(windowed);
        root.Options.Add(mute);
        root.Options.Add(noAnalytics);
        root.Options.Add(version);
        root.Options.Add(saveLoop);
        root.Options.Add(crashTestAt);
        root.Options.Add(saveFile);
        root.Options.Add(recordFrames);
        root.Options.Add(openPage);
        root.Options.Add(layoutReport);
    }

    public static string Version { get; } = ReadVersion();

    public ParseOutcome Parse(IReadOnlyList<string> args, TextWriter output, TextWriter error)
    {
        ParseResult result = root.Parse(args);

        if (result.Action is HelpAction)
        {
            WriteUsage(output);
            return ParseOutcome.Exit(0);
        }

        if (result.Errors.Count > 0)
        {
            return BadUsage(OneLine(result.Errors[0].Message), error);
        }

        if (result.GetValue(version))
        {
            output.WriteLine($"Depthfire {Version}");
            return ParseOutcome.Exit(0);
        }

        if (result.GetValue(fullscreen) && result.GetValue(windowed))
        {
            return BadUsage("--fullscreen and --windowed cannot be given together.", error);
        }

        // Checked before any window opens, so a game that could never be saved is not played.
        if (result.GetValue(dataDir) is string given && checkDataDir?.Invoke(given) is string problem)
        {
            return BadUsage($"--data-dir '{given}' {problem}.", error);
        }

        return ParseOutcome.Run(new LaunchOptions(
            result.GetValue(lang),
            Absolute(result.GetValue(dataDir)) ?? defaultDataDir,
            result.GetValue(frames),
            Absolute(result.GetValue(screenshot)),
            result.GetValue(skipTitle),
            result.GetValue(autopilot),
            result.GetValue(fullscreen),
            result.GetValue(mute),
            result.GetValue(level),
            result.GetValue(noAnalytics),
            result.GetValue(skills),
            result.GetValue(pickCards),
            result.GetValue(saveLoop),
            result.GetValue(windowed))
        {
            Seed = result.GetValue(seed),
            Replay = Absolute(result.GetValue(replay)),
            CrashTestAt = result.GetValue(crashTestAt),
            SaveFile = result.GetValue(saveFile),
            RecordFrames = result.GetValue(recordFrames),
            OpenPage = result.GetValue(openPage),
            LayoutReport = result.GetValue(layoutReport),
        });
    }

    // Paths are fixed against the folder the program was started from, before any library can move the working
    // directory (a window library may change it into an application bundle's resources as the window opens).
    private static string? Absolute(string? path) => path is null ? null : Path.GetFullPath(path);

    private ParseOutcome BadUsage(string reason, TextWriter error)
    {
        error.WriteLine($"depthfire: {reason}");
        WriteUsage(error);
        return ParseOutcome.Exit(ParseOutcome.BadUsage);
    }

    /// <summary>
    /// Has the library print its own help by parsing a fresh "--help" on the same root command.
    /// Both streams go to the given writer, so the usage after a bad command line stays on the
    /// error stream.
    /// </summary>
    public void WriteUsage(TextWriter writer) =>
        root.Parse(["--help"]).Invoke(new InvocationConfiguration { Output = writer, Error = writer });

    /// <summary>
    /// Builds a parser for whole numbers from 1 to max. NumberStyles.None allows digits only, so
    /// "+5", "-1" and " 5" fail, as does a number too big for an int. With max 9999, "9999" passes
    /// while "0" and "10000" get the range message.
    /// </summary>
    private static Func<ArgumentResult, int?> WholeNumber(string name, int max) => r =>
    {
        string text = r.Tokens.Count > 0 ? r.Tokens[0].Value : "";
        if (int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int n) && n >= 1 && n <= max)
        {
            return n;
        }

        r.AddError($"{name} must be a whole number from 1 to {max}, not '{text}'.");
        return null;
    };

    /// <summary>
    /// Library messages may span lines, and the reason must stay on one: "a\r\n\tb" becomes "a b".
    /// </summary>
    private static string OneLine(string message) =>
        string.Join(' ', message.Split(['\r', '\n', '\t'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));

    private static string ReadVersion()
    {
        Assembly asm = typeof(LaunchOptionsParser).Assembly;
        string? info = asm.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion;

        // The project's version and, after a '+', the commit it was built from (see Directory.Build.targets).
        if (!string.IsNullOrEmpty(info))
        {
            return info;
        }

        return asm.GetName().Version?.ToString(3) ?? "0.0.0";
    }
}
