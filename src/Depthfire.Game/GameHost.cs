using Depthfire.Engine.Audio;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Core;
using Depthfire.Game.Effects;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Hud;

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
    private readonly EffectsVolumeAudio effectsAudio;
    private readonly ParticleDensity particles = new();
    private bool appliedShake = true;   // the switches' own defaults
    private int appliedMusic = 70;

    private static readonly HashSet<string> MusicBankNames = new(Content.Sounds.MusicBank.Names, StringComparer.Ordinal);
    private readonly SaveFailureNotice saveNotice = new();
    private readonly CrashNotice crashNotice;
    private readonly SaveFailureNotice settingsNotice = new(DesktopTextKeys.SettingsSaveFailed);
    private readonly ReplayRecorder? recorder;
    private readonly Core.Assists.GameSpeed gameSpeed = new();

    public GameHost(PlatformServices platform, GameOptions options)
    {
        this.platform = platform;

        // Every run is seeded, so every battle can be played again from its recording.
        options = options.Seed is null ? options with { Seed = Random.Shared.Next() } : options;
        Options = options;
        crashNotice = new CrashNotice(options.CrashReport);
        GameStatics.Reset();
        Scene = new Scene(new SpriteBook(), new SeededRandom(options.Seed!.Value));
        Settings = options.Settings ?? SettingsStore.InMemory();
        Controls = new Controls(Settings.Current.Bindings);
        SyncWindowAndEffects();
        effectsAudio = new EffectsVolumeAudio(platform.Audio, Settings.Current, name => MusicBankNames.Contains(name));
        Scene.Services.Set(Settings);
        Scene.Services.Set(Controls);
        Scene.Services.Set(new SceneHandoff { StartFight = options.StartAtOnce });
        Scene.Services.Set(options.Practice is { } practice ? Core.Practice.PracticeStart.ToPlan(practice) : new Core.Practice.PracticePlan());
        Scene.Services.Set(particles);
        Scene.Services.Set(platform.Prefs);
        Scene.Services.Set<IAudioBackend>(effectsAudio);
        Scene.Services.Set(platform.Device);
        Scene.Services.Set(platform.Text);
        Scene.Services.Set(options);
        Scene.Services.Set(new ReplayRequests());
        Scene.Services.Set(BattleLog);
        if (options.AnalyticsSink is { } analytics)
        {
            Scene.Services.Set(analytics);
        }

        platform.Audio.Muted = options.Mute;
        var player = new AudioPlayer(effectsAudio);
        Scene.Services.Set(player);

        CryptoPrefs.Store = platform.Prefs;
        GameContent.Register(Scene, player);

        // The game manager comes first and outlives every scene, so battle components can read it on creation.
        Scene.Build(() => Scene.Create("GameManager").AddComponent<GameManager>());
        Scene.LoadSceneNow(options.SkipTitle ? BattleScene : TitleScene);
        Log.Info($"Scene {Scene.CurrentLayout} loaded");
        if (options.Recording is { } target)
        {
            recorder = new ReplayRecorder(ReplayHeader.For(options, Settings.Current), target, Scene);
        }
    }

    /// <summary>What the battle report shows of the battle going on or last ended.</summary>
    public BattleLog BattleLog { get; } = new();

    /// <summary>The run's recorder, when it records.</summary>
    public ReplayRecorder? Recorder => recorder;

    public Scene Scene { get; }

    public GameOptions Options { get; }

    public SpriteBook Sprites => Scene.Sprites;

    public RenderFrame Frame => Scene.Frame;

    public SettingsStore Settings { get; }

    public Controls Controls { get; }

    public WindowRequests Window { get; } = new();

    public bool QuitRequested { get; private set; }

    public bool Paused => Scene.Clock.TimeScale == 0;

    /// <summary>The sound is muted now (M toggles it): a next game starts the same way.</summary>
    public bool Muted => platform.Audio.Muted;

    // One frame: the actions from this frame's input, the actions that work everywhere (mute, fullscreen,
    // screenshot), the scene, then saved data and settings, each written at most once and only when changed.
    public void Step(InputState input, float deltaSeconds)
    {
        // The warm-up waits for the second frame, so it never competes with the start for the first one.
        if (Options.WarmUp && Scene.Clock.FrameCount == 1)
        {
            CodeWarmup.Start();
        }

        recorder?.BeforeStep(input, deltaSeconds);
        Controls.Update(input);
        GlobalActions();
        effectsAudio.ApplyVolumeChange();
        gameSpeed.Apply(Scene.Clock, Settings.Current.Access, Scene.CurrentLayout == BattleScene);
        Scene.Step(input, deltaSeconds);
        BattleLog.Observe(Scene);
        recorder?.AfterStep();

        platform.Prefs.Save();
        saveNotice.Update(platform.Prefs);
        crashNotice.Update(Scene);
        Settings.Save();
        settingsNotice.Update(Settings.WriteFailure);
    }

    public void Shutdown()
    {
        // A battle going on at the close keeps its score so far, as its recording and its row in the table do.
        if (BattleManager._instance is { battleState: BattleState.START } battle)
        {
            battle.SetData_HighestScore();
        }

        recorder?.Finish();
        platform.Prefs.SaveBeforeExit();
        Settings.Save(retry: true);
    }

    private void GlobalActions()
    {
        if (Options.Watching)
        {
            // The recorded presses are answered as they were, but the viewer's window and sound stay the viewer's.
            Controls.Consume(InputAction.Mute);
            Controls.Consume(InputAction.Fullscreen);
            Controls.Consume(InputAction.Screenshot);
            SyncWindowAndEffects();
            return;
        }

        if (Controls.Take(InputAction.Mute))
        {
            platform.Audio.Muted = !platform.Audio.Muted;
            Log.Info(platform.Audio.Muted ? "sound: muted" : "sound: on");
        }

        if (Controls.Take(InputAction.Fullscreen))
        {
            bool full = !Settings.Current.Fullscreen;
            Settings.Change(s => s.Fullscreen = full, full ? "fullscreen on" : "fullscreen off");
        }

        if (Controls.Take(InputAction.Screenshot))
        {
            Window.ScreenshotRequested = true;
        }

        SyncWindowAndEffects();
    }

    /// <summary>The window and the particles follow the settings in force.</summary>
    private void SyncWindowAndEffects()
    {
        GameSettings s = Settings.Current;
        Window.Fullscreen = s.Fullscreen;
        Window.VSync = s.VSync;
        Window.FrameLimit = s.FrameLimit;
        Window.ColourTransform = Effects.ColourFilter.For(s.Access).ToMatrix4x4();

        // The shake and the music read process-wide switches: written only when this run's setting changes them.
        if (s.ScreenShake != appliedShake)
        {
            appliedShake = s.ScreenShake;
            Effects.ScreenShake.On = s.ScreenShake;
        }

        if (s.MusicVolume != appliedMusic)
        {
            appliedMusic = s.MusicVolume;
            MusicPlayer.Volume = s.MusicVolume / 100f;
        }
        particles.Scale = s.EffectQuality switch
        {
            EffectQuality.Low => 0.3f,
            EffectQuality.Medium => 0.6f,
            _ => 1f,
        };
    }

    internal void RequestQuit() => QuitRequested = true;
}
