/*
 * Checks the sink that folds repeated log lines within a frame and the file sink that keeps one
 * earlier log. The first collects its output in a list, the second writes real files to a
 * temporary folder.
 */
using Depthfire.Desktop.Logging;
using Depthfire.Desktop.Tests.Support;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Tests.Logging;

public sealed class LogFileTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void LinesRepeatedWithinAFrameAreFoldedIntoOne()
    {
        var written = new List<string>();
        var sink = new FoldingLogSink((level, message) => written.Add($"{level} {message}"));

        for (int i = 0; i < 37; i++)
        {
            sink.Write(LogLevel.Debug, "DMG:100");
        }

        sink.Write(LogLevel.Debug, "DMG:40");
        // The same text at another level is a separate line, so level and message both count.
        sink.Write(LogLevel.Warning, "DMG:40");
        sink.EndFrame();
        // The frame has ended, so this starts a new count and gives ×2, not ×3.
        sink.Write(LogLevel.Warning, "DMG:40");
        sink.Write(LogLevel.Warning, "DMG:40");
        sink.EndFrame();
        // A frame without lines must write nothing.
        sink.EndFrame();

        Assert.Equal(["Debug DMG:100 ×37", "Debug DMG:40", "Warning DMG:40", "Warning DMG:40 ×2"], written);
    }

    [Fact]
    public void ThePreviousRunsLogIsKept()
    {
        // Each sink is disposed before the next opens. The third opening moves "second" to the
        // previous name, replacing "first", so two files remain.
        foreach (string run in new[] { "first", "second", "third" })
        {
            using FileLogSink? sink = FileLogSink.TryOpen(temp.Path, out string? failure);
            Assert.True(sink is not null, failure);
            sink.Write(LogLevel.Info, run);
        }

        Assert.EndsWith("third", File.ReadAllText(Path.Combine(temp.Path, FileLogSink.FileName)).Trim(), StringComparison.Ordinal);
        Assert.EndsWith("second", File.ReadAllText(Path.Combine(temp.Path, FileLogSink.PreviousFileName)).Trim(), StringComparison.Ordinal);
        Assert.Equal(2, Directory.GetFiles(temp.Path).Length);
    }
}
