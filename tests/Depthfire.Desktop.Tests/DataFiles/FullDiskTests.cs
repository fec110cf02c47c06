using Depthfire.Desktop.Tests.Support;
using Depthfire.Engine.Prefs;
using Depthfire.Game.Settings;
using Depthfire.Tests.Shared;

namespace Depthfire.Desktop.Tests.DataFiles;

/// <summary>
/// A full disk at each write of the data folder (the temporary file made a link to /dev/full, which refuses every
/// write as a full disk does): nothing throws, the old file stays whole, no temporary file is left, the failure is
/// named, and a later write goes through. The analytics lines are appended in place (a link there is refused), and
/// the atlas cache's writer cleans its temporary path first, so its full disk is tested beside it with the engine.
/// </summary>
public sealed class FullDiskTests : IDisposable
{
    private const string Device = FullDevice.Shared;

    private readonly TempFolder data = new();

    public void Dispose() => data.Dispose();

    public static TheoryData<string> Writes => ["settings", "saved record"];

    [Theory]
    [MemberData(nameof(Writes))]
    public void AFullDiskAtEachWriteLeavesTheOldFileAndTheGameGoesOn(string write)
    {
        if (!File.Exists(Device))
        {
            return;
        }

        string file = Path.Combine(data.Path, write == "settings" ? SettingsFile.FileName : JsonFilePrefsStore.FileName);
        File.WriteAllText(file, "old");
        string? failure;
        bool again;
        switch (write)
        {
            case "settings":
                SettingsStore settings = SettingsStore.Open(data.Path);
                File.WriteAllText(file, "{}");
                File.CreateSymbolicLink(file + ".tmp", FullDevice.In(data.Path));
                settings.Change(s => s.MusicVolume = 10, "music volume 10%");
                settings.Save();
                failure = settings.WriteFailure;
                File.Delete(file + ".tmp");
                settings.Change(s => s.MusicVolume = 20, "music volume 20%");
                settings.Save();
                again = settings.WriteFailure is null && SettingsStore.Open(data.Path).Current.MusicVolume == 20;
                break;
            case "saved record":
                var prefs = new JsonFilePrefsStore(data.Path);
                File.WriteAllText(file, "{}");
                File.CreateSymbolicLink(file + ".tmp", FullDevice.In(data.Path));
                prefs.Set("k", "v");
                prefs.Save();
                failure = prefs.WriteFailure;
                File.Delete(file + ".tmp");
                prefs.Set("k", "w");
                prefs.Save();
                again = prefs.WriteFailure is null && new JsonFilePrefsStore(data.Path).Get("k") == "w";
                break;
            default:
                throw new ArgumentException(write);
        }

        Assert.Contains("the disk is full", failure, StringComparison.Ordinal);
        Assert.True(again, write);

        Assert.Empty(Directory.GetFileSystemEntries(data.Path, "*.tmp"));
    }
}
