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
/// runs out. While <see cref="holdLaunch"/> is set it rests on its rack and does nothing.
/// </summary>
public sealed class EnShip01Missile1 : Component
{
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

    protected override void BeforeFirstFrame()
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
        if (lifeTime > 0)
        {
            Countdown.Tick(ref lifeTime, dt);
        }
        else
        {
            Burst();
            return;
        }

        if (Node.WorldPosition.Y < limitDeep)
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
            Dir = Normalized(Dir + ((dir - Dir) * Math.Clamp(chaseStrenth / 100f, 0f, 1f)));
            Move(dt);
            BossAim.TurnTowards(Node, ProjectileImpact.Angle(Dir) - 180f, dt * 10f * 100f);
        }
        else
        {
            Move(dt);
        }
    }

    protected override void OnContactStay(Collider other)
    {
        if (holdLaunch || IsDestroyed || other.SceneObject.Tag != ProjectileImpact.Player)
        {
            return;
        }

        ProjectileImpact.Hurt(attackMgr, weapon, ProjectileImpact.UnitOf(other));
        Burst();
    }

    private void Move(float dt)
    {
        Vector3 p = Node.WorldPosition;
        Node.WorldPosition = new Vector3(p.X + (Dir.X * spd * dt), p.Y + (Dir.Y * spd * dt), p.Z);
    }

    private static Vector2 Normalized(Vector2 v) => v.LengthSquared() > 0 ? Vector2.Normalize(v) : v;

    private void Burst()
    {
        ProjectileImpact.Explode(Scene, Node.WorldPosition, effectScale);
        Scene.Destroy(SceneObject);
    }
}
