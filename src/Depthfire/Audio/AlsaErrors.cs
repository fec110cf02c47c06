using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Depthfire.Desktop.Audio;

/// <summary>
/// Linux's sound library prints every failure straight to the terminal: on a machine without a sound card,
/// some forty lines at each start. Its error hook is pointed here instead, which counts them (and keeps the
/// first message's pattern) for one log line. The hook stays for the run; elsewhere this does nothing.
/// </summary>
internal static unsafe class AlsaErrors
{
    private const string Library = "libasound.so.2";

    // Only the sound library's own thread and the audio start touch these; they describe the process, not a battle.
    private static int count;
    private static string? first;

    /// <summary>Errors reported since <see cref="Catch"/>; with the first one's message pattern.</summary>
    public static (int Count, string? First) Caught => (Volatile.Read(ref count), first);

    /// <summary>Points the sound library's error hook here; false where there is no such library.</summary>
    public static bool Catch()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad(Library, out IntPtr lib))
        {
            return false;
        }

        // The library stays loaded: the audio device loads the same one and reports through this hook.
        if (!NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out IntPtr setHandler))
        {
            return false;
        }

        var set = (delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<byte*, int, byte*, int, byte*, void>, int>)setHandler;
        return set(&OnError) == 0;
    }

    // The library passes printf-style arguments after the pattern; they are not read.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnError(byte* file, int line, byte* function, int error, byte* pattern)
    {
        if (Interlocked.Increment(ref count) == 1 && pattern != null)
        {
            first = Marshal.PtrToStringUTF8((IntPtr)pattern);
        }
    }
}
