/*
 * Provides the test tone and the measurements the synth tests share. All methods are pure
 * functions of their arguments, so calls can come in any order.
 */
namespace Depthfire.Game.Tests.Content.Sounds.Synth;

/// <summary>Measurements on float buffers for the toolkit tests.</summary>
internal static class SignalMeasure
{
    /// <summary>
    /// Tests also use this as the number of samples in one second, so it must match the rate the
    /// synth code works at.
    /// </summary>
    public const int Rate = 44100;

    /// <summary>
    /// An empty span gives NaN, because 0 is divided by 0.
    /// </summary>
    public static double Rms(ReadOnlySpan<float> x)
    {
        double sum = 0;
        foreach (float v in x)
        {
            sum += v * (double)v;
        }

        return Math.Sqrt(sum / x.Length);
    }

    public static double Peak(ReadOnlySpan<float> x)
    {
        double peak = 0;
        foreach (float v in x)
        {
            peak = Math.Max(peak, Math.Abs(v));
        }

        return peak;
    }

    public static int ZeroCrossings(ReadOnlySpan<float> x)
    {
        int count = 0;
        for (int i = 1; i < x.Length; i++)
        {
            // Zero counts as positive, so the run -0.1, 0, 0.1 is one crossing, not two.
            if ((x[i - 1] < 0) != (x[i] < 0))
            {
                count++;
            }
        }

        return count;
    }

    /// <summary>
    /// Compares neighbours only, not the last sample with the first, so a loop's seam needs its own
    /// check. Fewer than two samples give 0.
    /// </summary>
    public static float MaxStep(ReadOnlySpan<float> x)
    {
        float max = 0;
        for (int i = 1; i < x.Length; i++)
        {
            max = Math.Max(max, Math.Abs(x[i] - x[i - 1]));
        }

        return max;
    }

    /// <summary>A unit sine at <paramref name="hertz"/>, from the library sine.</summary>
    public static float[] Tone(double hertz, int samples)
    {
        var x = new float[samples];
        for (int i = 0; i < samples; i++)
        {
            x[i] = (float)Math.Sin(2 * Math.PI * hertz * i / Rate);
        }

        return x;
    }
}
