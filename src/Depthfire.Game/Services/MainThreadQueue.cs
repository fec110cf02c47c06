using System.Collections.Concurrent;

namespace Depthfire.Game.Services;

/// <summary>Calls posted from any thread, run later on the main thread by <see cref="RunPending"/>.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> pending = new();

    public int Count => pending.Count;

    public void Post(Action call) => pending.Enqueue(call);

    /// <summary>Runs what was posted before this call; calls posted while running wait for the next one.</summary>
    public void RunPending()
    {
        int n = pending.Count;
        for (int i = 0; i < n && pending.TryDequeue(out Action? call); i++)
        {
            call();
        }
    }
}
