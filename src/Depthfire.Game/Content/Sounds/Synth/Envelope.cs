namespace Depthfire.Game.Content.Sounds.Synth;

/// <summary>Amplitude shapes over time (seconds in, gain 0 to 1 out).</summary>
internal static class Envelope
{
    /// <summary>Attack, decay to a sustain level, hold, then release ending at <paramref name="length"/>.</summary>
    public static double Adsr(double t, double attack, double decay, double sustain, double release, double length)
    {
        if (t < 0 || t >= length)
        {
            return 0;
        }

        double level;
        if (t < attack)
        {
            level = t / attack;
        }
        else if (t < attack + decay)
        {
            level = 1 - ((1 - sustain) * (t - attack) / decay);
        }
        else
        {
            level = sustain;
        }

        double releaseStart = length - release;
        return t > releaseStart ? level * (length - t) / release : level;
    }

    /// <summary>Exponential fall with time constant <paramref name="tau"/>: 1 at t = 0, about 0.37 at t = tau.</summary>
    public static double Decay(double t, double tau) => t < 0 ? 0 : Math.Exp(-t / tau);

    /// <summary>A linear rise over <paramref name="attack"/> then an exponential fall: the shape of every hit.</summary>
    public static double Hit(double t, double attack, double tau)
    {
        if (t < 0)
        {
            return 0;
        }

        return t < attack ? t / attack : Math.Exp(-(t - attack) / tau);
    }
}
