using Depthfire.Engine.Physics;
using Depthfire.Game.Core;

namespace Depthfire.Game.Enemies.Projectiles;

/// <summary>
/// A torpedo for either side: it hurts the side opposite its firer. Once its firer is gone it goes off on the next
/// thing it touches, harmlessly.
/// </summary>
public sealed class Torpedo01 : LaunchedShot, IReactsToAnyContact, IRearmable
{
    /// <summary>The firing unit, taken from the weapon at start.</summary>
    public Unit? unit;

    protected override void BeforeFirstFrame() => Arm();

    /// <summary>Back in the shot pool (the skills' torpedoes): it no longer answers to its weapon.</summary>
    void IRearmable.Spent() => hold.Release();

    protected override void OnReused()
    {
        base.OnReused();
        unit = null;
    }

    protected override void OnFixedStep()
    {
        Fly(DeltaTime);
    }

    private void Arm()
    {
        unit = weapon?.unit;
        movSpd = unit?.moveSpd ?? 0f;
        attackMgr = AttackManager._instance;
        Node.LocalScale.X *= scale;
        Node.LocalScale.Y *= scale;

        // The art points left.
        Node.WorldRotation = ProjectileImpact.Angle(direction) - 180f;
    }

    protected override void OnContactBegin(Collider other)
    {
        // A contact can come before the start when the torpedo is spawned inside a fixed step.
        hold.Take(weapon);
        Unit? firer = unit ?? weapon?.unit;
        if (ProjectileImpact.Gone(firer))
        {
            Explode();
            return;
        }

        if (!ProjectileImpact.Opposed(firer!.Tag, other.SceneObject.Tag))
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        Explode();
    }
}
