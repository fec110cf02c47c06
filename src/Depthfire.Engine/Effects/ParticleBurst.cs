namespace Depthfire.Engine.Effects;

/// <summary>A number of particles (from <see cref="Min"/> to <see cref="Max"/>, both included) emitted at once at a time of the cycle.</summary>
public readonly record struct ParticleBurst(float Time, int Min, int Max);
