using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// A rack of held shots: spawns one inert shot at every fire pose, holds the row <see cref="attackTime"/> seconds,
/// releases them one by one 0.4 s apart, then waits a second and loads the next row.
/// </summary>
public abstract class ENShip02HeldLauncher : Component
{
    public const float Reload = 1f;
    public const float ReleaseSpacing = 0.4f;

    /// <summary>How far a released shot flies before it ages out.</summary>
    public const float Reach = 20f;

    public Weapon? weapon;
    public Unit? unit;
    public float spawnTimer;
    public float attackTime = 3f;
    public float attackTimer;
    public float launchTimer;
    public SoundManager? soundMgr;
    public Node[] fireposes = [];
    public int launchCounter;
    public LaunchedShot?[] bullets = [];
    public bool spawned;
    public string bulletName = "";
    public float bulletScale = 0.6f;
    public float effectScale = 0.3f;

    // Built once, so loading a row allocates no path.
    private string bulletPath = "";

    protected override void BeforeFirstFrame()
    {
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        soundMgr = SoundManager._instance;
        attackTimer = attackTime;
        bullets = new LaunchedShot?[fireposes.Length];
        bulletPath = "Bullets/" + bulletName;
    }

    protected override void OnFrame()
    {
        if (unit != null && unit.cantAttack)
        {
            return;
        }

        float dt = DeltaTime;
        if (!spawned)
        {
            if (!MaySpawn())
            {
                spawnTimer = 0;
                return;
            }

            if (spawnTimer > 0)
            {
                Countdown.Tick(ref spawnTimer, dt);
            }
            else
            {
                SpawnBullet();
                spawnTimer = Reload;
                spawned = true;
            }
        }
        else if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, dt);
        }
        else if (launchCounter >= fireposes.Length)
        {
            launchCounter = 0;
            spawned = false;
            attackTimer = attackTime;
        }
        else if (launchTimer > 0)
        {
            Countdown.Tick(ref launchTimer, dt);
        }
        else
        {
            LaunchOne();
            launchTimer = ReleaseSpacing;
            launchCounter++;
        }
    }

    /// <summary>False keeps the rack empty.</summary>
    protected virtual bool MaySpawn() => true;

    /// <summary>Extra set-up of a freshly loaded shot.</summary>
    protected virtual void Loaded(LaunchedShot shot)
    {
    }

    /// <summary>Extra steps when the shot at <paramref name="index"/> is let go.</summary>
    protected virtual void Released(int index, LaunchedShot shot)
    {
    }

    protected virtual void SpawnBullet()
    {
        for (int i = 0; i < fireposes.Length; i++)
        {
            SceneObject o = Scene.Instantiate(bulletPath, fireposes[i].WorldPosition);
            LaunchedShot? shot = o.GetComponent<LaunchedShot>();
            bullets[i] = shot;
            if (shot != null)
            {
                shot.weapon = weapon;
                shot.lifeTime = Reach / shot.spd;
                shot.scale = bulletScale;
                shot.effectScale = effectScale;
                shot.holdLaunch = true;
                Loaded(shot);
            }

            SetCollider(o, false);
            o.Node.SetParentKeepWorld(Node);
        }
    }

    private void LaunchOne()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        LaunchedShot? shot = bullets[launchCounter];
        bullets[launchCounter] = null;
        if (shot == null || shot.IsDestroyed)
        {
            return;
        }

        shot.direction = EnemyLauncher.TorpedoDirection(unit);
        shot.holdLaunch = false;
        SetCollider(shot.SceneObject, true);
        shot.Node.SetParentKeepWorld(null);
        Released(launchCounter, shot);
    }

    private static void SetCollider(SceneObject o, bool on)
    {
        if (o.GetComponent<Collider>() is Collider c)
        {
            c.Enabled = on;
        }
    }
}
