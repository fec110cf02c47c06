using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Engine.Timing;

/// <summary>
/// Delayed and repeating calls of components' methods, keyed by (component, name). Due times are in scaled
/// time, so a paused clock holds them. One pass runs only the calls that were pending when the pass began:
/// a call scheduled from inside a call waits for the next frame.
/// </summary>
public sealed class Scheduler
{
    private readonly List<Entry> entries = [];

    private sealed class Entry
    {
        public Component Owner = null!;
        public string Name = "";
        public Action Action = null!;
        public double Due;
        public float Interval;
        public bool Dead;
    }

    // Frame times are sums of float deltas: a call due at 0.1 s must not wait a frame for 0.0999999.
    private const double DueTolerance = 1e-5;

    private readonly Stack<Entry> free = new();
    private double now;

    /// <summary>Set with the scene's probe: told of each call run.</summary>
    internal IStepProbe? Probe { get; set; }

    public int PendingCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < entries.Count; i++)
            {
                if (!entries[i].Dead)
                {
                    n++;
                }
            }

            return n;
        }
    }

    internal void Add(Component owner, string name, Action action, float delay, float interval)
    {
        Entry e = free.Count > 0 ? free.Pop() : new Entry();
        e.Owner = owner;
        e.Name = name;
        e.Action = action;
        e.Due = now + Math.Max(0f, delay);
        e.Interval = interval < 0 ? -1f : interval;
        e.Dead = false;
        entries.Add(e);
    }

    internal void Cancel(Component owner, string name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (e.Owner == owner && string.Equals(e.Name, name, StringComparison.Ordinal))
            {
                e.Dead = true;
            }
        }
    }

    internal void CancelAll(Component owner)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            if (entries[i].Owner == owner)
            {
                entries[i].Dead = true;
            }
        }
    }

    internal bool IsScheduled(Component owner, string name)
    {
        for (int i = 0; i < entries.Count; i++)
        {
            Entry e = entries[i];
            if (!e.Dead && e.Owner == owner && string.Equals(e.Name, name, StringComparison.Ordinal))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Runs every call due at <paramref name="time"/>, in the order they became due (ties: order scheduled).</summary>
    internal void Run(double time)
    {
        now = time;
        int count = entries.Count;

        // Repeating calls may be due several times in one long frame; each pass runs each entry at most once
        // per due time, oldest first, so sweep until nothing of the original set is due.
        bool ranAny = true;
        while (ranAny)
        {
            ranAny = false;
            int next = -1;
            for (int i = 0; i < count; i++)
            {
                Entry e = entries[i];
                if (!e.Dead && e.Due <= time + DueTolerance && (next < 0 || e.Due < entries[next].Due))
                {
                    next = i;
                }
            }

            if (next < 0)
            {
                break;
            }

            Entry run = entries[next];
            if (run.Owner.IsDestroyed)
            {
                run.Dead = true;
                ranAny = true;
                continue;
            }

            if (run.Interval > 0)
            {
                run.Due += run.Interval;
            }
            else if (run.Interval == 0)
            {
                run.Due = time + (2 * DueTolerance); // a zero interval repeats once a frame
            }
            else
            {
                run.Dead = true;
            }

            if (Probe == null)
            {
                run.Action();
            }
            else
            {
                Probe.Enter(StepSite.Scheduled, run.Owner, run.Name);
                run.Action();
                Probe.Leave();
            }

            ranAny = true;
        }

        Compact();
    }

    internal void Sync(double time) => now = time;

    private void Compact()
    {
        int w = 0;
        for (int r = 0; r < entries.Count; r++)
        {
            Entry e = entries[r];
            if (e.Dead)
            {
                e.Action = null!;
                e.Owner = null!;
                free.Push(e);
            }
            else
            {
                entries[w++] = e;
            }
        }

        entries.RemoveRange(w, entries.Count - w);
    }
}
