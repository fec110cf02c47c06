using System.Numerics;
using System.Runtime.InteropServices;
using Depthfire.Engine.Diagnostics;
using Raylib_cs;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// The part of the window's monitor that windows may use (without panels, task bars and docks), and what the
/// window manager adds round a window. Asked once the window exists: X11's desktop hint on Linux, the system's
/// work area on Windows, else the whole monitor. Without a window manager (a bare virtual display) there is no
/// frame and the whole monitor is free.
/// </summary>
public static partial class WorkArea
{
    public static (ScreenArea Area, (int Width, int Height) Frame) Probe()
    {
        int m = Raylib.GetCurrentMonitor();
        Vector2 at = Raylib.GetMonitorPosition(m);
        var monitor = new ScreenArea((int)at.X, (int)at.Y, Raylib.GetMonitorWidth(m), Raylib.GetMonitorHeight(m));
        if (monitor.IsEmpty)
        {
            // No monitor reported: room for the usual size.
            return (new ScreenArea(0, 0, GameWindow.DefaultWidth, GameWindow.DefaultHeight), (0, 0));
        }

        ScreenArea? hint = null;
        (int, int) frame = (0, 0);
        try
        {
            if (OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
            {
                hint = X11WorkArea();
                frame = hint is null ? (0, 0) : (16, 48);
            }
            else if (OperatingSystem.IsWindows())
            {
                hint = WindowsWorkArea();
                frame = (16, 40);
            }
            else if (OperatingSystem.IsMacOS())
            {
                // The menu bar and the dock: no call of the windowing library tells them.
                hint = new ScreenArea(monitor.X, monitor.Y + 25, monitor.Width, monitor.Height - 25 - 70);
                frame = (0, 28);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"window: no work area from the system ({e.Message}); using the whole monitor");
        }

        ScreenArea area = hint is ScreenArea h && !h.Intersect(monitor).IsEmpty ? h.Intersect(monitor) : monitor;
        return (area, frame);
    }

    /// <summary>The window manager's _NET_WORKAREA for the first desktop, or null without a window manager.</summary>
    private static unsafe ScreenArea? X11WorkArea()
    {
        IntPtr display = XOpenDisplay(IntPtr.Zero);
        if (display == IntPtr.Zero)
        {
            return null;
        }

        try
        {
            nuint atom = XInternAtom(display, "_NET_WORKAREA", onlyIfExists: 1);
            if (atom == 0)
            {
                return null;
            }

            const nuint Cardinal = 6;
            int status = XGetWindowProperty(display, XDefaultRootWindow(display), atom, 0, 4, 0, Cardinal,
                out _, out int format, out nuint items, out _, out IntPtr data);
            try
            {
                if (status != 0 || format != 32 || items < 4 || data == IntPtr.Zero)
                {
                    return null;
                }

                // Format 32 comes as C longs.
                nint* v = (nint*)data;
                return new ScreenArea((int)v[0], (int)v[1], (int)v[2], (int)v[3]);
            }
            finally
            {
                if (data != IntPtr.Zero)
                {
                    XFree(data);
                }
            }
        }
        finally
        {
            XCloseDisplay(display);
        }
    }

    private static ScreenArea? WindowsWorkArea()
    {
        const uint GetWorkArea = 0x30;
        return SystemParametersInfoW(GetWorkArea, 0, out Rect r, 0) ? new ScreenArea(r.Left, r.Top, r.Right - r.Left, r.Bottom - r.Top) : null;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct Rect
    {
        public int Left, Top, Right, Bottom;
    }

    private const string X11 = "libX11.so.6";

    [LibraryImport(X11)]
    private static partial IntPtr XOpenDisplay(IntPtr name);

    [LibraryImport(X11)]
    private static partial int XCloseDisplay(IntPtr display);

    [LibraryImport(X11)]
    private static partial nuint XDefaultRootWindow(IntPtr display);

    [LibraryImport(X11, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(IntPtr display, string name, int onlyIfExists);

    [LibraryImport(X11)]
    private static partial int XGetWindowProperty(IntPtr display, nuint window, nuint property, nint offset, nint length, int delete, nuint type,
        out nuint actualType, out int actualFormat, out nuint items, out nuint bytesAfter, out IntPtr data);

    [LibraryImport(X11)]
    private static partial int XFree(IntPtr data);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SystemParametersInfoW(uint action, uint param, out Rect rect, uint winIni);
}
