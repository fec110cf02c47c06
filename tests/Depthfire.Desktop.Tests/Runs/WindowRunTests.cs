using Depthfire.Desktop.Cli;
using Depthfire.Desktop.Logging;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The real program in a real (virtual) window: it runs, draws, saves a screenshot and a log, and exits 0.</summary>
[Collection(WindowCollection.Name)]
public sealed class WindowRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void ThirtyFramesLeaveADrawnScreenshotAndALog()
    {
        string shot = Path.Combine(temp.Path, "shot.png");
        string data = Path.Combine(temp.Path, "data");

        ProgramRun run = ProgramRunner.Run(["--frames", "30", "--screenshot", shot, "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(90));

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.True(File.Exists(shot), "no screenshot was written");
        PngImage image = PngReader.Read(shot);
        Assert.Equal((1280, 720), (image.Width, image.Height));
        AssertDrawn(image);

        string log = Path.Combine(data, FileLogSink.FileName);
        Assert.True(File.Exists(log), "no log file in the data folder");
        string firstLine = File.ReadLines(log).First();
        Assert.EndsWith($"Depthfire {LaunchOptionsParser.Version}", firstLine, StringComparison.Ordinal);

        // Without a sound card the sound library's complaints go into one log line, not onto the terminal.
        Assert.DoesNotContain("ALSA lib", run.Output + run.Error, StringComparison.Ordinal);
        Assert.Contains("audio: ", File.ReadAllText(log), StringComparison.Ordinal);
    }

    [WindowFact]
    public void AFightDrawsTheHudInEnglishAndChinese()
    {
        foreach (string lang in new[] { "en", "zh" })
        {
            string shot = Path.Combine(temp.Path, $"fight-{lang}.png");
            string data = Path.Combine(temp.Path, "data-" + lang);

            // The autopilot presses the start view, so the fight and its HUD are on screen.
            ProgramRun run = ProgramRunner.Run(
                ["--skip-title", "--autopilot", "--lang", lang, "--frames", "240", "--screenshot", shot, "--data-dir", data],
                needsWindow: true,
                TimeSpan.FromSeconds(120));

            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
            PngImage image = PngReader.Read(shot);
            AssertDrawn(image);

            // The HP points are lit green, (0, 240, 0), along the top of the player's panel (top left).
            int green = CountNear(image, 100, 720, 24, 52, (0, 240, 0));
            Assert.True(green > 200, $"{lang}: only {green} HP-point pixels in the HUD");

            // Nothing of the HUD at the bottom centre, where the sea is seen.
            Assert.Equal(0, CountNear(image, 560, 720, 600, 640, (0, 240, 0)));
        }
    }

    private static int CountNear(PngImage image, int x0, int x1, int y0, int y1, (int R, int G, int B) colour)
    {
        int n = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                (byte r, byte g, byte b, _) = image.Pixel(x, y);
                if (Math.Abs(r - colour.R) < 30 && Math.Abs(g - colour.G) < 30 && Math.Abs(b - colour.B) < 30)
                {
                    n++;
                }
            }
        }

        return n;
    }

    [WindowFact]
    public void AnUnwritableDefaultDataFolderLeavesTheConsoleLogAndTheGameRuns()
    {
        // A folder cannot be made under a plain file. (A --data-dir like that is refused: see the command-line runs.)
        string blocker = Path.Combine(temp.Path, "not-a-folder");
        File.WriteAllText(blocker, "");
        string shot = Path.Combine(temp.Path, "shot.png");

        ProgramRun run = ProgramRunner.Run(
            ["--frames", "5", "--screenshot", shot],
            needsWindow: true,
            TimeSpan.FromSeconds(90),
            environment: new Dictionary<string, string?> { ["XDG_DATA_HOME"] = blocker });

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        Assert.Contains($"Depthfire {LaunchOptionsParser.Version}", run.Output, StringComparison.Ordinal);
        Assert.Contains("logging to the console only", run.Output, StringComparison.Ordinal);
        Assert.True(File.Exists(shot), "the game did not run on to its screenshot");
    }

    // Not blank and not one flat colour: many distinct colours, spread over the whole canvas.
    private static void AssertDrawn(PngImage image)
    {
        var colours = new HashSet<int>();
        int lit = 0;
        for (int y = 0; y < image.Height; y += 4)
        {
            for (int x = 0; x < image.Width; x += 4)
            {
                (byte r, byte g, byte b, _) = image.Pixel(x, y);
                colours.Add((r << 16) | (g << 8) | b);
                if (r + g + b > 30)
                {
                    lit++;
                }
            }
        }

        int samples = (image.Width / 4) * (image.Height / 4);
        Assert.True(colours.Count >= 50, $"only {colours.Count} distinct colours: the frame looks flat");
        Assert.True(lit > samples / 10, $"only {lit} of {samples} sampled pixels are not black: the frame looks blank");

        // Each quarter of the canvas has something on it (the letterbox fills the whole 1280 x 720 window).
        for (int q = 0; q < 4; q++)
        {
            int x0 = (q % 2) * (image.Width / 2), y0 = (q / 2) * (image.Height / 2);
            var quarter = new HashSet<int>();
            for (int y = y0; y < y0 + (image.Height / 2); y += 8)
            {
                for (int x = x0; x < x0 + (image.Width / 2); x += 8)
                {
                    (byte r, byte g, byte b, _) = image.Pixel(x, y);
                    quarter.Add((r << 16) | (g << 8) | b);
                }
            }

            Assert.True(quarter.Count >= 5, $"quarter {q} is nearly uniform ({quarter.Count} colours)");
        }
    }
}
