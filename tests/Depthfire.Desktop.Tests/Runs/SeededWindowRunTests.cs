/*
 * Runs the program three times for 420 frames through Fight, then compares the decoded screenshots
 * byte by byte: seed 7 twice must match, and seed 8 must differ.
 */
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The program's --seed reaches the game: the same seed draws the same battle, pixel for pixel.</summary>
[Collection(WindowCollection.Name)]
public sealed class SeededWindowRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private byte[] Fight(string seed, string name)
    {
        string shot = Path.Combine(temp.Path, name + ".png");
        // Each run gets its own data folder, so nothing saved by one run can change the next one's
        // picture.
        string data = Path.Combine(temp.Path, "data-" + name);
        ProgramRun run = ProgramRunner.Run(
            ["--seed", seed, "--skip-title", "--autopilot", "--mute", "--frames", "420", "--screenshot", shot, "--data-dir", data],
            needsWindow: true,
            TimeSpan.FromSeconds(150));
        // Checked before the screenshot is read, so a failed run reports its own output instead of
        // a missing file.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        return PngReader.Read(shot).Rgba;
    }

    [WindowFact]
    public void TheSameSeedDrawsTheSameFightAndAnotherSeedAnother()
    {
        byte[] first = Fight("7", "first");
        byte[] again = Fight("7", "again");
        byte[] other = Fight("8", "other");

        Assert.True(first.AsSpan().SequenceEqual(again), "two runs of seed 7 ended on different pictures");
        // Without this check, a program that ignored the seed and always drew one picture would
        // pass.
        Assert.False(first.AsSpan().SequenceEqual(other), "seeds 7 and 8 ended on the same picture: nothing random happened");
    }
}
