using Depthfire.Desktop.Tests.Support;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// The title and its pages at every interface size in both languages, laid out with the real font in the real
/// window: the program opens the page (hidden option <c>--open-page</c>) and writes what its layout check finds
/// (<c>--layout-report</c>), nothing for a page whose widgets stay on screen, apart, and whose texts fit their boxes.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class InterfaceScaleWindowTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    public static TheoryData<string, int, string, string> Pages()
    {
        var data = new TheoryData<string, int, string, string>();
        foreach (string page in (string[])["title", "settings", "accessibility", "controls", "replays", "best", "about", "practice", "practice cards"])
        {
            foreach (int percent in (int[])[100, 125, 150])
            {
                data.Add(page, percent, "en", "1280x720");
                data.Add(page, percent, "zh", "1280x720");
            }
        }

        data.Add("title", 150, "en", "800x600");
        data.Add("title", 150, "zh", "800x600");
        return data;
    }

    [WindowTheory]
    [MemberData(nameof(Pages))]
    public void ThePageFitsWithTheRealFont(string page, int percent, string language, string window)
    {
        string data = Path.Combine(temp.Path, $"{page}-{percent}-{language}-{window}");
        Directory.CreateDirectory(data);
        string[] size = window.Split('x');
        File.WriteAllText(Path.Combine(data, "settings.json"), $$"""{ "uiScale": {{percent}}, "window": { "width": {{size[0]}}, "height": {{size[1]}}, "x": 0, "y": 0 } }""");
        string report = Path.Combine(data, "layout.txt");
        ProgramRun run = ProgramRunner.Run(
            ["--frames", "10", "--mute", "--lang", language, "--open-page", page, "--layout-report", report, "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(120));
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        string[] problems = File.ReadAllLines(report);
        Assert.True(problems.Length == 0, string.Join('\n', problems));
    }
}
