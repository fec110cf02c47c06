using Depthfire.Game.Services;

namespace Depthfire.Game;

/// <summary>What the program was asked for at launch that the game itself honours.</summary>
public sealed record GameOptions
{
    /// <summary>"en" or "zh" to override the system language; null to follow it.</summary>
    public string? Language { get; init; }

    /// <summary>Start straight in the battle scene.</summary>
    public bool SkipTitle { get; init; }

    /// <summary>Let the autopilot play.</summary>
    public bool Autopilot { get; init; }

    /// <summary>With the autopilot, the card panel is left to the person at the desk.</summary>
    public bool PickCards { get; init; }

    /// <summary>
    /// With the autopilot, it only steers: the desk's devices stay on and the gun is left to the player's settings
    /// (auto-aim), as for a player with one hand on the controls.
    /// </summary>
    public bool AutopilotMovesOnly { get; init; }

    public bool Mute { get; init; }

    /// <summary>The level every battle starts at (practice); null for level 1.</summary>
    public int? StartLevel { get; init; }

    /// <summary>Skill numbers (1 to 6) mounted at the start of every battle (practice); null or empty for none.</summary>
    public IReadOnlyList<int>? Skills { get; init; }

    /// <summary>Seed for the engine's random source; null draws one at start (recorded, so the run can be played again).</summary>
    public int? Seed { get; init; }

    /// <summary>The player's settings with this run's overrides; null keeps defaults in memory (tests, benchmarks).</summary>
    public Settings.SettingsStore? Settings { get; init; }

    /// <summary>Compile the game's code in the background from the second frame on (the program does; tests need not).</summary>
    public bool WarmUp { get; init; }

    /// <summary>Where this run's recordings go; null records nothing (tests, benchmarks without --record).</summary>
    public Replays.ReplayTarget? Recording { get; init; }

    /// <summary>The UTC day whose daily dive this game is; null for any other game.</summary>
    public DateOnly? Daily { get; init; }

    /// <summary>A daily dive tried before that day (or played again after its first battle): practice.</summary>
    public bool DailyRetry { get; init; }

    /// <summary>The title's Practice page's choice, for a battle started in a game of its own; null for none.</summary>
    public Core.Practice.BattleStart? Practice { get; init; }

    /// <summary>The fight begins at once, past the start view (a restart in a game of its own).</summary>
    public bool StartAtOnce { get; init; }

    /// <summary>
    /// Each battle plays in a game of its own, so its recording starts at its first frame: the title's Play, the
    /// result view's continue and Restart ask whoever runs the game for a new one (<see cref="Replays.ReplayRequests"/>).
    /// Off, they stay in this game (tests and headless runs).
    /// </summary>
    public bool BattlePerGame { get; init; }

    /// <summary>A recording plays: the keys that work everywhere (mute, fullscreen, screenshot) belong to the viewer.</summary>
    public bool Watching { get; init; }

    /// <summary>The program's version as <c>--version</c> prints it (the title's corner and the About page show it); null when unknown.</summary>
    public string? Version { get; init; }

    /// <summary>The crash report of an earlier run that no start has told the player about yet; null when there is none.</summary>
    public string? CrashReport { get; init; }

    /// <summary>Where usage events go; null records nothing (headless runs and tests).</summary>
    public IAnalyticsSink? AnalyticsSink { get; init; }
}
