using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;

namespace Depthfire.Game.Replays;

/// <summary>
/// The game as the window runs it when recordings can be watched from its title: a recording picked there ends
/// this game (its recording written) and a viewer takes the window; leaving the viewer starts the game afresh at
/// its title. The game's parts are single per process, so the two never live at once.
/// </summary>
public sealed class HostSwitch : IGameHost
{
    private readonly Func<GameHost> newGame;
    private readonly Func<Recording, ReplayViewer> newViewer;
    private IGameHost current;

    public HostSwitch(Func<GameHost> newGame, Func<Recording, ReplayViewer> newViewer)
    {
        this.newGame = newGame;
        this.newViewer = newViewer;
        current = newGame();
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

    public void Step(InputState input, float deltaSeconds)
    {
        current.Step(input, deltaSeconds);
        if (current is GameHost game && game.Scene.Services.Find<ReplayRequests>()?.Watch is { } recording)
        {
            game.Shutdown();
            current = newViewer(recording);
        }
        else if (current is ReplayViewer viewer && viewer.QuitRequested)
        {
            viewer.Shutdown();
            current = newGame();
        }
    }

    public void Shutdown() => current.Shutdown();
}
