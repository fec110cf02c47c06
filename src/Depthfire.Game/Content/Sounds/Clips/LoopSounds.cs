using System.Runtime.CompilerServices;
using Depthfire.Game.Content.Sounds.Synth;

namespace Depthfire.Game.Content.Sounds.Clips;

// Render methods ask for full optimisation up front: each runs once, at start, and would otherwise begin unoptimised.
/// <summary>
/// Looping sources. Each is one second long: every tone and every modulation runs at a whole number of
/// hertz, so the tonal layer repeats exactly; the noise layer is rendered a little longer and folded
/// back over its head, so nothing steps at the wrap.
/// </summary>
internal static class LoopSounds
{
    private const double FadeSeconds = 0.12;

    /// <summary>
    /// "MoveSBTK", a low engine hum: the first sixteen harmonics of 45 Hz, throbbing five times a
    /// second like a propeller, over low-passed pink noise that throbs with it.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] MoveSBTK()
    {
        int length = Pcm.SampleRate;
        var noise = new Noise(401);
        var wash = new OnePole(350);
        var churn = new float[length + Pcm.Samples(FadeSeconds)];
        for (int i = 0; i < churn.Length; i++)
        {
            churn[i] = (float)(wash.Low(noise.Pink()) * 3 * Throb(i));
        }

        var buffer = Loop.Fold(churn, length);

        // 45 Hz is exactly 980 samples, so one period of the harmonics is built once and repeated.
        const int Fundamental = 45;
        int period = Pcm.SampleRate / Fundamental;
        var cycle = new double[period];
        for (int n = 1; n <= 16; n++)
        {
            double level = (n % 2 == 1 ? 1.0 : 0.6) / Math.Pow(n, 1.2);
            for (int j = 0; j < period; j++)
            {
                cycle[j] += level * Oscillator.Sine(((double)n * j / period) + (0.16 * n));
            }
        }

        for (int i = 0; i < length; i++)
        {
            buffer[i] += (float)(0.35 * cycle[i % period] * Throb(i));
        }

        Mix.RemoveDc(buffer);
        return buffer;
    }

    /// <summary>
    /// "SupplyFly", a rotor chop: sixteen blade passes a second, each a puff of band-passed noise over
    /// a short 64 Hz thump, with a thin turbine whine at 1.52 kHz that swells once a second.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] SupplyFly()
    {
        int length = Pcm.SampleRate;
        var noise = new Noise(402);
        var blade = new Resonant(650, 1.3);
        var air = new float[length + Pcm.Samples(FadeSeconds)];
        for (int i = 0; i < air.Length; i++)
        {
            air[i] = (float)(blade.Band(noise.White()) * (0.15 + (2.2 * Chop(i))));
        }

        var buffer = Loop.Fold(air, length);
        for (int i = 0; i < length; i++)
        {
            double thump = Oscillator.Sine(Loop.Phase(64, i)) * Chop(i);
            double swell = 0.7 + (0.3 * Oscillator.Sine(Loop.Phase(1, i)));
            double whine = (Oscillator.Sine(Loop.Phase(1520, i)) + (0.3 * Oscillator.Sine(Loop.Phase(3040, i)))) * swell;
            buffer[i] += (float)((0.5 * thump) + (0.05 * whine));
        }

        Mix.RemoveDc(buffer);
        Mix.SoftClip(buffer, 1.5f);
        return buffer;
    }

    /// <summary>
    /// "LazerFire", an electric crackle: a buzz of two saws at 120 and 121 Hz (beating once a second)
    /// through a band-pass that wobbles four times a second, under random sparks of high-passed noise,
    /// about sixty a second, each a few milliseconds long.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public static float[] LazerFire()
    {
        int length = Pcm.SampleRate;
        var noise = new Noise(403);
        var crisp = new OnePole(2000);
        var sparks = new float[length + Pcm.Samples(FadeSeconds)];
        double spark = 0;
        double decay = 0;
        for (int i = 0; i < sparks.Length; i++)
        {
            if (noise.Unit() < 60.0 / Pcm.SampleRate)
            {
                spark = 0.3 + (0.7 * noise.Unit());
                decay = Math.Exp(-1.0 / (Pcm.SampleRate * (0.001 + (0.003 * noise.Unit()))));
            }

            sparks[i] = (float)(crisp.High(noise.White()) * spark);
            spark *= decay;
        }

        var buffer = Loop.Fold(sparks, length);

        // The buzz runs through a filter, so it is rendered for two periods and the settled second one kept.
        var sawA = new Oscillator(0);
        var sawB = new Oscillator(0.3);
        var band = new Resonant(1500, 2.5);
        for (int i = 0; i < 2 * length; i++)
        {
            band.Set(1500 + (700 * Oscillator.Sine(Loop.Phase(4, i))), 2.5);
            float buzz = band.Band((float)(sawA.Next(Wave.Saw, 120) + sawB.Next(Wave.Saw, 121)));
            if (i >= length)
            {
                buffer[i - length] += 0.5f * buzz;
            }
        }

        // Sparks are rare peaks; a little saturation keeps them from setting the whole loop's level.
        Mix.SoftClip(buffer, 1.5f);
        return buffer;
    }

    // Propeller throb of the engine: 5 Hz, with a gentle 1 Hz sway.
    private static double Throb(int sample) =>
        0.75 + (0.2 * Math.Cos(2 * Math.PI * Loop.Phase(5, sample))) + (0.05 * Oscillator.Sine(Loop.Phase(1, sample)));

    // One blade pass: a sharp rise and a quick fall, sixteen times a second.
    private static double Chop(int sample)
    {
        double t = Loop.Phase(16, sample) / 16;
        return Envelope.Hit(t, 0.004, 0.012);
    }
}
