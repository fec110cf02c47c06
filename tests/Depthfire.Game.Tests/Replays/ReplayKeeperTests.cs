/*
 * Runs ReplayKeeper.Prune over real files and compares what is left on disk with what KeepNewest
 * and KeepBest allow. Write makes tiny recordings whose day sets their age and whose score sets
 * their rank, so a test can work out the survivors by itself. xUnit builds a new instance for each
 * test, so each one prunes a temporary folder of its own, which Dispose removes.
 */
using Depthfire.Game.Replays;
using Depthfire.Game.Settings;

namespace Depthfire.Game.Tests.Replays;

/// <summary>The recordings folder keeps the newest and the best, and leaves files that are not recordings alone.</summary>
public sealed class ReplayKeeperTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("depthfire-keep-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private static readonly ReplayHeader Header = ReplayHeader.For(new GameOptions { Seed = 1 }, new GameSettings());

    private string Write(int day, int score)
    {
        var summary = new ReplaySummary { RecordedUtc = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddDays(day), EndFrame = 1, Score = score };
        // A single frame, to agree with EndFrame = 1: its delta carries the time bit, followed by
        // a step of 1/60 s.
        var frames = new ByteWriter();
        frames.VarUInt(0);
        frames.Byte(InputDelta.TimeBit);
        frames.Single(1f / 60f);
        string path = Path.Combine(folder, $"{day:000}{ReplayFile.Extension}");
        File.WriteAllBytes(path, ReplayFile.Encode(Header, summary, frames.Written));
        return path;
    }

    [Fact]
    public void TheNewestThirtyAndTheBestTenStay()
    {
        // 50 battles, one a day; the high scores come early, so most of the best are not among the newest.
        var all = new List<(string Path, int Day, int Score)>();
        for (int day = 0; day < 50; day++)
        {
            // Days 0 to 11 score 10000 to 10011, later days only 12 to 49. The best ten are
            // therefore days 2 to 11 and the newest thirty days 20 to 49; days 0 and 1 go despite
            // their high scores.
            int score = day < 12 ? 10_000 + day : day;
            all.Add((Write(day, score), day, score));
        }

        // It has a recording's extension, so only its content can tell it apart.
        string stranger = Path.Combine(folder, "notes" + ReplayFile.Extension);
        File.WriteAllText(stranger, "not a recording");

        ReplayKeeper.Prune(folder);

        var kept = new HashSet<string>(Directory.GetFiles(folder));
        var newest = all.OrderByDescending(a => a.Day).Take(ReplayKeeper.KeepNewest).Select(a => a.Path);
        var best = all.OrderByDescending(a => a.Score).Take(ReplayKeeper.KeepBest).Select(a => a.Path);
        var expected = new HashSet<string>(newest.Concat(best)) { stranger };
        Assert.Equal(expected.Order(), kept.Order());
        // The plain sum holds only because the two groups share no battle; with an overlap the set
        // would be smaller.
        Assert.Equal(ReplayKeeper.KeepNewest + ReplayKeeper.KeepBest + 1, kept.Count);
    }

    [Fact]
    public void AFewRecordingsAreAllKept()
    {
        for (int day = 0; day < 5; day++)
        {
            Write(day, day * 100);
        }

        ReplayKeeper.Prune(folder);
        Assert.Equal(5, Directory.GetFiles(folder).Length);
        Assert.Equal([4, 3, 2, 1, 0], ReplayEntry.List(folder).Select(e => e.Summary.Score / 100));
    }
}
