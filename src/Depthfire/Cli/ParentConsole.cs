using System.Runtime.InteropServices;
using System.Runtime.Versioning;

namespace Depthfire.Desktop.Cli;

/// <summary>
/// The Windows program is a windowed one, so a double-click opens no console beside the game; but then Windows
/// gives it no standard output either, and <c>--help</c>, <c>--version</c> and the one-line errors would reach
/// nobody when it is started from a command prompt. Started from one, it writes to that prompt's console
/// instead. Output already sent somewhere (a file, a pipe) stays where it goes; a double-clicked program,
/// whose parent has no console, writes to none. Elsewhere this does nothing.
/// </summary>
public static partial class ParentConsole
{
    private const int AttachParentProcess = -1;
    private const int StdOutput = -11, StdError = -12;
    private const uint GenericRead = 0x80000000, GenericWrite = 0x40000000, FileShareRead = 0x1, FileShareWrite = 0x2, OpenExisting = 3;

    /// <summary>Call before anything is written to the console: the runtime binds its console writers on first use.</summary>
    public static void Attach()
    {
        if (OperatingSystem.IsWindows())
        {
            AttachOnWindows();
        }
    }

    [SupportedOSPlatform("windows")]
    private static void AttachOnWindows()
    {
        bool outMissing = !Usable(GetStdHandle(StdOutput)), errorMissing = !Usable(GetStdHandle(StdError));
        if (!(outMissing || errorMissing) || !AttachConsole(AttachParentProcess))
        {
            return;
        }

        // The console's own output buffer, for each stream that had nowhere to go (readable too: its width is asked).
        IntPtr console = CreateFileW("CONOUT$", GenericRead | GenericWrite, FileShareRead | FileShareWrite, IntPtr.Zero, OpenExisting, 0, IntPtr.Zero);
        if (!Usable(console))
        {
            return;
        }

        if (outMissing)
        {
            SetStdHandle(StdOutput, console);
        }

        if (errorMissing)
        {
            SetStdHandle(StdError, console);
        }
    }

    private static bool Usable(IntPtr handle) => handle != IntPtr.Zero && handle != new IntPtr(-1);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool AttachConsole(int processId);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    private static partial IntPtr GetStdHandle(int which);

    [LibraryImport("kernel32.dll", SetLastError = true)]
    [return: MarshalAs(UnmanagedType.Bool)]
    private static partial bool SetStdHandle(int which, IntPtr handle);

    [LibraryImport("kernel32.dll", SetLastError = true, StringMarshalling = StringMarshalling.Utf16)]
    private static partial IntPtr CreateFileW(string name, uint access, uint share, IntPtr security, uint creation, uint flags, IntPtr template);
}
