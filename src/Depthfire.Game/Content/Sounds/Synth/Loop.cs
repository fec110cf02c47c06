namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Turns a continuous render into a loop whose end runs straight on into its start.</summary>
internal static class Loop
{
    /// <summary>
    /// Folds the samples past <paramref name="length"/> back over the head with an equal-power crossfade.
    /// The loop's last sample is then followed by what originally came next, so the wrap has no step,
    /// and uncorrelated material (noise) keeps its level through the fade.
    /// </summary>
    public static float[] Fold(float[] source, int length)
    {
        int fade = source.Length - length;
        if (length <= 0 || fade <= 0 || fade > length)
        {
            throw new ArgumentException("The source must be longer than the loop by at most the loop's length.", nameof(source));
        }

        var loop = new float[length];
        Array.Copy(source, loop, length);
        for (int i = 0; i < fade; i++)
        {
            double angle = 0.5 * Math.PI * i / fade;
            loop[i] = (float)((source[i] * Math.Sin(angle)) + (source[length + i] * Math.Cos(angle)));
        }

        return loop;
    }

    /// <summary>
    /// Phase in cycles (0 to 1) of a <paramref name="hertz"/> tone at <paramref name="sample"/>, computed
    /// exactly in integers so that any whole-hertz tone repeats bit for bit every second.
    /// </summary>
    public static double Phase(int hertz, int sample) =>
        (double)((long)hertz * sample % Pcm.SampleRate) / Pcm.SampleRate;
}
