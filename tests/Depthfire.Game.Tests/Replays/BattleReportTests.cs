/*
 * Plays a seeded battle on autopilot and checks that the battle log matches it and that the report
 * screen opens and closes as it should. Two tests share a helper that fights for 70 seconds,
 * forces a loss and hands back the log. The third records a battle to a temporary file, reads it
 * back and steps a viewer over it, so the same screen is checked at the end of a watched
 * recording.
 */
using Depthfire.Engine.Input;
using Depthfire.Game.Replays;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;
using Depthfire.Game.UI.Report;

namespace Depthfire.Game.Tests.Replays;

/// <summary>The battle report: gathered as the battle goes, opened from the result view with R or pad X, closed with Back.</summary>
public sealed class BattleReportTests
{
    /// <summary>
    /// The loss is forced by setting hp to 0 and calling GameOver, so it comes at a known moment
    /// and not when the autopilot happens to die. The three steps after it let the scene react
    /// before a test looks at the result view.
    /// </summary>
    private static GameHarness FoughtAndLost(out BattleLog log)
    {
        var h = new GameHarness(seed: 21, autopilot: true);
        h.Run(70);
        Assert.True(h.Battle.score > 0, "nothing scored");
        h.PlayerUnit.hp = 0;
        h.Battle.GameOver();
        h.Step(3);
        log = h.Scene.Services.Find<BattleLog>()!;
        return h;
    }

    [Fact]
    public void TheLogHoldsTheBattle()
    {
        GameHarness h = FoughtAndLost(out BattleLog log);
        Assert.InRange(log.Samples, 130, 145); // two a second for 70 s
        Assert.True(log.Levels.Count >= 2, "the battle never left level 1");
        Assert.Equal(1, log.Levels[0].Level);
        Assert.Equal(h.Battle.EnemiesKilled, log.Kills.Sum(k => k.Count));
        Assert.All(log.Kills, k => Assert.True(k.Sprite >= 0, $"{k.Kind} has no picture"));
        Assert.Equal(log.Levels.Count - 1, log.Cards.Count); // the autopilot takes a card after every level
    }

    [Fact]
    public void RorPadXOpensItOnTheResultViewAndBackClosesIt()
    {
        GameHarness h = FoughtAndLost(out BattleLog log);
        var screen = h.Scene.FindComponent<BattleReportScreen>()!;
        Assert.Null(screen.view); // built when first opened
        Assert.EndsWith("R: battle report", h.Scene.FindPath("Canvas/RewardView/ContinueTxt")?.GetComponent<Engine.UI.UILabel>()?.Text);

        h.Press(Key.R);
        Assert.True(screen.IsOpen);
        Assert.StartsWith("Longest level: ", screen.longest!.Text);
        // Slots are reused objects, so the ones in use are told by ActiveSelf. A battle with more
        // kinds of kill than KindSlots fills every slot and leaves the rest out, hence the Min
        // below.
        int shown = screen.kinds.Count(k => k.Slot.ActiveSelf);
        Assert.Equal(Math.Min(log.Kills.Count, BattleReportScreen.KindSlots), shown);

        h.Press(Key.Escape);
        Assert.False(screen.IsOpen);
        h.Press(PadButton.West);
        Assert.True(screen.IsOpen);
        h.Step(200); // the autopilot waits while it is open
        Assert.True(screen.IsOpen);
        h.Press(PadButton.East);
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void AWatchedRecordingShowsItsReportAtItsEnd()
    {
        string file = Path.Combine(Path.GetTempPath(), "depthfire-report-" + Guid.NewGuid().ToString("N") + ReplayFile.Extension);
        var h = new GameHarness(seed: 21, autopilot: true, recording: ReplayTarget.File(file));
        h.Run(70);
        int kills = h.Battle.EnemiesKilled;
        // Shutdown has to come before the read, because it completes the file. The file can go
        // right after decoding, as playback works from the Recording in memory.
        h.Host.Shutdown();
        Assert.True(ReplayFile.TryRead(file, out Recording? recording, out _));
        File.Delete(file);

        var viewer = new ReplayViewer(new ReplayPlayback(recording!, RecordThenReplayTests.Platform(), new Game.Settings.GameSettings()));
        viewer.ShowReport();
        var still = new InputState();
        for (int f = 0; f < 20; f++)
        {
            // The recording holds 70 s, or 4200 frames, yet the report must be open after these 20
            // steps, so the viewer has to reach the end much faster than one frame a step.
            viewer.Step(still, 1f / 60f);
        }

        GameHost watched = viewer.Playback.Host;
        var screen = watched.Scene.FindComponent<BattleReportScreen>()!;
        Assert.True(screen.IsOpen);
        BattleLog log = watched.Scene.Services.Find<BattleLog>()!;
        Assert.Equal(kills, log.Kills.Sum(k => k.Count));
        int samples = log.Samples;
        viewer.Step(still, 1f / 60f);
        Assert.Equal(samples, log.Samples); // past the end no time passes

        var esc = new InputState();
        esc.SetKey(Key.Escape, true);
        viewer.Step(esc, 1f / 60f);
        Assert.False(screen.IsOpen);
        Assert.False(viewer.QuitRequested); // the first Esc closes the report, the next leaves
    }
}
