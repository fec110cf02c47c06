using System.Diagnostics;
using System.Globalization;
using System.Text.Json;
using Depthfire.Desktop.Tests.Support;
using Depthfire.Game.Core;

namespace Depthfire.Desktop.Tests.Runs;

/// <summary>
/// The real program saving in a loop (the hidden --save-loop) is killed with SIGKILL at random moments, over
/// and over: every time, the saved file holds a whole record, the one before the cut save or the one after it.
/// The same for the settings file (--save-file settings), whose entries the game does not know stay as they were.
/// </summary>
public sealed class SaveKillTests : IDisposable
{
    private const int Kills = 120;
    private static readonly TimeSpan StartPatience = TimeSpan.FromSeconds(30);

    private readonly TempFolder temp = new();

    public void Dispose() => temp.Dispose();

    private string PrefsPath => Path.Combine(temp.Path, "prefs.json");

    [Fact]
    public void EveryKillLeavesTheOldRecordOrTheNew()
    {
        var random = new Random(20261225);
        var clock = Stopwatch.StartNew();
        int record = 0;
        int cutMidLoop = 0;
        int cutMidSave = 0;
        for (int kill = 0; kill < Kills; kill++)
        {
            int from = KillWhileSaving(TimeSpan.FromMilliseconds(random.Next(0, 25)), [], out bool exited);
            Assert.False(exited, "the loop ended before it was killed");

            // The next run started from exactly what the last kill left.
            Assert.Equal(record, from);
            int found = ReadRecord();
            Assert.True(found >= record, $"kill {kill}: the record went back from {record} to {found}");
            cutMidLoop += found > record ? 1 : 0;
            cutMidSave += File.Exists(PrefsPath + ".tmp") ? 1 : 0;
            record = found;
            Assert.Empty(Directory.GetFiles(temp.Path, "prefs.json.bad*"));
        }

        // The kills fell inside the loop of saves, not before it, some in the middle of writing a file (the
        // temporary one was left), and the whole test stays short.
        Assert.True(cutMidLoop > Kills / 2, $"only {cutMidLoop} of {Kills} kills came after a save");
        Assert.True(cutMidSave > Kills / 10, $"only {cutMidSave} of {Kills} kills came in the middle of writing");
        Assert.True(clock.Elapsed < TimeSpan.FromMinutes(3), $"took {clock.Elapsed.TotalSeconds:0} s");

        // A last whole run starts from the last record and removes whatever temporary file a kill left.
        ProgramRun last = ProgramRunner.Run(["--save-loop", "1", "--data-dir", temp.Path], needsWindow: false, StartPatience);
        Assert.Equal(0, last.ExitCode);
        Assert.StartsWith($"saving from {record}", last.Output, StringComparison.Ordinal);
        Assert.Equal(record + 1, ReadRecord());
        Assert.Equal(["prefs.json"], Directory.GetFiles(temp.Path).Select(Path.GetFileName));
    }

    [Fact]
    public void EveryKillLeavesTheOldSettingsOrTheNewWithTheirUnknownEntries()
    {
        const int kills = 60;
        const string future = "\"future\": {\"kept\": [1, 2.50, \"\\udc00\"]}";
        File.WriteAllText(SettingsPath, "{" + future + ", \"musicVolume\": 0, \"effectsVolume\": 0}");
        var random = new Random(20270103);
        int count = 0, cutMidSave = 0;
        for (int kill = 0; kill < kills; kill++)
        {
            int from = KillWhileSaving(TimeSpan.FromMilliseconds(random.Next(0, 25)), ["--save-file", "settings"], out bool exited);
            Assert.False(exited, "the loop ended before it was killed");
            Assert.Equal(count, from);
            string text = File.ReadAllText(SettingsPath);
            Assert.Contains(future, text, StringComparison.Ordinal);
            int found = ReadSettingsCount();
            Assert.True(found >= count, $"kill {kill}: the count went back from {count} to {found}");
            cutMidSave += File.Exists(SettingsPath + ".tmp") ? 1 : 0;
            count = found;
            Assert.Empty(Directory.GetFiles(temp.Path, "settings.json.bad*"));
        }

        Assert.True(count > kills, $"only {count} saves in {kills} runs");
        Assert.True(cutMidSave > 0, "no kill came in the middle of writing");
        ProgramRun last = ProgramRunner.Run(["--save-loop", "1", "--save-file", "settings", "--data-dir", temp.Path], needsWindow: false, StartPatience);
        Assert.Equal(0, last.ExitCode);
        Assert.Equal(count + 1, ReadSettingsCount());
        Assert.DoesNotContain(Directory.GetFiles(temp.Path), f => f.EndsWith(".tmp", StringComparison.Ordinal));
    }

    private string SettingsPath => Path.Combine(temp.Path, "settings.json");

    // The settings as a strict reader sees them: one whole object whose two volumes count the saves.
    private int ReadSettingsCount()
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(SettingsPath));
        JsonElement root = document.RootElement;
        return root.GetProperty("musicVolume").GetInt32() + (101 * root.GetProperty("effectsVolume").GetInt32());
    }

    // Starts the loop, waits until it has loaded and begun saving, lets it run a while, then kills it.
    private int KillWhileSaving(TimeSpan after, string[] what, out bool exited)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (string a in (string[])[ProgramRunner.ProgramPath, "--save-loop", "1000000000", .. what, "--data-dir", temp.Path])
        {
            start.ArgumentList.Add(a);
        }

        using Process process = Process.Start(start) ?? throw new InvalidOperationException("could not start the program");
        try
        {
            Task<string?> line = process.StandardOutput.ReadLineAsync();
            Assert.True(line.Wait(StartPatience), "the program did not start saving");
            string first = line.Result ?? throw new InvalidOperationException("the program said nothing: " + process.StandardError.ReadToEnd());
            Assert.StartsWith("saving from ", first, StringComparison.Ordinal);
            Thread.Sleep(after);
            exited = process.HasExited;

            // SIGKILL on Unix: no handler, no flush, no clean-up runs.
            process.Kill();
            process.WaitForExit();
            return int.Parse(first["saving from ".Length..], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
        }
        finally
        {
            if (!process.HasExited)
            {
                process.Kill();
            }
        }
    }

    // The record as a strict reader sees it: exactly the two entries, both deciphered, version 0.
    private int ReadRecord()
    {
        using JsonDocument document = JsonDocument.Parse(File.ReadAllBytes(PrefsPath));
        JsonElement root = document.RootElement;
        Assert.Equal(2, root.EnumerateObject().Count());
        string version = CryptoPrefs.Decrypt(root.GetProperty(CryptoPrefs.GetHash("IA.dataVersion")).GetString()!);
        string infos = CryptoPrefs.Decrypt(root.GetProperty(CryptoPrefs.GetHash("IA.dataInfos")).GetString()!);
        Assert.Equal("0", version);
        return int.Parse(infos, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture);
    }
}
