/*
 * Checks the analytics sink that writes events to a file as JSON, one object per line. Each test
 * has its own temporary folder, which xUnit disposes through Dispose. Some tests read back what
 * was written, one formats a line without a sink, and the others check that opting out or an
 * unusable folder causes neither files nor exceptions.
 */
using System.Text.Json;
using Depthfire.Engine.Diagnostics;
using Depthfire.Game.Services;
using Depthfire.Game.Tests.Core;

namespace Depthfire.Game.Tests.Services;

public sealed class JsonLinesAnalyticsSinkTests : IDisposable
{
    /// <summary>
    /// A fixed clock value, so the time read back can be compared exactly.
    /// </summary>
    private static readonly DateTimeOffset Moment = new(2026, 3, 4, 5, 6, 7, TimeSpan.Zero);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void EachEventIsOneJsonLineWithItsTimeNameAndLabel()
    {
        var sink = new JsonLinesAnalyticsSink(temp.Path, clock: () => Moment);
        sink.Report("10001");
        sink.Report("10003", "5");

        byte[] bytes = File.ReadAllBytes(Path.Combine(temp.Path, "analytics.jsonl"));
        // A byte order mark would come before the brace. It is checked on the raw bytes because
        // ReadAllLines would strip the mark and hide it.
        Assert.Equal((byte)'{', bytes[0]);
        string[] lines = File.ReadAllLines(Path.Combine(temp.Path, "analytics.jsonl"));
        Assert.Equal(2, lines.Length);

        using JsonDocument first = JsonDocument.Parse(lines[0]);
        Assert.Equal("10001", first.RootElement.GetProperty("event").GetString());
        Assert.Equal("card_refresh_pressed", first.RootElement.GetProperty("name").GetString());
        // Without a label the property is left out altogether, not written as null.
        Assert.False(first.RootElement.TryGetProperty("label", out _));
        Assert.Equal(Moment, first.RootElement.GetProperty("time").GetDateTimeOffset());

        using JsonDocument second = JsonDocument.Parse(lines[1]);
        Assert.Equal("10003", second.RootElement.GetProperty("event").GetString());
        Assert.Equal("player_died", second.RootElement.GetProperty("name").GetString());
        Assert.Equal("5", second.RootElement.GetProperty("label").GetString());
    }

    [Fact]
    public void LabelsAreEscaped()
    {
        string line = JsonLinesAnalyticsSink.Format(Moment, "10003", "a\"b\nc");

        // A raw line break would split one event over two lines of the file; the parse below then
        // shows that the escaped text comes back unchanged.
        Assert.DoesNotContain('\n', line);
        using JsonDocument doc = JsonDocument.Parse(line);
        Assert.Equal("a\"b\nc", doc.RootElement.GetProperty("label").GetString());
    }

    [Fact]
    public void OptedOutWritesNothing()
    {
        var sink = new JsonLinesAnalyticsSink(temp.Path, enabled: false);
        sink.Start("key", "GameTest");
        sink.Report("10001");
        sink.Report("10003", "2");

        // An empty folder shows that Start, too, creates nothing, not even an empty file.
        Assert.Empty(Directory.GetFileSystemEntries(temp.Path));
    }

    [Fact]
    public void AnUnwritableFolderNeverThrowsAndWarnsOnce()
    {
        // A folder under a plain file cannot be created, whoever runs the test.
        string file = Path.Combine(temp.Path, "plain");
        File.WriteAllText(file, "");
        var sink = new JsonLinesAnalyticsSink(Path.Combine(file, "data"));
        // The capture begins after the sink is built, so the single warning has to come from the
        // two reports together.
        using var log = new LogCapture();

        sink.Report("10001");
        sink.Report("10003", "4");

        Assert.Single(log.Lines, l => l.Level == LogLevel.Warning && l.Message.StartsWith("Analytics:", StringComparison.Ordinal));
    }
}
