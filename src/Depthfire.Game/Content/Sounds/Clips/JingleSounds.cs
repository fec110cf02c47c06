using System.Runtime.CompilerServices;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds.Clips;

// Render methods ask for full optimisation up front: each runs once, at start, and would otherwise begin unoptimised.
/// <summary>Musical cues for the moments of a run: start, level up, reward, level cleared.</summary>
internal static class JingleSounds
{
    private const double C5 = 523.25;
    private const double E5 = 659.25;
    private const double G4 = 392.00;
    private const double G5 = 783.99;

    /// <summary>
    /// "GameStart", a rising two-note chime: C5 then G5 a fifth above, each a bell made of a sine and
    /// three quieter overtones (one slightly stretched for the metallic colour) that ring out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] GameStart()
    {
        var buffer = Pcm.Buffer(1.0);
        AddChime(buffer, 0.0, C5, 0.2, 0.6f);
        AddChime(buffer, 0.13, G5, 0.35, 0.7f);
        Mix.FadeOut(buffer, Pcm.Samples(0.12));
        return buffer;
    }

    /// <summary>
    /// "LevelUp", a quick upward arpeggio: C major from C5 to E6 in 55 ms steps, plucked square-ish
    /// notes through a closing low-pass; the top note rings longer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LevelUp()
    {
        ReadOnlySpan<double> notes = [C5, E5, G5, 2 * C5, 2 * E5];
        var buffer = Pcm.Buffer(0.75);
        for (int n = 0; n < notes.Length; n++)
        {
            bool top = n == notes.Length - 1;
            AddPluck(buffer, n * 0.055, notes[n], top ? 0.2 : 0.07, top ? 0.55f : 0.45f);
        }

        Mix.FadeOut(buffer, Pcm.Samples(0.08));
        return buffer;
    }

    /// <summary>
    /// "RewardOut", a low, slow falling chord: A minor voiced low (A2 E3 A3 C4), each note two
    /// slightly detuned saws, gliding down four semitones while a low-pass closes over it.
    /// Slow swell in, long fade out.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RewardOut()
    {
        ReadOnlySpan<double> chord = [110.0, 164.81, 220.0, 261.63];
        const double Length = 1.8;
        var buffer = Pcm.Buffer(Length);
        Span<Oscillator> voices = stackalloc Oscillator[chord.Length * 2];
        for (int v = 0; v < voices.Length; v++)
        {
            voices[v] = new Oscillator(v * 0.37);
        }

        var filter = new Resonant(1400, 0.9);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double fall = Sweep.Exp(1, Sweep.Semitones(1, -4), t / 1.4);
            double sum = 0;
            for (int n = 0; n < chord.Length; n++)
            {
                double f = chord[n] * fall;
                sum += voices[2 * n].Next(Wave.Saw, f * 0.998) + voices[(2 * n) + 1].Next(Wave.Saw, f * 1.002);
            }

            filter.Set(Sweep.Exp(1400, 380, t / Length), 0.9);
            double env = Envelope.Adsr(t, 0.12, 0.3, 0.7, 0.7, Length);
            buffer[i] = (float)(filter.Low((float)(sum / voices.Length)) * env);
        }

        return buffer;
    }

    /// <summary>
    /// "CDOver", a short triumphant fanfare: three quick G4 pickups, then a held C major chord (C5 E5 G5),
    /// all in a brassy voice whose filter opens on each attack, with a little vibrato on the held chord.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] CDOver()
    {
        var buffer = Pcm.Buffer(1.05);
        for (int n = 0; n < 3; n++)
        {
            AddBrass(buffer, n * 0.09, 0.075, G4, 0.4f);
        }

        AddBrass(buffer, 0.28, 0.62, C5, 0.35f);
        AddBrass(buffer, 0.28, 0.62, E5, 0.25f);
        AddBrass(buffer, 0.28, 0.62, G5, 0.25f);
        Mix.SoftClip(buffer, 1.2f);
        Mix.FadeOut(buffer, Pcm.Samples(0.05));
        return buffer;
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddChime(float[] buffer, double start, double frequency, double tau, float gain)
    {
        ReadOnlySpan<double> ratios = [1, 2, 3, 4.16];
        ReadOnlySpan<double> levels = [1, 0.45, 0.2, 0.1];
        ReadOnlySpan<double> decays = [1, 0.6, 0.4, 0.25];
        int first = Pcm.Samples(start);
        for (int p = 0; p < ratios.Length; p++)
        {
            var osc = new Oscillator(0);
            for (int i = first; i < buffer.Length; i++)
            {
                double t = Pcm.Time(i - first);
                double env = Envelope.Hit(t, 0.002, tau * decays[p]);
                buffer[i] += (float)(gain * levels[p] * env * osc.Next(Wave.Sine, frequency * ratios[p]));
            }
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddPluck(float[] buffer, double start, double frequency, double tau, float gain)
    {
        var square = new Oscillator(0);
        var sine = new Oscillator(0);
        var filter = new Resonant(6000, 0.9);
        int first = Pcm.Samples(start);
        for (int i = first; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i - first);
            filter.Set(Sweep.Exp(6000, 1500, t / 0.15), 0.9);
            double raw = (0.6 * square.Next(Wave.Square, frequency)) + (0.5 * sine.Next(Wave.Sine, frequency));
            buffer[i] += (float)(gain * filter.Low((float)raw) * Envelope.Hit(t, 0.002, tau));
        }
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void AddBrass(float[] buffer, double start, double duration, double frequency, float gain)
    {
        var saw = new Oscillator(0);
        var square = new Oscillator(0.25);
        var filter = new Resonant(800, 1.1);
        int first = Pcm.Samples(start);
        int last = Math.Min(buffer.Length, first + Pcm.Samples(duration));
        for (int i = first; i < last; i++)
        {
            double t = Pcm.Time(i - first);
            double vibrato = t > 0.15 ? 1 + (0.004 * Oscillator.Sine(5.5 * t)) : 1;
            double f = frequency * vibrato;
            double raw = (0.7 * saw.Next(Wave.Saw, f)) + (0.3 * square.Next(Wave.Square, f));
            filter.Set(800 + (2800 * Envelope.Hit(t, 0.02, 0.12)), 1.1);
            double env = Envelope.Adsr(t, 0.015, 0.08, 0.75, Math.Min(0.06, duration * 0.4), duration);
            buffer[i] += (float)(gain * filter.Low((float)raw) * env);
        }
    }
}
