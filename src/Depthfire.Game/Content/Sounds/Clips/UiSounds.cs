using System.Runtime.CompilerServices;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds.Clips;

// Render methods ask for full optimisation up front: each runs once, at start, and would otherwise begin unoptimised.
/// <summary>Interface feedback: short, dry, never in the way of the battle.</summary>
internal static class UiSounds
{
    /// <summary>
    /// "BtnClick", a short bright tick: a sine pinged from 3.2 kHz down to 1.8 kHz and gone within
    /// 20 ms, with a millisecond of high-passed noise as the edge of the tick.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BtnClick()
    {
        var buffer = Pcm.Buffer(0.05);
        var tone = new Oscillator(0);
        var noise = new Noise(101);
        var edge = new OnePole(4000);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double ping = tone.Next(Wave.Sine, Sweep.Exp(3200, 1800, t / 0.02)) * Envelope.Hit(t, 0.0005, 0.007);
            double tick = edge.High(noise.White()) * Envelope.Decay(t, 0.0012);
            buffer[i] = (float)((0.8 * ping) + (0.6 * tick));
        }

        Mix.FadeOut(buffer, Pcm.Samples(0.004));
        return buffer;
    }

    /// <summary>
    /// "HeavylBtnClick", a deeper, heavier click: a sine thump falling from 220 to 75 Hz carries the
    /// weight, a low square through a closing resonant filter gives it a wooden body, and a
    /// low-passed noise snap marks the start. Lightly saturated so it feels solid.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] HeavylBtnClick()
    {
        var buffer = Pcm.Buffer(0.12);
        var thump = new Oscillator(0);
        var body = new Oscillator(0);
        var bodyFilter = new Resonant(2500, 1.2);
        var noise = new Noise(102);
        var snap = new OnePole(3000);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double low = thump.Next(Wave.Sine, Sweep.Exp(220, 75, t / 0.05)) * Envelope.Hit(t, 0.001, 0.03);
            bodyFilter.Set(Sweep.Exp(2500, 600, t / 0.03), 1.2);
            double mid = bodyFilter.Low(body.Next(Wave.Square, 340)) * Envelope.Hit(t, 0.0005, 0.012);
            double click = snap.Low(noise.White()) * Envelope.Decay(t, 0.002);
            buffer[i] = (float)((0.9 * low) + (0.35 * mid) + (0.6 * click));
        }

        Mix.SoftClip(buffer, 1.5f);
        Mix.FadeOut(buffer, Pcm.Samples(0.008));
        return buffer;
    }

    /// <summary>
    /// "TipOut", a soft pop: a bubble-like sine whose pitch jumps up from 350 Hz to 1 kHz in 45 ms,
    /// with a quiet octave on top and a soft attack, rounded off by a low-pass.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] TipOut()
    {
        var buffer = Pcm.Buffer(0.16);
        var tone = new Oscillator(0);
        var octave = new Oscillator(0);
        var soften = new OnePole(3500);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double f = Sweep.Exp(350, 1000, t / 0.045);
            double pop = tone.Next(Wave.Sine, f) + (0.2 * octave.Next(Wave.Sine, 2 * f));
            buffer[i] = soften.Low((float)(pop * Envelope.Hit(t, 0.004, 0.04)));
        }

        Mix.FadeOut(buffer, Pcm.Samples(0.01));
        return buffer;
    }
}
