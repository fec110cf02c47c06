using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// The program starts on displays of the test's own: every time on a server that resets between clients while the
/// machine is busy, and with one clear line and exit code 1 on a server that cannot give OpenGL.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class StartRunTests : IDisposable
{
    /// <summary>The many-starts test takes about a minute on a loaded machine; .ci/run runs it on its own.</summary>
    public const string Trait = "StartStress";

    private const int Starts = 50;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [XvfbFact]
    [Trait("Category", Trait)]
    public void FiftyStartsInARowOnAResettingServerUnderLoadAllSucceed()
    {
        using XServer server = XServer.Start();
        string data = Path.Combine(temp.Path, "data");
        var failures = new List<string>();
        using (new CpuLoad(Math.Max(2, Environment.ProcessorCount - 1)))
        {
            for (int i = 0; i < Starts; i++)
            {
                ProgramRun run = Start(server, data, "--frames", "1");
                if (run.ExitCode != 0)
                {
                    failures.Add($"start {i + 1}: exit code {run.ExitCode}: {LastLines(run)}");
                }
            }
        }

        Assert.False(server.HasExited, "the X server itself went away");
        Assert.True(failures.Count == 0, $"{failures.Count} of {Starts} starts failed:\n" + string.Join('\n', failures));
    }

    [XvfbFact]
    public void ADisplayWithoutGlxGetsOneLineAndExitCodeOne()
    {
        using XServer server = XServer.Start("-extension", "GLX");

        ProgramRun run = Start(server, Path.Combine(temp.Path, "data"), "--frames", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.Equal(
            $"no OpenGL 3.3 on this display: the X server of '{server.Display}' has no GLX extension (as remote sessions and broken graphics drivers give)",
            run.Error.Trim());
        Assert.Contains("no OpenGL 3.3 on this display", File.ReadAllText(Path.Combine(temp.Path, "data", "depthfire.log")), StringComparison.Ordinal);
    }

    private static ProgramRun Start(XServer server, string data, params string[] args) =>
        ProgramRunner.Run(
            ["--data-dir", data, .. args],
            needsWindow: false,
            TimeSpan.FromSeconds(90),
            environment: new Dictionary<string, string?> { ["DISPLAY"] = server.Display, ["WAYLAND_DISPLAY"] = null });

    private static string LastLines(ProgramRun run) =>
        string.Join(" | ", (run.Output + run.Error).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)).TakeLast(3));
}
