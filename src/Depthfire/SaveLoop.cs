using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;
using Depthfire.Game.Core;
using Depthfire.Game.Settings;

namespace Depthfire.Desktop;

/// <summary>
/// A test aid behind the hidden <c>--save-loop N</c>: loads the saved record as the game does at start, then
/// saves it N times in a row with no window, the highest score one higher each time; with <c>--save-file settings</c>
/// the settings file instead, counting in its two volumes. A test can stop the program at any moment of a save and
/// check what it left.
/// </summary>
internal static class SaveLoop
{
    public static int Run(string dataDir, int count, Func<string, IKeyValueStore> openPrefs)
    {
        WarningsOnly();
        IKeyValueStore store = openPrefs(Path.GetFullPath(dataDir));
        CryptoPrefs.Store = store;
        var data = new GameData();
        data.LoadGameData();
        store.Save();
        Console.Out.WriteLine($"saving from {data.highestScore}");
        Console.Out.Flush();

        for (int i = 0; i < count && store.WriteFailure is null; i++)
        {
            data.highestScore++;
            data.SaveGameData();
            store.Save();
        }

        if (store.WriteFailure is string failure)
        {
            Console.Error.WriteLine($"depthfire: cannot save: {failure}");
            return 1;
        }

        Console.Out.WriteLine($"saved up to {data.highestScore}");
        return 0;
    }

    /// <summary>The settings' count: the music volume is the ones, the effects volume the hundred-and-ones.</summary>
    public static int Count(GameSettings s) => s.MusicVolume + (s.EffectsVolume * 101);

    public static int RunSettings(string dataDir, int count)
    {
        WarningsOnly();
        SettingsStore store = SettingsStore.Open(Path.GetFullPath(dataDir));
        int from = Count(store.Saved);
        Console.Out.WriteLine($"saving from {from}");
        Console.Out.Flush();

        int n = from;
        for (int i = 0; i < count && store.WriteFailure is null; i++)
        {
            n = (n + 1) % (101 * 101);
            store.Change(s => (s.MusicVolume, s.EffectsVolume) = (n % 101, n / 101), "count");
            store.Save();
        }

        if (store.WriteFailure is string failure)
        {
            Console.Error.WriteLine($"depthfire: cannot save: {failure}");
            return 1;
        }

        Console.Out.WriteLine($"saved up to {n}");
        return 0;
    }

    // Warnings only: a line per save would slow the loop the test races against.
    private static void WarningsOnly() => Log.AddSink(static (level, message) =>
    {
        if (level >= LogLevel.Warning)
        {
            Console.Error.WriteLine(message);
        }
    });
}
