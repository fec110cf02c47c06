using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>A bubble that rises at its own pace, hurts the player's craft it touches and pops at the water line.</summary>
public sealed class ENCrabBullet : Component
{
    public float spd;
    public Weapon? weapon;
    public AttackManager? attackMgr;

    /// <summary>The water line.</summary>
    public float limitY;

    private WeaponHold hold;

    protected override void OnReused()
    {
        weapon = null; // the launcher gives it its own; speed and water line come at the start
        attackMgr = null;
        hold.Release();
    }

    protected override void OnDestroyed() => hold.Release();

    protected override void BeforeFirstFrame()
    {
        hold.Take(weapon);
        attackMgr = AttackManager._instance;
        limitY = BackGroundManager._instance?.waterLimit ?? 2f;
        spd = Scene.Random.Range(1f, 3f);
    }

    protected override void OnFixedStep()
    {
        Vector3 p = Node.WorldPosition;
        // The height is tested before the move, so the bubble can sit just above the line for one
        // step.
        if (p.Y > limitY)
        {
            Scene.Destroy(SceneObject);
            return;
        }

        p.Y += spd * DeltaTime;
        Node.WorldPosition = p;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        Scene.Destroy(SceneObject);
        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
    }
}
