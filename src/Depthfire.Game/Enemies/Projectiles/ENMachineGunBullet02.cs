using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>A round of the boss bottom guns and a fragment of the spray shell.</summary>
public sealed class ENMachineGunBullet02 : GunBullet
{
    /// <summary>The art points up.</summary>
    protected override float ArtAngle => -90f;

    protected override void Hit(Unit? target)
    {
        Splash(0.6f);
        ProjectileImpact.Hurt(attackMgr, weapon, target);
    }
}
