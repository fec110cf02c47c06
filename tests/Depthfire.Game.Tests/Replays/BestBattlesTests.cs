/*
 * Exercises the score table as a JSON file in a temporary folder; xUnit builds a new instance for
 * each test, so no test sees another's rows. Rows go in through Add and are judged by reading the
 * file again, which checks sorting, trimming and repair as they stand on disk. Damaged content is
 * written straight to the file, and the last test lets a recorded battle fill the table through
 * the game itself.
 */
using Depthfire.Game.Replays;

namespace Depthfire.Game.Tests.Replays;

/// <summary>The table of best battles keeps the best ten, and a damaged file never loses a row that can be read.</summary>
public sealed class BestBattlesTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("depthfire-scores-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why that type is written with its full name
    /// here.
    /// </summary>
    private string Path => System.IO.Path.Combine(folder, BestBattles.FileName);

    /// <summary>
    /// The date is fixed so that a row read back can be compared with a newly built one. The second
    /// argument is a whole-number division: 650 gives 6, and 50 gives 0.
    /// </summary>
    private static BattleScore Battle(int score, string? recording = null) =>
        new(score, score / 100, new DateTime(2026, 5, 1, 12, 0, 0, DateTimeKind.Utc), 61.5f, [30001], BattleMarks.None, true, recording);

    [Fact]
    public void TheBestTenAreKeptBestFirst()
    {
        foreach (int score in new[] { 500, 1200, 300, 800, 100, 2500, 700, 900, 1100, 400, 600, 50, 3000 })
        {
            // True does not mean that the row was kept: 50 arrives when ten better rows are
            // already there, and Add must still return true for it.
            Assert.True(BestBattles.Add(Path, Battle(score, $"{score}.dfrec")));
        }

        List<BattleScore> rows = BestBattles.Read(Path, out string? problem);
        Assert.Null(problem);
        Assert.Equal([3000, 2500, 1200, 1100, 900, 800, 700, 600, 500, 400], rows.Select(r => r.Score));
        Assert.Equal("3000.dfrec", rows[0].Recording);
        Assert.Equal(Battle(3000).DateUtc, rows[0].DateUtc);
        Assert.Equal([30001], rows[0].Skills);
    }

    [Fact]
    public void TenPracticeBattlesNeverCrowdOutTheBestCountedOne()
    {
        Assert.True(BestBattles.Add(Path, Battle(500)));
        Assert.True(BestBattles.Add(Path, Battle(200)));
        for (int i = 1; i <= 12; i++)
        {
            // All twelve marked battles beat the two unmarked ones, so a plain top ten would be
            // 12000 down to 3000. One place is held for the best unmarked row instead: 500 stays,
            // and 3000 and 200 drop out.
            BestBattles.Add(Path, Battle(1000 * i) with { Marks = i % 2 == 0 ? BattleMarks.Practice : BattleMarks.Assisted });
        }

        List<BattleScore> rows = BestBattles.Read(Path, out _);
        Assert.Equal(BestBattles.Size, rows.Count);
        Assert.Equal([12000, 11000, 10000, 9000, 8000, 7000, 6000, 5000, 4000, 500], rows.Select(r => r.Score));
        Assert.Equal(500, BestBattles.BestCounted(rows)?.Score);
        // The held place goes to the best unmarked battle only: 100 is worse than 500 and is not
        // kept, while 600 below takes the place over.
        Assert.True(BestBattles.Add(Path, Battle(100)));
        Assert.DoesNotContain(BestBattles.Read(Path, out _), r => r.Score == 100);
        Assert.True(BestBattles.Add(Path, Battle(600)));
        Assert.Equal(600, BestBattles.BestCounted(BestBattles.Read(Path, out _))?.Score);
    }

    /// <summary>
    /// Each case gives the file's content and the scores that must still be read from it. A row
    /// without a numeric score or a valid date is skipped alone, but JSON that breaks off yields no
    /// rows, even where a score is already visible.
    /// </summary>
    public static TheoryData<string, string, int[]> Damaged() => new()
    {
        { "not JSON", "{\"battles\": [ {\"score\": 5", [] },
        { "not a list", "{\"battles\": 7}", [] },
        { "one bad row among good ones", "{\"battles\": [{\"score\": 900, \"level\": 9, \"date\": \"2026-01-01T00:00:00Z\", \"seconds\": 10}, {\"score\": \"lots\"}, {\"score\": 400, \"level\": 4, \"date\": \"2026-01-02T00:00:00Z\", \"seconds\": 5}]}", [900, 400] },
        { "a date that is no date", "{\"battles\": [{\"score\": 900, \"level\": 9, \"date\": \"yesterday\", \"seconds\": 10}]}", [] },
    };

    [Theory]
    [MemberData(nameof(Damaged))]
    public void ADamagedFileIsKeptAsideAndItsReadableRowsStay(string kind, string content, int[] readable)
    {
        File.WriteAllText(Path, content);
        Assert.Equal(readable, BestBattles.Read(Path, out string? problem).Select(r => r.Score));
        Assert.NotNull(problem);

        // Adding to a damaged file must leave its old bytes unchanged under the .bad name and
        // write a new file from the readable rows plus this one. With 900 and 400 readable, the
        // table becomes 900, 650, 400 and reads without a problem.
        Assert.True(BestBattles.Add(Path, Battle(650)), kind);

        Assert.Equal(content, File.ReadAllText(Path + ".bad"));
        Assert.Equal(readable.Append(650).OrderDescending(), BestBattles.Read(Path, out string? after).Select(r => r.Score));
        Assert.Null(after);
    }

    [Fact]
    public void AFolderInTheWayIsMovedAsideNotWrittenInto()
    {
        Directory.CreateDirectory(Path);
        Assert.True(BestBattles.Add(Path, Battle(100)));
        Assert.True(Directory.Exists(Path + ".bad"));
        Assert.Single(BestBattles.Read(Path, out _));
    }

    [Fact]
    public void ARecordingNameThatIsAPathIsDropped()
    {
        // Only the recording name is dropped; the row itself must still be returned, with
        // Recording null.
        File.WriteAllText(Path, "{\"battles\": [{\"score\": 9, \"level\": 1, \"date\": \"2026-01-01T00:00:00Z\", \"seconds\": 1, \"recording\": \"../../etc/passwd.dfrec\"}]}");
        Assert.Null(Assert.Single(BestBattles.Read(Path, out _)).Recording);
    }

    [Fact]
    public void AFinishedBattleOfTheWindowEntersTheTable()
    {
        // Recordings go into this subfolder while the table is read from its parent, so the row's
        // Recording is a bare file name that has to be joined to the folder again.
        string replays = System.IO.Path.Combine(folder, "replays");
        var h = new Harness.GameHarness(seed: 8, autopilot: true, recording: ReplayTarget.Folder(replays));
        h.Run(40);
        Assert.True(h.Battle.score > 0, "nothing scored in 40 s");
        h.Battle.GameOver();
        h.Step();
        h.Host.Shutdown();
        BattleScore row = Assert.Single(BestBattles.Read(Path, out _));
        Assert.Equal(BattleMarks.Assisted, row.Marks); // the autopilot played
        Assert.True(File.Exists(System.IO.Path.Combine(replays, row.Recording!)));
    }
}
