namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Combining and shaping whole buffers.</summary>
internal static class Mix
{
    /// <summary>Adds <paramref name="source"/> × <paramref name="gain"/> into <paramref name="target"/> from sample <paramref name="offset"/>; whatever runs past the end is dropped.</summary>
    public static void Add(float[] target, float[] source, float gain = 1f, int offset = 0)
    {
        int end = Math.Min(target.Length, offset + source.Length);
        for (int i = Math.Max(0, offset); i < end; i++)
        {
            target[i] += source[i - offset] * gain;
        }
    }

    /// <summary>Saturates with tanh: gentle below 1, never past ±1. Higher drive squeezes more; the level is kept for small signals.</summary>
    public static void SoftClip(float[] buffer, float drive)
    {
        double norm = 1 / drive;
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] = (float)(Math.Tanh(buffer[i] * drive) * norm);
        }
    }

    /// <summary>Ramps the last <paramref name="samples"/> down to silence so a one-shot never ends on a step.</summary>
    public static void FadeOut(float[] buffer, int samples)
    {
        int n = Math.Min(samples, buffer.Length);
        int start = buffer.Length - n;
        for (int i = 0; i < n; i++)
        {
            buffer[start + i] *= (float)(n - i - 1) / n;
        }
    }

    /// <summary>
    /// Subtracts the mean. Only for loops: a constant shift keeps a loop's join intact, while a one-shot
    /// would start and end on a step.
    /// </summary>
    public static void RemoveDc(float[] buffer)
    {
        double sum = 0;
        for (int i = 0; i < buffer.Length; i++)
        {
            sum += buffer[i];
        }

        float mean = (float)(sum / buffer.Length);
        for (int i = 0; i < buffer.Length; i++)
        {
            buffer[i] -= mean;
        }
    }
}
