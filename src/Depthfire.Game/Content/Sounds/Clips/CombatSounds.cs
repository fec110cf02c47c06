using System.Runtime.CompilerServices;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds.Clips;

// Render methods ask for full optimisation up front: each runs once, at start, and would otherwise begin unoptimised.
/// <summary>Guns, launches, hits and blasts. Heard many times a second, so each is short and distinct.</summary>
internal static class CombatSounds
{
    /// <summary>
    /// "ExplosionM", a low boom with a filtered noise tail: a sine dropping from 110 to 32 Hz is the boom,
    /// white noise under a low-pass that closes from 6 kHz to 250 Hz is the tail, and low pink rumble
    /// fills the bottom. Lightly saturated for weight; muffled, as a blast under water is.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ExplosionM()
    {
        var buffer = Pcm.Buffer(1.3);
        var boom = new Oscillator(0);
        var noise = new Noise(201);
        var tail = new Resonant(6000, 0.8);
        var rumble = new OnePole(160);
        var dcBlock = new OnePole(25);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double low = boom.Next(Wave.Sine, Sweep.Exp(110, 32, t / 0.4)) * Envelope.Hit(t, 0.003, 0.22);
            tail.Set(Sweep.Exp(6000, 250, t / 0.6), 0.8);
            double crack = tail.Low(noise.White()) * Envelope.Hit(t, 0.002, 0.25);
            double bed = dcBlock.High(rumble.Low(noise.Pink())) * 4 * Envelope.Hit(t, 0.01, 0.4);
            buffer[i] = (float)(low + crack + (0.8 * bed));
        }

        Mix.SoftClip(buffer, 1.3f);
        Mix.FadeOut(buffer, Pcm.Samples(0.2));
        return buffer;
    }

    /// <summary>
    /// "BarrageFire", a short punchy gunshot: a noise snap under a fast-closing low-pass, a sine thump
    /// from 180 to 55 Hz, and a brief band of pink noise as the barrel's ring. Driven hard for punch.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BarrageFire()
    {
        var buffer = Pcm.Buffer(0.22);
        var noise = new Noise(202);
        var snap = new Resonant(7000, 0.9);
        var ring = new Resonant(900, 1.5);
        var thump = new Oscillator(0);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            snap.Set(Sweep.Exp(7000, 1200, t / 0.06), 0.9);
            double crack = snap.Low(noise.White()) * Envelope.Hit(t, 0.0005, 0.022);
            double low = thump.Next(Wave.Sine, Sweep.Exp(180, 55, t / 0.04)) * Envelope.Hit(t, 0.001, 0.035);
            double barrel = ring.Band(noise.Pink()) * Envelope.Decay(t, 0.05);
            buffer[i] = (float)((1.4 * crack) + (0.55 * low) + (0.8 * barrel));
        }

        Mix.SoftClip(buffer, 2.5f);
        Mix.FadeOut(buffer, Pcm.Samples(0.02));
        return buffer;
    }

    /// <summary>
    /// "RocketLaunch", a whoosh with a hiss: noise through a resonant band-pass that climbs from 250 Hz
    /// to 2.8 kHz is the whoosh, high-passed white noise is the motor's hiss, and a short low thump
    /// and rumble mark the ignition.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] RocketLaunch()
    {
        const double Length = 1.1;
        var buffer = Pcm.Buffer(Length);
        var noise = new Noise(203);
        var whoosh = new Resonant(250, 2.0);
        var hiss = new OnePole(5000);
        var rumble = new OnePole(200);
        var dcBlock = new OnePole(25);
        var thump = new Oscillator(0);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double body = Envelope.Adsr(t, 0.06, 0.2, 0.7, 0.5, Length);
            whoosh.Set(Sweep.Exp(250, 2800, t / 0.7), 2.0);
            double air = whoosh.Band(noise.White()) * body;
            double fizz = hiss.High(noise.White()) * Envelope.Hit(t, 0.01, 0.35);
            double ignition = thump.Next(Wave.Sine, Sweep.Exp(120, 50, t / 0.08)) * Envelope.Hit(t, 0.002, 0.05);
            double bed = dcBlock.High(rumble.Low(noise.Pink())) * 3 * body;
            buffer[i] = (float)((1.4 * air) + (0.5 * fizz) + (0.4 * ignition) + (0.2 * bed));
        }

        return buffer;
    }

    /// <summary>
    /// "BulletHit", a small muffled thud: a sine knock from 140 to 60 Hz and a puff of noise through two
    /// low-passes at 700 Hz, both gone in about 50 ms.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] BulletHit()
    {
        var buffer = Pcm.Buffer(0.15);
        var knock = new Oscillator(0);
        var noise = new Noise(204);
        var muffleA = new OnePole(700);
        var muffleB = new OnePole(700);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double low = knock.Next(Wave.Sine, Sweep.Exp(140, 60, t / 0.05)) * Envelope.Hit(t, 0.001, 0.03);
            double puff = muffleB.Low(muffleA.Low(noise.White())) * 3 * Envelope.Hit(t, 0.0008, 0.02);
            buffer[i] = (float)(low + puff);
        }

        Mix.FadeOut(buffer, Pcm.Samples(0.015));
        return buffer;
    }

    /// <summary>
    /// "ShiningFire", a laser zap with a shimmer: a square diving from 2.6 kHz to 260 Hz with a sine an
    /// octave below is the zap; four high, unrelated sines with fast tremolo swell in after it and
    /// ring out as the shimmer.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] ShiningFire()
    {
        ReadOnlySpan<double> sparkle = [2900, 3650, 4400, 5200];
        var buffer = Pcm.Buffer(0.7);
        var zap = new Oscillator(0);
        var sub = new Oscillator(0);
        var tame = new Resonant(6000, 0.7);
        for (int i = 0; i < buffer.Length; i++)
        {
            double t = Pcm.Time(i);
            double f = Sweep.Exp(2600, 260, t / 0.22);
            double raw = zap.Next(Wave.Square, f) + (0.4 * sub.Next(Wave.Sine, f / 2));
            buffer[i] = (float)(0.6 * tame.Low((float)raw) * Envelope.Hit(t, 0.001, 0.12));
        }

        for (int p = 0; p < sparkle.Length; p++)
        {
            var osc = new Oscillator(p * 0.21);
            for (int i = 0; i < buffer.Length; i++)
            {
                double t = Pcm.Time(i);
                double tremolo = 0.5 + (0.5 * Oscillator.Sine(((23 + (4 * p)) * t) + (0.16 * p)));
                double env = Envelope.Hit(t, 0.03, 0.25);
                buffer[i] += (float)(0.13 * osc.Next(Wave.Sine, sparkle[p]) * tremolo * env);
            }
        }

        Mix.FadeOut(buffer, Pcm.Samples(0.06));
        return buffer;
    }
}
