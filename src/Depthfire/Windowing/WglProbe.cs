using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// Windows' counterpart of <see cref="GlxProbe"/>: the windowing library's window creation crashes the process
/// when it cannot have an OpenGL 3.3 core context (as on a machine with only Windows' own OpenGL 1.1: no graphics
/// driver, some remote sessions and virtual machines), so the program asks first, on a hidden window of its own:
/// an OpenGL pixel format, then a 3.3 core context by attributes, made and destroyed at once.
/// </summary>
[SupportedOSPlatform("windows")]
public static partial class WglProbe
{
    private const uint WsPopup = 0x80000000;
    private const uint DrawToWindow = 0x4, SupportOpenGl = 0x20, DoubleBuffer = 0x1;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>Null when a 3.3 core context can be made; else the reason.</summary>
    public static unsafe string? Problem()
    {
        IntPtr window = CreateWindowExW(0, "STATIC", "", WsPopup, 0, 0, 1, 1, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero, IntPtr.Zero);
        if (window == IntPtr.Zero)
        {
            return null; // no window to ask on: the library's own attempt says more
        }

        IntPtr dc = GetDC(window);
        try
        {
            var format = new PixelFormat
            {
                Size = (ushort)sizeof(PixelFormat),
                Version = 1,
                Flags = DrawToWindow | SupportOpenGl | DoubleBuffer,
                ColorBits = 32,
                AlphaBits = 8,
                DepthBits = 24,
                StencilBits = 8,
            };
            int chosen = ChoosePixelFormat(dc, &format);
            if (chosen == 0 || !SetPixelFormat(dc, chosen, &format))
            {
                return "the display offers no double-buffered RGBA OpenGL pixel format";
            }

            // Context creation by attributes is reached through a plain context made current first.
            IntPtr legacy = wglCreateContext(dc);
            if (legacy == IntPtr.Zero)
            {
                return "the driver could not create an OpenGL context";
            }

            try
            {
                wglMakeCurrent(dc, legacy);
                var create = (delegate* unmanaged[Stdcall]<IntPtr, IntPtr, int*, IntPtr>)wglGetProcAddress("wglCreateContextAttribsARB");
                if (create == null)
                {
                    return "the driver cannot create core-profile contexts (only Windows' own OpenGL 1.1, or no graphics driver)";
                }

                int* attribs = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
                IntPtr core = create(dc, IntPtr.Zero, attribs);
                if (core == IntPtr.Zero)
                {
                    return "the driver refused an OpenGL 3.3 core context";
                }

                wglMakeCurrent(IntPtr.Zero, IntPtr.Zero);
                wglDeleteContext(core);
                return null;
            }
            finally
            {
                wglMakeCurrent(IntPtr.Zero, IntPtr.Zero);
                wglDeleteContext(legacy);
            }
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return "the OpenGL library (opengl32.dll) is missing";
        }
        finally
        {
            ReleaseDC(window, dc);
            DestroyWindow(window);
        }
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct PixelFormat
    {
        public ushort Size;
        public ushort Version;
        public uint Flags;
        public byte PixelType;
        public byte ColorBits;
        public byte RedBits, RedShift, GreenBits, GreenShift, BlueBits, BlueShift, AlphaBits, AlphaShift;
        public byte AccumBits, AccumRedBits, AccumGreenBits, AccumBlueBits, AccumAlphaBits;
        public byte DepthBits;
        public byte StencilBits;
        public byte AuxBuffers;
        public byte LayerType;
        public byte Reserved;
        public uint LayerMask, VisibleMask, DamageMask;
    }

    [LibraryImport("user32.dll", StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateWindowExW(uint exStyle, string className, string title, uint style, int x, int y, int width, int height, IntPtr parent, IntPtr menu, IntPtr instance, IntPtr param);

    [LibraryImport("user32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool DestroyWindow(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial IntPtr GetDC(IntPtr window);

    [LibraryImport("user32.dll")]
    private static partial int ReleaseDC(IntPtr window, IntPtr dc);

    [LibraryImport("gdi32.dll")]
    private static unsafe partial int ChoosePixelFormat(IntPtr dc, PixelFormat* format);

    [LibraryImport("gdi32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static unsafe partial bool SetPixelFormat(IntPtr dc, int format, PixelFormat* descriptor);

    [LibraryImport("opengl32.dll")]
    private static partial IntPtr wglCreateContext(IntPtr dc);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglMakeCurrent(IntPtr dc, IntPtr context);

    [LibraryImport("opengl32.dll")]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool wglDeleteContext(IntPtr context);

    [LibraryImport("opengl32.dll", StringMarshalling = StringMarshalling.Utf8)]
    private static partial IntPtr wglGetProcAddress(string name);
}
