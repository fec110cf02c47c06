using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Windowing;

/// <summary>
/// Asks an X display for what the window's OpenGL 3.3 core context needs, as the windowing library will: the GLX
/// extension, GLX 1.3, context creation by attributes, a double-buffered RGBA frame buffer, and a 3.3 core
/// context. Without one of them the library's window creation crashes the process instead of failing, so the
/// program asks first. Where the driver can tell its highest core version without a context (Mesa's renderer
/// query), that answer is taken; otherwise, or when it is below 3.3, a context is made and destroyed at once
/// (never current): making one costs several milliseconds of the start.
/// </summary>
public static unsafe class GlxProbe
{
    public const string Library = "libGL.so.1";

    private const int GlxDrawableType = 0x8010, GlxWindowBit = 0x1, GlxRenderType = 0x8011, GlxRgbaBit = 0x1, GlxDoubleBuffer = 5;
    private const int RendererCoreProfileVersion = 0x818B;
    private const int ContextMajor = 0x2091, ContextMinor = 0x2092, ContextProfileMask = 0x9126, CoreProfileBit = 0x1;

    /// <summary>Null when a 3.3 core context can be made on <paramref name="x"/>; else the reason.</summary>
    public static string? Problem(X11Connection x, string display)
    {
        if (!x.HasExtension("GLX"))
        {
            return $"the X server of '{display}' has no GLX extension (as remote sessions and broken graphics drivers give)";
        }

        try
        {
            return ContextProblem(x);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return $"the OpenGL library ({Library}) is not installed";
        }
    }

    private static string? ContextProblem(X11Connection x)
    {
        IntPtr dpy = x.Handle;
        int screen = x.DefaultScreen;
        if (!glXQueryVersion(dpy, out int major, out int minor) || major < 1 || (major == 1 && minor < 3))
        {
            return $"GLX {major}.{minor} is too old (1.3 is needed)";
        }

        string extensions = Marshal.PtrToStringUTF8(glXQueryExtensionsString(dpy, screen)) ?? "";
        if (!HasWord(extensions, "GLX_ARB_create_context") || !HasWord(extensions, "GLX_ARB_create_context_profile"))
        {
            return "the driver cannot create core-profile contexts (GLX_ARB_create_context_profile is missing)";
        }

        int* fbAttribs = stackalloc int[] { GlxDrawableType, GlxWindowBit, GlxRenderType, GlxRgbaBit, GlxDoubleBuffer, 1, 0 };
        IntPtr* configs = glXChooseFBConfig(dpy, screen, fbAttribs, out int count);
        if (configs == null || count < 1)
        {
            return "the display offers no double-buffered RGBA frame buffer";
        }

        IntPtr config = configs[0];
        XFree(configs);
        if (HasWord(extensions, "GLX_MESA_query_renderer") && CoreVersion(dpy, screen) is (int coreMajor, int coreMinor)
            && (coreMajor > 3 || (coreMajor == 3 && coreMinor >= 3)))
        {
            return null;
        }

        var create = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr, int, int*, IntPtr>)glXGetProcAddressARB("glXCreateContextAttribsARB"u8);
        if (create == null)
        {
            return "the driver cannot create core-profile contexts (no glXCreateContextAttribsARB)";
        }

        // A refused context is an X error, and Xlib's default handler ends the process: ignore errors meanwhile.
        int* ctxAttribs = stackalloc int[] { ContextMajor, 3, ContextMinor, 3, ContextProfileMask, CoreProfileBit, 0 };
        IntPtr previous = XSetErrorHandler(&IgnoreError);
        IntPtr context;
        try
        {
            context = create(dpy, config, IntPtr.Zero, 1, ctxAttribs);
            x.Sync();
        }
        finally
        {
            XSetErrorHandler((delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)previous);
        }

        if (context == IntPtr.Zero)
        {
            return "the driver refused an OpenGL 3.3 core context";
        }

        glXDestroyContext(dpy, context);
        return null;
    }

    /// <summary>The highest core-profile version the driver of <paramref name="screen"/> offers, or null when it does not say.</summary>
    private static (int Major, int Minor)? CoreVersion(IntPtr dpy, int screen)
    {
        var query = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, uint*, int>)glXGetProcAddressARB("glXQueryRendererIntegerMESA"u8);
        if (query == null)
        {
            return null;
        }

        uint* version = stackalloc uint[3];
        return query(dpy, screen, 0, RendererCoreProfileVersion, version) != 0 ? ((int)version[0], (int)version[1]) : null;
    }

    private static bool HasWord(string list, string word) =>
        list.Split(' ', StringSplitOptions.RemoveEmptyEntries).Contains(word, StringComparer.Ordinal);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static int IgnoreError(IntPtr display, IntPtr error) => 0;

    private static IntPtr glXGetProcAddressARB(ReadOnlySpan<byte> name)
    {
        fixed (byte* p = name)
        {
            return glXGetProcAddressARB(p);
        }
    }

    [DllImport(Library)]
    private static extern bool glXQueryVersion(IntPtr display, out int major, out int minor);

    [DllImport(Library)]
    private static extern IntPtr glXQueryExtensionsString(IntPtr display, int screen);

    [DllImport(Library)]
    private static extern IntPtr* glXChooseFBConfig(IntPtr display, int screen, int* attribs, out int count);

    [DllImport(Library, EntryPoint = "glXGetProcAddressARB")]
    private static extern IntPtr glXGetProcAddressARB(byte* name);

    [DllImport(Library)]
    private static extern void glXDestroyContext(IntPtr display, IntPtr context);

    [DllImport(X11Connection.Library)]
    private static extern IntPtr XSetErrorHandler(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int> handler);

    [DllImport(X11Connection.Library)]
    private static extern int XFree(void* data);
}
