using System.Numerics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// A homing missile: it bends its course 3 % of the way toward its target each frame until it comes within 2
/// units (then flies straight on for good), and bursts on the player's craft, at a random depth or when its life
/// runs out. While <see cref="holdLaunch"/> is set it rests on its rack and does nothing. Missiles fired through
/// the <see cref="ShotPool"/> are switched off when spent and fired again with their template's flight.
/// </summary>
public sealed class EnShip01Missile1 : Component, IRearmable
{
    /// <summary>Built again from a kept one (its template is pooled, and a battle's end destroyed it): as when it goes back to the pool.</summary>
    protected override void OnReused() => ((IRearmable)this).Spent();

    /// <summary>Closer than this, homing stops for good, so a dodge can still work.</summary>
    public const float BreakOffRange = 2f;

    public float lifeTime = 5f;
    public float scale = 1f;
    public float effectScale = 0.5f;
    public Node? target;
    public float spd = 5f;

    // Percent of the way toward the target the course bends each frame.
    private float chaseStrenth = 3f;
    private Vector2 dir;

    /// <summary>Flight direction.</summary>
    public Vector2 Dir = new(-1, 0);
    private bool trail;
    private float limitDeep;
    private AttackManager? attackMgr;
    public Weapon? weapon;
    public bool holdLaunch;

    /// <summary>Still homing.</summary>
    public bool Trailing => trail;

    public float LimitDeep => limitDeep;

    private (float Life, Vector2 Dir, float Speed, bool Hold) template;

    protected override void OnCreate() => template = (lifeTime, Dir, spd, holdLaunch);

    protected override void BeforeFirstFrame() => Arm();

    /// <summary>Back in the pool: the launcher sets the next flight, its start runs again at the next launch.</summary>
    public void Spent()
    {
        (lifeTime, Dir, spd, holdLaunch) = template;
        (target, weapon) = (null, null);
    }

    private void Arm()
    {
        attackMgr = AttackManager._instance;
        float bottom = BackGroundManager._instance?.bgBottomBorder ?? -6.5f;
        limitDeep = Scene.Random.Range(bottom - 1f, bottom + 2f);
        trail = true;
        Node.LocalScale *= scale;
    }

    protected override void OnFrame()
    {
        if (holdLaunch)
        {
            return;
        }

        float dt = DeltaTime;
        if (ShotMotion.Spent(ref lifeTime, dt, Node, limitDeep))
        {
            Burst();
            return;
        }

        if (BossAim.Gone(target) || Vector2.Distance(target!.Position2, Node.Position2) < BreakOffRange)
        {
            trail = false;
        }

        if (trail)
        {
            dir = BossAim.Toward(Node, target!, Dir);
            Dir = ShotMotion.Bend(Dir, dir, chaseStrenth);
            ShotMotion.Advance(Node, Dir * spd, dt);
            BossAim.TurnTowards(Node, ProjectileImpact.Angle(Dir) - 180f, dt * 10f * 100f);
        }
        else
        {
            ShotMotion.Advance(Node, Dir * spd, dt);
        }
    }

    protected override void OnContactStay(Collider other)
    {
        if (!holdLaunch)
        {
            ProjectileImpact.LandOn(this, other, ProjectileImpact.Player, attackMgr, weapon, effectScale);
        }
    }

    private void Burst() => ProjectileImpact.Burst(this, effectScale);
}
