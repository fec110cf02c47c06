using System.Runtime.InteropServices;

namespace Depthfire.Benchmarks;

/// <summary>
/// How often the system took the game thread off its core for another program's turn (the machine is shared):
/// a step in which that happened measures the machine, not the game. Linux only; elsewhere it counts nothing.
/// </summary>
internal static partial class ThreadSwitches
{
    private const int ThisThread = 1; // RUSAGE_THREAD

    /// <summary>Involuntary switches of the calling thread so far (0 where they cannot be read).</summary>
    public static long Preemptions() => OperatingSystem.IsLinux() && getrusage(ThisThread, out Usage u) == 0 ? u.Involuntary : 0;

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int getrusage(int who, out Usage usage);

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack, MinorFaults, MajorFaults, Swaps;
        public long BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals, Voluntary, Involuntary;
    }
}
