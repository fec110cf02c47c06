using System.Text.RegularExpressions;
using Depthfire.Desktop.Cli;
using Depthfire.Desktop.Crash;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// The real program thrown off its frame loop on purpose (the hidden --crash-test-at): it writes a crash report
/// with its fields, names it in one line, exits 3, leaves the saved record and settings as they were, and the
/// next start, only the next, tells the player where the report is.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CrashRunTests : IDisposable
{
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(90);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void ACrashLeavesAReportTheDataAsItWasAndOneNoticeAtTheNextStart()
    {
        string data = Path.Combine(temp.Path, "data");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """{ "effectsVolume": 80, "language": "zh" }""");
        Assert.Equal(0, Run("--frames", "5").ExitCode); // writes the saved record
        byte[] prefs = File.ReadAllBytes(Path.Combine(data, "prefs.json"));
        byte[] settings = File.ReadAllBytes(Path.Combine(data, "settings.json"));

        ProgramRun crash = Run("--frames", "60", "--crash-test-at", "20");

        Assert.True(crash.ExitCode == CrashReport.ExitCode, $"exit code {crash.ExitCode}\n{crash.Output}\n{crash.Error}");
        // ALSA writes its own complaints on a machine without a sound card; ours is the one other line.
        string ours = string.Join('\n', crash.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries).Where(l => !l.StartsWith("ALSA lib ", StringComparison.Ordinal)));
        Match named = Regex.Match(ours.Trim(), @"^depthfire stopped on an unexpected error; the crash report is (\S+)$");
        Assert.True(named.Success, "not the one line naming the report: " + crash.Error);
        string report = named.Groups[1].Value;
        Assert.Equal(data, Path.GetDirectoryName(report));
        Assert.Matches(@"^crash-\d{8}-\d{6}\.txt$", Path.GetFileName(report));

        string text = File.ReadAllText(report);
        Assert.Contains($"version: {LaunchOptionsParser.Version}\n", text, StringComparison.Ordinal);
        Assert.Matches(@"\nOS: .+, \.NET \d+", text);
        Assert.Matches(@"\nGL renderer: (?!unknown).+\(.*OpenGL \d", text);
        Assert.Contains("CrashTestException: crash test: thrown on purpose in frame 20", text, StringComparison.Ordinal);
        Assert.Contains("at Depthfire.Desktop.DesktopLoop.", text, StringComparison.Ordinal);
        string logPart = text[text.IndexOf("log lines:", StringComparison.Ordinal)..];
        Assert.Contains("Scene Title loaded", logPart, StringComparison.Ordinal);
        Assert.Contains("fatal: Depthfire.Desktop.Crash.CrashTestException", logPart, StringComparison.Ordinal);

        Assert.Equal(prefs, File.ReadAllBytes(Path.Combine(data, "prefs.json")));
        Assert.Equal(settings, File.ReadAllBytes(Path.Combine(data, "settings.json")));

        // The next start tells of it once; the one after does not.
        ProgramRun next = Run("--frames", "30");
        Assert.Equal(0, next.ExitCode);
        Assert.Contains($"notice: the last crash report ({report}) shown", next.Output, StringComparison.Ordinal);
        ProgramRun after = Run("--frames", "30");
        Assert.Equal(0, after.ExitCode);
        Assert.DoesNotContain("notice: the last crash report", after.Output, StringComparison.Ordinal);
    }

    private ProgramRun Run(params string[] args) =>
        ProgramRunner.Run(["--data-dir", Path.Combine(temp.Path, "data"), .. args], needsWindow: true, Limit);
}
