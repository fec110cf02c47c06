using Depthfire.Engine.Prefs;
using Depthfire.Game.Core;

namespace Depthfire.Game.Tests.Core;

/// <summary>A temporary data folder whose file store the cipher uses, as the game's start-up does.</summary>
internal sealed class SavedDataFolder : IDisposable
{
    private const string MemoryFolder = "/dev/shm";

    /// <param name="inMemory">Use a memory-backed folder where the system has one: flushing to the disk then costs
    /// nothing, which thousands of saves in one test need.</param>
    public SavedDataFolder(bool inMemory = false)
    {
        string root = inMemory && Directory.Exists(MemoryFolder) ? MemoryFolder : System.IO.Path.GetTempPath();
        Path = System.IO.Path.Combine(root, "depthfire-saved-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(Path);
    }

    public string Path { get; }

    public string PrefsPath => System.IO.Path.Combine(Path, JsonFilePrefsStore.FileName);

    public JsonFilePrefsStore? Store { get; private set; }

    /// <summary>Empties the folder and puts <paramref name="content"/> in it as the saved file.</summary>
    public void Write(byte[] content)
    {
        Clear();
        File.WriteAllBytes(PrefsPath, content);
    }

    public void Clear()
    {
        foreach (string entry in Directory.GetFileSystemEntries(Path))
        {
            if (Directory.Exists(entry))
            {
                Directory.Delete(entry, recursive: true);
            }
            else
            {
                File.Delete(entry);
            }
        }
    }

    /// <summary>Starts as the game does (load, then the save that ends it) and returns the highest score read.</summary>
    public int LoadAndSave()
    {
        Store = new JsonFilePrefsStore(Path);
        CryptoPrefs.Store = Store;
        var data = new GameData();
        data.LoadGameData();
        Store.Save();
        return data.highestScore;
    }

    /// <summary>True when a kept-aside file beside the saved one holds exactly these bytes.</summary>
    public bool HasCopyOf(byte[] content)
    {
        foreach (string bad in Directory.GetFiles(Path, JsonFilePrefsStore.FileName + ".bad*"))
        {
            if (File.ReadAllBytes(bad).AsSpan().SequenceEqual(content))
            {
                return true;
            }
        }

        return false;
    }

    public void Dispose()
    {
        CryptoPrefs.Store = new MemoryPrefsStore();
        Directory.Delete(Path, recursive: true);
    }
}
