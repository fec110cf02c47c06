using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>The suicide sub's warhead: on touching the player's craft it hurts it, blows up and takes its sub with it.</summary>
public sealed class SelfBomb : Component
{
    public const float Blast = 0.6f;

    public AttackManager? attackMgr;
    public Weapon? weapon;

    /// <summary>The carrying craft.</summary>
    public Unit? unit;

    protected override void OnReused()
    {
        attackMgr = null;
        weapon = null;
        unit = null;
    }

    protected override void BeforeFirstFrame()
    {
        attackMgr = AttackManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        weapon ??= GetComponent<Weapon>();
        unit ??= weapon?.unit;
        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        ProjectileImpact.Explode(Scene, Node.WorldPosition, Blast);
        unit?.Dead();
    }
}
