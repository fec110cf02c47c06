using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Depthfire.Engine.Storage;

/// <summary>
/// The file calls the runtime does not offer on Unix-like systems: opening without waiting (a named pipe with no
/// writer would otherwise hold the start forever), appending without following a link, and flushing a folder, so
/// a rename survives a power cut.
/// </summary>
internal static class UnixFiles
{
    private const int ReadOnly = 0;
    private const int WriteOnly = 1;

    public static bool Available => OperatingSystem.IsLinux() || OperatingSystem.IsMacOS() || OperatingSystem.IsFreeBSD();

    // O_NONBLOCK differs by family: 0x800 on Linux, 0x4 on the BSD-derived systems.
    private static int NonBlocking => OperatingSystem.IsLinux() ? 0x800 : 0x4;

    private static int Append => OperatingSystem.IsLinux() ? 0x400 : 0x8;

    // O_NOFOLLOW also differs by processor on Linux.
    private static int NoFollow => !OperatingSystem.IsLinux() ? 0x100
        : RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;

    /// <summary>Opens a file for reading without blocking, or returns null with the system's error number.</summary>
    public static SafeFileHandle? OpenForReading(string path, out int error)
    {
        int fd = Open(path, ReadOnly | NonBlocking);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>
    /// Opens an existing file for appending, never through a link at the path and never waiting on a pipe. Null
    /// with the system's error number otherwise (no file: 2; a link: 40 on Linux, 62 on the BSD-derived systems).
    /// </summary>
    public static SafeFileHandle? OpenForAppending(string path, out int error)
    {
        int fd = Open(path, WriteOnly | Append | NoFollow | NonBlocking);
        error = fd < 0 ? Marshal.GetLastPInvokeError() : 0;
        return fd < 0 ? null : new SafeFileHandle(fd, ownsHandle: true);
    }

    /// <summary>Flushes a folder's entries to the disk; false when the system refuses.</summary>
    public static bool FlushFolder(string folder)
    {
        int fd = Open(folder, ReadOnly);
        if (fd < 0)
        {
            return false;
        }

        bool flushed = Fsync(fd) == 0;
        _ = Close(fd);
        return flushed;
    }

    [DllImport("libc", EntryPoint = "open", SetLastError = true)]
    private static extern int Open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);

    [DllImport("libc", EntryPoint = "fsync", SetLastError = true)]
    private static extern int Fsync(int fd);

    [DllImport("libc", EntryPoint = "close", SetLastError = true)]
    private static extern int Close(int fd);
}
