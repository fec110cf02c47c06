using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship03;

/// <summary>
/// The tower's laser: it tracks the player's craft while it is within <see cref="Reach"/> units and fires its beam
/// every <c>atkSpd</c> seconds, holding its aim while the beam burns. Out of reach it freezes, timer and all.
/// </summary>
public sealed class ENShip03LazerGun : EnemyLauncher
{
    public const float Reach = 8f;
    public const float TurnRate = 5f * 100f;
    public const float BeamHold = 2f;

    /// <summary>The reload: one beam every interval.</summary>
    private Salvo reload = new(3f, 1);
    private Node? target;
    private float searchTimer = 1f;
    private LazerBullet? lazer;
    private float holdTimer;

    /// <summary>Seconds to the next shot.</summary>
    public float Timer => reload.Pause;

    /// <summary>The craft the gun is tracking, if any.</summary>
    public Node? Target => target;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        lazer = SceneObject.Find("Lazer01")?.GetComponent<LazerBullet>();
        reload.Pause = Scene.Random.Range(3f, 5f);
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        float dt = DeltaTime;
        if (searchTimer > 0)
        {
            Countdown.Tick(ref searchTimer, dt);
        }
        else
        {
            target = FindTarget();
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            return;
        }

        if (holdTimer > 0)
        {
            Countdown.Tick(ref holdTimer, dt);
        }
        else
        {
            float wanted = ProjectileImpact.Angle(target.Position2 - Node.Position2) - 90f;
            float current = Node.WorldRotation;
            float step = dt * TurnRate;
            Node.WorldRotation = current + Math.Clamp(ENMachineGun01.DeltaAngle(current, wanted), -step, step);
        }

        if (reload.Every(dt, weapon?.atkSpd ?? 0f))
        {
            Fire();
        }
    }

    private Node? FindTarget()
    {
        SceneObject? player = battleMgr?.playerVehicle;
        if (player == null || player.IsDestroyed)
        {
            return null;
        }

        return (player.Node.Position2 - Node.Position2).Length() < Reach ? player.Node : null;
    }

    private void Fire()
    {
        lazer?.SetFire();
        holdTimer = BeamHold;
    }
}
