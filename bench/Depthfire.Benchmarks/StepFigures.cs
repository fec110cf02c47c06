/*
 * Collects one reading per logic step and turns the totals into report text. Add stores each
 * step's times in arrays sized at construction, sums the counters and offers the step to short
 * ranked lists through Keep. Lines then sorts copies of the filled part of those arrays for the
 * percentiles and formats the rest. It is an iterator, so it reads the totals when it is
 * enumerated, which belongs after the last Add.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text;

namespace Depthfire.Benchmarks;

/// <summary>
/// The logic steps after the start: every step's wall and on-core time for the percentiles, the longest ones with
/// what the counters saw in them, and the steps over the goal counted by cause. Nothing here allocates per step
/// (but the list of every step over the goal, when asked for).
/// </summary>
internal sealed class StepFigures(long fromFrame, long frames, bool listOverLimit, bool listWaits)
{
    /// <summary>The goal: no step after the first minute over this.</summary>
    public const double LimitMs = 1.0;

    /// <summary>
    /// Room for one entry per step from fromFrame up to frames, or none if the run ends sooner. Add
    /// does not grow it, so more counted steps than that would throw.
    /// </summary>
    private readonly float[] wall = new float[Math.Max(0, frames - fromFrame)];
    private readonly float[] cpu = new float[Math.Max(0, frames - fromFrame)];
    /// <summary>
    /// Unused slots are zeroed steps, which any step with a positive time displaces. With fewer
    /// than three steps counted, the report still prints the zeroed ones.
    /// </summary>
    private readonly Step[] longest = new Step[3];
    private readonly Step[] longestOwn = new Step[1];
    private readonly Step[] mostOnCore = new Step[1];
    /// <summary>
    /// Indexed by the numeric value of the cause, so the enum's values must stay contiguous from
    /// zero.
    /// </summary>
    private readonly int[] overLimit = new int[Enum.GetValues<StepCause>().Length];
    private readonly List<string> listed = [];
    private double pauseMs;
    private int gen0, gen1, gen2, compiled, compiledElsewhere, waited, preempted;
    private long count;

    public void Add(long frame, int level, in StepReading step)
    {
        if (frame < fromFrame)
        {
            return;
        }

        wall[count] = (float)step.Ms;
        cpu[count] = (float)step.CpuMs;
        count++;
        pauseMs += step.PauseMs;
        gen0 += step.Gen0;
        gen1 += step.Gen1;
        gen2 += step.Gen2;
        compiled += step.Compiled;
        compiledElsewhere += step.CompiledElsewhere;
        // Counts steps that waited, not waits: a step with three waits adds 1.
        waited += step.Waits > 0 ? 1 : 0;
        preempted += step.Preempted > 0 ? 1 : 0;
        StepCause cause = step.Cause;
        var s = new Step(step, frame, level);
        if (step.Ms > LimitMs)
        {
            overLimit[(int)cause]++;
        }

        // With the start on the system's monotonic clock, to be found in a scheduler trace (tools/step-waits.sh).
        if ((listOverLimit && step.Ms > LimitMs) || (listWaits && step.Waits > 0))
        {
            // The label says "over 1 ms" only if that listing was asked for; with listWaits alone,
            // a 2 ms step that waited is labelled "waited".
            listed.Add(Invariant($"  {(step.Ms > LimitMs && listOverLimit ? "over 1 ms" : "waited")} at {Stopwatch.GetElapsedTime(0, step.StartTicks).TotalSeconds:F6} s  ") + Detail(s));
        }

        Keep(longest, s, s.Reading.Ms);
        Keep(mostOnCore, s, s.Reading.CpuMs, byCore: true);
        if (cause == StepCause.Own)
        {
            Keep(longestOwn, s, s.Reading.Ms);
        }
    }

    /// <summary>The lines of the run's report.</summary>
    public IEnumerable<string> Lines()
    {
        // Leaves before the percentiles, which would index an empty array at -1.
        if (count == 0)
        {
            yield return "steps after 1 min  none (the run is shorter)";
            yield break;
        }

        // If no step had the cause Own, own is still the zeroed step and reads as 0.00 ms at frame
        // 0.
        Step worst = longest[0], own = longestOwn[0], core = mostOnCore[0];
        double[] sortedWall = Sorted(wall), sortedCpu = Sorted(cpu);
        yield return Invariant($"steps after 1 min  p99 {Percentile(sortedWall, 0.99):F3} ms (on the core {Percentile(sortedCpu, 0.99):F3}), p99.9 {Percentile(sortedWall, 0.999):F3} ms; ")
            + Invariant($"longest {worst.Reading.Ms:F2} ms at frame {worst.Frame} ({Describe(worst.Reading.Cause)}, {worst.Reading.CpuMs:F2} ms of it on the core); ")
            + Invariant($"most time on the core in one step {core.Reading.CpuMs:F2} ms at frame {core.Frame}");
        yield return Invariant($"over {LimitMs:F0} ms after 1 min  {overLimit.Sum()} of {count} steps{OverLimitCauses()}; ")
            + Invariant($"the game's own work (on its core throughout) at most {own.Reading.Ms:F2} ms, at frame {own.Frame}");
        yield return Invariant($"  runtime after 1 min  {gen0} gen-0, {gen1} gen-1, {gen2} gen-2 collections pausing {pauseMs:F2} ms in all; ")
            + Invariant($"{compiled} methods compiled on the game thread, {compiledElsewhere} on other threads (optimized again by tiering); ")
            + Invariant($"{waited} steps waited, {preempted} were preempted");
        foreach (Step s in longest)
        {
            yield return "  long step  " + Detail(s);
        }

        foreach (string s in listed)
        {
            yield return s;
        }
    }

    private static string Detail(Step s) =>
        Invariant($"{s.Reading.Ms:F2} ms at frame {s.Frame} (level {s.Level}): {s.Reading.CpuMs:F2} ms on the core, ")
        + Invariant($"{s.Reading.Preempted} preempted, {s.Reading.Waits} waits, {s.Reading.Gen0}/{s.Reading.Gen1}/{s.Reading.Gen2} collections ({s.Reading.PauseMs:F2} ms paused), ")
        + Invariant($"{s.Reading.Compiled} compiled here, {s.Reading.CompiledElsewhere} elsewhere -> {Describe(s.Reading.Cause)}");

    private static string Describe(StepCause cause) => cause switch
    {
        StepCause.Own => "the game's own work",
        StepCause.Collection => "a collection",
        StepCause.Compiled => "first-time compiling",
        StepCause.Waited => "the game thread waited",
        StepCause.Preempted => "preempted by the system",
        _ => "time lost to the machine without a switch",
    };

    private string OverLimitCauses()
    {
        var parts = new StringBuilder();
        foreach (StepCause cause in Enum.GetValues<StepCause>())
        {
            // Causes with no steps are left out, giving for example ": 2 a collection, 1 preempted
            // by the system", or nothing at all.
            if (overLimit[(int)cause] > 0)
            {
                parts.Append(parts.Length == 0 ? ": " : ", ").Append(Invariant($"{overLimit[(int)cause]} {Describe(cause)}"));
            }
        }

        return parts.ToString();
    }

    /// <summary>
    /// Inserts into a list ordered longest first. The value must be the same measure that byCore
    /// selects for the comparison, or the order breaks.
    /// </summary>
    private static void Keep(Step[] list, Step s, double value, bool byCore = false)
    {
        for (int i = 0; i < list.Length; i++)
        {
            // Strictly greater, so of equal steps the earlier one keeps its place.
            if (value > (byCore ? list[i].Reading.CpuMs : list[i].Reading.Ms))
            {
                // Shifts the rest down and drops the last: 4 into 5, 3, 2 gives 5, 4, 3.
                Array.Copy(list, i, list, i + 1, list.Length - i - 1);
                list[i] = s;
                return;
            }
        }
    }

    private double[] Sorted(float[] values)
    {
        // Only the first count entries were written; the zeros after them would pull the
        // percentiles down.
        double[] sorted = values.Take((int)count).Select(v => (double)v).ToArray();
        Array.Sort(sorted);
        return sorted;
    }

    /// <summary>
    /// Nearest rank, without interpolation: for 250 steps, 0.99 gives 247.5, rounded up to 248, so
    /// index 247; 0.999 gives index 249, the longest step.
    /// </summary>
    private static double Percentile(double[] sorted, double p) => sorted[Math.Min(sorted.Length - 1, (int)Math.Ceiling(p * sorted.Length) - 1)];

    /// <summary>
    /// Taking a FormattableString delays the formatting until the culture is given, so decimals
    /// print with a point on every machine.
    /// </summary>
    private static string Invariant(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    private readonly record struct Step(StepReading Reading, long Frame, int Level);
}
