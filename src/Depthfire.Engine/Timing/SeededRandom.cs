namespace Depthfire.Engine.Timing;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    /// <summary>Draws taken so far: with the seed, where the sequence stands (recordings check it).</summary>
    public long Draws { get; private set; }

    /// <summary>A running hash of every value drawn, so two sequences that differ in any draw differ here.</summary>
    public ulong Trail { get; private set; }

    public float Value => (float)(Note(random.Next(0, 16_777_217)) / 16_777_216.0);

    public int Range(int min, int maxExclusive)
    {
        if (maxExclusive <= min)
        {
            return min;
        }

        return Note(random.Next(min, maxExclusive));
    }

    private int Note(int drawn)
    {
        Draws++;
        Trail = (Trail ^ (uint)drawn) * 1099511628211UL;
        return drawn;
    }

    public float Range(float min, float maxInclusive) => min + ((maxInclusive - min) * Value);
}
