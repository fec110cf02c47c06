namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>
/// A bar-based loop rendered note by note. Every note is added into a buffer one loop long, and what rings on
/// past the end is added back onto the start, so the loop repeats seamlessly however long the tails are.
/// </summary>
internal sealed class Score
{
    private readonly double beatSeconds;
    private readonly float[] loop;

    public Score(double beatsPerMinute, int bars)
    {
        beatSeconds = 60.0 / beatsPerMinute;
        loop = new float[Pcm.Samples(bars * 4 * beatSeconds)];
    }

    public int Length => loop.Length;

    public float[] Samples => loop;

    /// <summary>The sample at which a beat (counted from 0, quarters) starts.</summary>
    public int At(double beat) => (int)Math.Round(beat * beatSeconds * Pcm.SampleRate);

    public double Seconds(double beats) => beats * beatSeconds;

    /// <summary>Frequency of a MIDI note number (69 = A 440 Hz).</summary>
    public static double Hz(int midi) => 440 * Math.Pow(2, (midi - 69) / 12.0);

    /// <summary>Adds a voice that starts at <paramref name="beat"/> and lasts <paramref name="seconds"/>.</summary>
    /// <param name="voice">The sample at a time in seconds from the note's start.</param>
    public void Add(double beat, double seconds, Func<int, double, double> voice)
    {
        int start = At(beat);
        int count = Pcm.Samples(seconds);
        for (int i = 0; i < count; i++)
        {
            loop[(start + i) % loop.Length] += (float)voice(i, Pcm.Time(i));
        }
    }
}
