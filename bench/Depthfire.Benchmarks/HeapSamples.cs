using System.Globalization;

namespace Depthfire.Benchmarks;

/// <summary>Prints the managed heap sampled once a simulated minute, and how the last half compares with the first.</summary>
internal static class HeapSamples
{
    public static void Print(List<long> samples)
    {
        if (samples.Count < 2)
        {
            return;
        }

        for (int m = 0; m < samples.Count; m++)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"heap minute {m,-4}{samples[m] / 1048576.0:F3} MB"));
        }

        // From minute 5 on (the start's one-off objects are in by then): the highest of each half.
        int from = Math.Min(5, samples.Count - 1);
        int middle = from + ((samples.Count - from) / 2);
        long firstHalf = samples.Skip(from).Take(middle - from).DefaultIfEmpty(samples[from]).Max();
        long secondHalf = samples.Skip(middle).Max();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"heap             first {samples[0] / 1048576.0:F3} MB, highest minutes {from}-{middle - 1} {firstHalf / 1048576.0:F3} MB, highest minutes {middle}-{samples.Count - 1} {secondHalf / 1048576.0:F3} MB ({secondHalf / (double)firstHalf:F3}x)"));
    }
}
