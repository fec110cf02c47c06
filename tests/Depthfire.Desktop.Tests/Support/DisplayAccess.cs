/*
 * Decides whether a windowed test can run here: an existing display is enough, otherwise xvfb-run
 * must be on the PATH, searched once when the type is initialised.
 */
namespace Depthfire.Desktop.Tests.Support;

/// <summary>How a test can give the program a display: the one already set, or a virtual one via xvfb-run.</summary>
public static class DisplayAccess
{
    /// <summary>
    /// Windows and macOS count without either variable; elsewhere an empty variable counts as
    /// unset.
    /// </summary>
    public static bool HasDisplay =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")) ||
        OperatingSystem.IsWindows() || OperatingSystem.IsMacOS();

    public static string? XvfbRun { get; } = FindOnPath("xvfb-run");

    public static bool Available => HasDisplay || XvfbRun is not null;

    /// <summary>
    /// Returns the first match in PATH order, or null when PATH is empty or no folder holds the
    /// file.
    /// </summary>
    public static string? FindOnPath(string name)
    {
        string? path = Environment.GetEnvironmentVariable("PATH");
        if (string.IsNullOrEmpty(path))
        {
            return null;
        }

        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, name);
            if (File.Exists(candidate))
            {
                return candidate;
            }
        }

        return null;
    }
}
