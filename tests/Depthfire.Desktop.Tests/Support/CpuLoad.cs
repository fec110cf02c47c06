/*
 * Keeps a chosen number of background threads computing from construction until Dispose, which
 * signals them all through one shared token source and then waits for each to end.
 */
namespace Depthfire.Desktop.Tests.Support;

/// <summary>Busy threads that keep the machine loaded, as a build or a browser would, until disposed.</summary>
public sealed class CpuLoad : IDisposable
{
    private readonly CancellationTokenSource stop = new();
    private readonly Thread[] threads;

    public CpuLoad(int threadCount)
    {
        threads = new Thread[threadCount];
        for (int i = 0; i < threads.Length; i++)
        {
            threads[i] = new Thread(Spin) { IsBackground = true };
            threads[i].Start();
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        foreach (Thread t in threads)
        {
            t.Join();
        }

        // Disposed only after the joins, because Spin reads this source until it returns.
        stop.Dispose();
    }

    private void Spin()
    {
        double x = 1;
        while (!stop.IsCancellationRequested)
        {
            for (int i = 0; i < 100_000; i++)
            {
                x = Math.Sqrt(x + i);
            }
        }

        // Using x after the loop keeps the arithmetic from being dropped as dead code.
        GC.KeepAlive(x);
    }
}
