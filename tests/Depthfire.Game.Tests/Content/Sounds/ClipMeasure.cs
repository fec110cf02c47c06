namespace Depthfire.Game.Tests.Content.Sounds;

/// <summary>Plain measurements on rendered 16-bit clips, written independently of the synthesis code.</summary>
internal static class ClipMeasure
{
    public const double FullScale = 32768.0;

    public static double Seconds(short[] clip, int sampleRate) => (double)clip.Length / sampleRate;

    public static double PeakDb(ReadOnlySpan<short> clip)
    {
        int peak = 0;
        foreach (short s in clip)
        {
            peak = Math.Max(peak, Math.Abs((int)s));
        }

        return ToDb(peak / FullScale);
    }

    public static double RmsDb(ReadOnlySpan<short> clip)
    {
        double sum = 0;
        foreach (short s in clip)
        {
            sum += (double)s * s;
        }

        return ToDb(Math.Sqrt(sum / clip.Length) / FullScale);
    }

    public static double Mean(ReadOnlySpan<short> clip)
    {
        double sum = 0;
        foreach (short s in clip)
        {
            sum += s;
        }

        return sum / clip.Length / FullScale;
    }

    /// <summary>Sign changes per second, halved: the frequency of a pure tone, a brightness gauge for anything else.</summary>
    public static double ZeroCrossingHz(ReadOnlySpan<short> clip, int sampleRate)
    {
        int crossings = 0;
        for (int i = 1; i < clip.Length; i++)
        {
            if ((clip[i - 1] < 0) != (clip[i] < 0))
            {
                crossings++;
            }
        }

        return crossings * (double)sampleRate / clip.Length / 2;
    }

    /// <summary>Sorted absolute differences between neighbouring samples inside the clip.</summary>
    public static int[] SortedSteps(ReadOnlySpan<short> clip)
    {
        var steps = new int[clip.Length - 1];
        for (int i = 1; i < clip.Length; i++)
        {
            steps[i - 1] = Math.Abs(clip[i] - clip[i - 1]);
        }

        Array.Sort(steps);
        return steps;
    }

    private static double ToDb(double amplitude) => 20 * Math.Log10(Math.Max(amplitude, 1e-12));
}
