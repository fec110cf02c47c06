/*
 * Puts a broken prefs.json in a new data folder, runs the program on it, then checks for exit code
 * 0 and for the same file under the name prefs.json.bad. One test goes through the real window;
 * the other runs a table of damages through the save loop and also checks the logged reason.
 */
using System.Diagnostics;
using System.Text;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The real program started on saved files that used to end or hold the start: it goes on, and keeps the file aside.</summary>
[Collection(WindowCollection.Name)]
public sealed class DamagedSaveRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void ALoneSurrogateInAKeyNoLongerEndsTheStartOfTheGame()
    {
        string data = Path.Combine(temp.Path, "window");
        Directory.CreateDirectory(data);
        // The file itself is plain ASCII: the doubled backslash writes a JSON escape, and only
        // decoding it yields half a surrogate pair, which is not valid text.
        File.WriteAllText(Path.Combine(data, "prefs.json"), "{\"\\ud800\": \"x\"}");

        ProgramRun run = ProgramRunner.Run(["--frames", "10", "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.True(File.Exists(Path.Combine(data, "prefs.json.bad")), "not kept aside");
    }

    // The same start of the saved data, through the hidden save loop, so no display is needed.
    [Fact]
    public void DamagedFilesNeitherStopTheStartNorGetLost()
    {
        // Each case has a name for messages and the folder, an action that makes the file, and the
        // reason expected in the log.
        List<(string Why, Action<string> Make, string Logged)> cases =
        [
            ("a lone surrogate escape in a key", p => File.WriteAllText(p, "{\"\\ud800\": \"x\"}"), "is not valid text"),
            ("a byte that is not UTF-8", p => File.WriteAllBytes(p, [(byte)'{', (byte)'"', 0xFF, (byte)'"', (byte)':', (byte)'"', (byte)'"', (byte)'}']), "is not valid text"),
        ];
        // The pipe is made with the mkfifo command, which Windows does not have.
        if (!OperatingSystem.IsWindows())
        {
            cases.Add(("a named pipe", MakePipe, "not a regular file"));
        }

        foreach ((string why, Action<string> make, string logged) in cases)
        {
            // A folder for each case, so a .bad file left by one cannot satisfy the check of the
            // next.
            string data = Path.Combine(temp.Path, "data-" + why.Replace(' ', '-'));
            Directory.CreateDirectory(data);
            string prefs = Path.Combine(data, "prefs.json");
            make(prefs);
            // Opening a pipe to read blocks until something opens it to write, so the test must
            // not read this one; null skips the content check below.
            byte[]? content = why == "a named pipe" ? null : File.ReadAllBytes(prefs);

            ProgramRun run = ProgramRunner.Run(["--save-loop", "1", "--data-dir", data], needsWindow: false, TimeSpan.FromSeconds(60));

            Assert.True(run.ExitCode == 0, $"{why}: exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
            Assert.True(File.Exists(prefs + ".bad"), $"{why}: not kept aside");
            if (content is not null)
            {
                Assert.Equal(content, File.ReadAllBytes(prefs + ".bad"));
            }

            // Both parts are needed: why the file was refused, and that the user is told where it
            // went.
            Assert.True(run.Error.Contains(logged, StringComparison.Ordinal) && run.Error.Contains("is kept as", StringComparison.Ordinal), $"{why}: {run.Error}");
        }
    }

    private static void MakePipe(string path)
    {
        using Process mkfifo = Process.Start("mkfifo", [path]);
        // The pipe must exist before the program starts, or the run would just see an empty
        // folder.
        mkfifo.WaitForExit();
    }
}
