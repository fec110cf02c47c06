using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>How the steered shots of both sides move: homing missiles bend their heading, bombs fall along their velocity.</summary>
public static class ShotMotion
{
    /// <summary>
    /// The heading moved <paramref name="strength"/> percent of the way toward <paramref name="toward"/> (clamped to
    /// the whole way), then made unit length again; a frame's share, whatever the frame's length.
    /// </summary>
    public static Vector2 Bend(Vector2 heading, Vector2 toward, float strength)
    {
        Vector2 bent = heading + ((toward - heading) * Math.Clamp(strength / 100f, 0f, 1f));
        return bent.LengthSquared() > 0 ? Vector2.Normalize(bent) : bent;
    }

    /// <summary>Moves the node by <paramref name="velocity"/> for <paramref name="dt"/> seconds, keeping its depth in z.</summary>
    /// <summary>
    /// Moves a straight shot <paramref name="spd"/> units/s along <paramref name="direction"/>; true once it is far
    /// outside the field (the shot is then to go). The rounding is the gun rounds' own: direction × dt × speed.
    /// </summary>
    public static bool Straight(Node node, Vector2 direction, float spd, float dt)
    {
        Vector3 p = node.WorldPosition;
        p.X += direction.X * dt * spd;
        p.Y += direction.Y * dt * spd;
        node.WorldPosition = p;
        return EnemyBorders.FarOutside(p);
    }

    public static void Advance(Node node, Vector2 velocity, float dt)
    {
        Vector3 p = node.WorldPosition;
        node.WorldPosition = new Vector3(p.X + (velocity.X * dt), p.Y + (velocity.Y * dt), p.Z);
    }

    /// <summary>A falling shot's frame: gravity on its velocity, a move, its nose turned (art points left) along its path.</summary>
    public static void Fall(Node node, ref Vector2 velocity, float g, float turnSpd, float dt)
    {
        velocity.Y -= g * dt;
        Advance(node, velocity, dt);
        BossAim.TurnTowards(node, ProjectileImpact.Angle(velocity) - 180f, turnSpd * dt * 100f);
    }

    /// <summary>
    /// A homing missile's two ends: its life runs out (counted down here), or it dives below its depth limit.
    /// True when it should burst now.
    /// </summary>
    public static bool Spent(ref float lifeTime, float dt, Node node, float limitDeep)
    {
        if (lifeTime <= 0)
        {
            return true;
        }

        Countdown.Tick(ref lifeTime, dt);
        return node.WorldPosition.Y < limitDeep;
    }
}
