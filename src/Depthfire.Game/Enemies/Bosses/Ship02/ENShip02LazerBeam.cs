using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.UI;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// The laser's beam. Its firing animation shows the beam and switches its collider on only while it is shown; every
/// craft of the other side that begins to touch it takes one hit. The beam itself is never used up.
/// </summary>
public sealed class ENShip02LazerBeam : Component
{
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

    /// <summary>The firing sound and animation.</summary>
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

        Unit? hit = ProjectileImpact.UnitOf(other);
        if (hit == null)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, hit);
        Vector3 p = hit.Node.WorldPosition;
        ProjectileImpact.Explode(Scene, p, effectScale);
    }
}
