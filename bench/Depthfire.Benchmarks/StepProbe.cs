using System.Diagnostics;
using System.Runtime;

namespace Depthfire.Benchmarks;

/// <summary>Why a step took the time it did, as far as the counters around it tell.</summary>
internal enum StepCause
{
    /// <summary>None of the others: the game's own work, on its core all along.</summary>
    Own,

    /// <summary>A garbage collection paused the game thread.</summary>
    Collection,

    /// <summary>The game thread compiled code met for the first time.</summary>
    Compiled,

    /// <summary>The game thread slept: here, on a lock of the runtime while its background thread installs optimized
    /// code (tools/step-waits.sh shows how long it slept and how long it then waited for a core).</summary>
    Waited,

    /// <summary>The system gave the game thread's core to another program for a while.</summary>
    Preempted,

    /// <summary>Never off its core by the system's count, yet on it for clearly less than the wall time (time taken by
    /// interrupts or by the host of this virtual machine).</summary>
    Lost,
}

/// <summary>
/// The counters read around one step on the game thread: wall and on-core time, its switches, collections and their
/// pause, methods it compiled, and methods the runtime's background thread compiled meanwhile (tiering).
/// </summary>
internal readonly record struct StepProbe(
    long Ticks, long CpuNs, long Preempted, long Waits, long PauseTicks, int Gen0, int Gen1, int Gen2, long JitHere, long JitAll)
{
    public static StepProbe Read()
    {
        long preempted = ThreadSwitches.Read(out long waits);
        return new StepProbe(
            Stopwatch.GetTimestamp(),
            ThreadSwitches.CpuNanoseconds(),
            preempted,
            waits,
            GC.GetTotalPauseDuration().Ticks,
            GC.CollectionCount(0),
            GC.CollectionCount(1),
            GC.CollectionCount(2),
            JitInfo.GetCompiledMethodCount(currentThread: true),
            JitInfo.GetCompiledMethodCount(currentThread: false));
    }

    /// <summary>What happened between <paramref name="before"/> and <paramref name="after"/>, taken as one step.</summary>
    public static StepReading Between(in StepProbe before, in StepProbe after) => new(
        before.Ticks,
        Stopwatch.GetElapsedTime(before.Ticks, after.Ticks).TotalMilliseconds,
        (after.CpuNs - before.CpuNs) / 1e6,
        (int)(after.Preempted - before.Preempted),
        (int)(after.Waits - before.Waits),
        TimeSpan.FromTicks(after.PauseTicks - before.PauseTicks).TotalMilliseconds,
        after.Gen0 - before.Gen0,
        after.Gen1 - before.Gen1,
        after.Gen2 - before.Gen2,
        (int)(after.JitHere - before.JitHere),
        (int)(after.JitAll - before.JitAll - (after.JitHere - before.JitHere)));
}

/// <summary>One step's figures: its start on the stopwatch's clock (the system's monotonic clock on Linux, as a
/// scheduler trace's), wall and on-core milliseconds and what the counters saw during it.</summary>
internal readonly record struct StepReading(
    long StartTicks,
    double Ms, double CpuMs, int Preempted, int Waits, double PauseMs, int Gen0, int Gen1, int Gen2, int Compiled, int CompiledElsewhere)
{
    /// <summary>On-core time this much below the wall time, with no switch counted, is time lost to the machine.</summary>
    private const double LostShare = 0.8;

    /// <summary>The first cause that explains the step, in the order the runtime's own come first.</summary>
    public StepCause Cause =>
        Gen0 > 0 || PauseMs > 0 ? StepCause.Collection
        : Compiled > 0 ? StepCause.Compiled
        : Waits > 0 ? StepCause.Waited
        : Preempted > 0 ? StepCause.Preempted
        : CpuMs < Ms * LostShare ? StepCause.Lost
        : StepCause.Own;
}
