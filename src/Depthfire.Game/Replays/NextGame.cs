using Depthfire.Game.Core.Practice;

namespace Depthfire.Game.Replays;

/// <summary>
/// The game the program starts next: a battle in a game of its own (so its recording starts at its first frame),
/// the day's dive, or the title (<see cref="Battle"/> 0). What the player set in the game before (the sound muted,
/// a Practice page's choice, a daily dive under way) carries over.
/// </summary>
/// <param name="Battle">Battles started so far in this run, this one included; 0 for the title.</param>
public sealed record NextGame(int Battle, DateOnly? Daily = null, bool DailyRetry = false, BattleStart? Practice = null, bool StartAtOnce = false, bool? Muted = null)
{
    /// <summary>The title at the program's start, or after watching a recording.</summary>
    public static readonly NextGame Title = new(0);

    /// <summary>
    /// The options of that game from the run's. The first battle of a run with a seed plays that seed (so <c>--seed</c>
    /// repeats it from the title as well as with <c>--skip-title</c>); each later one a seed of its own drawn from it.
    /// A daily dive's every battle plays the day's seed.
    /// </summary>
    public GameOptions Options(GameOptions run)
    {
        GameOptions o = run with
        {
            BattlePerGame = true,
            Mute = Muted ?? run.Mute,
            WarmUp = run.WarmUp && Battle <= 1,
        };
        if (Battle == 0)
        {
            return o;
        }

        o = o with
        {
            SkipTitle = true,
            StartAtOnce = StartAtOnce,
            Practice = Practice,
            CrashReport = null,
            Seed = run.Seed is int s && Battle > 1 ? unchecked(s + ((Battle - 1) * 1_000_003)) & 0x7FFFFFFF : run.Seed,
        };
        return Daily is DateOnly day ? DailyDive.Options(o, day) with { DailyRetry = DailyRetry } : o;
    }
}
