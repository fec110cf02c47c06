using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>The robot fish's drill: one hit on the player's craft each time a contact begins. No timer; it ignores <c>cantAttack</c>.</summary>
public sealed class ENDriller01 : Component
{
    public Weapon? weapon;
    public Unit? unit;
    public AttackManager? attackMgr;

    protected override void OnReused()
    {
        weapon = null;
        unit = null;
        attackMgr = null;
    }

    protected override void BeforeFirstFrame()
    {
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        attackMgr = AttackManager._instance;
    }

    protected override void OnContactBegin(Collider other)
    {
        if (other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon ?? GetComponent<Weapon>(), ProjectileImpact.UnitOf(other));
    }
}
