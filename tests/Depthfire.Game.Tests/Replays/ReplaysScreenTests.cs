/*
 * Drives the title's recordings list and its table of best battles through a GameHarness, with key
 * presses as a player would make them. A test first fills a temporary folder, by playing short
 * battles or writing files directly, then starts a second game at the title on that same folder
 * and opens the screen. What the rows and the message show is read from ReplaysScreen; what was
 * asked to be watched is read from the ReplayRequests service, so no playback has to start.
 */
using Depthfire.Engine.Input;
using Depthfire.Engine.UI;
using Depthfire.Game.Replays;
using Depthfire.Game.Tests.Harness;
using Depthfire.Game.Tests.UI;
using Depthfire.Game.UI.Screens;

namespace Depthfire.Game.Tests.Replays;

/// <summary>The title's list of recordings: opened with the keys, newest first, a page at a time; a row asks to watch it.</summary>
public sealed class ReplaysScreenTests : IDisposable
{
    private readonly string data = Directory.CreateTempSubdirectory("depthfire-list-").FullName;

    /// <summary>
    /// Not made along with the data folder, so a test that writes a file here itself must create it
    /// first. The best battles table lies beside it, directly in the data folder.
    /// </summary>
    private string Folder => Path.Combine(data, "replays");

    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// Needs one step before the scene is used; the recordings must be in place before the list is
    /// opened.
    /// </summary>
    private GameHarness Title()
    {
        var h = new GameHarness(skipTitle: false, recording: ReplayTarget.Folder(Folder));
        h.Step();
        return h;
    }

    private static ReplaysScreen Screen(GameHarness h) => h.Scene.FindPath("Canvas/ReplaysLayer/ReplaysView")!.GetComponent<ReplaysScreen>()!;

    /// <summary>Records <paramref name="battles"/> short battles of the autopilot, each a file of its own.</summary>
    private void RecordBattles(int battles)
    {
        for (int i = 0; i < battles; i++)
        {
            var h = new GameHarness(seed: 100 + i, autopilot: true, recording: ReplayTarget.Folder(Folder));
            // Each battle runs a second longer than the one before, so lengths and end frames
            // differ and a row can be matched to its file. With three battles the newest, at the
            // top, is the longest.
            h.Run(3 + i);
            h.Host.Shutdown();
            Thread.Sleep(2); // one file name per millisecond
        }
    }

    [Fact]
    public void WithNothingRecordedTheListSaysSoAndBackCloses()
    {
        GameHarness h = Title();
        // Four steps to the right bring the focus to the recordings entry and Enter opens it; a
        // change in the title menu's order breaks this count in the other tests too.
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        ReplaysScreen screen = Screen(h);
        Assert.True(screen.IsOpen);
        Assert.All(screen.rows, r => Assert.False(r.Button.SceneObject.ActiveSelf));
        Assert.StartsWith("No battle recorded yet", screen.message!.Text);
        // A click in the middle of the screen must not reach the title beneath the open list, so
        // the scene has to stay the title.
        h.Click(new System.Numerics.Vector2(640, 360));
        Assert.Equal(GameHost.TitleScene, h.Scene.CurrentLayout);
        h.Press(Key.Escape);
        Assert.False(screen.IsOpen);
    }

    [Fact]
    public void RowsAreNewestFirstAndEnterAsksToWatchTheOneInFocus()
    {
        RecordBattles(3);
        GameHarness h = Title();
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        ReplaysScreen screen = Screen(h);
        List<ReplayEntry> entries = ReplayEntry.List(Folder);
        Assert.Equal(3, screen.rows.Count(r => r.Button.SceneObject.ActiveSelf));
        // Cell 4 shows the battle's length; comparing it in the order of ReplayEntry.List checks
        // the order of the rows as well as their text.
        Assert.Equal(entries.Select(e => ReplayPlayback.Clock(e.Summary.Seconds)), screen.rows.Take(3).Select(r => r.Cells[4].Text));

        h.Press(Key.R);
        ReplayRequests requests = h.Scene.Services.Find<ReplayRequests>()!;
        Assert.True(requests.WatchReport, "R on a row asks for its report");
        Assert.Equal(entries[0].Summary.EndFrame, requests.Watch!.Summary.EndFrame);
        // Cleared by hand so the request checked next can only come from the Enter press, and its
        // false WatchReport is not a leftover of R.
        requests.Watch = null;
        requests.WatchReport = false;

        h.Press(Key.Down, Key.Enter);
        Recording? asked = requests.Watch;
        Assert.False(requests.WatchReport);
        Assert.NotNull(asked);
        // Down moved the focus from row 0 to row 1, so the second newest is expected; date and end
        // frame together identify it.
        Assert.Equal((entries[1].Summary.RecordedUtc, entries[1].Summary.EndFrame), (asked!.Summary.RecordedUtc, asked.Summary.EndFrame));
    }

