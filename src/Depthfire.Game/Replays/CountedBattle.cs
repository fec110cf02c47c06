namespace Depthfire.Game.Replays;

/// <summary>
/// Which battles count for the highest score by their start options: those played from level 1 by the player, with
/// no skill mounted at the start and outside the daily dive (whose best is kept apart). A battle of the autopilot, a
/// practice battle (a start level, mounted skills) and a daily dive never raise the saved record, and their rows in
/// the table of best battles are marked; so the record agrees with the best unmarked row. The battle itself adds
/// what happens while it is fought (<see cref="Core.BattleManager.Counts"/>).
/// </summary>
public static class CountedBattle
{
    public static bool Counts(GameOptions? options) =>
        options == null || Counts(options.Autopilot, options.StartLevel, options.Skills?.Count ?? 0, options.Daily);

    public static bool Counts(ReplayHeader header) => Counts(header.Autopilot, header.StartLevel, header.Skills.Count, header.Daily);

    private static bool Counts(bool autopilot, int? startLevel, int skills, DateOnly? daily) =>
        !autopilot && startLevel == null && skills == 0 && daily == null;
}
