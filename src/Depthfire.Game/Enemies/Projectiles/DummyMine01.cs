using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// A mine that grows from nothing, eases down to its resting place and waits. It hurts the side opposite its
/// weapon's unit; once that unit is gone it goes off on the next touch, harmlessly.
/// </summary>
public sealed class DummyMine01 : Component, IReactsToAnyContact
{
    public const float HitBlast = 0.5f;
    public const float IdleBlast = 0.35f;

    public float lifeTime = 10f;

    /// <summary>Final size.</summary>
    public float scale = 1f;

    /// <summary>How far it sinks below where it was dropped.</summary>
    public float downDistance;
    public float lerpSmooth = 3f;
    public Vector2 tarPos;
    public AttackManager? attackMgr;
    public Weapon? weapon;
    private WeaponHold hold;

    // The template's numbers, for a mine built again from a kept one.
    private (bool Recorded, float LifeTime, float Scale, float Down, float Lerp) built;

    protected override void OnCreate()
    {
        if (!built.Recorded)
        {
            built = (true, lifeTime, scale, downDistance, lerpSmooth);
        }
    }

    protected override void OnReused()
    {
        (_, lifeTime, scale, downDistance, lerpSmooth) = built;
        tarPos = default;
        attackMgr = null;
        weapon = null;
        hold.Release();
    }

    protected override void OnDestroyed() => hold.Release();

    protected override void BeforeFirstFrame()
    {
        hold.Take(weapon);
        Node.LocalScale.X = 0f;
        Node.LocalScale.Y = 0f;
        Vector3 p = Node.WorldPosition;
        tarPos = new Vector2(p.X, p.Y - downDistance);
        attackMgr = AttackManager._instance;
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            Detonate(IdleBlast);
            return;
        }

        Vector3 p = Node.WorldPosition;
        Node.WorldPosition = FusedMath.Lerp(p, new Vector3(tarPos, 0), MathF.Min(1f, lerpSmooth * dt));

        if (Node.LocalScale.X < scale)
        {
            Node.LocalScale.X += 2f * dt;
            Node.LocalScale.Y += 2f * dt;
        }
        else
        {
            Node.LocalScale.X = scale;
            Node.LocalScale.Y = scale;
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        hold.Take(weapon);
        Unit? firer = weapon?.unit;
        if (ProjectileImpact.Gone(firer))
        {
            Detonate(IdleBlast);
            return;
        }

        if (!ProjectileImpact.Opposed(firer!.Tag, other.SceneObject.Tag))
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        Detonate(HitBlast);
    }

    private void Detonate(float blast)
    {
        ProjectileImpact.Explode(Scene, Node.WorldPosition, blast);
        Scene.Destroy(SceneObject);
    }
}
