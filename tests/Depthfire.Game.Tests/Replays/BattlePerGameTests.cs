using Depthfire.Engine.Input;
using Depthfire.Engine.Platform;
using Depthfire.Engine.Prefs;
using Depthfire.Engine.UI;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// In the window every battle is a game of its own: the title's Play, Restart and continue after a battle each
/// start one, so each recording holds one battle from its first frame and plays in step by itself; the daily dive
/// says so on the HUD, and a retry of it says practice.
/// </summary>
public sealed class BattlePerGameTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("depthfire-games-").FullName;
    private readonly List<GameHost> games = [];
    private readonly InputState input = new();
    private HostSwitch? host;

    public void Dispose() => Directory.Delete(data, recursive: true);

    private string Folder => Path.Combine(data, "replays");

    private HostSwitch Start(string language = "en")
    {
        var run = new GameOptions { Seed = 3, Recording = ReplayTarget.Folder(Folder) };
        var device = new FakeDevice(language);
        host = new HostSwitch(
            next =>
            {
                var g = new GameHost(new PlatformServices(new MemoryPrefsStore(), new RecordingAudio(), device, device), next.Options(run));
                games.Add(g);
                return g;
            },
            r => new ReplayViewer(new ReplayPlayback(r, RecordThenReplayTests.Platform(), new GameSettings())));
        host.Step(input, GameHarness.Frame);
        return host;
    }

    private void Tap(params Key[] keys)
    {
        foreach (Key k in keys)
        {
            input.SetKey(k, true);
            host!.Step(input, GameHarness.Frame);
            input.SetKey(k, false);
            host.Step(input, GameHarness.Frame);
        }
    }

    private void Fight(float seconds)
    {
        for (int f = 0; f < seconds * 60; f++)
        {
            input.SetKey(Key.Up, f % 120 < 60);
            host!.Step(input, GameHarness.Frame);
        }

        input.SetKey(Key.Up, false);
    }

    [Fact]
    public void EachBattleIsARecordingOfItsOwnFromItsFirstFrame()
    {
        Start();
        Tap(Key.Enter); // Play on the title
        Assert.Equal(2, games.Count);
        Assert.Equal(GameHost.BattleScene, games[1].Scene.CurrentLayout);
        Assert.Equal(3, games[1].Options.Seed);

        Tap(Key.Enter); // the start view
        Fight(5);
        Tap(Key.Escape, Key.Down, Key.Enter, Key.Enter); // Restart, asked and confirmed
        Assert.Equal(3, games.Count);
        Assert.True(games[2].Options.StartAtOnce);
        Assert.NotEqual(3, games[2].Options.Seed);
        Fight(5);
        Assert.Equal(Game.Core.BattleState.START, Game.Core.BattleManager._instance!.battleState);
        host!.Shutdown();

        List<ReplayEntry> entries = ReplayEntry.List(Folder);
        Assert.Equal(2, entries.Count);
        foreach (ReplayEntry e in entries)
        {
            Assert.True(ReplayFile.TryRead(e.Path, out Recording? recording, out _));
            Assert.True(recording!.Header.SkipTitle);
            Assert.InRange(recording.Summary.ShowFrom, 0, 90); // at most the start view before the dive
            var playback = new ReplayPlayback(recording, RecordThenReplayTests.Platform(), new GameSettings());
            while (playback.Step())
            {
            }

            Assert.Null(playback.OutOfStepAt);
            Assert.InRange(playback.Frame, 5 * 60, 6 * 60 + 100); // one battle's frames, not the run's
        }

        Assert.Equal([games[2].Options.Seed!.Value, 3], entries.Select(e => e.Header.Seed)); // newest first
    }

    [Theory]
    [InlineData("en", "DAILY DIVE {0}", "PRACTICE")]
    [InlineData("zh", "每日下潜 {0}", "练习")]
    public void TheDailyDiveIsMarkedOnTheHudAndARetryIsPractice(string language, string mark, string practice)
    {
        Start(language);
        Tap(Key.Right, Key.Right, Key.Enter); // Daily dive on the title
        Tap(Key.Enter);
        Fight(2);
        string day = DailyDive.Today.ToString("yyyy-MM-dd", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, mark, day), HudMark());
        Assert.False(games[^1].Options.DailyRetry);

        Tap(Key.Escape, Key.Down, Key.Enter, Key.Enter);
        Fight(2);
        Assert.True(games[^1].Options.DailyRetry);
        Assert.Equal(DailyDive.Today, games[^1].Options.Daily);
        Assert.Equal(string.Format(System.Globalization.CultureInfo.InvariantCulture, mark, day) + "  " + practice, HudMark());
        Assert.Equal(BattleMarks.Practice, Game.Core.BattleManager._instance!.Marks);
        host!.Shutdown();

        Assert.Single(BestBattles.ReadDaily(Path.Combine(data, BestBattles.FileName)), d => d.Day == DailyDive.Today);
        Assert.Equal([BattleMarks.Practice, BattleMarks.None], ReplayEntry.List(Folder).Select(e => e.Summary.Marks));

        // A dive started again from the title the same day is a retry from its start.
        Assert.True(DailyDive.Tried(Folder, DailyDive.Today));
    }

    [Fact]
    public void NoOtherBattleHasTheDailyMarkNorItsObject()
    {
        Start();
        Tap(Key.Enter, Key.Enter);
        Fight(1);
        Assert.Null(games[^1].Scene.Find("DailyTxt"));
    }

    private string HudMark() => games[^1].Scene.Find("DailyTxt")!.GetComponent<UILabel>()!.Text;
}
