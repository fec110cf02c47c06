/*
 * Starts the program through ProgramRunner and judges it by exit code and output alone: 2 for
 * arguments it cannot accept, 1 when there is no display to open. No run here needs a window, and
 * a time limit of 60 seconds is passed for each.
 */
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The built program refuses a bad command line before it opens any window.</summary>
public sealed class CommandLineRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Fact]
    public void AFileAsTheDataFolderIsABadValue()
    {
        // A plain file stands where the folder should be; it is empty, so the last check can tell
        // whether the program wrote into it.
        string file = Path.Combine(temp.Path, "prefs-here");
        File.WriteAllText(file, "");

        ProgramRun run = ProgramRunner.Run(["--data-dir", file, "--frames", "1"], needsWindow: false, TimeSpan.FromSeconds(60));

        Assert.Equal(2, run.ExitCode);
        Assert.StartsWith($"depthfire: --data-dir '{file}' is a file, not a folder.", run.Error, StringComparison.Ordinal);
        Assert.Equal("", File.ReadAllText(file));
    }

    [Fact]
    public void WithoutADisplayTheProgramSaysSoAndExitsOne()
    {
        ProgramRun run = ProgramRunner.Run(
            ["--data-dir", temp.Path, "--frames", "1"],
            needsWindow: false,
            TimeSpan.FromSeconds(60),
            environment: new Dictionary<string, string?> { ["DISPLAY"] = null, ["WAYLAND_DISPLAY"] = null });

        // Assert.True instead of Assert.Equal, so that a failure shows what the program printed.
        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        // The whole error text is compared, so a stack trace or a second message would fail the
        // test.
        Assert.Equal(
            "no display: the DISPLAY variable is not set; set DISPLAY or start it from a desktop",
            run.Error.Trim());
    }

    /// <summary>
    /// The params array lets a row hold a lone option or an option with its value.
    /// </summary>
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
        // Usage shown because of an error belongs on standard error, leaving standard output empty
        // for whatever reads it.
        Assert.Equal("", run.Output);
    }
}
