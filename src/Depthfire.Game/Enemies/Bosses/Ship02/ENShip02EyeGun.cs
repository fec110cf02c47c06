using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// The great eye: turns toward the player's craft and fires bursts of <see cref="atkCount"/> shots 0.15 s apart,
/// each shot one round from every muzzle, with <see cref="atkTime"/> between bursts. Switched on, it fires at once.
/// </summary>
public sealed class ENShip02EyeGun : EnemyLauncher
{
    public const float ShotSpacing = 0.15f;
    public const float BulletSpeed = 5f;
    public const float BulletScale = 0.4f;

    /// <summary>The burst rhythm: the wait before a burst, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo;
    public float atkTime;
    public int atkCount = 5;
    public Node? target;
    public Node[] firePoses = [];
    public bool activeWeapon;

    protected override string ParticleChild => "MachinegunFire";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        salvo.Left = atkCount;
        atkTime = weapon?.atkSpd ?? 0f;
        salvo.Pause = Scene.Random.Range(3f, 5f);
        SetTarget();
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            salvo.Restart(atkCount);
            return;
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            SetTarget();
            return;
        }

        float dt = DeltaTime;
        Turn(dt, target);
        if (salvo.Step(dt, atkCount, atkTime, ShotSpacing, SalvoEnd.ReloadFrame).Fires())
        {
            Launch(target);
        }
    }

    public void SetTarget()
    {
        SceneObject? player = battleMgr?.playerVehicle;
        target = player != null && !player.IsDestroyed ? player.Node : null;
    }

    /// <summary>Swings toward the target at a bounded rate; on a mirrored hull the drawn angle is the negated rotation.</summary>
    private void Turn(float dt, Node t)
    {
        float wanted = ProjectileImpact.Angle(t.Position2 - Node.Position2) - 90f;
        if (Node.Mirrored)
        {
            wanted = -wanted;
        }

        float current = Node.WorldRotation;
        float step = dt * ENMachineGun01.TurnRate;
        // The clamp caps the turn per frame without overshoot: with a step of 2, a difference of
        // 30 turns by 2, while a difference of 1 is closed exactly.
        Node.WorldRotation = current + Math.Clamp(ENMachineGun01.DeltaAngle(current, wanted), -step, step);
    }

    private void Launch(Node t)
    {
        soundMgr?.PlayAudio("BarrageFire", 0.5f);
        particle?.Play();
        Vector2 aim = t.Position2 - Node.Position2;
        Vector2 dir = aim.LengthSquared() > 0 ? Vector2.Normalize(aim) : new Vector2(-1, 0);
        for (int i = 0; i < firePoses.Length; i++)
        {
            Vector3 at = firePoses[i].WorldPosition;
            SceneObject o = GunBullet.Fire(Scene, "Bullets/ENMachineGunBL01", new Vector3(at.X, at.Y, 0));
            o.Node.LocalScale.X = BulletScale;
            o.Node.LocalScale.Y = BulletScale;
            if (o.GetComponent<ENMachineGunBullet>() is ENMachineGunBullet b)
            {
                b.direction = dir;
                b.spd = BulletSpeed;
                b.weapon = weapon;
            }
        }
    }
}
