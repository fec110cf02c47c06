namespace Depthfire.Game.Replays;

/// <summary>One row of the table of best battles.</summary>
/// <param name="Marks">Practice (a start level, mounted skills, a daily retry) and assisted (an assist at any moment, the autopilot).</param>
/// <param name="Recording">The recording's file name in the recordings folder; null when there is none.</param>
public sealed record BattleScore(int Score, int Level, DateTime DateUtc, float Seconds, IReadOnlyList<int> Skills, BattleMarks Marks, bool Finished, string? Recording)
{
    /// <summary>Marked practice or assisted: such a row never stands for the saved record.</summary>
    public bool Marked => Marks != BattleMarks.None;
}
