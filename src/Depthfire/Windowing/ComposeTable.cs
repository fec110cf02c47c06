using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// On X11 the windowing library opens an input method at start, and Xlib's own one parses the locale's whole
/// compose table (thousands of lines, read a character at a time, twice): measured, that was about 40 % of the
/// library's start-up work. The game takes keys, never typed text, so it has no use for compose sequences: while
/// the window opens, Xlib is pointed at an empty table, unless the player named one of their own.
/// </summary>
public static partial class ComposeTable
{
    private const string Variable = "XCOMPOSEFILE";

    /// <summary>Until disposed, Xlib reads an empty compose table (on X11, unless the player set one); elsewhere nothing.</summary>
    public static IDisposable? Emptied()
    {
        if (!(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()) || Environment.GetEnvironmentVariable(Variable) is not null)
        {
            return null;
        }

        // The native environment, where Xlib reads it (the runtime keeps a copy of its own that native code never sees).
        return setenv(Variable, "/dev/null", 0) == 0 ? new Restore() : null;
    }

    private sealed class Restore : IDisposable
    {
        public void Dispose() => unsetenv(Variable);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int unsetenv(string name);
}
