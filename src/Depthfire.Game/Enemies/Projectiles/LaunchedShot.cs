using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// A torpedo or ball that leaves at its firer's speed and speeds up to its top speed, ages out with an explosion,
/// and can be held on a rack (<see cref="holdLaunch"/>) until its owner lets it go.
/// </summary>
public abstract class LaunchedShot : Component
{
    /// <summary>Units per second gained each second until the top speed.</summary>
    public const float Acceleration = 10f;

    public float lifeTime;
    public Vector2 direction = new(-1, 0);

    /// <summary>Top speed in units/s; templates set it, some spawners override it.</summary>
    public float spd = 6f;
    public float movSpd;
    public Weapon? weapon;
    public AttackManager? attackMgr;
    public float scale = 1f;
    public float effectScale = 0.3f;

    /// <summary>While set the shot neither moves nor ages.</summary>
    public bool holdLaunch;

    // The template's values, for a shot built again from a kept one.
    private Built built;

    private readonly record struct Built(bool Recorded, float LifeTime, Vector2 Direction, float Spd, float Scale, float EffectScale, bool HoldLaunch);

    protected override void OnCreate()
    {
        if (!built.Recorded)
        {
            built = new Built(true, lifeTime, direction, spd, scale, effectScale, holdLaunch);
        }
    }

    protected override void OnReused()
    {
        (_, lifeTime, direction, spd, scale, effectScale, holdLaunch) = built;
        hold.Release();
        movSpd = 0f;
        weapon = null;
        attackMgr = null;
    }

    /// <summary>The shot's claim on its weapon, from its first tick or contact to its end.</summary>
    protected WeaponHold hold;

    protected override void OnDestroyed() => hold.Release();

    /// <summary>One tick: age, accelerate, move. False once the shot has ended itself.</summary>
    protected bool Fly(float dt)
    {
        hold.Take(weapon);
        if (holdLaunch)
        {
            return true;
        }

        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            Explode();
            return false;
        }

        if (movSpd < spd)
        {
            movSpd += Acceleration * dt;
        }
        else
        {
            movSpd = spd;
        }

        Vector3 p = Node.WorldPosition;
        p.X += direction.X * dt * movSpd;
        p.Y += direction.Y * dt * movSpd;
        Node.WorldPosition = p;
        if (EnemyBorders.FarOutside(p))
        {
            ShotPool.End(this); // long past anything it could hit: go quietly
            return false;
        }

        return true;
    }

    /// <summary>Blows up where it is and ends.</summary>
    protected void Explode()
    {
        ProjectileImpact.Explode(Scene, Node.WorldPosition, effectScale);
        ShotPool.End(this);
    }

    /// <summary>The firer's speed, which the shot leaves at.</summary>
    protected float FirerSpeed() => weapon?.unit?.moveSpd ?? 0f;
}
