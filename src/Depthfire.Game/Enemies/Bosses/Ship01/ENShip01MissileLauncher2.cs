/*
 * Keeps one held missile on the rack and releases it at the player's craft. OnFrame runs two
 * clocks, the reload, which ticks only while bullet is null, and the hold after a launch. Load
 * builds the missile attached to the launcher; Launch detaches it, hands over the target and
 * clears bullet, which starts the next reload.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship01;

/// <summary>
/// The forward rack: it keeps one heavy homing missile loaded and launches it when the player's craft is ahead
/// (left of it) within 8 units, then holds 3 s; a new missile is loaded 1 s after the rack empties.
/// </summary>
public sealed class ENShip01MissileLauncher2 : EnemyLauncher
{
    public const float Reach = 8f;
    public const float LaunchHold = 3f;
    public const float ReloadTime = 1f;

    /// <summary>
    /// Kept after a launch: Ahead runs only when this target is gone, so later missiles still go at
    /// a craft that has left the sector.
    /// </summary>
    private Node? target;
    private float holdTimer;
    private float spawnTimer;
    public Node? firePos;
    public Node? dirPoint;
    private SceneObject? bullet;
    private EnShip01Missile1? bulletComp;
    private Vector2 vector;
    public string bulletName = "Missile02";
    public float bulletScale = 1f;
    public float explosionScale = 0.4f;

    /// <summary>The missile resting on the rack, if any.</summary>
    public EnShip01Missile1? Loaded => bullet != null && !bullet.IsDestroyed ? bulletComp : null;

    protected override string ParticleChild => "LounchInAir";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        dirPoint = Node.Find("DirPoint");
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        float dt = DeltaTime;
        // Comes before the hold check so that reloading goes on during the hold: 1 s of 3 s,
        // leaving the new missile about 2 s on the rack.
        if (bullet == null)
        {
            if (spawnTimer > 0)
            {
                Countdown.Tick(ref spawnTimer, dt);
            }
            else
            {
                Load();
                spawnTimer = ReloadTime;
            }
        }

        if (holdTimer > 0)
        {
            Countdown.Tick(ref holdTimer, dt);
            return;
        }

        if (BossAim.Gone(target))
        {
            target = Ahead();
            return;
        }

        Launch();
        holdTimer = LaunchHold;
    }

    private Node? Ahead()
    {
        Node? player = BossAim.PlayerNode(battleMgr);
        if (player == null)
        {
            return null;
        }

        Vector2 me = Node.Position2;
        Vector2 p = player.Position2;
        return p.X < me.X && Vector2.Distance(p, me) < Reach ? player : null;
    }

    private void Load()
    {
        Vector2 dp = (dirPoint ?? Node).Position2;
        vector = dp - Node.Position2;
        Vector3 at = (firePos ?? Node).WorldPosition;
        bullet = Scene.Instantiate("Bullets/" + bulletName, new Vector3(at.X, at.Y, 0), ProjectileImpact.Angle(vector), SceneObject);
        bulletComp = bullet.GetComponent<EnShip01Missile1>();
        if (bulletComp == null)
        {
            return;
        }

        bulletComp.weapon = weapon;
        bulletComp.effectScale = explosionScale;
        bulletComp.scale = bulletScale;
        // Flight runs against vector: a DirPoint 2 units to the right gives (-1, 0). A zero vector
        // cannot be normalised, so it falls back to left.
        bulletComp.Dir = vector.LengthSquared() > 0 ? -Vector2.Normalize(vector) : new Vector2(-1, 0);
        // While held, the missile's lifetime does not run and contacts do nothing.
        bulletComp.holdLaunch = true;
        bulletComp.spd = 3f;
    }

    private void Launch()
    {
        if (bullet == null)
        {
            return;
        }

        if (!bullet.IsDestroyed && bulletComp != null)
        {
            bullet.Node.SetParentKeepWorld(null);
            soundMgr?.PlayAudio("RocketLaunch", 0.5f);
            particle?.Play();
            // Must be set by the missile's next frame, as one released without a target stops
            // homing for good.
            bulletComp.target = target;
            bulletComp.holdLaunch = false;
        }

        // Also reached when the missile was destroyed on the rack, since only a null bullet lets
        // the reload run.
        bullet = null;
        bulletComp = null;
    }
}
