using Depthfire.Engine.Physics;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// A launched shot that ticks every frame, takes its size outright and reacts to the player's craft only, firer
/// alive or not.
/// </summary>
public abstract class PlayerOnlyShot : LaunchedShot
{
    protected override void BeforeFirstFrame()
    {
        movSpd = FirerSpeed();
        attackMgr = Core.AttackManager._instance;
        Node.LocalScale.X = scale;
        Node.LocalScale.Y = scale;
    }

    protected override void OnFrame() => Fly(DeltaTime);

    protected override void OnContactBegin(Collider other)
    {
        hold.Take(weapon);
        if (other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        Explode();
    }
}
