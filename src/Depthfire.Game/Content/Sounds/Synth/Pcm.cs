namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Buffer sizes and time conversions at the bank's sample rate.</summary>
internal static class Pcm
{
    public const int SampleRate = SoundBank.SampleRate;

    /// <summary>Whole samples in <paramref name="seconds"/>.</summary>
    public static int Samples(double seconds) => (int)Math.Round(seconds * SampleRate);

    /// <summary>A silent buffer of <paramref name="seconds"/>.</summary>
    public static float[] Buffer(double seconds) => new float[Samples(seconds)];

    /// <summary>Time in seconds of sample <paramref name="index"/>.</summary>
    public static double Time(int index) => (double)index / SampleRate;
}
