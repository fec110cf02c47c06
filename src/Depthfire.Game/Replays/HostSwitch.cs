using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;

namespace Depthfire.Game.Replays;

/// <summary>
/// The game as the window runs it when recordings can be watched from its title: a recording picked there ends
/// this game (its recording written) and a viewer takes the window; leaving the viewer starts the game afresh at
/// its title. Every battle is a game of its own too (the title's Play, continue after a battle, Restart, the daily
/// dive), so each recording starts at its battle's first frame and plays from the same state. The game's parts are
/// single per process, so two never live at once.
/// </summary>
public sealed class HostSwitch : IGameHost
{
    private readonly Func<NextGame, GameHost> newGame;
    private readonly Func<Recording, ReplayViewer> newViewer;
    private IGameHost current;
    private int battles;

    /// <param name="newGame">The game to start next (<see cref="NextGame.Options"/> gives its options).</param>
    /// <param name="first">The first game: the title, or with the command line's skip of it, the first battle.</param>
    public HostSwitch(Func<NextGame, GameHost> newGame, Func<Recording, ReplayViewer> newViewer, NextGame? first = null)
    {
        this.newGame = newGame;
        this.newViewer = newViewer;
        first ??= NextGame.Title;
        battles = first.Battle;
        current = newGame(first);
        Sprites = current.Sprites;
    }

    /// <summary>The game or viewer running now.</summary>
    public IGameHost Current => current;

    /// <summary>The first game's sprites: every game and viewer registers the same ones in the same order.</summary>
    public SpriteBook Sprites { get; }

    public RenderFrame Frame => current.Frame;

    public WindowRequests Window => current.Window;

    public bool Paused => current.Paused;

    public bool QuitRequested => current is GameHost && current.QuitRequested;

    /// <summary>Whether a recording is being watched now.</summary>
    public bool Watching => current is ReplayViewer;

    /// <summary>The game's scene while a game runs (null while a recording plays).</summary>
    public Engine.Scenes.Scene? GameScene => (current as GameHost)?.Scene;

    public void Step(InputState input, float deltaSeconds)
    {
        current.Step(input, deltaSeconds);
        ReplayRequests? asked = (current as GameHost)?.Scene.Services.Find<ReplayRequests>();
        if (asked?.Watch is { } recording)
        {
            current.Shutdown();
            ReplayViewer viewer = newViewer(recording);
            if (asked.WatchReport)
            {
                viewer.ShowReport();
            }

            current = viewer;
        }
        else if (asked?.DailyDive == true)
        {
            // Tried today already? Asked once this game is shut, so a try it just left is in the table.
            var game = (GameHost)current;
            DateOnly today = DailyDive.Today;
            current.Shutdown();
            bool tried = game.Options.Recording is { WholeRun: false } folder && DailyDive.Tried(folder.Path, today);
            current = newGame(new NextGame(++battles, today, tried, Muted: game.Muted));
        }
        else if (asked?.NewBattle == true)
        {
            // The next battle: a daily dive's again is a retry; a practice chosen on the title goes on.
            var game = (GameHost)current;
            DateOnly? daily = game.Scene.CurrentLayout == GameHost.BattleScene ? game.Options.Daily : null; // not once back on the title
            var next = new NextGame(++battles, daily, daily != null,
                Core.Practice.PracticeStart.Of(game.Scene.Services.Find<Core.Practice.PracticePlan>()), asked.StartAtOnce, game.Muted);
            current.Shutdown();
            current = newGame(next);
        }
        else if (current is ReplayViewer watched && watched.QuitRequested)
        {
            watched.Shutdown();
            current = newGame(NextGame.Title);
        }
    }

    public void Shutdown() => current.Shutdown();
}
