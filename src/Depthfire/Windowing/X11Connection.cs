using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Windowing;

/// <summary>A connection of the program's own to an X display, closed on dispose.</summary>
public sealed class X11Connection : IDisposable
{
    public const string Library = "libX11.so.6";

    private X11Connection(IntPtr handle) => Handle = handle;

    /// <summary>The Xlib Display pointer; zero once closed.</summary>
    public IntPtr Handle { get; private set; }

    /// <summary>
    /// Opens <paramref name="display"/>, trying again for up to <paramref name="retryFor"/>: a server whose last client
    /// just left refuses connections while it resets. Null when it never opened.
    /// </summary>
    /// <exception cref="DllNotFoundException">libX11 is not installed.</exception>
    public static X11Connection? Open(string display, TimeSpan retryFor)
    {
        var clock = Stopwatch.StartNew();
        while (true)
        {
            IntPtr handle = XOpenDisplay(display);
            if (handle != IntPtr.Zero)
            {
                return new X11Connection(handle);
            }

            if (clock.Elapsed >= retryFor)
            {
                return null;
            }

            Thread.Sleep(50);
        }
    }

    public bool HasExtension(string name) => XQueryExtension(Handle, name, out _, out _, out _);

    public int DefaultScreen => XDefaultScreen(Handle);

    /// <summary>Waits until the server has handled every request sent, so its errors have arrived.</summary>
    public void Sync() => XSync(Handle, false);

    public void Dispose()
    {
        if (Handle != IntPtr.Zero)
        {
            XCloseDisplay(Handle);
            Handle = IntPtr.Zero;
        }
    }

    [DllImport(Library)]
    private static extern IntPtr XOpenDisplay([MarshalAs(UnmanagedType.LPUTF8Str)] string name);

    [DllImport(Library)]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport(Library)]
    private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport(Library)]
    private static extern int XDefaultScreen(IntPtr display);

    [DllImport(Library)]
    private static extern int XSync(IntPtr display, bool discard);
}
