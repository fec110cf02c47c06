using Depthfire.Engine.Animation;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// A laser beam (the second and third bosses' lasers): <see cref="SetFire"/> plays its animation, which shows the beam and enables its collider for the
/// shot. Each craft of the other side that begins to touch it is hit once; the beam itself lives on.
/// </summary>
public sealed class LazerBullet : Component
{
    /// <summary>The animation trigger that shows the beam for one shot.</summary>
    public const string FireTrigger = "SetFire";

    private Animator? anim;
    private AttackManager? attackMgr;
    public Weapon? weapon;
    public float effectScale = 0.3f;

    protected override void BeforeFirstFrame()
    {
        anim = GetComponent<Animator>();
        attackMgr = AttackManager._instance;
    }

    /// <summary>Fires one shot of the beam.</summary>
    public void SetFire()
    {
        SoundManager._instance?.PlayAudio("ShiningFire");
        (anim ?? GetComponent<Animator>())?.SetTrigger(FireTrigger);
    }

    protected override void OnContactBegin(Collider other)
    {
        Unit? owner = weapon?.unit;
        if (owner == null || !ProjectileImpact.Opposed(owner.Tag, other.SceneObject.Tag))
        {
            return;
        }

        Unit? target = ProjectileImpact.UnitOf(other);
        if (target == null)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, target);
        ProjectileImpact.Explode(Scene, target.Node.WorldPosition, effectScale);
    }
}
