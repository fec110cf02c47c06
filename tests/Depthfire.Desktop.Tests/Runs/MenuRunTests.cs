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

    [KeyedFact]
    public void TheMenusWorkByKeyboardFromTheTitleToQuit()
    {
        string data = Path.Combine(temp.Path, "data");
        using KeyedRun run = KeyedRun.Start(["--data-dir", data, "--lang", "en"]);

        // Title: Settings, effects volume one step down, back; Esc moves to Quit, Esc again quits.
        run.Tap("Right", "Return", "Left", "Escape", "Escape", "Escape");

        Assert.True(run.WaitForExit(TimeSpan.FromSeconds(30)), "the program did not quit from the title menu");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        JsonObject settings = JsonNode.Parse(File.ReadAllText(Path.Combine(data, "settings.json")))!.AsObject();
        Assert.Equal(90, (int)settings["effectsVolume"]!);
        Assert.Contains("settings: effects volume 90%", File.ReadAllText(Path.Combine(data, "depthfire.log")), StringComparison.Ordinal);
    }

    [KeyedFact]
    public void AReboundKeyDrivesTheSubmarineAndTheKeyItReplacedDoesNot()
    {
        double rebound = HullCentre(RunHolding("h"));
        double replaced = HullCentre(RunHolding("d"));
        Assert.True(rebound > replaced + 80, $"the submarine's hull is centred at x {rebound:0} after holding H and {replaced:0} after holding D");
    }

    /// <summary>Starts a fight with move right bound to H alone, holds a key, and returns the screenshot F12 takes.</summary>
    private PngImage RunHolding(string key)
    {
        string data = Path.Combine(temp.Path, "data-" + key);
        Directory.CreateDirectory(data);
        File.WriteAllText(Path.Combine(data, "settings.json"), """
            { "bindings": { "MoveRight": ["key:H", "none", "pad:DpadRight", "axis:LeftStickRight"] } }
            """);
        using KeyedRun run = KeyedRun.Start(["--data-dir", data, "--skip-title"]);
        run.Tap("Return");
        run.Hold(key, TimeSpan.FromSeconds(1.5));
        run.Tap("F12");
        Thread.Sleep(700);
        string? shot = Directory.GetFiles(data, "screenshot-*.png").FirstOrDefault();
        Assert.True(shot is not null, $"no screenshot after F12 holding {key}\n{run.Output}");
        return PngReader.Read(shot);
    }

    /// <summary>The mean x of the hull-coloured pixels in the band the submarine starts in.</summary>
    private static double HullCentre(PngImage image)
    {
        long sum = 0;
        int n = 0;
        for (int y = 300; y < 400; y++)
        {
            for (int x = 0; x < image.Width; x++)
            {
                (byte r, byte g, byte b, _) = image.Pixel(x, y);
                if (Math.Abs(r - Hull.R) < 20 && Math.Abs(g - Hull.G) < 25 && Math.Abs(b - Hull.B) < 30)
                {
                    sum += x;
                    n++;
                }
            }
        }

        Assert.True(n > 200, $"only {n} hull pixels: the submarine is not where it starts");
        return (double)sum / n;
    }
}
