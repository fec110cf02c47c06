namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>A gentle 6 dB/octave filter. Low and high outputs are complementary: low + high = input.</summary>
internal struct OnePole
{
    private float _a;
    private float _z;

    public OnePole(double cutoff)
    {
        _a = 0;
        _z = 0;
        SetCutoff(cutoff);
    }

    /// <summary>Cutoff in Hz; cheap enough to call every sample for sweeps.</summary>
    public void SetCutoff(double cutoff)
    {
        double c = Math.Clamp(cutoff, 1, Pcm.SampleRate * 0.49);
        _a = (float)(1 - Math.Exp(-2 * Math.PI * c / Pcm.SampleRate));
    }

    public float Low(float x)
    {
        _z += _a * (x - _z);
        return _z;
    }

    public float High(float x) => x - Low(x);
}
