using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;

namespace Depthfire.Engine.Platform;

/// <summary>What the desktop loop drives: one call per displayed frame, then it draws <see cref="Frame"/>.</summary>
public interface IGameHost
{
    /// <summary>Sprites to bake before the first frame.</summary>
    SpriteBook Sprites { get; }

    /// <summary>What to draw after the last <see cref="Step"/>.</summary>
    RenderFrame Frame { get; }

    /// <summary>Fullscreen and screenshots as the game's controls ask for them.</summary>
    WindowRequests Window { get; }

    /// <summary>True while game time stands still (paused): the window may then draw less often.</summary>
    bool Paused { get; }

    /// <summary>True once the game asked to close.</summary>
    bool QuitRequested { get; }

    /// <summary>Advances the game by one displayed frame of <paramref name="deltaSeconds"/> real time.</summary>
    void Step(InputState input, float deltaSeconds);

    /// <summary>Flushes saved data; called once when the program closes.</summary>
    void Shutdown();
}
