using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// A gun round at constant speed along <see cref="direction"/> that hurts only the player's craft and ends when
/// its life runs out.
/// </summary>
public abstract class GunBullet : Component
{
    /// <summary>Seconds; the template sets it.</summary>
    public float lifeTime = 4f;
    public Vector2 direction = new(-1, 0);
    public float spd = 10f;
    public Weapon? weapon;
    public AttackManager? attackMgr;

    /// <summary>Degrees added to the flight angle so the art lines up with it.</summary>
    protected abstract float ArtAngle { get; }

    protected override void BeforeFirstFrame()
    {
        attackMgr = AttackManager._instance;
        Node.WorldRotation = ProjectileImpact.Angle(direction) + ArtAngle;
    }

    protected override void OnFixedStep()
    {
        float dt = DeltaTime;
        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            Expire();
            Scene.Destroy(SceneObject);
            return;
        }

        Vector3 p = Node.WorldPosition;
        p.X += direction.X * dt * spd;
        p.Y += direction.Y * dt * spd;
        Node.WorldPosition = p;
        if (EnemyBorders.FarOutside(p))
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

        Hit(ProjectileImpact.UnitOf(other));
        Scene.Destroy(SceneObject);
    }

    /// <summary>What the round leaves behind when it ages out.</summary>
    protected virtual void Expire()
    {
    }

    /// <summary>Hurts the player's craft, with the round's own hit effect.</summary>
    protected abstract void Hit(Unit? target);

    /// <summary>A small splash where the round struck, turned as it flew.</summary>
    protected void Splash(float size)
    {
        SceneObject splash = Scene.Instantiate("Effects/BulletSplashY", Node.WorldPosition, Node.WorldRotation);
        splash.Node.LocalScale *= size;
    }
}
