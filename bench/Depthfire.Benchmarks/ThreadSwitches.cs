using System.Runtime.InteropServices;

namespace Depthfire.Benchmarks;

/// <summary>
/// The game thread as the system sees it: the time it spent on a core, and how often it left its core, by its own
/// wait (a lock, the runtime stopping every thread) or because the system gave the core to another program (the
/// machine is shared): a step in which that happened measures the machine, not the game. Linux only; elsewhere
/// every figure is 0 and no step can be told from another.
/// </summary>
internal static partial class ThreadSwitches
{
    private const int ThisThread = 1; // RUSAGE_THREAD
    private const int ThreadCpuClock = 3; // CLOCK_THREAD_CPUTIME_ID

    /// <summary>Whether the figures are read at all on this system.</summary>
    public static bool Available => OperatingSystem.IsLinux();

    /// <summary>Involuntary switches of the calling thread so far (0 where they cannot be read).</summary>
    public static long Preemptions() => Read(out _);

    /// <summary>Involuntary switches of the calling thread so far, and its voluntary ones (waits) in <paramref name="waits"/>.</summary>
    public static long Read(out long waits)
    {
        waits = 0;
        if (!Available || getrusage(ThisThread, out Usage u) != 0)
        {
            return 0;
        }

        waits = u.Voluntary;
        return u.Involuntary;
    }

    /// <summary>The calling thread's time on a core so far, in nanoseconds (0 where it cannot be read).</summary>
    public static long CpuNanoseconds() => Available && clock_gettime(ThreadCpuClock, out TimeSpec t) == 0 ? (t.Seconds * 1_000_000_000) + t.Nanoseconds : 0;

    [LibraryImport("libc", EntryPoint = "getrusage")]
    private static partial int getrusage(int who, out Usage usage);

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int clock_gettime(int clock, out TimeSpec time);

    [StructLayout(LayoutKind.Sequential)]
    private struct Usage
    {
        public long UserSeconds, UserMicros, SystemSeconds, SystemMicros;
        public long MaxResident, SharedText, UnsharedData, UnsharedStack, MinorFaults, MajorFaults, Swaps;
        public long BlocksIn, BlocksOut, MessagesSent, MessagesReceived, Signals, Voluntary, Involuntary;
    }

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds, Nanoseconds;
    }
}
