namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Glides between two values; exponential for pitch and cutoff, where the ear hears ratios.</summary>
internal static class Sweep
{
    /// <summary>Exponential glide; <paramref name="progress"/> is clamped to 0..1.</summary>
    public static double Exp(double from, double to, double progress) =>
        from * Math.Pow(to / from, Math.Clamp(progress, 0, 1));

    /// <summary>Straight-line glide; <paramref name="progress"/> is clamped to 0..1.</summary>
    public static double Lin(double from, double to, double progress) =>
        from + ((to - from) * Math.Clamp(progress, 0, 1));

    /// <summary>Frequency <paramref name="semitones"/> above <paramref name="frequency"/>.</summary>
    public static double Semitones(double frequency, double semitones) => frequency * Math.Pow(2, semitones / 12);
}
