using System.Runtime.CompilerServices;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds.Clips;

/// <summary>
/// The music under the effects, three seamless loops in A minor: calm on the title and between fights, a
/// steady pulse in the fight, and a driving ostinato in boss fights. Built from a handful of simple voices.
/// </summary>
internal static class MusicLoops
{
    // Am, F, C, G and Am, F, G, E as MIDI notes (pad voicings around middle C).
    private static readonly int[][] Calm = [[57, 60, 64], [53, 57, 60], [55, 60, 64], [55, 59, 62]];
    private static readonly int[][] Tense = [[57, 60, 64], [53, 57, 60], [55, 59, 62], [52, 56, 59]];

    /// <summary>"MusicTitle": slow pad chords, a soft bass note a bar and a gentle arpeggio, 72 beats a minute.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MusicTitle()
    {
        var score = new Score(72, 4);
        for (int bar = 0; bar < 4; bar++)
        {
            int[] chord = Calm[bar];
            foreach (int note in chord)
            {
                Pad(score, bar * 4, 4.6, note, 0.16);
            }

            Bass(score, bar * 4, 3.5, chord[0] - 12, 0.35, 1.4);
            for (int step = 0; step < 8; step++)
            {
                int note = chord[step % 3] + (step >= 4 ? 12 : 0) + 12;
                Pluck(score, (bar * 4) + (step * 0.5), note, 0.07, 0.25, Wave.Triangle);
            }
        }

        return score.Samples;
    }

    /// <summary>"MusicBattle": an eighth-note bass, kick and hats, and a quiet sixteenth arpeggio, 112 beats a minute.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MusicBattle()
    {
        var score = new Score(112, 4);
        var noise = new Noise(907);
        for (int bar = 0; bar < 4; bar++)
        {
            int[] chord = Tense[bar];
            for (int eighth = 0; eighth < 8; eighth++)
            {
                double beat = (bar * 4) + (eighth * 0.5);
                int root = chord[0] - 24 + (eighth == 6 ? 7 : eighth == 7 ? 12 : 0);
                Bass(score, beat, 0.45, root, 0.3, 0.18);
                Hat(score, beat + 0.25, noise, eighth % 2 == 0 ? 0.05 : 0.035);
            }

            Kick(score, bar * 4, 0.55);
            Kick(score, (bar * 4) + 2, 0.55);
            Kick(score, (bar * 4) + 2.75, 0.35);
            Pad(score, bar * 4, 4.2, chord[1] + 12, 0.05);
            for (int step = 0; step < 16; step++)
            {
                int note = chord[step % 3] + 12 + (step % 8 >= 4 ? 12 : 0);
                Pluck(score, (bar * 4) + (step * 0.25), note, 0.035, 0.12, Wave.Square);
            }
        }

        return score.Samples;
    }

    /// <summary>"MusicBoss": a sixteenth-note ostinato on a low E with a half-step push, four-on-the-floor kick,
    /// a snare on two and four and stabbed minor chords, 132 beats a minute.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MusicBoss()
    {
        var score = new Score(132, 4);
        var noise = new Noise(1303);
        int[] stabs = [40, 40, 41, 38];
        for (int bar = 0; bar < 4; bar++)
        {
            int root = stabs[bar];
            for (int step = 0; step < 16; step++)
            {
                double beat = (bar * 4) + (step * 0.25);
                int note = root + (step % 4 == 3 ? 12 : 0) + (step == 14 ? 1 : 0);
                Bass(score, beat, 0.2, note, step % 4 == 0 ? 0.34 : 0.24, 0.08);
            }

            for (int beat = 0; beat < 4; beat++)
            {
                Kick(score, (bar * 4) + beat, 0.6);
                Hat(score, (bar * 4) + beat + 0.5, noise, 0.045);
            }

            Snare(score, (bar * 4) + 1, noise);
            Snare(score, (bar * 4) + 3, noise);
            foreach (int offset in new[] { 0, 3, 7 })
            {
                Stab(score, (bar * 4) + 1.5, root + 24 + offset);
                Stab(score, (bar * 4) + 3.5, root + 24 + offset);
            }
        }

        return score.Samples;
    }

    /// <summary>A soft pad of two slightly detuned triangles, swelling in and fading out.</summary>
    private static void Pad(Score score, double beat, double seconds, int midi, double level)
    {
        double hz = Score.Hz(midi);
        var a = new Oscillator(0.1 * midi);
        var b = new Oscillator(0.37 * midi);
        score.Add(beat, seconds, (_, t) =>
            level * 0.5 * (a.Next(Wave.Triangle, hz * 0.997) + b.Next(Wave.Triangle, hz * 1.003)) * Envelope.Adsr(t, 0.8, 0.5, 0.8, 1.2, seconds));
    }

    /// <summary>A round bass: a triangle with a sine an octave down, plucked.</summary>
    private static void Bass(Score score, double beat, double seconds, int midi, double level, double tau)
    {
        double hz = Score.Hz(midi);
        var tri = new Oscillator(0);
        var sub = new Oscillator(0);
        score.Add(beat, seconds, (_, t) =>
            level * ((0.7 * tri.Next(Wave.Triangle, hz)) + (0.5 * sub.Next(Wave.Sine, hz / 2))) * Envelope.Hit(t, 0.006, tau)
            * Envelope.Adsr(t, 0, 0, 1, 0.03, seconds));
    }

    /// <summary>A plucked note, gone (below -70 dB) after four time constants.</summary>
    private static void Pluck(Score score, double beat, int midi, double level, double tau, Wave wave)
    {
        double hz = Score.Hz(midi);
        var osc = new Oscillator(0);
        var filter = new OnePole(2400);
        score.Add(beat, tau * 4, (_, t) => level * filter.Low(osc.Next(wave, hz)) * Envelope.Hit(t, 0.004, tau));
    }

    /// <summary>A sine kick sweeping down from 140 to 45 Hz.</summary>
    private static void Kick(Score score, double beat, double level)
    {
        var osc = new Oscillator(0.25);
        score.Add(beat, 0.35, (_, t) => level * osc.Next(Wave.Sine, Sweep.Exp(140, 45, Math.Min(1, t / 0.12))) * Envelope.Hit(t, 0.002, 0.09));
    }

    private static void Hat(Score score, double beat, Noise noise, double level)
    {
        var filter = new OnePole(6000);
        score.Add(beat, 0.06, (_, t) => level * filter.High(noise.White()) * Envelope.Hit(t, 0.001, 0.015));
    }

    private static void Snare(Score score, double beat, Noise noise)
    {
        var body = new Oscillator(0);
        var filter = new OnePole(1800);
        score.Add(beat, 0.25, (_, t) =>
            ((0.16 * filter.High(noise.White())) + (0.12 * body.Next(Wave.Triangle, 190))) * Envelope.Hit(t, 0.001, 0.06));
    }

    /// <summary>A short filtered saw chord note on the off-beat.</summary>
    private static void Stab(Score score, double beat, int midi)
    {
        double hz = Score.Hz(midi);
        var osc = new Oscillator(0.2 * midi);
        var filter = new OnePole(1500);
        score.Add(beat, 0.3, (_, t) => 0.06 * filter.Low(osc.Next(Wave.Saw, hz)) * Envelope.Hit(t, 0.003, 0.07));
    }
}
