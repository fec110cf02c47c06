namespace Depthfire.Engine.Timing;

/// <summary>The engine's random numbers: one injectable source, so tests can seed it.</summary>
public interface IRandomSource
{
    /// <summary>An integer from <paramref name="min"/> to <paramref name="maxExclusive"/> − 1 (min when they are equal).</summary>
    int Range(int min, int maxExclusive);

    /// <summary>A float from <paramref name="min"/> to <paramref name="maxInclusive"/>, both included.</summary>
    float Range(float min, float maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    float Value { get; }
}
