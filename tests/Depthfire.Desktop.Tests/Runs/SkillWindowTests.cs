using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The practice loadout in the real window: with all six skills the sea around the hull lights up.</summary>
[Collection(WindowCollection.Name)]
public sealed class SkillWindowTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void AllSixSkillsFireFromTheHullAtLevelThirty()
    {
        // Seven seconds in: the second laser shot burns, the shield is up, torpedoes and missiles are out.
        int Hot(bool skills)
        {
            string shot = Path.Combine(temp.Path, skills ? "skills.png" : "gun.png");
            string[] args = ["--skip-title", "--autopilot", "--level", "30", "--frames", "420", "--screenshot", shot, "--data-dir", Path.Combine(temp.Path, "data"), "--mute"];
            ProgramRun run = ProgramRunner.Run(skills ? [.. args, "--skills", "all"] : args, needsWindow: true, TimeSpan.FromSeconds(120));
            Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
            return CountWhiteHot(PngReader.Read(shot));
        }

        int gun = Hot(false);
        int skills = Hot(true);
        Assert.True(skills > 1500 && skills > 4 * gun, $"white-hot pixels in the sea: {skills} with the skills, {gun} without");
    }

    // The beam's core, the shield's rim and the projectiles' glows are near white; the sea, the hull and the
    // enemies are not. Counted between the water line and the top of the pads.
    private static int CountWhiteHot(PngImage image)
    {
        int n = 0;
        for (int y = 190; y < 440; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                (byte r, byte g, byte b, _) = image.Pixel(x, y);
                if (r > 215 && g > 235 && b > 235)
                {
                    n++;
                }
            }
        }

        return n;
    }
}
