namespace Depthfire.Engine.Timing;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    /// <summary>Draws taken so far: with the seed, where the sequence stands (recordings check it).</summary>
    public long Draws { get; private set; }

    public float Value
    {
        get
        {
            Draws++;
            return (float)(random.Next(0, 16_777_217) / 16_777_216.0);
        }
    }

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        Draws++;
        return random.Next(min, maxExclusive);
    }

    public float Range(float min, float maxInclusive) => min + ((maxInclusive - min) * Value);
}
