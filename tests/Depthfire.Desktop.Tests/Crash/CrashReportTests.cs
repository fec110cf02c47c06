/*
 * Tests the ring of recent log lines, the writing of crash reports and the announcement of a new
 * report at the next start. xUnit makes a new instance for each test, so each one has a temporary
 * folder of its own. TakeUnseen keeps the name it last announced in a file in that folder, so the
 * order of calls within a test matters.
 */
using System.Text.RegularExpressions;
using Depthfire.Desktop.Crash;
using Depthfire.Desktop.Logging;
using Depthfire.Desktop.Tests.Support;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Tests.Crash;

public sealed class CrashReportTests : IDisposable
{
    private static readonly DateTime Noon = new(2027, 1, 3, 12, 0, 5, DateTimeKind.Local);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void TheRingKeepsTheLastLinesOldestFirst()
    {
        var ring = new RecentLogLines(3);
        Assert.Empty(ring.Lines());

        ring.Write(LogLevel.Info, "one");
        ring.Write(LogLevel.Warning, "two");
        Assert.Equal(["one", "two"], ring.Lines().Select(Message));

        foreach (string m in (string[])["three", "four", "five"])
        {
            ring.Write(LogLevel.Error, m);
        }

        // Five lines have gone into three places, so "one" and "two" have been pushed out.
        Assert.Equal(["three", "four", "five"], ring.Lines().Select(Message));
        Assert.Contains("ERROR five", ring.Lines()[2], StringComparison.Ordinal);
    }

    [Fact]
    public void AReportIsNeverWrittenOverAnEarlierOne()
    {
        var error = new InvalidOperationException("boom");
        string first = CrashReport.Write(temp.Path, Noon, "1.0.0+abcdef0", "GL renderer: test", ["a line"], error);
        // The same time gives the same base name, so the second report must take the suffix -2.
        string second = CrashReport.Write(temp.Path, Noon, "1.0.0+abcdef0", "GL renderer: test", ["a line"], error);

        Assert.Equal("crash-20270103-120005.txt", Path.GetFileName(first));
        Assert.Equal("crash-20270103-120005-2.txt", Path.GetFileName(second));
        string text = File.ReadAllText(first);
        // Line ends are normalised first, so the check holds on Windows as well.
        Assert.Matches(new Regex("^Depthfire crash report\nversion: 1.0.0\\+abcdef0\n", RegexOptions.Multiline), text.ReplaceLineEndings("\n"));
        Assert.Contains("System.InvalidOperationException: boom", text, StringComparison.Ordinal);
        Assert.EndsWith("last 1 log lines:\na line\n", text.ReplaceLineEndings("\n"), StringComparison.Ordinal);
    }

    [Fact]
    public void EachNewReportIsAnnouncedAtOneStartOnly()
    {
        Assert.Null(CrashReport.TakeUnseen(temp.Path));
        Assert.Null(CrashReport.TakeUnseen(Path.Combine(temp.Path, "no-such-folder")));

        string first = Touch("crash-20270103-120005.txt");
        Assert.Equal(first, CrashReport.TakeUnseen(temp.Path));
        Assert.Null(CrashReport.TakeUnseen(temp.Path));

        // A second one in the same second is newer than the first; an older one found later is not news.
        string again = Touch("crash-20270103-120005-2.txt");
        Touch("crash-20261231-235959.txt");
        // Comparing whole names as plain text would put "-2.txt" before ".txt", because a hyphen
        // sorts before a dot, yet the report with the suffix must count as newer.
        Assert.Equal(again, CrashReport.TakeUnseen(temp.Path));
        Assert.Null(CrashReport.TakeUnseen(temp.Path));
        Assert.Equal("crash-20270103-120005-2.txt", File.ReadAllText(Path.Combine(temp.Path, CrashReport.SeenFileName)).Trim());
    }

    [LinuxFact]
    public async Task AMarkThatIsAPipeNeitherHoldsTheStartNorHidesTheReport()
    {
        string report = Touch("crash-20270103-120005.txt");
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [Path.Combine(temp.Path, CrashReport.SeenFileName)]))
        {
            mkfifo.WaitForExit();
        }

        // Opening a pipe to read can block until something writes to it, so the call runs on
        // another thread with a limit of 10 seconds.
        string? taken = await Task.Run(() => CrashReport.TakeUnseen(temp.Path)).WaitAsync(TimeSpan.FromSeconds(10));
        Assert.Equal(report, taken);
        // The report must count as seen even though the mark's path held a pipe.
        Assert.Null(CrashReport.TakeUnseen(temp.Path));
    }

    private string Touch(string name)
    {
        string path = Path.Combine(temp.Path, name);
        File.WriteAllText(path, "report");
        return path;
    }

    /// <summary>
    /// Takes what follows the last space, so it works only for messages of one word.
    /// </summary>
    private static string Message(string line) => line[(line.LastIndexOf(' ') + 1)..];
}
