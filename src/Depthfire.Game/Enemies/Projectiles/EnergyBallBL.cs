/*
 * Runs one shot in fixed steps that grow it, age it, then move it. Its rotation is taken from the
 * direction once, before the first frame, so a later change of direction alters the flight but not
 * the picture. A hit on the player or an expired life ends it with an explosion; straying far
 * outside the field ends it silently.
 */
using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>The energy cannon's ball: it swells from a spark to its full size as it flies, and bursts on the player's craft.</summary>
public sealed class EnergyBallBL : Component
{
    public const float StartSize = 0.3f;

    public float lifeTime = 6f;
    public Vector2 direction = new(-1, 0);
    public float spd = 3f;
    public Weapon? weapon;
    public AttackManager? attackMgr;

    /// <summary>Final size.</summary>
    public float scale = 1f;
    public float effectScale = 0.3f;

    protected override void BeforeFirstFrame()
    {
        attackMgr = AttackManager._instance;
        Node.LocalScale.X = StartSize;
        Node.LocalScale.Y = StartSize;

        // The art's tail trails to the right: it points left.
        Node.WorldRotation = ProjectileImpact.Angle(direction) - 180f;
    }

    protected override void OnFixedStep()
    {
        float dt = DeltaTime;
        // Growth may overshoot for one step before the else branch snaps it back: with dt 0.02 and
        // scale 1, nine steps reach 1.02, the tenth sets 1.
        if (Node.LocalScale.X < scale)
        {
            Node.LocalScale.X += 4f * dt;
            Node.LocalScale.Y += 4f * dt;
        }
        else
        {
            Node.LocalScale.X = scale;
            Node.LocalScale.Y = scale;
        }

        // Tested before ticking, so the step that uses up the life still moves the ball; the burst
        // comes one step later.
        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            ProjectileImpact.Explode(Scene, Node.WorldPosition, effectScale);
            Scene.Destroy(SceneObject);
            return;
        }

        if (ShotMotion.Straight(Node, direction, spd, dt))
        {
            Scene.Destroy(SceneObject);
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        Unit? target = ProjectileImpact.UnitOf(other);
        ProjectileImpact.Hurt(attackMgr, weapon, target);
        // The blast is centred on the craft struck, not on the ball.
        ProjectileImpact.Explode(Scene, other.Node.WorldPosition, effectScale);
        Scene.Destroy(SceneObject);
    }
}
