namespace Depthfire.Game.Replays;

/// <summary>What the game asks of whoever runs it about recordings: a recording picked to watch.</summary>
public sealed class ReplayRequests
{
    /// <summary>Set by the list of recordings; the program then leaves this game to watch it.</summary>
    public Recording? Watch { get; set; }
}
