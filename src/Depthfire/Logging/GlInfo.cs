using System.Runtime.InteropServices;
using Raylib_cs;

namespace Depthfire.Desktop.Logging;

/// <summary>
/// Names the OpenGL driver for the log. raylib does not expose glGetString, so it is looked up in the
/// system's GL library that the window has already loaded; when that fails, raylib's GL version is reported.
/// </summary>
public static unsafe class GlInfo
{
    private const uint GlVendor = 0x1F00;
    private const uint GlRenderer = 0x1F01;
    private const uint GlVersion = 0x1F02;

    /// <summary>Call after the window exists (a GL context must be current).</summary>
    public static string Describe()
    {
        delegate* unmanaged<uint, byte*> getString = FindGetString();
        if (getString != null)
        {
            string? renderer = Read(getString, GlRenderer);
            if (!string.IsNullOrEmpty(renderer))
            {
                return $"GL renderer: {renderer} ({Read(getString, GlVendor)}; OpenGL {Read(getString, GlVersion)})";
            }
        }

        return $"GL renderer: unknown (raylib reports {Rlgl.GetVersion()})";
    }

    private static string? Read(delegate* unmanaged<uint, byte*> getString, uint name)
    {
        byte* text = getString(name);
        return text == null ? null : Marshal.PtrToStringUTF8((IntPtr)text);
    }

    private static delegate* unmanaged<uint, byte*> FindGetString()
    {
        string[] candidates = OperatingSystem.IsWindows() ? ["opengl32.dll"]
            : OperatingSystem.IsMacOS() ? ["/System/Library/Frameworks/OpenGL.framework/OpenGL"]
            : ["libGL.so.1", "libGL.so", "libOpenGL.so.0"];

        foreach (string name in candidates)
        {
            if (NativeLibrary.TryLoad(name, out IntPtr lib) && NativeLibrary.TryGetExport(lib, "glGetString", out IntPtr fn))
            {
                return (delegate* unmanaged<uint, byte*>)fn;
            }
        }

        return null;
    }
}
