using System.Runtime.CompilerServices;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds.Clips;

// Render methods ask for full optimisation up front: each runs once, at start, and would otherwise begin unoptimised.
/// <summary>Equipment: fitting gear and raising the shield.</summary>
internal static class GearSounds
{
    /// <summary>
    /// "EquipOn", a mechanical clunk with a whoosh: a band of noise sweeps up from 400 Hz to 2.6 kHz as
    /// the part swings in, then at 0.22 s a low thump, three inharmonic metal partials and a noise
    /// burst land as the clunk, and a small latch tick follows.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] EquipOn()
    {
        ReadOnlySpan<double> metal = [1130, 1787, 2460];
        ReadOnlySpan<double> metalDecay = [0.09, 0.06, 0.04];
        const double Clunk = 0.22;
        const double Latch = 0.31;
        var buffer = Pcm.Buffer(0.65);
        var noise = new Noise(301);
        var swing = new Resonant(400, 1.5);
        var burst = new OnePole(2000);
        var latch = new OnePole(3000);
        var thump = new Oscillator(0);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double rise = t < Clunk ? (t / Clunk) * (t / Clunk) : Envelope.Decay(t - Clunk, 0.05);
            swing.Set(Sweep.Exp(400, 2600, t / Clunk), 1.5);
            double whoosh = swing.Band(noise.White()) * rise;

            double tc = t - Clunk;
            double hit = 0;
            if (tc >= 0)
            {
                hit = 0.7 * thump.Next(Wave.Sine, Sweep.Exp(150, 60, tc / 0.06)) * Envelope.Hit(tc, 0.001, 0.05);
                hit += 0.8 * burst.Low(noise.White()) * Envelope.Decay(tc, 0.01);
            }

            double tick = latch.High(noise.White()) * Envelope.Decay(t - Latch, 0.004);
            buffer[i] = (float)((0.8 * whoosh) + hit + (0.3 * tick));
        }

        int clunkStart = Pcm.Samples(Clunk);
        for (int p = 0; p < metal.Length; p++)
        {
            var osc = new Oscillator(0);
            for (int i = clunkStart; i < buffer.Length; i++)
            {
                double tc = Pcm.Time(i - clunkStart);
                buffer[i] += (float)(0.25 * osc.Next(Wave.Sine, metal[p]) * Envelope.Hit(tc, 0.0005, metalDecay[p]));
            }
        }

        Mix.SoftClip(buffer, 1.5f);
        Mix.FadeOut(buffer, Pcm.Samples(0.05));
        return buffer;
    }

    /// <summary>
    /// "Shield", a rising electric hum: a pair of detuned saws and a sub square climbing from 70 to
    /// 220 Hz, through a resonant low-pass that opens from 300 Hz to 3.2 kHz, with a tremolo that
    /// speeds up as the field charges and a faint fizz on top.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] Shield()
    {
        const double Length = 1.1;
        var buffer = Pcm.Buffer(Length);
        var sawA = new Oscillator(0);
        var sawB = new Oscillator(0.5);
        var sub = new Oscillator(0);
        var tremolo = new Oscillator(0);
        var filter = new Resonant(300, 3);
        var noise = new Noise(302);
        var fizz = new OnePole(6000);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double f = Sweep.Exp(70, 220, t / 0.9);
            double raw = sawA.Next(Wave.Saw, f) + sawB.Next(Wave.Saw, f * 1.006) + (0.5 * sub.Next(Wave.Square, f / 2));
            filter.Set(Sweep.Exp(300, 3200, t / 0.9), 3);
            double hum = filter.Low((float)(raw / 2.5));
            double wobble = 1 - (0.35 * (0.5 + (0.5 * tremolo.Next(Wave.Sine, Sweep.Lin(18, 40, t / Length)))));
            double spark = 0.08 * fizz.High(noise.White());
            double env = Envelope.Adsr(t, 0.08, 0.1, 0.85, 0.25, Length);
            buffer[i] = (float)(((hum * wobble) + spark) * env);
        }

        return buffer;
    }
}
