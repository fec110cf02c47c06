using Depthfire.Engine.Timing;

namespace Depthfire.Engine.Effects;

/// <summary>A value drawn between two bounds (both included) for each new particle; a plain float converts to a fixed one.</summary>
public readonly record struct FloatRange(float Min, float Max)
{
    public static implicit operator FloatRange(float value) => new(value, value);

    /// <summary>Draws from the engine random only when the bounds differ.</summary>
    public float Pick(IRandomSource random) => Min == Max ? Min : random.Range(Min, Max);
}
