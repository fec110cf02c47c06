using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// The program starts on displays of the test's own: every time on a server that resets between clients while the
/// machine is busy, and with one clear line and exit code 1 where no OpenGL 3.3 context can be had.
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
                ProgramRun run = Start(server, data, null, "--frames", "1");
                if (run.ExitCode != 0)
                {
                    failures.Add($"start {i + 1}: exit code {run.ExitCode}: {LastLines(run)}");
                }
            }
        }

        Assert.False(server.HasExited, "the X server itself went away");
        Assert.True(failures.Count == 0, $"{failures.Count} of {Starts} starts failed:\n" + string.Join('\n', failures));
    }

    [XvfbTheory]
    [InlineData("-extension GLX", "", "the X server of '{0}' has no GLX extension (as remote sessions and broken graphics drivers give)")]

    // Mesa's own switches: a driver that offers OpenGL 3.1 only, and the indirect GLX of a remote session.
    [InlineData("", "MESA_GL_VERSION_OVERRIDE=3.1", "the driver refused an OpenGL 3.3 core context")]
    [InlineData("", "LIBGL_ALWAYS_INDIRECT=1", "the driver refused an OpenGL 3.3 core context")]
    public void WithoutOpenGl33TheStartSaysSoInOneLineAndExitsOne(string serverOptions, string variable, string reason)
    {
        using XServer server = XServer.Start(serverOptions.Split(' ', StringSplitOptions.RemoveEmptyEntries));
        string data = Path.Combine(temp.Path, "data");
        var environment = new Dictionary<string, string?>();
        if (variable.Split('=') is [string name, string value])
        {
            environment[name] = value;
        }

        ProgramRun run = Start(server, data, environment, "--frames", "1");

        Assert.True(run.ExitCode == 1, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        string line = "no OpenGL 3.3 on this display: " + string.Format(System.Globalization.CultureInfo.InvariantCulture, reason, server.Display);
        Assert.Equal(line, run.Error.Trim());
        Assert.Contains(line, File.ReadAllText(Path.Combine(data, "depthfire.log")), StringComparison.Ordinal);
    }

    private static ProgramRun Start(XServer server, string data, Dictionary<string, string?>? environment, params string[] args)
    {
        environment ??= [];
        environment["DISPLAY"] = server.Display;
        environment["WAYLAND_DISPLAY"] = null;
        return ProgramRunner.Run(["--data-dir", data, .. args], needsWindow: false, TimeSpan.FromSeconds(90), environment);
    }

    private static string LastLines(ProgramRun run) =>
        string.Join(" | ", (run.Output + run.Error).Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
            .Where(l => !l.StartsWith("ALSA lib", StringComparison.Ordinal)).TakeLast(3));
}
