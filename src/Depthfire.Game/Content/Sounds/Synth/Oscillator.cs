namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>
/// A phase accumulator that can change frequency every sample, so sweeps stay continuous.
/// Square and saw are smoothed at their jumps (polyBLEP) to keep high notes from aliasing into hiss.
/// </summary>
internal struct Oscillator
{
    private double _phase;

    public Oscillator(double phase)
    {
        _phase = phase - Math.Floor(phase);
    }

    /// <summary>Current phase in cycles, 0 to 1.</summary>
    public readonly double Phase => _phase;

    /// <summary>Returns the sample at the current phase (-1 to 1), then advances by one sample at <paramref name="frequency"/> Hz.</summary>
    public float Next(Wave wave, double frequency)
    {
        double dt = frequency / Pcm.SampleRate;
        double p = _phase;
        double value = wave switch
        {
            Wave.Sine => Sine(p),
            Wave.Saw => (2 * p) - 1 - Blep(p, dt),
            Wave.Square => (p < 0.5 ? 1.0 : -1.0) + Blep(p, dt) - Blep(Wrap(p + 0.5), dt),
            _ => 1 - (4 * Math.Abs(p - 0.5)),
        };
        _phase = Wrap(p + dt);
        return (float)value;
    }

    /// <summary>
    /// sin(2π × <paramref name="cycles"/>) by a short polynomial: within 1e-7 of the library sine,
    /// far below 16-bit resolution, and several times faster, which keeps start-up synthesis quick.
    /// </summary>
    public static double Sine(double cycles)
    {
        double x = cycles - Math.Floor(cycles + 0.5);
        if (x > 0.25)
        {
            x = 0.5 - x;
        }
        else if (x < -0.25)
        {
            x = -0.5 - x;
        }

        double z = 2 * Math.PI * x;
        double z2 = z * z;
        return z * (1 + (z2 * (-1.0 / 6 + (z2 * (1.0 / 120 + (z2 * (-1.0 / 5040 + (z2 * (1.0 / 362880 - (z2 / 39916800))))))))));
    }

    private static double Wrap(double p) => p - Math.Floor(p);

    // Polynomial correction around a unit downward jump at phase 0.
    private static double Blep(double p, double dt)
    {
        if (dt <= 0)
        {
            return 0;
        }

        if (p < dt)
        {
            double t = p / dt;
            return (2 * t) - (t * t) - 1;
        }

        if (p > 1 - dt)
        {
            double t = (p - 1) / dt;
            return (t * t) + (2 * t) + 1;
        }

        return 0;
    }
}
