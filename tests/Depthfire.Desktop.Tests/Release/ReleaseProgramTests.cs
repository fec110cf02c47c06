using System.Text.RegularExpressions;
using Depthfire.Desktop.Cli;
using Depthfire.Desktop.Tests.Runs;
using Depthfire.Desktop.Tests.Support;
using Depthfire.Game.Content.Art;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>
/// The unpacked linux-x64 archive, compiled ahead of time, against this development build: the same version,
/// the icon the game draws, and the same title, data files and log from a <c>--frames</c> run on the same settings.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class ReleaseProgramTests
{
    [ReleaseFact]
    public void TheArchiveHoldsTheProgramItsLibrariesAndNoRuntime()
    {
        string dir = ReleaseProgram.Folder!;
        foreach (string file in (string[])["Depthfire", "libraylib.so", "LICENSE", "PLAYING.txt", "depthfire.desktop", "install-menu-entry.sh",
            "assets/fonts/DepthfireCJK.ttf", "assets/fonts/DepthfireTitle.ttf", "assets/fonts/LICENSE-Play.txt", "assets/fonts/LICENSE-WenQuanYi-MicroHei.txt"])
        {
            Assert.True(File.Exists(Path.Combine(dir, file)), $"the archive lacks {file}");
        }

        // Compiled ahead of time: no runtime and no managed assemblies beside the program.
        string[] runtime = Directory.GetFiles(dir, "*", SearchOption.AllDirectories)
            .Select(Path.GetFileName).Where(n => n!.EndsWith(".dll", StringComparison.Ordinal) || n.StartsWith("libcoreclr", StringComparison.Ordinal)
                || n.StartsWith("libhostfxr", StringComparison.Ordinal)).ToArray()!;
        Assert.Empty(runtime);
    }

    [ReleaseFact]
    public void VersionIsThisBuildsNumberAndCommit()
    {
        ProgramRun run = ReleaseProgram.Run(["--version"], needsWindow: false);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal($"Depthfire {LaunchOptionsParser.Version}", run.Output.Trim());
        Assert.Matches(@"\+[0-9a-f]{7}$", LaunchOptionsParser.Version);
    }

    [ReleaseFact]
    public void TheIconFilesAreTheGamesOwnDrawing()
    {
        string dir = ReleaseProgram.Folder!;
        foreach (int size in (int[])[16, 32, 48, 128, 256, 512])
        {
            PngImage png = PngReader.Read(Path.Combine(dir, "icons", $"depthfire-{size}.png"));
            Assert.Equal((size, size), (png.Width, png.Height));
            Assert.True(png.Rgba.AsSpan().SequenceEqual(AppIcon.RenderRgba(size)), $"the {size} px icon is not the game's drawing");
        }

        string entry = File.ReadAllText(Path.Combine(dir, "depthfire.desktop"));
        Assert.Matches(new Regex("^Icon=depthfire$", RegexOptions.Multiline), entry);
        Assert.Matches(new Regex("^Exec=Depthfire$", RegexOptions.Multiline), entry);
    }

    [ReleaseFact]
    public void AFramesRunDrawsAndSavesAsTheDevelopmentBuildDoes()
    {
        using var temp = new TempFolder();
        string[] Args(string name) => ["--frames", "120", "--screenshot", Path.Combine(temp.Path, name + ".png"), "--data-dir", Path.Combine(temp.Path, name)];

        // The same settings for both: a language to follow, a bad value to fall back from, a key to keep.
        foreach (string name in (string[])["release-build", "development-build"])
        {
            Directory.CreateDirectory(Path.Combine(temp.Path, name));
            File.WriteAllText(Path.Combine(temp.Path, name, "settings.json"), """{ "language": "chinese", "frameLimit": "bogus", "notOurs": 42 }""");
        }

        ProgramRun release = ReleaseProgram.Run(Args("release-build"), needsWindow: true);
        ProgramRun dev = ReleaseProgram.RunDevelopmentBuild(Args("development-build"), needsWindow: true);

        Assert.True(release.ExitCode == 0, $"the release program exited {release.ExitCode}: {release.Error}");
        Assert.True(dev.ExitCode == 0, $"the development build exited {dev.ExitCode}: {dev.Error}");
        PngImage shot = PngReader.Read(Path.Combine(temp.Path, "release-build.png"));
        PngImage reference = PngReader.Read(Path.Combine(temp.Path, "development-build.png"));
        (double mean, double spread) = Brightness(shot);
        Assert.True(mean > 40 && spread > 20, $"the title looks empty: mean brightness {mean:F1}, spread {spread:F1}");
        Assert.Equal((reference.Width, reference.Height), (shot.Width, shot.Height));
        double difference = MeanDifference(shot, reference);
        Assert.True(difference < 1.0, $"the release title differs from the development build's by {difference:F2} per channel");

        // The same files, the saved record byte for byte (so the cipher settings came through) and the settings,
        // and the same log but for its times (the bad setting's warning included).
        string[] Files(string name) => Directory.GetFiles(Path.Combine(temp.Path, name)).Select(Path.GetFileName).Order().ToArray()!;
        Assert.Equal(Files("development-build"), Files("release-build"));
        foreach (string file in (string[])["prefs.json", "settings.json"])
        {
            Assert.Equal(File.ReadAllBytes(Path.Combine(temp.Path, "development-build", file)), File.ReadAllBytes(Path.Combine(temp.Path, "release-build", file)));
        }

        Assert.Equal(LogShape(temp.Path, "development-build"), LogShape(temp.Path, "release-build"));
    }

    /// <summary>The log's lines with every number as # and the run's own name as NAME.</summary>
    private static string[] LogShape(string folder, string name) => File.ReadAllLines(Path.Combine(folder, name, "depthfire.log"))
        .Select(line => Regex.Replace(line.Replace(name, "NAME", StringComparison.Ordinal), "[0-9]+(\\.[0-9]+)?", "#")).ToArray();

    private static (double Mean, double Spread) Brightness(PngImage image)
    {
        double sum = 0, squares = 0;
        int count = image.Width * image.Height;
        for (int i = 0; i < count; i++)
        {
            int p = i * 4;
            double y = (0.299 * image.Rgba[p]) + (0.587 * image.Rgba[p + 1]) + (0.114 * image.Rgba[p + 2]);
            sum += y;
            squares += y * y;
        }

        double mean = sum / count;
        return (mean, Math.Sqrt(Math.Max(0, (squares / count) - (mean * mean))));
    }

    private static double MeanDifference(PngImage a, PngImage b)
    {
        long total = 0;
        for (int i = 0; i < a.Rgba.Length; i++)
        {
            total += Math.Abs(a.Rgba[i] - b.Rgba[i]);
        }

        return (double)total / a.Rgba.Length;
    }
}