    [Fact]
    public void MoreThanAPageTurnsWithLeftAndRight()
    {
        // Two more than a page holds, so the second page is only partly filled and its unused rows
        // must be hidden.
        RecordBattles(ReplaysScreen.RowsPerPage + 2);
        GameHarness h = Title();
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        ReplaysScreen screen = Screen(h);
        Assert.Equal(ReplaysScreen.RowsPerPage, screen.rows.Count(r => r.Button.SceneObject.ActiveSelf));
        Assert.Contains("1 of 2", screen.message!.Text);
        h.Press(Key.Right);
        Assert.Equal(2, screen.rows.Count(r => r.Button.SceneObject.ActiveSelf));
        Assert.Contains("2 of 2", screen.message!.Text);
        Assert.Equal(3, screen.menu!.items.Count); // two rows and Back: the focus never lands on a hidden row
        h.Press(Key.Left);
        Assert.Equal(ReplaysScreen.RowsPerPage, screen.rows.Count(r => r.Button.SceneObject.ActiveSelf));
    }

    [Fact]
    public void BestBattlesListTheTableAndSayWhenARecordingIsGone()
    {
        RecordBattles(1);
        // The table refers to a recording by its file name without the folder, so the rows below
        // are given names only.
        string kept = Path.GetFileName(ReplayEntry.List(Folder)[0].Path);
        BestBattles.Add(Path.Combine(data, BestBattles.FileName), new BattleScore(900, 5, DateTime.UtcNow, 70f, [], BattleMarks.None, true, "gone" + ReplayFile.Extension));
        // Added after the 900 row yet expected above it: the rows go by score, not by the order
        // they were added.
        BestBattles.Add(Path.Combine(data, BestBattles.FileName), new BattleScore(2000, 8, DateTime.UtcNow, 95f, [30003], BattleMarks.Practice, true, kept));

        GameHarness h = Title();
        // One step further right than for the recordings list; the same screen opens with another
        // title and other rows.
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        ReplaysScreen screen = Screen(h);
        Assert.Equal("BEST BATTLES", screen.title!.Text);
        Assert.Equal(["2000", "900"], screen.rows.Where(r => r.Button.SceneObject.ActiveSelf).Select(r => r.Cells[1].Text));
        Assert.Equal("PRACTICE", screen.rows[0].Cells[5].Text);
        Assert.Equal("", screen.rows[1].Cells[5].Text);

        // Row 1 is the 900 battle, whose file never existed: Enter has to explain this in the
        // message and leave Watch null. Going back up to the 2000 battle shows that the failure
        // does not block a row whose file is there.
        h.Press(Key.Down, Key.Enter);
        Assert.StartsWith("This battle's recording is no longer", screen.message!.Text);
        Assert.Null(h.Scene.Services.Find<ReplayRequests>()!.Watch);
        h.Press(Key.Up, Key.Enter);
        Assert.NotNull(h.Scene.Services.Find<ReplayRequests>()!.Watch);
    }

    [Fact]
    public void AFileThatCannotBePlayedIsListedAndSaysWhy()
    {
        Directory.CreateDirectory(Folder);
        // Right extension, wrong content: the file must still get a row, and the reason appears
        // only once Enter is pressed on it.
        File.WriteAllText(Path.Combine(Folder, "from-a-friend" + ReplayFile.Extension), "this is not a battle");
        GameHarness h = Title();
        h.Press(Key.Right, Key.Right, Key.Right, Key.Right, Key.Enter);
        ReplaysScreen screen = Screen(h);
        Assert.Equal("cannot be played", screen.rows[0].Cells[1].Text);

        h.Press(Key.Enter);
        Assert.Equal("Not played: from-a-friend.dfrec is not a Depthfire recording", screen.message!.Text);
        Assert.Null(h.Scene.Services.Find<ReplayRequests>()!.Watch);
    }
}
