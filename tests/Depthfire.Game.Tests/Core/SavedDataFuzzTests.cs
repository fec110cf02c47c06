using System.Diagnostics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>
/// Thousands of generated saved files through the real store and the game's start-up: nothing escapes, a score
/// that can be read is never lost, and a file that cannot be taken as it stands is copied aside before it is
/// written over, once.
/// </summary>
[Collection(SavedDataCollection.Name)]
public sealed class SavedDataFuzzTests : IDisposable
{
    private const int Cases = 3000;

    private readonly SavedDataFolder folder = new(inMemory: true);

    public void Dispose() => folder.Dispose();

    [Theory]
    [InlineData(20261225)]
    [InlineData(7)]
    public void NoFileStopsTheGameOrLosesAScoreWithoutACopy(int seed)
    {
        var generator = new SavedFileGenerator(seed);
        var kinds = new Dictionary<string, int>();
        int clean = 0;
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Cases; i++)
        {
            SavedFileCase c = generator.Next();
            kinds[c.Kind] = kinds.GetValueOrDefault(c.Kind) + 1;
            try
            {
                clean += Check(c) ? 1 : 0;
            }
            catch (Exception e)
            {
                throw new InvalidOperationException($"seed {seed}, case {i} ({c.Kind}), file {Convert.ToBase64String(c.Bytes)}", e);
            }
        }

        // Every kind of damage was tried, both judgements were met often, and fast enough to run with every build.
        Assert.Equal(17, kinds.Count);
        Assert.InRange(clean, Cases / 10, Cases - (Cases / 10));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    /// <summary>Checks one file; true when it could be taken as it stood.</summary>
    private bool Check(SavedFileCase c)
    {
        folder.Write(c.Bytes);
        bool asItStands = SavedFileJudge.AsItStands(c.Bytes, out int judged, out Dictionary<string, string> others);

        int loaded = folder.LoadAndSave();

        if (asItStands)
        {
            Assert.Equal(judged, loaded);
            Assert.Empty(Directory.GetFiles(folder.Path, "prefs.json.bad*"));
            AssertKept(others);
        }
        else
        {
            Assert.True(folder.HasCopyOf(c.Bytes), "the file was written over without a copy");
        }

        if (c.CertainScore is int certain)
        {
            Assert.Equal(certain, loaded);
        }

        // What was written reads back whole, with the same score, and needs no further copy.
        int copies = Directory.GetFiles(folder.Path, "prefs.json.bad*").Length;
        byte[] written = File.ReadAllBytes(folder.PrefsPath);
        Assert.True(SavedFileJudge.AsItStands(written, out int rewritten, out _), "the rewritten file is not clean");
        Assert.Equal(loaded, rewritten);
        Assert.Equal(loaded, folder.LoadAndSave());
        Assert.Equal(copies, Directory.GetFiles(folder.Path, "prefs.json.bad*").Length);
        return asItStands;
    }

    // Entries the game does not know come back as they were.
    private void AssertKept(Dictionary<string, string> others)
    {
        Assert.True(SavedFileJudge.AsItStands(File.ReadAllBytes(folder.PrefsPath), out _, out Dictionary<string, string> after));
        Assert.Equal(others, after);
    }
}
