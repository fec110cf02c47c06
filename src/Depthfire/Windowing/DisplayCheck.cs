using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// Whether a window can be opened at all, asked before the windowing library is started: on Linux it takes
/// the process down with a native crash when there is no X display, so the program checks first and says why.
/// </summary>
public static class DisplayCheck
{
    private const string X11Library = "libX11.so.6";

    /// <summary>Null when a window can be tried; otherwise the reason, for the line "no display: ...".</summary>
    public static string? Problem() => OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD()
        ? X11Problem(Environment.GetEnvironmentVariable("DISPLAY"), TryOpenX11)
        : null;

    /// <param name="display">The DISPLAY variable.</param>
    /// <param name="tryOpen">Opens and closes that display; null when it opened, else the reason.</param>
    public static string? X11Problem(string? display, Func<string, string?> tryOpen) =>
        string.IsNullOrWhiteSpace(display)
            ? "the DISPLAY variable is not set"
            : tryOpen(display);

    /// <summary>The one line the program prints, and logs, before it exits with 1.</summary>
    public static string Message(string problem) => $"no display: {problem}; set DISPLAY or start it from a desktop";

    private static string? TryOpenX11(string display)
    {
        if (!NativeLibrary.TryLoad(X11Library, out IntPtr lib))
        {
            return $"the X11 library ({X11Library}) is not installed";
        }

        try
        {
            var open = Marshal.GetDelegateForFunctionPointer<XOpenDisplay>(NativeLibrary.GetExport(lib, "XOpenDisplay"));
            var close = Marshal.GetDelegateForFunctionPointer<XCloseDisplay>(NativeLibrary.GetExport(lib, "XCloseDisplay"));
            IntPtr handle = open(display);
            if (handle == IntPtr.Zero)
            {
                return $"cannot open the X display '{display}'";
            }

            close(handle);
            return null;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int XCloseDisplay(IntPtr display);
}
