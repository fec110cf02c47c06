using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// Whether a window can be opened at all, asked before the windowing library is started: it takes the process
/// down with a native crash when its window cannot be made (on X11: no display, no GLX, no OpenGL 3.3; on Windows:
/// no OpenGL 3.3), so the program checks first and says why. macOS is not asked: every Mac the runtime supports
/// has OpenGL 3.3 core, and a library that cannot start at all fails without a crash.
/// </summary>
public static class DisplayCheck
{
    /// <summary>How long a display that refuses the first connection is tried again: a server between two clients may be resetting.</summary>
    public static readonly TimeSpan RetryFor = TimeSpan.FromMilliseconds(600);

    /// <summary>
    /// Null when a window can be tried. On X11, <paramref name="hold"/> then keeps the check's own connection open:
    /// dispose it once the window has its own. An X server started without -noreset resets whenever its last client
    /// leaves, and a window opening during that reset fails; held, the check is never the last client to leave.
    /// </summary>
    public static StartFailure? Run(out IDisposable? hold)
    {
        hold = null;
        if (OperatingSystem.IsWindows())
        {
            return RunWindows();
        }

        return OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
            ? RunX11(Environment.GetEnvironmentVariable("DISPLAY"), out hold)
            : null;
    }

    [System.Runtime.Versioning.SupportedOSPlatform("windows")]
    private static StartFailure? RunWindows()
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        if (WglProbe.Problem() is string noGl)
        {
            return new StartFailure(StartFailureKind.NoOpenGl, noGl);
        }

        Log.Info($"display: OpenGL 3.3 core (checked in {clock.Elapsed.TotalMilliseconds:0} ms)");
        return null;
    }

    /// <summary>The check on X11 for the display named <paramref name="display"/> (the DISPLAY variable's value).</summary>
    public static StartFailure? RunX11(string? display, out IDisposable? hold)
    {
        hold = null;
        if (string.IsNullOrWhiteSpace(display))
        {
            return new StartFailure(StartFailureKind.NoDisplay, "the DISPLAY variable is not set");
        }

        var clock = System.Diagnostics.Stopwatch.StartNew();
        X11Connection? connection;
        try
        {
            connection = X11Connection.Open(display, RetryFor);
        }
        catch (DllNotFoundException)
        {
            return new StartFailure(StartFailureKind.NoDisplay, $"the X11 library ({X11Connection.Library}) is not installed");
        }

        if (connection is null)
        {
            return new StartFailure(StartFailureKind.NoDisplay, $"cannot open the X display '{display}'");
        }

        if (GlxProbe.Problem(connection, display) is string noGl)
        {
            connection.Dispose();
            return new StartFailure(StartFailureKind.NoOpenGl, noGl);
        }

        hold = connection;
        Log.Info($"display: '{display}' gives OpenGL 3.3 core (checked in {clock.Elapsed.TotalMilliseconds:0} ms)");
        return null;
    }
}
