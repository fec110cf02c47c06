using System.Diagnostics;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// A battle recorded in the real window while the mouse works the card panel and the pause menu (xdotool clicks)
/// plays in step in the headless playback of the benchmarks program, whose text measuring only approximates the
/// window's fonts.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MouseRecordingLiveTests : IDisposable
{
    private static readonly TimeSpan LevelLimit = TimeSpan.FromSeconds(150);

    // Canvas pixels at 1280 x 720 (the window's size here): the middle card, the page's right-hand button (take,
    // then continue), the HUD's pause button and the pause menu's Quit to title.
    private static readonly string[] Card = ["640", "308"], Take = ["855", "643"], Pause = ["1226", "54"], QuitToTitle = ["640", "523"];

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [LiveWindowFact]
    public void ARecordingMadeWithMouseClicksPlaysInStepHeadless()
    {
        string replays = Path.Combine(temp.Path, "replays");
        using (var game = new LiveProgram(temp.Path, "--skip-title", "--autopilot", "--pick-cards", "--mute", "--seed", "4", "--frames", "1000000"))
        {
            Assert.True(game.WaitForLog("CardNum:3", LevelLimit), "the first level was not cleared");
            Thread.Sleep(1500);
            Click(Card);
            Click(Take);
            if (!game.WaitForLog("DoSupply:", TimeSpan.FromSeconds(2)))
            {
                Click(Take); // a card that can be doubled waits on a second page for continue
            }

            Assert.True(game.WaitForLog("DoSupply:", TimeSpan.FromSeconds(3)), "no card was taken by the mouse");
            Thread.Sleep(2000);
            Click(Pause);
            Click(QuitToTitle);
            Assert.True(game.WaitForLog("recording: ", TimeSpan.FromSeconds(20)), "the battle left for the title was not recorded");
        }

        string file = Assert.Single(Directory.GetFiles(replays, "*.dfrec"));
        (int code, string output) = Replay(file);
        string last = output.TrimEnd().Split('\n')[^1];
        Assert.True(code == 0, $"exit code {code}\n{output}");
        Assert.StartsWith("replay: in step through frame ", last, StringComparison.Ordinal);
    }

    private static void Click(string[] at)
    {
        LiveProgram.Xdotool("mousemove", at[0], at[1]);
        Thread.Sleep(300);
        LiveProgram.Xdotool("click", "1");
        Thread.Sleep(500);
    }

    /// <summary>The benchmarks program's headless playback, as built beside this test's build.</summary>
    private static (int Code, string Output) Replay(string file)
    {
        string config = new DirectoryInfo(AppContext.BaseDirectory).Parent!.Name; // bin/<config>/net10.0
        string root = Path.GetFullPath(Path.Combine(AppContext.BaseDirectory, "..", "..", "..", "..", ".."));
        string bench = Path.Combine(root, "bench", "Depthfire.Benchmarks", "bin", config, "net10.0", "Depthfire.Benchmarks.dll");
        Assert.True(File.Exists(bench), $"the benchmarks program is not built ({bench}); build the solution");
        var start = new ProcessStartInfo("dotnet") { UseShellExecute = false, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (string a in (string[])[bench, "replay", file])
        {
            start.ArgumentList.Add(a);
        }

        using Process p = Process.Start(start)!;
        Task<string> error = p.StandardError.ReadToEndAsync();
        string output = p.StandardOutput.ReadToEnd();
        Assert.True(p.WaitForExit(TimeSpan.FromMinutes(3)), "the playback did not end");
        return (p.ExitCode, output + error.Result);
    }
}
