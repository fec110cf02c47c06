using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>What a projectile does when it lands: find the unit it touched, hurt it with its weapon, blow up.</summary>
public static class ProjectileImpact
{
    public const string Player = "Player";
    public const string Enemy = "Enemy";

    /// <summary>The craft's own stats on the touched object (a buff container derived from Unit is skipped).</summary>
    public static Unit? UnitOf(Collider other)
    {
        IReadOnlyList<Component> list = other.SceneObject.Components;
        for (int i = 0; i < list.Count; i++)
        {
            if (list[i] is Unit u && u.GetType() == typeof(Unit))
            {
                return u;
            }
        }

        return other.SceneObject.GetComponent<Unit>();
    }

    /// <summary>True when one tag is a side and the other the opposite side.</summary>
    public static bool Opposed(string firerTag, string otherTag)
        => (otherTag == Player && firerTag == Enemy) || (otherTag == Enemy && firerTag == Player);

    /// <summary>The firer has died or been removed (or never was).</summary>
    public static bool Gone(Unit? firer) => firer == null || firer.isDead || firer.IsDestroyed;

    /// <summary>The weapon's damage against <paramref name="target"/>, applied as a hit.</summary>
    public static void Hurt(AttackManager? attackMgr, Weapon? weapon, Unit? target)
    {
        // A shot made during a fixed step can touch something in that step's contacts, before its own start has
        // read the manager; the registered one serves then.
        AttackManager? mgr = attackMgr ?? AttackManager._instance;
        if (mgr == null || weapon == null || target == null)
        {
            return;
        }

        float damage = mgr.CalDamage(weapon, target);
        target.SetLife(-damage);

        // A hit that takes a good share of the submarine's health jolts the view.
        if (target.Tag == Player && target.maxHp > 0)
        {
            ScreenShake.Kick(Math.Min(0.5f, 2f * damage / target.maxHp));
        }
    }

    /// <summary>The water explosion at a point, sized by <paramref name="scale"/>, with its boom.</summary>
    public static void Explode(Scene scene, Vector3 at, float scale)
    {
        SoundManager._instance?.PlayAudio("ExplosionM");
        ExplosionDestroySelf.Spawn(scene, "Effects/ExpInWater", at, scale);
    }

    /// <summary>
    /// A contact shot landing on <paramref name="other"/>: if it is of <paramref name="side"/> and the shot is not spent
    /// already (two contacts in one step), its unit is hurt and the shot bursts. True when it did.
    /// </summary>
    public static bool LandOn(Component shot, Collider other, string side, AttackManager? attackMgr, Weapon? weapon, float effectScale)
    {
        if (shot.IsDestroyed || other.SceneObject.Tag != side)
        {
            return false;
        }

        Hurt(attackMgr, weapon, UnitOf(other));
        Burst(shot, effectScale);
        return true;
    }

    /// <summary>The shot blows up where it is and ends.</summary>
    public static void Burst(Component shot, float effectScale)
    {
        Explode(shot.Scene, shot.Node.WorldPosition, effectScale);
        ShotPool.End(shot);
    }

    /// <summary>Z angle in degrees of a 2D direction.</summary>
    public static float Angle(Vector2 direction) => MathF.Atan2(direction.Y, direction.X) * (180f / MathF.PI);
}
