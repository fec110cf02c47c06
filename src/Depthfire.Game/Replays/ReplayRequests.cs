namespace Depthfire.Game.Replays;

/// <summary>What the game asks of whoever runs it: a recording picked to watch, or the daily dive.</summary>
public sealed class ReplayRequests
{
    /// <summary>Set by the list of recordings; the program then leaves this game to watch it.</summary>
    public Recording? Watch { get; set; }

    /// <summary>With <see cref="Watch"/>: go straight to its end and show its battle report.</summary>
    public bool WatchReport { get; set; }

    /// <summary>Set by the title's "Daily dive": the program starts today's dive in a game of its own.</summary>
    public bool DailyDive { get; set; }
}
