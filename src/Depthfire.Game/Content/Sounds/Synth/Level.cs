namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Loudness measures and the final step to 16-bit samples.</summary>
internal static class Level
{
    /// <summary>Amplitude of <paramref name="decibels"/> relative to full scale.</summary>
    public static double FromDb(double decibels) => Math.Pow(10, decibels / 20);

    public static double Peak(ReadOnlySpan<float> buffer)
    {
        double peak = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            peak = Math.Max(peak, Math.Abs(buffer[i]));
        }

        return peak;
    }

    public static double Rms(ReadOnlySpan<float> buffer)
    {
        if (buffer.Length == 0)
        {
            return 0;
        }

        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i] * (double)buffer[i];
        }

        return Math.Sqrt(sum / buffer.Length);
    }

    /// <summary>
    /// Scales to <paramref name="rmsDb"/> unless that would push the peak over <paramref name="ceilingDb"/>,
    /// in which case the peak sets the gain. Returns the gain used.
    /// </summary>
    public static double Normalize(float[] buffer, double rmsDb, double ceilingDb)
    {
        double rms = Rms(buffer);
        double peak = Peak(buffer);
        if (rms <= 0 || peak <= 0)
        {
            return 1;
        }

        double gain = Math.Min(FromDb(rmsDb) / rms, FromDb(ceilingDb) / peak);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)(buffer[i] * gain);
        }

        return gain;
    }

    /// <summary>Rounds to 16-bit, clamping anything past full scale.</summary>
    public static short[] ToPcm16(ReadOnlySpan<float> buffer)
    {
        var pcm = new short[buffer.Length];
        for (int i = 0; i < buffer.Length; i++)
        {
            double v = Math.Round(buffer[i] * 32767.0);
            pcm[i] = (short)Math.Clamp(v, short.MinValue, short.MaxValue);
        }

        return pcm;
    }
}
