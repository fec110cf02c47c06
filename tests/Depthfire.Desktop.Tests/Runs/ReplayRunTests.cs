/*
 * Starts the real program as a separate process and judges it by its exit code, its error output
 * and the files it leaves. One test hands --replay an unusable file and expects a refusal; the
 * other records a battle, then passes that recording back to --replay. xUnit builds a new instance
 * for each case, so no case sees another's files.
 */
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The window records its battles into the data folder, and --replay watches one or says why it cannot.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReplayRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [Theory]
    [InlineData("missing", "cannot be read")]
    [InlineData("foreign", "is not a Depthfire recording")]
    [InlineData("cut", "is cut short")]
    public void ARecordingThatCannotBePlayedIsRefusedBeforeAnyWindow(string kind, string reason)
    {
        string file = Path.Combine(temp.Path, kind + ".dfrec");
        // "missing" matches neither branch: nothing is written, so the path leads to no file.
        if (kind == "foreign")
        {
            File.WriteAllText(file, "GIF89a, not a battle");
        }
        else if (kind == "cut")
        {
            // Twelve bytes that begin as a recording and then stop, so the reason must differ from
            // the one for foreign text.
            File.WriteAllBytes(file, "DEPTHREC\u0001\u0000\u0010\u0000"u8.ToArray());
        }

        ProgramRun run = ProgramRunner.Run(["--replay", file, "--data-dir", temp.Path, "--frames", "1"], needsWindow: false, TimeSpan.FromSeconds(60));

        Assert.Equal(2, run.ExitCode);
        // A second non-empty line, such as a stack trace, fails the test too.
        string line = Assert.Single(run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith($"depthfire: --replay {file} {reason}", line, StringComparison.Ordinal);
    }

    [WindowFact]
    public void ABattlePlayedInTheWindowIsRecordedAndWatchedThere()
    {
        string data = Path.Combine(temp.Path, "data");
        ProgramRun played = ProgramRunner.Run(["--skip-title", "--autopilot", "--mute", "--seed", "9", "--frames", "600", "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(120));
        Assert.True(played.ExitCode == 0, $"exit code {played.ExitCode}\n{played.Error}");
        string file = Assert.Single(Directory.GetFiles(Path.Combine(data, "replays"), "*.dfrec"));

        string shot = Path.Combine(temp.Path, "watch.png");
        // 700 frames outlast the 600 played, and the data folder is the same, so a new recording
        // would show in the last count.
        ProgramRun watched = ProgramRunner.Run(["--replay", file, "--mute", "--frames", "700", "--screenshot", shot, "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(120));
        Assert.True(watched.ExitCode == 0, $"exit code {watched.ExitCode}\n{watched.Error}");
        Assert.True(File.Exists(shot));
        Assert.Single(Directory.GetFiles(Path.Combine(data, "replays"), "*.dfrec")); // watching records nothing
    }
}
