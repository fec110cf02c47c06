/*
 * Draws the engine's random numbers from System.Random, so equal seeds repeat the same sequence.
 */
namespace Depthfire.Engine.Timing;

public sealed class SeededRandom : IRandomSource
{
    private readonly Random random;

    public SeededRandom(int seed) => random = new Random(seed);

    public SeededRandom() => random = new Random();

    /// <summary>
    /// Next excludes its upper bound, so the numerator can reach 16,777,216 and give exactly 1.
    /// </summary>
    public float Value => (float)(random.Next(0, 16_777_217) / 16_777_216.0);

    public int Range(int min, int maxExclusive) => maxExclusive <= min ? min : random.Next(min, maxExclusive);

    public float Range(float min, float maxInclusive) => min + ((maxInclusive - min) * Value);
}
