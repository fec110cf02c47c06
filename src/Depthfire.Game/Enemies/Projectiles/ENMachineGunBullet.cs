using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>A machine-gun round; each leaves a little higher than the last, for some spread.</summary>
public sealed class ENMachineGunBullet : GunBullet
{
    /// <summary>The art points up.</summary>
    protected override float ArtAngle => -90f;

    protected override void Arm()
    {
        base.Arm();
        Node.LocalPosition.Y += Scene.Random.Range(0f, 0.2f);
    }

    protected override void Hit(Unit? target)
    {
        Splash(0.7f);
        ProjectileImpact.Hurt(attackMgr, weapon, target);
    }
}
