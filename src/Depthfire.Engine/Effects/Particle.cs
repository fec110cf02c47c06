using System.Numerics;

namespace Depthfire.Engine.Effects;

/// <summary>One slot of a particle effect's ring, in the effect's simulation space.</summary>
internal struct Particle
{
    public Vector2 Position;
    public Vector2 Velocity;
    public float Age;
    public float Life;
    public float Size;
    public float Rotation;
    public float Spin;
    public bool Alive;
}
