using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// On X11 the windowing library opens an input method at start, and Xlib's own one parses the locale's whole
/// compose table (thousands of lines, read a character at a time, twice): measured, that was about 40 % of the
/// library's start-up work. The game takes keys, never typed text, so it has no use for compose sequences: the
/// process points Xlib at an empty table, unless the player named one of their own.
/// </summary>
public static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>
    /// Call first thing in Main, before any thread of ours runs: the C library's environment is not safe to change
    /// while another thread reads it. Does nothing off X11.
    /// </summary>
    public static void EmptyForThisProcess()
    {
        if ((OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) && Environment.GetEnvironmentVariable(Variable) is null)
        {
            // The native environment, where Xlib reads it (the runtime keeps a copy of its own that native code never sees).
            setenv(Variable, "/dev/null", 0);
        }
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
