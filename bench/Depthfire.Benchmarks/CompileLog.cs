using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Runtime.InteropServices;

namespace Depthfire.Benchmarks;

/// <summary>
/// The methods the runtime compiles once it is switched on, from its own events: those compiled on the game thread
/// (first uses the warm-up missed, which the game thread pays for) apart from those compiled elsewhere (the
/// background tiering thread's optimized versions). The events arrive on another thread, a little late.
/// </summary>
internal sealed partial class CompileLog : EventListener
{
    private const EventKeywords Jit = (EventKeywords)0x10;
    private const int MethodJittingStarted = 145;

    private readonly int gameThread = Available ? gettid() : 0;
    private volatile bool on;

    public static bool Available => OperatingSystem.IsLinux();

    public ConcurrentQueue<string> OnGameThread { get; } = new();

    public ConcurrentDictionary<string, int> Elsewhere { get; } = new();

    /// <summary>From now on compiles are kept.</summary>
    public void SwitchOn() => on = true;

    protected override void OnEventSourceCreated(EventSource source)
    {
        if (source.Name == "Microsoft-Windows-DotNETRuntime")
        {
            EnableEvents(source, EventLevel.Verbose, Jit);
        }
    }

    protected override void OnEventWritten(EventWrittenEventArgs e)
    {
        if (!on || e.EventId != MethodJittingStarted || e.Payload is not { Count: >= 7 } p)
        {
            return;
        }

        string name = $"{p[4]}::{p[5]}";
        if (e.OSThreadId == gameThread)
        {
            OnGameThread.Enqueue(name);
        }
        else
        {
            Elsewhere.AddOrUpdate(p[4] as string ?? "?", 1, (_, n) => n + 1);
        }
    }

    [LibraryImport("libc")]
    private static partial int gettid();
}
