using System.Globalization;

namespace Depthfire.Game.Replays;

/// <summary>
/// The battle of the day: its seed comes from the UTC date and the game's version, so every player of a version
/// dives the same battle that day whatever their clock's time zone. It starts from level 1 with no practice options,
/// in a game of its own, so nothing played before it changes it.
/// </summary>
public static class DailyDive
{
    public static DateOnly Today => DateOnly.FromDateTime(DateTime.UtcNow);

    public static int Seed(DateOnly day)
    {
        string key = "depthfire-daily:" + ReplayHeader.ThisVersion + ":" + day.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
        uint h = 2166136261;
        foreach (char c in key)
        {
            h = (h ^ c) * 16777619;
        }

        return (int)(h & 0x7FFFFFFF);
    }

    /// <summary>Whether that day's dive has been tried already (its first try is in the table beside <paramref name="replays"/>).</summary>
    public static bool Tried(string replays, DateOnly day)
    {
        string table = Path.Combine(Path.GetDirectoryName(Path.GetFullPath(replays)) ?? replays, BestBattles.FileName);
        return BestBattles.ReadDaily(table).Exists(d => d.Day == day);
    }

    /// <summary>The options of that day's dive, with the run's own settings, recording and usage events.</summary>
    public static GameOptions Options(GameOptions run, DateOnly day) => run with
    {
        Seed = Seed(day),
        Daily = day,
        SkipTitle = true,
        StartLevel = null,
        Skills = null,
        Autopilot = false,
        PickCards = false,
    };
}
