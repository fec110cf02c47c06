namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Seeded noise: the same seed gives the same clip on every start and machine.</summary>
internal struct Noise
{
    private uint _state;
    private float _b0;
    private float _b1;
    private float _b2;

    public Noise(uint seed)
    {
        // xorshift never leaves zero, so a zero seed is moved off it.
        _state = seed == 0 ? 0x9E3779B9u : seed;
        _b0 = _b1 = _b2 = 0;
    }

    /// <summary>Uniform white noise in [-1, 1).</summary>
    public float White()
    {
        uint x = _state;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        _state = x;
        return (x >> 8) * (2f / (1 << 24)) - 1f;
    }

    /// <summary>Uniform value in [0, 1).</summary>
    public float Unit() => (White() + 1f) * 0.5f;

    /// <summary>Pink-ish noise (about -3 dB an octave) from three leaky integrators; roughly the level of <see cref="White"/>.</summary>
    public float Pink()
    {
        float w = White();
        _b0 = (0.99765f * _b0) + (w * 0.0990460f);
        _b1 = (0.96300f * _b1) + (w * 0.2965164f);
        _b2 = (0.57000f * _b2) + (w * 1.0526913f);
        return (_b0 + _b1 + _b2 + (w * 0.1848f)) * 0.25f;
    }
}
