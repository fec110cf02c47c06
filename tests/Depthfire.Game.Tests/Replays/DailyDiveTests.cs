/*
 * Checks how a day becomes a seed and a set of game options, how the title screen starts the dive,
 * and how its scores are stored. The seed and option tests are plain calls with a fixed date. The
 * title test drives a HostSwitch with key input and collects the games it builds, so the dive can
 * be told from the game before it.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Tests.Replays;

/// <summary>The daily dive: one seed a UTC day for a version, a game of its own from level 1, one counted try a day.</summary>
public sealed class DailyDiveTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("depthfire-daily-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    [Fact]
    public void EachDayHasItsOwnSeedTheSameEverywhere()
    {
        var day = new DateOnly(2027, 1, 3);
        Assert.Equal(DailyDive.Seed(day), DailyDive.Seed(new DateOnly(2027, 1, 3)));
        Assert.NotEqual(DailyDive.Seed(day), DailyDive.Seed(day.AddDays(1)));
        Assert.True(DailyDive.Seed(day) >= 0);
    }

    [Fact]
    public void ItDropsThePracticeOptionsOfTheRun()
    {
        // The practice fields are set here so that the checks below fail if Options carries them
        // over; seed 5 must likewise give way to the day's own.
        var run = new GameOptions { StartLevel = 30, Skills = [1, 2], Autopilot = true, Seed = 5 };
        GameOptions dive = DailyDive.Options(run, new DateOnly(2027, 1, 3));
        Assert.Null(dive.StartLevel);
        Assert.Null(dive.Skills);
        Assert.False(dive.Autopilot);
        Assert.True(dive.SkipTitle);
        Assert.Equal(DailyDive.Seed(new DateOnly(2027, 1, 3)), dive.Seed);
    }

    [Fact]
    public void TheTitleButtonStartsTodaysDiveInAGameOfItsOwn()
    {
        var run = new GameOptions { Seed = 3, Recording = ReplayTarget.Folder(Path.Combine(data, "replays")) };
        var games = new List<GameHost>();
        // The first function builds a game from the options asked for and lists it, so games[0] is
        // the title's game and games[1] the dive. The second builds a viewer for a recording.
        var host = new HostSwitch(
            next =>
            {
                var g = new GameHost(RecordThenReplayTests.Platform(), next.Options(run));
                games.Add(g);
                return g;
            },
            r => new ReplayViewer(new ReplayPlayback(r, RecordThenReplayTests.Platform(), new GameSettings())));
        var input = new InputState();
        // The step with the key up is needed: without it the two taps of Right in a row would look
        // like one key held down.
        void Tap(Key k)
        {
            input.SetKey(k, true);
            host.Step(input, 1f / 60f);
            input.SetKey(k, false);
            host.Step(input, 1f / 60f);
        }

        host.Step(input, 1f / 60f);
        Tap(Key.Right);
        Tap(Key.Right);
        Tap(Key.Enter);

        Assert.Equal(2, games.Count);
        GameHost dive = games[1];
        Assert.Equal(DailyDive.Today, dive.Options.Daily);
        Assert.Equal(DailyDive.Seed(DailyDive.Today), dive.Options.Seed);
        Assert.Equal(GameHost.BattleScene, dive.Scene.CurrentLayout);
    }

    [Fact]
    public void OnlyTheFirstTryOfADayCounts()
    {
        string table = Path.Combine(data, BestBattles.FileName);
        var day = new DateOnly(2027, 1, 3);
        BattleScore Try(int score) => new(score, 3, DateTime.UtcNow, 90f, [], BattleMarks.None, true, null);

        Assert.True(BestBattles.AddDaily(table, day, Try(700)));
        // A refused try returns false even when it is better: 5000 does not replace the 700 of the
        // same day.
        Assert.False(BestBattles.AddDaily(table, day, Try(5000)));
        Assert.True(BestBattles.AddDaily(table, day.AddDays(1), Try(200)));

        List<(DateOnly Day, BattleScore Dive)> daily = BestBattles.ReadDaily(table);
        // Daily rows come newest day first, not best first, so the 200 of the later day stands
        // before 700.
        Assert.Equal([(day.AddDays(1), 200), (day, 700)], daily.Select(d => (d.Day, d.Dive.Score)));
        Assert.Empty(BestBattles.Read(table, out _)); // kept apart from the ten best
    }
}
