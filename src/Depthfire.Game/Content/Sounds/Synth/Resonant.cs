namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>
/// A 12 dB/octave state-variable filter with resonance (trapezoidal form, stable at any cutoff).
/// One call gives low, band and high outputs of the same step.
/// </summary>
internal struct Resonant
{
    private double _k;
    private double _a1;
    private double _a2;
    private double _a3;
    private double _ic1;
    private double _ic2;

    public Resonant(double cutoff, double q)
    {
        _k = _a1 = _a2 = _a3 = _ic1 = _ic2 = 0;
        Set(cutoff, q);
    }

    /// <summary>Cutoff in Hz and resonance (0.707 is flat; higher rings at the cutoff).</summary>
    public void Set(double cutoff, double q)
    {
        double c = Math.Clamp(cutoff, 10, Pcm.SampleRate * 0.45);
        double g = Math.Tan(Math.PI * c / Pcm.SampleRate);
        _k = 1 / Math.Max(q, 0.1);
        _a1 = 1 / (1 + (g * (g + _k)));
        _a2 = g * _a1;
        _a3 = g * _a2;
    }

    public void Process(float x, out float low, out float band, out float high)
    {
        double v3 = x - _ic2;
        double v1 = (_a1 * _ic1) + (_a2 * v3);
        double v2 = _ic2 + (_a2 * _ic1) + (_a3 * v3);
        _ic1 = (2 * v1) - _ic1;
        _ic2 = (2 * v2) - _ic2;
        low = (float)v2;
        band = (float)v1;
        high = (float)(x - (_k * v1) - v2);
    }

    public float Low(float x)
    {
        Process(x, out float low, out _, out _);
        return low;
    }

    public float Band(float x)
    {
        Process(x, out _, out float band, out _);
        return band;
    }

    public float High(float x)
    {
        Process(x, out _, out _, out float high);
        return high;
    }
}
