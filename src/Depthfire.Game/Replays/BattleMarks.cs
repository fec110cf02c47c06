namespace Depthfire.Game.Replays;

/// <summary>
/// What a battle's row, result and recording say of how it was played: practice (a start level or mounted skills,
/// from the command line or the title's Practice page, or a retry of the day's dive) and assisted (an assist of the
/// accessibility page in force at any moment of the fight, or the autopilot). A marked battle never raises the
/// saved highest score.
/// </summary>
[Flags]
public enum BattleMarks : byte
{
    None = 0,
    Practice = 1,
    Assisted = 2,
}
