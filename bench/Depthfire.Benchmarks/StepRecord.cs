using System.Globalization;

namespace Depthfire.Benchmarks;

/// <summary>One frame's logic time, where it was, and whether a collection fell in it.</summary>
internal readonly record struct StepRecord(double Ms, long Frame, int Level, bool Collected, bool Preempted = false)
{
    /// <summary>Keeps the longest steps seen, longest first.</summary>
    public static void Keep(StepRecord[] longest, StepRecord step)
    {
        for (int i = 0; i < longest.Length; i++)
        {
            if (step.Ms > longest[i].Ms)
            {
                Array.Copy(longest, i, longest, i + 1, longest.Length - i - 1);
                longest[i] = step;
                return;
            }
        }
    }

    public override string ToString() => string.Create(
        CultureInfo.InvariantCulture,
        $"{Ms:F2} ms at frame {Frame} (level {Level}{(Collected ? ", a collection in it" : "")}{(Preempted ? ", preempted" : "")})");
}
