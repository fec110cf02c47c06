using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Platform;
using Depthfire.Game.Core;

namespace Depthfire.Desktop;

/// <summary>
/// A test aid behind the hidden <c>--save-loop N</c>: loads the saved record as the game does at start, then
/// saves it N times in a row with no window, the highest score one higher each time. A test can stop the
/// program at any moment of a save and check what it left.
/// </summary>
internal static class SaveLoop
{
    public static int Run(string dataDir, int count, Func<string, IKeyValueStore> openPrefs)
    {
        // Warnings only: a line per save would slow the loop the test races against.
        Log.AddSink(static (level, message) =>
        {
            if (level >= LogLevel.Warning)
            {
                Console.Error.WriteLine(message);
            }
        });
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
}
