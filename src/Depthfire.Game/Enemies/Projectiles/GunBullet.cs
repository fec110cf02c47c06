using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// A gun round at constant speed along <see cref="direction"/> that hurts only the player's craft and ends when
/// its life runs out. Fired through the <see cref="ShotPool"/>: a spent round is switched off, set back to its
/// template's flight and fired again.
/// </summary>
public abstract class GunBullet : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    /// <summary>Seconds; the template sets it.</summary>
    public float lifeTime = 4f;
    public Vector2 direction = new(-1, 0);
    public float spd = 10f;
    public Weapon? weapon;
    public AttackManager? attackMgr;

    /// <summary>Degrees added to the flight angle so the art lines up with it.</summary>
    protected abstract float ArtAngle { get; }

    // The flight the template gave, which a launcher may change for its own rounds.
    private (float Life, Vector2 Direction, float Speed) template;

    /// <summary>A round of <paramref name="path"/> from the scene's pool.</summary>
    public static SceneObject Fire(Scene scene, string path, Vector3 at, float rotation = 0f)
        => ShotPool.Spawn(scene, path, at, rotation);

    protected override void OnCreate() => template = (lifeTime, direction, spd);

    protected override void BeforeFirstFrame() => Arm();

    /// <summary>Back in the pool: the template's flight again until a launcher sets its own.</summary>
    public void Spent()
    {
        (lifeTime, direction, spd) = template;
        weapon = null;
        hold.Release();
    }

    // The round's claim on its weapon, from its first tick or contact to its end.
    private WeaponHold hold;

    protected override void OnDestroyed() => hold.Release();

    /// <summary>What the round does as it leaves, again at each launch.</summary>
    protected virtual void Arm()
    {
        attackMgr = AttackManager._instance;
        Node.WorldRotation = ProjectileImpact.Angle(direction) + ArtAngle;
    }

    protected override void OnFixedStep()
    {
        hold.Take(weapon);
        float dt = DeltaTime;
        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            Expire();
            ShotPool.End(this);
            return;
        }

        if (ShotMotion.Straight(Node, direction, spd, dt))
        {
            ShotPool.End(this);
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        hold.Take(weapon);
        if (other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        Hit(ProjectileImpact.UnitOf(other));
        ShotPool.End(this);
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
        Effects.BulletExplode.Spawn(Scene, "Effects/BulletSplashY", Node, size);
    }
}
