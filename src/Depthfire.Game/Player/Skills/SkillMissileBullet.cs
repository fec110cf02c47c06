using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// A skill missile: each frame its heading bends 5 % of the way toward its target's bearing; once the target is
/// gone it flies straight on. It bursts on the first enemy it touches, when its life runs out, or a unit below the
/// sea floor.
/// </summary>
public sealed class SkillMissileBullet : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    /// <summary>Degrees a second the body may turn to follow its heading.</summary>
    public const float TurnRate = 10f * 100f;

    public float lifeTime = 10f;
    public float scale = 1f;
    public float effectScale = 0.5f;
    public Node? target;
    public float spd = 10f;
    private float chaseStrenth = 5f;
    private Vector2 dir;
    public Vector2 Dir;
    private float limitDeep;
    private AttackManager? attackMgr;
    private int targetLives;
    public Weapon? weapon;

    /// <summary>The depth it bursts below.</summary>
    public float LimitDeep => limitDeep;

    protected override void BeforeFirstFrame() => Arm();

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (ShotMotion.Spent(ref lifeTime, dt, Node, limitDeep))
        {
            Burst();
            return;
        }

        // A sunk target may already be the next craft of its kind: that one is not chased.
        if (!BossAim.Gone(target) && target!.Owner.Lives == targetLives)
        {
            dir = BossAim.Toward(Node, target!, Dir);
            Dir = ShotMotion.Bend(Dir, dir, chaseStrenth);
            ShotMotion.Advance(Node, Dir * spd, dt);
            BossAim.TurnTowards(Node, ProjectileImpact.Angle(Dir) - 180f, dt * TurnRate);
        }
        else
        {
            ShotMotion.Advance(Node, Dir * spd, dt);
        }
    }

    protected override void OnContactStay(Collider other)
        => ProjectileImpact.LandOn(this, other, ProjectileImpact.Enemy, attackMgr, weapon, effectScale);

    private void Burst() => ProjectileImpact.Burst(this, effectScale);

    private void Arm()
    {
        attackMgr = AttackManager._instance;
        targetLives = target?.Owner.Lives ?? 0;
        limitDeep = (BackGroundManager._instance?.bgBottomBorder ?? -6.5f) - 1f;
        Node.LocalScale *= scale;
    }
}
