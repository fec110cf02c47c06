using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>A heavy round that bursts, both when it hits and when it ages out.</summary>
public sealed class ENMachineGunBullet03 : GunBullet
{
    public float effectScale = 0.3f;

    /// <summary>The art points left.</summary>
    protected override float ArtAngle => -180f;

    protected override void Expire() => ProjectileImpact.Explode(Scene, Node.WorldPosition, effectScale);

    protected override void Hit(Unit? target)
    {
        ProjectileImpact.Hurt(attackMgr, weapon, target);
        ProjectileImpact.Explode(Scene, Node.WorldPosition, effectScale);
    }
}
