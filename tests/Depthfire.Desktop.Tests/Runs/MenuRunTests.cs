using System.Text.Json.Nodes;
using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The real program played from the keyboard: its menus, its settings file, a rebound key.</summary>
[Collection(WindowCollection.Name)]
public sealed class MenuRunTests : IDisposable
{
    // The submarine's hull colour.
    private static readonly (int R, int G, int B) Hull = (239, 174, 59);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(60);

    [LiveWindowFact]
    public void TheMenusWorkByKeyboardFromTheTitleToQuit()
    {
        string data = Path.Combine(temp.Path, "data");
        using var run = new LiveProgram(data, "--lang", "en");
        Assert.True(run.WaitForLog("first frame presented", Limit), run.ReadLog());

        // Title: past Practice and Daily dive to Settings, effects volume one step down, back; Esc moves to Quit, Esc again quits.
        LiveProgram.Tap("Right", "Right", "Right", "Return", "Left", "Escape", "Escape", "Escape");

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(30)), "the program did not quit from the title menu\n" + run.ReadLog());
        Assert.Equal(0, run.ExitCode);
        JsonObject settings = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!.AsObject();
        Assert.Equal(90, (int)settings["effectsVolume"]!);
        Assert.Contains("settings: effects volume 90%", File.ReadAllText(Path.Combine(data, "depthfire.log")), StringComparison.Ordinal);
    }

    [LiveWindowFact]
    public void AReboundKeyDrivesTheSubmarineAndTheKeyItReplacedDoesNot()
    {
        // Both runs bind move right to H alone. Holding H should carry the hull right, while
        // holding D should leave it near its start, so the two centres must lie more than 80 px
        // apart.
        double rebound = HullCentre(RunHolding("h"));
        double replaced = HullCentre(RunHolding("d"));
        Assert.True(rebound > replaced + 80, $"the submarine's hull is centred at x {rebound:0} after holding H and {replaced:0} after holding D");
    }

    /// <summary>Starts a fight with move right bound to H alone, holds a key, and returns the screenshot F12 takes.</summary>
    private PngImage RunHolding(string key)
    {
        string data = Path.Combine(temp.Path, "data-" + key);
        Directory.CreateDirectory(data);
        // Written before the start, so the program loads the binding as it would a saved one.
        File.WriteAllText(Path.Combine(data, "settings.json"), """
            { "bindings": { "MoveRight": ["key:H", "none", "pad:DpadRight", "axis:LeftStickRight"] } }
            """);
        using var run = new LiveProgram(data, "--skip-title");
        Assert.True(run.WaitForLog("first frame presented", Limit), run.ReadLog());
        LiveProgram.Tap("Return");
        // Movement counts only once the fight runs; holding the key earlier would shorten the
        // distance covered.
        Assert.True(run.WaitForLog("BMGStart", Limit), "the fight did not start\n" + run.ReadLog());
        LiveProgram.Hold(key, TimeSpan.FromSeconds(1.5));
        LiveProgram.Tap("F12");
        Assert.True(run.WaitForLog("screenshot saved", TimeSpan.FromSeconds(10)), run.ReadLog());
        Thread.Sleep(300);
        // The folder belongs to this key's run alone, so a screenshot found here cannot come from
        // the other run.
        string? shot = Directory.GetFiles(data, "screenshot-*.png").FirstOrDefault();
        Assert.True(shot is not null, $"no screenshot after F12 holding {key}\n{run.ReadLog()}");
        return PngReader.Read(shot);
    }

    /// <summary>The mean x of the hull-coloured pixels in the band the submarine starts in.</summary>
    private static double HullCentre(PngImage image)
    {
        long sum = 0;
        int n = 0;
        // Only rows 300 to 399 are scanned, which suits a submarine that moves sideways and keeps
        // similar colours elsewhere out of the mean.
        for (int y = 300; y < 400; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                (byte r, byte g, byte b, _) = image.Pixel(x, y);
                // The tolerance allows for shading and blending: red from 220, green 150 to 198,
                // blue 30 to 88.
                if (Math.Abs(r - Hull.R) < 20 && Math.Abs(g - Hull.G) < 25 && Math.Abs(b - Hull.B) < 30)
                {
                    sum += x;
                    n++;
                }
            }
        }

        // Too few matches would make the mean depend on stray pixels, and none at all would divide
        // by zero.
        Assert.True(n > 200, $"only {n} hull pixels: the submarine is not where it starts");
        return (double)sum / n;
    }
}
