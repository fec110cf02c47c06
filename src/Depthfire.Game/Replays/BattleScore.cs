namespace Depthfire.Game.Replays;

/// <summary>One row of the table of best battles.</summary>
/// <param name="Assisted">Played with practice options (a start level, mounted skills) or by the autopilot.</param>
/// <param name="Recording">The recording's file name in the recordings folder; null when there is none.</param>
public sealed record BattleScore(int Score, int Level, DateTime DateUtc, float Seconds, IReadOnlyList<int> Skills, bool Assisted, bool Finished, string? Recording);
