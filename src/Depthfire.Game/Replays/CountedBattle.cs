namespace Depthfire.Game.Replays;

/// <summary>
/// How a battle is marked by its start options: practice for a start level or mounted skills (the command line's or
/// the title's Practice page's) and for a daily dive tried before that day; assisted for the autopilot. The battle
/// adds what happens while it is fought (<see cref="Core.BattleManager.Marks"/>). Only an unmarked battle outside the
/// daily dive (whose best is kept apart) raises the saved record; so the record agrees with the best unmarked row.
/// </summary>
public static class CountedBattle
{
    public static BattleMarks StartMarks(GameOptions? options) => options == null ? BattleMarks.None
        : StartMarks(options.Autopilot, options.StartLevel, options.Skills?.Count ?? 0, options.DailyRetry, options.Practice != null);

    public static BattleMarks StartMarks(bool autopilot, int? startLevel, int skills, bool dailyRetry, bool practicePage) =>
        (startLevel != null || skills > 0 || dailyRetry || practicePage ? BattleMarks.Practice : BattleMarks.None)
        | (autopilot ? BattleMarks.Assisted : BattleMarks.None);

    /// <summary>Whether a battle so marked may raise the saved highest score.</summary>
    public static bool Counts(BattleMarks marks, DateOnly? daily) => marks == BattleMarks.None && daily == null;
}
