using Depthfire.Engine.Audio;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Content;
using Depthfire.Game.Core;
using Depthfire.Game.UI;

namespace Depthfire.Game;

/// <summary>
/// The game as the desktop program (or a test) drives it: builds the scene with its services, sprites,
/// sounds, templates and layouts, makes the game manager, and loads the first scene.
/// </summary>
public sealed class GameHost : IGameHost
{
    public const string TitleScene = "Title";
    public const string BattleScene = "AreaDefence";

    private readonly PlatformServices platform;
    private readonly SaveFailureNotice saveNotice = new();

    public GameHost(PlatformServices platform, GameOptions options)
    {
        this.platform = platform;
        Options = options;
        GameStatics.Reset();
        Scene = new Scene(new SpriteBook(), options.Seed is int seed ? new SeededRandom(seed) : new SeededRandom());
        Scene.Services.Set(platform.Prefs);
        Scene.Services.Set(platform.Audio);
        Scene.Services.Set(platform.Device);
        Scene.Services.Set(platform.Text);
        Scene.Services.Set(options);
        if (options.AnalyticsSink is { } analytics)
        {
            Scene.Services.Set(analytics);
        }

        platform.Audio.Muted = options.Mute;
        var player = new AudioPlayer(platform.Audio);
        Scene.Services.Set(player);

        CryptoPrefs.Store = platform.Prefs;
        GameContent.Register(Scene, player);

        // The game manager comes first and outlives every scene, so battle components can read it on creation.
        Scene.Build(() => Scene.Create("GameManager").AddComponent<GameManager>());
        Scene.LoadSceneNow(options.SkipTitle ? BattleScene : TitleScene);
        Log.Info($"Scene {Scene.CurrentLayout} loaded");
    }

    public Scene Scene { get; }

    public GameOptions Options { get; }

    public SpriteBook Sprites => Scene.Sprites;

    public RenderFrame Frame => Scene.Frame;

    public bool QuitRequested { get; private set; }

    public bool Paused => Scene.Clock.TimeScale == 0;

    public void Step(InputState input, float deltaSeconds)
    {
        // The warm-up waits for the second frame, so it never competes with the start for the first one.
        if (Options.WarmUp && Scene.Clock.FrameCount == 1)
        {
            CodeWarmup.Start();
        }

        Scene.Step(input, deltaSeconds);

        // Saved data is written at most once a frame, and only when something changed.
        platform.Prefs.Save();
        saveNotice.Update(platform.Prefs);
    }

    public void Shutdown() => platform.Prefs.Save();

    internal void RequestQuit() => QuitRequested = true;
}
