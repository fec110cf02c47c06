using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>The ram drill: while the charge lasts it arms once a second, and an armed drill hurts the next craft it begins to touch.</summary>
public sealed class ENShip02Driller : Component
{
    public const float Rearm = 1f;

    public SoundManager? soundMgr;
    public AttackManager? attackMgr;
    public Weapon? weapon;
    public float attackTimer;
    public bool doDamage;
    public Unit? unit;
    public SceneObject? effect;
    public bool activeWeapon;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        attackMgr = AttackManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        effect = SceneObject.Find("DrillRush01");
    }

    protected override void OnFrame()
    {
        if (unit != null && unit.cantAttack)
        {
            return;
        }

        if (!activeWeapon)
        {
            attackTimer = 0;
            doDamage = false;
            effect?.SetActive(false);
            return;
        }

        if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, DeltaTime);
        }
        else
        {
            effect?.SetActive(true);
            attackTimer = Rearm;
            doDamage = true;
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        if (!doDamage || other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        doDamage = false;
    }
}
