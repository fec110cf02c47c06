using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>The ram drill: while the charge lasts it arms once a second, and an armed drill hurts the next craft it begins to touch.</summary>
public sealed class ENShip02Driller : EnemyLauncher
{
    public const float Rearm = 1f;

    public AttackManager? attackMgr;
    /// <summary>The drill starts again every interval.</summary>
    public Salvo reload;
    public bool doDamage;
    public SceneObject? effect;
    public bool activeWeapon;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        attackMgr = AttackManager._instance;
        effect = SceneObject.Find("DrillRush01");
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            reload.Pause = 0;
            doDamage = false;
            effect?.SetActive(false);
            return;
        }

        if (reload.Every(DeltaTime, Rearm))
        {
            effect?.SetActive(true);
            doDamage = true;
        }
    }

    protected override void OnContactBegin(Collider other)
    {
        // A contact with anything but the player leaves the drill armed.
        if (!doDamage || other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        // Spending the flag limits the drill to one hit per arming, however many contacts begin
        // within that second.
        doDamage = false;
    }
}
