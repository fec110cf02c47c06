using System.Diagnostics;
using System.Text;
using Depthfire.Desktop.Logging;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The real program started on saved files that used to end or hold the start: it plays, and keeps the file aside.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedSaveRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void DamagedFilesNeitherStopTheStartNorGetLost()
    {
        List<(string Why, Action<string> Make, string Logged)> cases =
        [
            ("a lone surrogate escape in a key", p => File.WriteAllText(p, "{\"\\ud800\": \"x\"}"), "is not valid text"),
            ("a byte that is not UTF-8", p => File.WriteAllBytes(p, [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'"', (byte)'"', (byte)'}']), "is not valid text"),
        ];
        if (!OperatingSystem.IsWindows())
        {
            cases.Add(("a named pipe", MakePipe, "not a regular file"));
        }

        foreach ((string why, Action<string> make, string logged) in cases)
        {
            string data = Path.Combine(temp.Path, "data-" + why.Replace(' ', '-'));
            Directory.CreateDirectory(data);
            string prefs = Path.Combine(data, "prefs.json");
            make(prefs);
            byte[]? content = why == "a named pipe" ? null : File.ReadAllBytes(prefs);

            ProgramRun run = ProgramRunner.Run(["--frames", "10", "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(90));

            Assert.True(run.ExitCode == 0, $"{why}: exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
            Assert.True(File.Exists(prefs + ".bad"), $"{why}: not kept aside");
            if (content is not null)
            {
                Assert.Equal(content, File.ReadAllBytes(prefs + ".bad"));
            }

            string log = File.ReadAllText(Path.Combine(data, FileLogSink.FileName));
            Assert.True(log.Contains(logged, StringComparison.Ordinal) && log.Contains("is kept as", StringComparison.Ordinal), $"{why}: {log}");
        }
    }

    private static void MakePipe(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", [path]);
        mkfifo.WaitForExit();
    }
}
