namespace Depthfire.Desktop.Cli;

/// <summary>What the command line asked for; immutable once parsed.</summary>
/// <param name="Language">"en" or "zh" to override the system language; null follows the system.</param>
/// <param name="DataDir">The folder for the log, preferences and screenshots.</param>
/// <param name="Frames">Run this many frames then exit; null runs until the window closes.</param>
/// <param name="Screenshot">PNG file that receives the last frame drawn; null saves nothing.</param>
/// <param name="Skills">Skill numbers 1 to 6 mounted at the start of every battle (practice); null for none.</param>
/// <param name="SaveLoop">A test aid, hidden from the usage: save the record this many times with no window, then exit.</param>
/// <param name="Fullscreen">Fullscreen for this run, whatever the settings say.</param>
/// <param name="Windowed">A window for this run, whatever the settings say.</param>
public sealed record LaunchOptions(
    string? Language,
    string DataDir,
    int? Frames,
    string? Screenshot,
    bool SkipTitle,
    bool Autopilot,
    bool Fullscreen,
    bool Mute,
    int? Level = null,
    bool NoAnalytics = false,
    IReadOnlyList<int>? Skills = null,
    bool PickCards = false,
    int? SaveLoop = null,
    bool Windowed = false)
{
    /// <summary>Seed of the game's random draws; null draws differently on every run.</summary>
    public int? Seed { get; init; }

    /// <summary>A recording to watch instead of playing; null plays.</summary>
    public string? Replay { get; init; }

    /// <summary>A test aid, hidden from the usage: throw an error in this frame, to see the crash report it leaves.</summary>
    public int? CrashTestAt { get; init; }

    /// <summary>With <see cref="SaveLoop"/>: "settings" saves the settings file in the loop instead of the record.</summary>
    public string? SaveFile { get; init; }

    /// <summary>A test aid, hidden from the usage: every frame drawn is saved, a quarter of its size, in this folder.</summary>
    public string? RecordFrames { get; init; }

    /// <summary>A test aid, hidden from the usage: the title page opened at the start (see the game's layout audit).</summary>
    public string? OpenPage { get; init; }

    /// <summary>A test aid, hidden from the usage: the open page's layout problems are written to this file at the end, one a line.</summary>
    public string? LayoutReport { get; init; }
}
