using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;

namespace Depthfire.Game.Replays;

/// <summary>
/// The game as the window runs it when recordings can be watched from its title: a recording picked there ends
/// this game (its recording written) and a viewer takes the window; leaving the viewer starts the game afresh at
/// its title. The daily dive is a game of its own too, so every player's starts from the same state. The game's parts are single per process, so the two never live at once.
/// </summary>
public sealed class HostSwitch : IGameHost
{
    private readonly Func<DateOnly?, GameHost> newGame;
    private readonly Func<Recording, ReplayViewer> newViewer;
    private IGameHost current;

    /// <param name="newGame">A game at its title, or with a day, that day's dive.</param>
    public HostSwitch(Func<DateOnly?, GameHost> newGame, Func<Recording, ReplayViewer> newViewer)
    {
        this.newGame = newGame;
        this.newViewer = newViewer;
        current = newGame(null);
        Sprites = current.Sprites;
    }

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
            current.Shutdown();
            current = newGame(DailyDive.Today);
        }
        else if (current is ReplayViewer watched && watched.QuitRequested)
        {
            watched.Shutdown();
            current = newGame(null);
        }
    }

    public void Shutdown() => current.Shutdown();
}
