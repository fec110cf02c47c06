using Depthfire.Desktop.Tests.Support;
using Depthfire.Engine.Graphics;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>The baked art is kept in the data folder and used by the next start, unless it is damaged.</summary>
[Collection(WindowCollection.Name)]
public sealed class AtlasCacheRunTests : IDisposable
{
    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    [WindowFact]
    public void TheNextStartDrawsTheSameFromTheCacheAndADamagedCacheIsBakedAgain()
    {
        string data = Path.Combine(temp.Path, "data");
        string cache = Path.Combine(data, AtlasCache.FileName);

        (string firstLog, PngImage baked) = Start(data, "baked");
        Assert.Contains("baked in", firstLog, StringComparison.Ordinal);
        Assert.True(File.Exists(cache), "no cache after the first start");

        (string secondLog, PngImage cached) = Start(data, "cached");
        Assert.Contains("read from the cache", secondLog, StringComparison.Ordinal);
        AssertAlike(baked, cached);

        // Bytes flipped all over the file, a fortieth of it apart, so some fall in the records read at start:
        // every record longer than that is hit, as the backdrop's largest layers are (the other records are
        // checked only when their page is first drawn).
        byte[] bytes = File.ReadAllBytes(cache);
        for (int k = 1; k < 40; k++)
        {
            bytes[bytes.Length / 40 * k] ^= 0x5A;
        }

        File.WriteAllBytes(cache, bytes);
        (string thirdLog, PngImage rebaked) = Start(data, "rebaked");
        Assert.Contains("is damaged", thirdLog, StringComparison.Ordinal);
        Assert.Contains("baked in", thirdLog, StringComparison.Ordinal);
        AssertAlike(baked, rebaked);

        // The bake after the damage wrote a sound cache again.
        Assert.Contains("read from the cache", Start(data, "again").Log, StringComparison.Ordinal);
    }

    [WindowFact]
    public void WithoutACacheTheTitlesOwnPageIsBakedWhenFirstDrawn()
    {
        string data = Path.Combine(temp.Path, "data");
        (_, PngImage cached) = Start(data, "cached");

        // A folder where the cache would go: the cache cannot be written (one in the way of its temporary file
        // is stepped round).
        string blocked = Path.Combine(temp.Path, "blocked");
        Directory.CreateDirectory(Path.Combine(blocked, AtlasCache.FileName));
        (string log, PngImage baked) = Start(blocked, "blocked");

        Assert.Contains("cannot be written", log, StringComparison.Ordinal);
        Assert.Matches(@"atlas page \d+ \(\d+x\d+\) baked in", log);
        AssertAlike(cached, baked);
    }

    [WindowFact]
    public void TheTitleComesUpFromAPreviewAndTheLargePageIsMadeOnlyInTheFrameAfter()
    {
        string data = Path.Combine(temp.Path, "data");
        Start(data, "writes the cache");

        (string one, PngImage first) = Start(data, "one frame");
        Assert.Contains("preview) read from the cache", one, StringComparison.Ordinal);
        Assert.DoesNotContain("atlas page 0 ", one, StringComparison.Ordinal);

        // The next frame puts the preview's sprites on the page they share with the fight's art, gives the
        // preview up and draws the same title from there.
        (string two, PngImage second) = Start(data, "two frames", frames: 2);
        Assert.Matches(@"first frame presented[^\n]*\n(.*\n)*.*atlas page 0 \(\d+x\d+\) read from the cache(.*\n)*.*preview given up", two);
        AssertAlike(first, second);
    }

    private (string Log, PngImage Shot) Start(string data, string name, int frames = 1)
    {
        string shot = Path.Combine(temp.Path, name + ".png");
        ProgramRun run = ProgramRunner.Run(["--frames", frames.ToString(System.Globalization.CultureInfo.InvariantCulture), "--screenshot", shot, "--data-dir", data], needsWindow: true, TimeSpan.FromSeconds(90));
        Assert.True(run.ExitCode == 0, $"{name}: exit code {run.ExitCode}\n{run.Output}\n{run.Error}");
        return (run.Output + run.Error, PngReader.Read(shot));
    }

    // The title's bubbles and motes are random, so a few pixels may differ between two starts; the art may not.
    private static void AssertAlike(PngImage a, PngImage b)
    {
        int differing = 0;
        for (int i = 0; i < a.Rgba.Length; i += 4)
        {
            int d = Math.Abs(a.Rgba[i] - b.Rgba[i]) + Math.Abs(a.Rgba[i + 1] - b.Rgba[i + 1]) + Math.Abs(a.Rgba[i + 2] - b.Rgba[i + 2]);
            differing += d > 6 ? 1 : 0;
        }

        Assert.True(differing < a.Rgba.Length / 4 / 200, $"{differing} pixels differ");
    }
}
