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

    /// <summary>
    /// Set when a battle is to begin (the title's Play or the Practice page's Start, the result view's continue,
    /// Restart) in a game that plays each battle in a game of its own: the program then starts the next one.
    /// </summary>
    public bool NewBattle { get; set; }

    /// <summary>With <see cref="NewBattle"/>: the fight begins at once, past the start view (Restart).</summary>
    public bool StartAtOnce { get; set; }

    /// <summary>Asks for the next battle's game when this game plays one battle only; false when it plays them itself.</summary>
    public static bool AskNewBattle(Engine.Scenes.Scene scene, bool atOnce)
    {
        if (scene.Services.Find<GameOptions>()?.BattlePerGame != true || scene.Services.Find<ReplayRequests>() is not { } asked)
        {
            return false;
        }

        asked.NewBattle = true;
        asked.StartAtOnce = atOnce;
        return true;
    }
}
