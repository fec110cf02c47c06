using System.Globalization;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Benchmarks;

/// <summary>
/// The game thread's allocations by where in the step they were made (`battle --alloc-sites`): each component's
/// hooks by its type, each spawn by its template, each scheduled call by its owner and name, contacts, the end of
/// the frame's destruction and drawing. Bytes go to the innermost site (a spawn inside a hook is the spawn's, not
/// the hook's); what the step made outside every site is "outside the scene's hooks". The probe's own bookkeeping
/// is measured and left out.
/// </summary>
internal sealed class AllocationSites(Scene scene) : IStepProbe
{
    private readonly Dictionary<(StepSite Site, object? What, string? Name), Tally> sites = [];
    private readonly Stack<(StepSite Site, object? What, string? Name)> open = new();

    // For each open spawn: how many kept trees of its template waited when it began (all still answering to a
    // shot when a new one is built nonetheless).
    private readonly Stack<int> keptWaiting = new();
    private readonly Dictionary<string, int> spawns = [];
    private long mark;

    /// <summary>What the probe itself allocated (its tables growing), to take from the step's count.</summary>
    public long OwnBytes { get; private set; }

    private sealed class Tally
    {
        public long Bytes;
        public long Calls;
        public long BuiltBesideKept;
    }

    public void BeginStep()
    {
        open.Clear();
        keptWaiting.Clear();
        mark = GC.GetAllocatedBytesForCurrentThread();
    }

    public void EndStep()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        Charge((StepSite.Frame, "outside the scene's hooks", null), now - mark);
        OwnBytes += GC.GetAllocatedBytesForCurrentThread() - now;
    }

    public void Enter(StepSite site, object? what, string? name = null)
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        ChargeTop(now - mark);
        // A component is keyed by its type; a template by its path.
        open.Push((site, what is string ? what : what?.GetType(), name));
        if (site == StepSite.Spawn)
        {
            keptWaiting.Push(scene.KeptCount((string)what!));
            spawns[(string)what!] = spawns.GetValueOrDefault((string)what!) + 1;
        }

        mark = GC.GetAllocatedBytesForCurrentThread();
        OwnBytes += mark - now;
    }

    public void Leave()
    {
        long now = GC.GetAllocatedBytesForCurrentThread();
        ChargeTop(now - mark);
        var left = open.Pop();
        if (left.Site == StepSite.Spawn && keptWaiting.Pop() is int before && before > 0 && scene.KeptCount((string)left.What!) == before && sites.TryGetValue(left, out Tally? t))
        {
            t.BuiltBesideKept++;
        }

        mark = GC.GetAllocatedBytesForCurrentThread();
        OwnBytes += mark - now;
    }

    private void ChargeTop(long bytes)
    {
        if (open.Count > 0)
        {
            Charge(open.Peek(), bytes);
        }
        else
        {
            Charge((StepSite.Frame, "outside the scene's hooks", null), bytes);
        }
    }

    private void Charge((StepSite, object?, string?) key, long bytes)
    {
        if (bytes == 0)
        {
            return;
        }

        if (!sites.TryGetValue(key, out Tally? t))
        {
            t = new Tally();
            sites[key] = t;
        }

        t.Bytes += bytes;
        t.Calls++;
    }

    /// <summary>The sites by bytes, most first, as bytes a frame over <paramref name="frames"/>.</summary>
    public void Print(long frames, int top = int.MaxValue)
    {
        long all = sites.Values.Sum(t => t.Bytes);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"allocation sites {sites.Count} sites, {all} bytes over {frames} frames (most first: bytes a frame, share, times a call allocated)"));
        foreach (var (key, t) in sites.OrderByDescending(p => p.Value.Bytes).Take(top))
        {
            string what = key.What switch
            {
                Type type => type.Name,
                string s => s,
                _ => "",
            };
            string label = key.Name is null ? $"{key.Site} {what}" : $"{key.Site} {what}.{key.Name}";
            string waiting = key.What is string path && key.Site == StepSite.Spawn ? $" (of {spawns.GetValueOrDefault(path)} spawns" : "";
            waiting += t.BuiltBesideKept > 0 ? $"; {t.BuiltBesideKept} built while kept ones still answered to a shot)" : waiting.Length > 0 ? ")" : "";
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {t.Bytes / (double)frames,8:F2}  {100.0 * t.Bytes / Math.Max(1, all),5:F1} %  {t.Calls,7}  {label}{waiting}"));
        }
    }
}
