/*
 * Runs scripted battles in GameHarness with recording on, then checks the marks that come out of
 * them. Each test plays a set number of frames, shuts the host down, reads the recording back and
 * steps a ReplayPlayback built on fresh settings until it has no frames left. The order matters:
 * the recording is read only after Shutdown, and the playback's results only after its last step.
 * The table-driven test changes settings through the SettingsStore at fixed frames, while the menu
 * test reaches the same kind of change with key presses alone.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Core.Practice;
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Harness;

namespace Depthfire.Game.Tests.Replays;

/// <summary>
/// A battle is marked by what happened in it, not only by how it started: an assist switched on for a moment in the
/// middle marks it assisted in its recording's trailer, in the Replays list and in the table; practice options of
/// every kind mark it practice. The assists changed mid-battle travel in the recording, so playback plays by them
/// at the same frame and ends where the battle ended.
/// </summary>
public sealed class BattleMarksTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so each case records into a temporary folder
    /// of its own and finds no entries from another.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("depthfire-marks-").FullName;

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Recordings go one level below the temporary folder; the best-battles table is read from the
    /// temporary folder itself, beside this one.
    /// </summary>
    private string Folder => Path.Combine(data, "replays");

    /// <summary>
    /// AtStart edits the settings before the game is built, MidBattle runs at frame 600 and Later
    /// at frame 900; a null step is skipped. Options rewrites the game options before the start.
    /// </summary>
    public sealed record Case(string Name, BattleMarks Expected, Action<AccessSettings>? AtStart = null, Action<AccessSettings>? MidBattle = null,
        Action<AccessSettings>? Later = null, Func<GameOptions, GameOptions>? Options = null, bool Autopilot = false)
    {
        public override string ToString() => Name;
    }

    /// <summary>
    /// Where Later undoes MidBattle, the assist is on for only 300 frames, so the expected mark has
    /// to outlast the assist itself. The last case needs both flags at once.
    /// </summary>
    public static TheoryData<Case> Cases() =>
    [
        new("no assist, no practice", BattleMarks.None),
        new("game speed 80 % for a moment mid-battle", BattleMarks.Assisted, MidBattle: a => a.GameSpeed = 80, Later: a => a.GameSpeed = 100),
        new("auto-aim from the start", BattleMarks.Assisted, AtStart: a => a.AutoAim = true),
        new("armor assist switched on mid-battle", BattleMarks.Assisted, MidBattle: a => a.ArmorAssist = true),
        new("no game over on and off again", BattleMarks.Assisted, MidBattle: a => a.NoGameOver = true, Later: a => a.NoGameOver = false),
        new("by the autopilot", BattleMarks.Assisted, Autopilot: true),
        new("from level 10 (--level)", BattleMarks.Practice, Options: o => o with { StartLevel = 10 }),
        new("with skill 2 mounted (--skills)", BattleMarks.Practice, Options: o => o with { Skills = [2] }),
        new("from the Practice page", BattleMarks.Practice, Options: o => o with { Practice = new BattleStart(1, [new SkillAtLevel(3, 2)], [10002]) }),
        new("a retry of the day's dive", BattleMarks.Practice, Options: o => DailyDive.Options(o, new DateOnly(2027, 1, 3)) with { DailyRetry = true }),
        new("practice with an assist", BattleMarks.Practice | BattleMarks.Assisted, MidBattle: a => a.AutoAim = true, Options: o => o with { StartLevel = 10 }),
    ];

    [Theory]
    [MemberData(nameof(Cases))]
    public void TheMarksFollowWhatHappenedAndPlaybackSeesTheSameAssists(Case c)
    {
        var settings = new GameSettings();
        // Applied before the harness exists, so the assist is in force from the first frame
        // instead of arriving as a change during the battle.
        c.AtStart?.Invoke(settings.Access);
        var h = new GameHarness(seed: 21, autopilot: c.Autopilot, settings: settings, recording: ReplayTarget.Folder(Folder), options: c.Options);
        SettingsStore store = h.Scene.Services.Find<SettingsStore>()!;
        var speeds = new List<float>();
        // 1800 frames are 30 seconds at 60 a second, which puts the switches at 10 and 15 seconds.
        for (int f = 0; f < 30 * 60; f++)
        {
            // Keys fire and start the battle; the switches move as if on the Accessibility page of the pause menu.
            h.Input.SetKey(Key.Enter, f % 40 == 0);
            h.Input.SetKey(Key.Right, f % 200 < 100);
            if (f == 600 && c.MidBattle != null)
            {
                store.Change(s => c.MidBattle(s.Access), "assist");
            }

            if (f == 900 && c.Later != null)
            {
                store.Change(s => c.Later(s.Access), "assist off");
            }

            h.Step();
            // Sampled after each step, as in the playback loop below, so entry n of both lists
            // belongs to the same frame. Comparing the lists therefore checks the frame of each
            // speed change and the total number of frames.
            speeds.Add(h.Scene.Clock.TimeScale);
        }

        Assert.Equal(Game.Core.BattleState.START, h.Battle.battleState);
        Assert.Equal(c.Expected, h.Battle.Marks);
        h.Host.Shutdown();

        ReplayEntry entry = Assert.Single(ReplayEntry.List(Folder));
        Assert.Equal(c.Expected, entry.Summary.Marks);
        // The start marks may be fewer than the final ones, but never others: a flag in the header
        // that is not expected would change the combined value and fail here.
        Assert.Equal(c.Expected, entry.Summary.Marks | entry.Header.StartMarks);
        foreach (BattleScore row in BestBattles.Read(Path.Combine(data, BestBattles.FileName), out _))
        {
            Assert.Equal(c.Expected, row.Marks);
        }

        // The playback's own settings are the viewer's defaults: only the recording brings the assists in.
        Assert.True(ReplayFile.TryRead(entry.Path, out Recording? recording, out ReplayRefusal? refusal), refusal?.Line);
        var playback = new ReplayPlayback(recording!, RecordThenReplayTests.Platform(), new GameSettings());
        var played = new List<float>();
        while (playback.Step())
        {
            played.Add(playback.Host.Scene.Clock.TimeScale);
        }

        Assert.Null(playback.OutOfStepAt);
        Assert.Equal(speeds, played);
        Assert.Equal(c.Expected, Game.Core.BattleManager._instance!.Marks);
    }

    [Fact]
    public void TheSettingsOfAnyFrameArePlayedFromThatFrame()
    {
        var h = new GameHarness(seed: 4, autopilot: true, recording: ReplayTarget.File(Path.Combine(data, "one" + ReplayFile.Extension)));
        SettingsStore store = h.Scene.Services.Find<SettingsStore>()!;
        h.Run(5);
        store.Change(s => s.Access.GameSpeed = 50, "half speed");
        h.Run(5);
        h.Host.Shutdown();

        Assert.True(ReplayFile.TryRead(Path.Combine(data, "one" + ReplayFile.Extension), out Recording? recording, out _));
        // The header keeps the speed the battle began with, so the 50 seen in playback can only
        // come from the change recorded later.
        Assert.Equal(100, recording!.Header.Play.GameSpeed);
        var playback = new ReplayPlayback(recording, RecordThenReplayTests.Platform(), new GameSettings());
        int changedAt = -1;
        while (playback.Step())
        {
            // Only the first frame at half speed is kept; the test on changedAt stops later frames
            // from overwriting it.
            if (changedAt < 0 && playback.Host.Settings.Current.Access.GameSpeed == 50)
            {
                changedAt = playback.Frame;
            }
        }

        Assert.Null(playback.OutOfStepAt);
        Assert.Equal((5 * 60) + 1, changedAt); // changed after frame 300 ran, in force from the next
    }

    [Fact]
    public void GameSpeedLoweredOnTheAccessibilityPageOfThePauseMenuMarksTheBattleAndPlaysBackAtThatFrame()
    {
        string file = Path.Combine(data, "menu" + ReplayFile.Extension);
        var h = new GameHarness(seed: 6, recording: ReplayTarget.File(file));
        // Each key is down for one step and up for three, so a repeated key, such as Down twice,
        // counts as separate presses.
        void Tap(params Key[] keys)
        {
            foreach (Key k in keys)
            {
                h.Input.SetKey(k, true);
                h.Step();
                h.Input.SetKey(k, false);
                h.Step(3);
            }
        }

        Tap(Key.Enter);
        h.Run(3);
        Tap(Key.Escape, Key.Down, Key.Down, Key.Enter); // pause, Settings
        Tap([.. Enumerable.Repeat(Key.Down, 11), Key.Enter]); // Accessibility
        // The row's index is the number of Down presses needed from the top row, so reordering the
        // rows does not break the test. A missing row gives -1, which makes Enumerable.Repeat
        // throw.
        int speedLine = Game.UI.Settings.AccessRows.All.Select(r => r.Row.NameKey).ToList().IndexOf(Game.Content.Texts.AccessTexts.Speed);
        Tap([.. Enumerable.Repeat(Key.Down, speedLine), Key.Left]); // game speed, one step down
        Tap(Key.Escape, Key.Escape, Key.Escape); // back to the fight
        Assert.Equal(90, h.Host.Settings.Current.Access.GameSpeed);
        Assert.False(h.Host.Paused);
        h.Run(3);
        Assert.Equal(BattleMarks.Assisted, h.Battle.Marks);
        h.Host.Shutdown();

        Assert.True(ReplayFile.TryRead(file, out Recording? recording, out _));
        Assert.Equal(BattleMarks.Assisted, recording!.Summary.Marks);
        var playback = new ReplayPlayback(recording, RecordThenReplayTests.Platform(), new GameSettings());
        while (playback.Step())
        {
        }

        Assert.Null(playback.OutOfStepAt);
        // The playback started from default settings, so 90 here shows that the menu change
        // travelled in the recording.
        Assert.Equal(90, playback.Host.Settings.Current.Access.GameSpeed);
    }
}
