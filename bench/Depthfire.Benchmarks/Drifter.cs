using System.Numerics;
using Depthfire.Engine.Scenes;

namespace Depthfire.Benchmarks;

/// <summary>Moves back and forth across the field on fixed steps, as projectiles and craft do.</summary>
internal sealed class Drifter : Component
{
    public Vector2 Velocity;

    protected override void OnFixedStep()
    {
        Vector3 p = Node.LocalPosition + new Vector3(Velocity * DeltaTime, 0);
        if (p.X < -15 || p.X > 15)
        {
            Velocity.X = -Velocity.X;
        }

        if (p.Y < -6.5f || p.Y > 2)
        {
            Velocity.Y = -Velocity.Y;
        }

        Node.LocalPosition = p;
    }
}
