using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// Every effect quality draws the same sea with fewer details: the lower third of the view, where the left-out
/// layers were, is as bright as at High (a missing piece of water shows as a near-black band there).
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SeaQualityRunTests : IDisposable
{
    // Mean grey of the lower third's side strips may differ from High's by this fraction. The band measured
    // 20-40 % darker; the left-out kelp and ridges move it by about 5 %.
    private const double Margin = 0.10;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    public static TheoryData<string, string[]> Views => new()
    {
        { "title", ["--frames", "60"] },
        { "fight", ["--skip-title", "--autopilot", "--seed", "3", "--frames", "240"] },
    };

    [WindowTheory]
    [MemberData(nameof(Views))]
    public void TheLowerSeaIsAsBrightAtEveryQuality(string view, string[] args)
    {
        double high = LowerThirdGrey(view, "high", args);
        foreach (string quality in new[] { "medium", "low" })
        {
            double grey = LowerThirdGrey(view, quality, args);
            Assert.True(Math.Abs(grey - high) <= high * Margin, $"{view} at {quality}: lower third's grey {grey:F1} against {high:F1} at high");
        }
    }

    private double LowerThirdGrey(string view, string quality, string[] args)
    {
        string data = Path.Combine(temp.Path, $"{view}-{quality}");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "effectQuality": "{{quality}}" }""");
        string shot = Path.Combine(data, "shot.png");
        ProgramRun run = ProgramRunner.Run([.. args, "--mute", "--screenshot", shot, "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");

        // The side strips (the title's buttons and texts sit in the middle), from two thirds down to the floor's top.
        PngImage image = PngReader.Read(shot);
        int strip = image.Width * 18 / 100, top = image.Height * 2 / 3, bottom = image.Height * 8 / 9;
        return (MeanGrey(image, 0, strip, top, bottom) + MeanGrey(image, image.Width - strip, image.Width, top, bottom)) / 2;
    }

    private static double MeanGrey(PngImage image, int x0, int x1, int y0, int y1)
    {
        double sum = 0;
        for (int y = y0; y < y1; y++)
        {
            for (int x = x0; x < x1; x++)
            {
                (byte r, byte g, byte b, _) = image.Pixel(x, y);
                sum += (0.299 * r) + (0.587 * g) + (0.114 * b);
            }
        }

        return sum / ((x1 - x0) * (y1 - y0));
    }
}
