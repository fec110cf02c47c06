using System.Globalization;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// Reduce flashing in the real window: the same seeded fight is recorded frame by frame with the switch off and on,
/// and the flashes counted region by region (<see cref="FlashCounter"/>) at three region sizes, from about 64 pixels
/// square to a quarter of the screen. With the switch on no region may flash more than three times in any second;
/// with it off the lightning's flicker and the hits on the boss go past that (they do today: 8 and 13 a second in
/// the smallest regions), which shows the count sees what it should.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class FlashingWindowTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void ALightningFightFlashesAtMostThreeTimesASecondWithTheSwitch()
        => OffFlashesOnDoesNot("lightning", 720, "--level", "3", "--skills", "5");

    [WindowFact]
    public void ABossFightWithLightningFlashesAtMostThreeTimesASecondWithTheSwitch()
        => OffFlashesOnDoesNot("boss", 1500, "--level", "10", "--skills", "5");

    private void OffFlashesOnDoesNot(string name, int frames, params string[] fight)
    {
        Task<string[]> off = Task.Run(() => Record(name + "-off", false, frames, fight));
        Task<string[]> on = Task.Run(() => Record(name + "-on", true, frames, fight));
        (int Flashes, int Region, int Frame)[] worstOff = [.. Count(off.Result).Select(c => c.Worst())];
        (int Flashes, int Region, int Frame)[] worstOn = [.. Count(on.Result).Select(c => c.Worst())];
        string report = $"worst (flashes, region, frame), smallest regions first; off: {string.Join(" ", worstOff)}; on: {string.Join(" ", worstOn)}";

        Assert.All(worstOn, w => Assert.True(w.Flashes <= FlashCounter.Limit, report));
        Assert.True(worstOff[0].Flashes > FlashCounter.Limit, report);
    }

    // The smallest regions first.
    private static FlashCounter[] Count(string[] files)
    {
        FlashCounter[] counters = [new(60, 39, 21), new(60, 15, 11), new(60, 7, 5)];
        foreach (string file in files)
        {
            PngImage image = PngReader.Read(file);
            foreach (FlashCounter c in counters)
            {
                c.Add(image);
            }
        }

        return counters;
    }

    private string[] Record(string name, bool reduce, int frames, string[] fight)
    {
        string data = Path.Combine(temp.Path, name, "data");
        string shots = Path.Combine(temp.Path, name, "frames");
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), $"{{ \"reduceFlashing\": {(reduce ? "true" : "false")} }}");
        string[] args = ["--skip-title", "--autopilot", "--seed", "3", "--frames", frames.ToString(CultureInfo.InvariantCulture), "--mute", "--data-dir", data, "--record-frames", shots, .. fight];
        ProgramRun run = ProgramRunner.Run(args, needsWindow: true, TimeSpan.FromSeconds(300));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        string[] files = [.. Directory.GetFiles(shots, "frame-*.png").Order(StringComparer.Ordinal)];
        Assert.Equal(frames, files.Length);
        return files;
    }
}
