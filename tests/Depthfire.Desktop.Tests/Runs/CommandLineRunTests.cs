using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The built program refuses a bad command line before it opens any window.</summary>
public sealed class CommandLineRunTests
{
    [Theory]
    [InlineData("--no-such-option")]
    [InlineData("--frames", "abc")]
    [InlineData("--lang", "fr")]
    public void BadCommandLineExitsTwoWithTheUsage(params string[] args)
    {
        ProgramRun run = ProgramRunner.Run(args, needsWindow: false, TimeSpan.FromSeconds(60));

        Assert.Equal(2, run.ExitCode);
        string[] lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.StartsWith("depthfire: ", lines[0], StringComparison.Ordinal);
        Assert.Contains("Usage:", run.Error, StringComparison.Ordinal);
        Assert.Contains("--frames <N>", run.Error, StringComparison.Ordinal);
        Assert.Equal("", run.Output);
    }
}
