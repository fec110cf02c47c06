/*
 * Checks how the default data folder is derived from the platform and its environment variables,
 * and how a folder is judged usable. The first test passes in the platform, variables and home, so
 * each system's rule runs on any host; the second works on real files in a temporary folder.
 */
using Depthfire.Desktop.Cli;
using Depthfire.Engine.Platform;

namespace Depthfire.Desktop.Tests.Cli;

public sealed class DataFolderTests
{
    private const string Home = "/home/player";

    /// <summary>
    /// An empty or relative XDG value falls back to the home folder, and a variable belonging to
    /// another system is ignored.
    /// </summary>
    [Theory]
    [InlineData(PlatformKind.Linux, null, null, "/home/player/.local/share/depthfire")]
    [InlineData(PlatformKind.Linux, "/data/xdg", null, "/data/xdg/depthfire")]
    [InlineData(PlatformKind.Linux, "", null, "/home/player/.local/share/depthfire")]
    [InlineData(PlatformKind.Linux, "relative/xdg", null, "/home/player/.local/share/depthfire")]
    [InlineData(PlatformKind.Windows, null, "/users/player/roaming", "/users/player/roaming/Depthfire")]
    [InlineData(PlatformKind.Windows, "/data/xdg", null, "/home/player/AppData/Roaming/Depthfire")]
    [InlineData(PlatformKind.MacOS, "/data/xdg", "/roaming", "/home/player/Library/Application Support/Depthfire")]
    public void DefaultFolderFollowsEachSystemsConvention(PlatformKind platform, string? xdg, string? appData, string expected)
    {
        string? Env(string name) => name switch
        {
            "XDG_DATA_HOME" => xdg,
            "APPDATA" => appData,
            _ => null,
        };

        // Separators are made uniform because the expected paths use forward slashes.
        Assert.Equal(expected, DataFolder.Default(platform, Env, Home).Replace('\\', '/'));
    }

    [Fact]
    public void AFolderThatCannotHoldTheFilesIsNamedWithTheReason()
    {
        using var temp = new Support.TempFolder();
        string file = Path.Combine(temp.Path, "a-file");
        File.WriteAllText(file, "not a folder");

        Assert.Equal("is a file, not a folder", DataFolder.WriteProblem(file));
        // A file cannot have a folder beneath it, so creation fails; only the start of the reason
        // is fixed.
        Assert.StartsWith("cannot be used: ", DataFolder.WriteProblem(Path.Combine(file, "below")), StringComparison.Ordinal);

        string fresh = Path.Combine(temp.Path, "new", "data");
        Assert.Null(DataFolder.WriteProblem(fresh));
        Assert.True(Directory.Exists(fresh));
        // The check creates the missing folder and its parent but must leave no trial file inside.
        Assert.Empty(Directory.GetFileSystemEntries(fresh));
    }
}
