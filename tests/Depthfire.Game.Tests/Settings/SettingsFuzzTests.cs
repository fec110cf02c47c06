/*
 * Draws 1500 files for each seed from SettingsFileGenerator and puts each through Check. The
 * expected outcome comes from SettingsFileJudge, which reads the bytes without the store, so the
 * two readers test each other. Check opens the file, compares, flips one setting, saves, judges
 * the result and opens it again. The cases of a run share one temp folder, which Check empties
 * first. At the end the test makes sure that the files were varied enough.
 */
using System.Diagnostics;
using System.Text.Json;
using Depthfire.Game.Settings;
using Depthfire.Game.Tests.Services;
using static Depthfire.Game.Tests.Settings.SettingsFileJudge;

namespace Depthfire.Game.Tests.Settings;

/// <summary>
/// Thousands of generated settings files through the real store: nothing escapes, a file the game can take as it
/// stands is read as the judge reads it and written back with every other entry as it was, and any other file is
/// copied aside before it is written over, once.
/// </summary>
public sealed class SettingsFuzzTests : IDisposable
{
    private const int Cases = 1500;

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string FilePath => Path.Combine(temp.Path, SettingsFile.FileName);

    [Theory]
    [InlineData(20270103)]
    [InlineData(11)]
    public void NoSettingsFileStopsTheGameOrLosesASettingWithoutACopy(int seed)
    {
        var generator = new SettingsFileGenerator(seed);
        var kinds = new HashSet<string>();
        var verdicts = new Dictionary<Verdict, int>();
        var clock = Stopwatch.StartNew();
        for (int i = 0; i < Cases; i++)
        {
            (string kind, byte[] bytes) = generator.Next();
            kinds.Add(kind);
            try
            {
                Verdict v = Check(bytes);
                verdicts[v] = verdicts.GetValueOrDefault(v) + 1;
            }
            catch (Exception e)
            {
                // Names the seed and case and carries the whole file as Base64, so a failure can
                // be replayed from the message alone. The failed assertion is kept as the inner
                // exception.
                throw new InvalidOperationException($"seed {seed}, case {i} ({kind}), file {Convert.ToBase64String(bytes)}", e);
            }
        }

        Assert.Equal(SettingsFileGenerator.KindCount, kinds.Count);
        // Between 150 and 1350 of the 1500 files must be sound, and the same goes for damaged
        // ones. A generator or judge that leans almost wholly one way would leave half of Check
        // untested.
        Assert.InRange(verdicts.GetValueOrDefault(Verdict.AsItStands), Cases / 10, Cases - (Cases / 10));
        Assert.InRange(verdicts.GetValueOrDefault(Verdict.Damaged), Cases / 10, Cases - (Cases / 10));
        Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), $"took {clock.Elapsed.TotalSeconds:0.0} s");
    }

    private Verdict Check(byte[] bytes)
    {
        // A copy left by the case before would be counted as one made for this file.
        foreach (string left in Directory.GetFileSystemEntries(temp.Path))
        {
            File.Delete(left);
        }

        File.WriteAllBytes(FilePath, bytes);
        Verdict verdict = Judge(bytes, out Dictionary<string, string> entries);

        SettingsStore store = SettingsStore.Open(temp.Path);
        // Looked for after Open and before Save, and compared by content, so a copy under any
        // numbered name counts if it holds these exact bytes. For a file judged Unsure, either
        // answer is accepted.
        bool copied = Directory.GetFiles(temp.Path, "settings.json.bad*").Any(f => File.ReadAllBytes(f).AsSpan().SequenceEqual(bytes));
        if (verdict == Verdict.AsItStands)
        {
            Assert.False(copied, "a file the game takes as it stands was copied aside");
            if (entries.TryGetValue("musicVolume", out string? music))
            {
                Assert.Equal(int.Parse(music, System.Globalization.CultureInfo.InvariantCulture), store.Current.MusicVolume);
            }
        }
        else if (verdict == Verdict.Damaged)
        {
            Assert.True(copied, "the file was not copied aside before a save would write over it");
        }

        // The opposite of what was read, so the change is a real one whatever the file held.
        bool shake = !store.Current.ScreenShake;
        store.Change(s => s.ScreenShake = shake, "screen shake");
        store.Save();
        Assert.Null(store.WriteFailure);

        // What was written is taken as it stands, holds every other entry as it was, and needs no further copy.
        byte[] written = File.ReadAllBytes(FilePath);
        Verdict again = Judge(written, out Dictionary<string, string> after);
        // Unsure is accepted, because the written file may hold binds that the judge does not
        // judge.
        Assert.NotEqual(Verdict.Damaged, again);
        if (verdict == Verdict.AsItStands)
        {
            // The text must match exactly, so -1.5e3 may not come back as -1500. screenShake is
            // left out because it was just flipped; bindings are not compared here.
            foreach ((string key, string raw) in entries.Where(e => e.Key is not "screenShake" and not "bindings"))
            {
                Assert.Equal(raw, after[key]);
            }
        }

        // Counted before opening again, so that a copy made of the store's own output shows up as
        // a difference.
        int copies = Directory.GetFiles(temp.Path, "settings.json.bad*").Length;
        SettingsStore reopened = SettingsStore.Open(temp.Path);
        Assert.Equal(shake, reopened.Current.ScreenShake);
        Assert.Equal(copies, Directory.GetFiles(temp.Path, "settings.json.bad*").Length);
        return verdict;
    }
}
