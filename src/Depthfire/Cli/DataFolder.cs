using Depthfire.Engine.Platform;

namespace Depthfire.Desktop.Cli;

/// <summary>Where the game keeps its files when <c>--data-dir</c> is not given, by the usual place of each system.</summary>
public static class DataFolder
{
    public static string Default() => Default(
        CurrentPlatform(),
        Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <param name="platform">The running system.</param>
    /// <param name="getEnv">Environment lookup (injected for tests).</param>
    /// <param name="home">The user's home folder.</param>
    public static string Default(PlatformKind platform, Func<string, string?> getEnv, string home)
    {
        switch (platform)
        {
            case PlatformKind.Windows:
                string? appData = getEnv("APPDATA");
                return Path.Combine(string.IsNullOrEmpty(appData) ? Path.Combine(home, "AppData", "Roaming") : appData, "Depthfire");
            case PlatformKind.MacOS:
                return Path.Combine(home, "Library", "Application Support", "Depthfire");
            default:
                // XDG says a relative XDG_DATA_HOME is invalid and must be ignored.
                string? xdg = getEnv("XDG_DATA_HOME");
                string root = !string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg) ? xdg : Path.Combine(home, ".local", "share");
                return Path.Combine(root, "depthfire");
        }
    }

    /// <summary>
    /// Why the game could not keep its files in <paramref name="folder"/>, or null when it can: the folder is
    /// created if missing and a probe file is written and removed in it.
    /// </summary>
    public static string? WriteProblem(string folder)
    {
        try
        {
            string full = Path.GetFullPath(folder);
            if (File.Exists(full))
            {
                return "is a file, not a folder";
            }

            Directory.CreateDirectory(full);
            string probe = Path.Combine(full, $".write-test-{Environment.ProcessId}");
            using (new FileStream(probe, FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return $"cannot be used: {e.Message}";
        }
    }

    public static PlatformKind CurrentPlatform() =>
        OperatingSystem.IsWindows() ? PlatformKind.Windows
        : OperatingSystem.IsMacOS() ? PlatformKind.MacOS
        : OperatingSystem.IsLinux() ? PlatformKind.Linux
        : OperatingSystem.IsAndroid() ? PlatformKind.Android
        : PlatformKind.Other;
}
