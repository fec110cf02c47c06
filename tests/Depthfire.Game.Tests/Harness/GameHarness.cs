using System.Numerics;
using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Services;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Tests.Harness;

/// <summary>
/// The real game without a window: the real scenes, templates and managers, a fake device, a recording audio
/// device and an in-memory preferences store. Tests drive the input and step frames with a chosen delta.
/// </summary>
internal sealed class GameHarness
{
    public const float Frame = 1f / 60f;

    public GameHarness(bool skipTitle = true, string language = "en", MemoryPrefsStore? prefs = null, int seed = 1234, bool autopilot = false, int? startLevel = null, IAnalyticsSink? analytics = null, GameSettings? settings = null, IReadOnlyList<int>? skills = null, string? version = null, Game.Replays.ReplayTarget? recording = null, bool pickCards = false, bool autopilotMovesOnly = false, Func<GameOptions, GameOptions>? options = null)
    {
        Prefs = prefs ?? new MemoryPrefsStore();
        Device = new FakeDevice(language);
        var run = new GameOptions { SkipTitle = skipTitle, Seed = seed, Autopilot = autopilot, StartLevel = startLevel, AnalyticsSink = analytics, Settings = SettingsStore.InMemory(settings), Skills = skills, Version = version, Recording = recording, PickCards = pickCards, AutopilotMovesOnly = autopilotMovesOnly };
        Host = new GameHost(new PlatformServices(Prefs, Audio, Device, Device), options?.Invoke(run) ?? run);
    }

    public GameHost Host { get; }

    public Scene Scene => Host.Scene;

    public InputState Input { get; } = new();

    public RecordingAudio Audio { get; } = new();

    public MemoryPrefsStore Prefs { get; }

    public FakeDevice Device { get; }

    public BattleManager Battle => BattleManager._instance!;

    public GameManager Game => GameManager._instance!;

    public Unit PlayerUnit => Battle.playerVehicle!.GetComponent<Unit>()!;

    public void Step(int frames = 1, float delta = Frame)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step(Input, delta);
        }
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(float seconds, float delta = Frame)
    {
        int frames = (int)MathF.Ceiling(seconds / delta);
        Step(frames, delta);
    }

    /// <summary>Presses and releases the pointer at a canvas position (two frames).</summary>
    public void Click(Vector2 canvasPoint)
    {
        Input.SetPointer(canvasPoint, true);
        Step();
        Input.SetPointer(canvasPoint, false);
        Step();
    }

    public SceneObject SpawnEnemy(string craft, Vector2 at)
    {
        SceneObject o = Battle.SpawnEnemyByName(craft, at);
        Step(); // the unit takes its catalog numbers before its first frame
        return o;
    }
}
