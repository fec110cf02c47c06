using System.Runtime.InteropServices;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// Counts left-button presses on an X11 display through the X input extension's raw events, on a connection
/// of its own. The windowing library only shows the button's state at each poll, so a click pressed and
/// released between two frames (scripts, remote desktops, fast fingers on a touchpad) never reaches it; the
/// raw events keep every press. Linux/X11 only; elsewhere, or when the extension is missing, it stays off.
/// </summary>
public sealed unsafe class X11ClickWatcher : IDisposable
{
    private const int GenericEvent = 35;
    private const int XIRawButtonPress = 15;
    private const int XIAllMasterDevices = 1;
    private const int LeftButton = 1;

    // XEvent is a union of 24 longs; the raw event's fields sit at these offsets on 64-bit systems.
    private const int CookieExtension = 32, CookieEvtype = 36, CookieData = 48, RawDetail = 56;

    private readonly IntPtr display;
    private readonly int opcode;
    private readonly byte[] eventBuffer = new byte[24 * 8];

    private X11ClickWatcher(IntPtr display, int opcode)
    {
        this.display = display;
        this.opcode = opcode;
    }

    /// <summary>A watcher for the DISPLAY variable's display, or null where raw events cannot be had.</summary>
    public static X11ClickWatcher? TryStart()
    {
        if (!OperatingSystem.IsLinux() || IntPtr.Size != 8 || string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            return null;
        }

        try
        {
            IntPtr display = XOpenDisplay(IntPtr.Zero);
            if (display == IntPtr.Zero)
            {
                return null;
            }

            int major = 2, minor = 0;
            if (!XQueryExtension(display, "XInputExtension", out int opcode, out _, out _) || XIQueryVersion(display, ref major, ref minor) != 0)
            {
                XCloseDisplay(display);
                return null;
            }

            byte* mask = stackalloc byte[4];
            mask[XIRawButtonPress >> 3] = (byte)(1 << (XIRawButtonPress & 7));
            var eventMask = new XIEventMask { deviceid = XIAllMasterDevices, mask_len = 4, mask = mask };
            XISelectEvents(display, XDefaultRootWindow(display), ref eventMask, 1);
            XFlush(display);
            Log.Info("input: quick clicks read from the X input extension");
            return new X11ClickWatcher(display, opcode);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            Log.Debug($"input: no raw X input events: {e.Message}");
            return null;
        }
    }

    /// <summary>Left-button presses on the display since the last call (anywhere: the caller checks the window).</summary>
    public int TakePresses()
    {
        int presses = 0;
        fixed (byte* ev = eventBuffer)
        {
            while (XPending(display) > 0)
            {
                XNextEvent(display, ev);
                if (*(int*)ev != GenericEvent || *(int*)(ev + CookieExtension) != opcode || !XGetEventData(display, ev))
                {
                    continue;
                }

                byte* raw = *(byte**)(ev + CookieData);
                if (*(int*)(ev + CookieEvtype) == XIRawButtonPress && *(int*)(raw + RawDetail) == LeftButton)
                {
                    presses++;
                }

                XFreeEventData(display, ev);
            }
        }

        return presses;
    }

    public void Dispose() => XCloseDisplay(display);

    [StructLayout(LayoutKind.Sequential)]
    private struct XIEventMask
    {
        public int deviceid;
        public int mask_len;
        public byte* mask;
    }

    [DllImport("libX11.so.6")]
    private static extern IntPtr XOpenDisplay(IntPtr name);

    [DllImport("libX11.so.6")]
    private static extern int XCloseDisplay(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern bool XQueryExtension(IntPtr display, [MarshalAs(UnmanagedType.LPStr)] string name, out int opcode, out int firstEvent, out int firstError);

    [DllImport("libX11.so.6")]
    private static extern IntPtr XDefaultRootWindow(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XFlush(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XPending(IntPtr display);

    [DllImport("libX11.so.6")]
    private static extern int XNextEvent(IntPtr display, byte* ev);

    [DllImport("libX11.so.6")]
    private static extern bool XGetEventData(IntPtr display, byte* cookie);

    [DllImport("libX11.so.6")]
    private static extern void XFreeEventData(IntPtr display, byte* cookie);

    [DllImport("libXi.so.6")]
    private static extern int XIQueryVersion(IntPtr display, ref int major, ref int minor);

    [DllImport("libXi.so.6")]
    private static extern int XISelectEvents(IntPtr display, IntPtr window, ref XIEventMask masks, int count);
}
