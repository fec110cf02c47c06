using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// A rack of held shots: spawns one inert shot at every fire pose, holds the row <see cref="attackTime"/> seconds,
/// releases them one by one 0.4 s apart, then waits a second and loads the next row.
/// </summary>
public abstract class ENShip02HeldLauncher : EnemyLauncher
{
    public const float Reload = 1f;
    public const float ReleaseSpacing = 0.4f;

    /// <summary>How far a released shot flies before it ages out.</summary>
    public const float Reach = 20f;

    public float spawnTimer;
    public float attackTime = 3f;
    public Node[] fireposes = [];

    /// <summary>The release rhythm: the hold before the row is let go, the spacing between shots, the shots left.</summary>
    public Salvo salvo;
    public LaunchedShot?[] bullets = [];
    public bool spawned;
    public string bulletName = "";
    public float bulletScale = 0.6f;
    public float effectScale = 0.3f;

    // Built once, so loading a row allocates no path.
    private string bulletPath = "";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        salvo = new Salvo(attackTime, fireposes.Length);
        bullets = new LaunchedShot?[fireposes.Length];
        bulletPath = "Bullets/" + bulletName;
    }

    protected override void OnFrame()
    {
        if (Held)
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
        else
        {
            // The row is let go shot by shot; the frame after the last one the rack is empty and loads again.
            SalvoBeat beat = salvo.Step(dt, fireposes.Length, attackTime, ReleaseSpacing, SalvoEnd.ReloadFrame);
            if (beat == SalvoBeat.Reload)
            {
                spawned = false;
            }
            else if (beat.Fires())
            {
                LaunchOne(fireposes.Length - salvo.Left - 1);
            }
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
                // Turns a distance into a time: at speed 5 a shot lives 20 / 5 = 4 s.
                shot.lifeTime = Reach / shot.spd;
                shot.scale = bulletScale;
                shot.effectScale = effectScale;
                shot.holdLaunch = true;
                Loaded(shot);
            }

            // With its collider off, a held shot cannot hit anything while it sits in the rack.
            SetCollider(o, false);
            // Parenting makes the shot ride along with the launcher; keeping the world placement
            // stops it from jumping.
            o.Node.SetParentKeepWorld(Node);
        }
    }

    private void LaunchOne(int index)
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        LaunchedShot? shot = bullets[index];
        bullets[index] = null;
        if (shot == null || shot.IsDestroyed)
        {
            return;
        }

        shot.direction = EnemyLauncher.TorpedoDirection(unit);
        shot.holdLaunch = false;
        SetCollider(shot.SceneObject, true);
        shot.Node.SetParentKeepWorld(null);
        Released(index, shot);
    }

    private static void SetCollider(SceneObject o, bool on)
    {
        if (o.GetComponent<Collider>() is Collider c)
        {
            c.Enabled = on;
        }
    }
}
