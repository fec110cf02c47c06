using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>
/// A turret gun that swings toward the player's craft and fires bursts of <see cref="atkCount"/> rounds 0.15 s
/// apart, aimed where the player is at each shot, with <see cref="atkTime"/> between bursts.
/// </summary>
public sealed class ENMachineGun01 : EnemyLauncher
{
    public const float ShotSpacing = 0.15f;

    /// <summary>Degrees per second the barrel can swing.</summary>
    public const float TurnRate = 5f * 100f;

    /// <summary>The burst rhythm: the wait before a burst, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo;

    public float timer { get => salvo.Pause; set => salvo.Pause = value; }

    /// <summary>Pause between bursts; 0 takes the weapon's <c>atkSpd</c>.</summary>
    public float atkTime;
    public float childTimer { get => salvo.Gap; set => salvo.Gap = value; }

    public int atkCount = 3;
    public Node? target;
    public Node? firePos;

    protected override string ParticleChild => "MachinegunFire";

    private (bool Recorded, float AtkTime, int AtkCount) built;

    protected override ref Salvo Beat => ref salvo;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!built.Recorded)
        {
            built = (true, atkTime, atkCount);
        }
    }

    protected override void OnReused()
    {
        base.OnReused();
        (_, atkTime, atkCount) = built;
        target = null;
        firePos = null;
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        salvo.Left = atkCount;
        if (atkTime == 0)
        {
            atkTime = weapon?.atkSpd ?? 0f;
        }

        timer = Scene.Random.Range(3f, 5f);
        SetTarget();
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            SetTarget();
            return;
        }

        float dt = DeltaTime;
        FaceTarget(dt);
        if (salvo.Step(dt, atkCount, atkTime, ShotSpacing, SalvoEnd.ReloadFrame).Fires())
        {
            Launch();
        }
    }

    private void SetTarget()
    {
        SceneObject? player = battleMgr?.playerVehicle;
        target = player != null && !player.IsDestroyed ? player.Node : null;
    }

    /// <summary>
    /// Swings the barrel (drawn pointing up) toward the target at a bounded rate. On a mirrored craft the drawn
    /// angle is the negated rotation, so the wanted rotation is negated too and the barrel looks the right way.
    /// </summary>
    private void FaceTarget(float dt)
    {
        float wanted = ProjectileImpact.Angle(AimAt(target!)) - 90f;
        if (Node.Mirrored)
        {
            wanted = -wanted;
        }

        float current = Node.WorldRotation;
        float delta = Math.Clamp(DeltaAngle(current, wanted), -dt * TurnRate, dt * TurnRate);
        Node.WorldRotation = current + delta;
    }

    private void Launch()
    {
        Flash("BarrageFire");
        Node from = firePos ?? Node;
        SceneObject o = GunBullet.Fire(Scene, "Bullets/ENMachineGunBL01", Muzzle(from));
        o.Node.LocalScale.X = 0.4f;
        o.Node.LocalScale.Y = 0.4f;
        ENMachineGunBullet? b = o.GetComponent<ENMachineGunBullet>();
        if (b == null)
        {
            return;
        }

        Vector2 aim = AimAt(target!);
        b.direction = aim.LengthSquared() > 0 ? Vector2.Normalize(aim) : new Vector2(-1, 0);
        b.spd = 5f;
        b.weapon = weapon;
    }

    private Vector2 AimAt(Node t) => t.Position2 - Node.Position2;

    /// <summary>The shortest signed turn from one angle to another, in (−180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        float d = (to - from) % 360f;
        if (d > 180f)
        {
            d -= 360f;
        }
        else if (d <= -180f)
        {
            d += 360f;
        }

        return d;
    }
}
