using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Enemies.Bosses.Ship02;

/// <summary>
/// The deck cannon: while the boss holds at a border it turns to the player's side and lobs volleys of
/// <see cref="Volley"/> shells 0.15 s apart, 3 s between volleys.
/// </summary>
public sealed class ENShip02TopCannon : Component
{
    public const int Volley = 15;
    public const float VolleyPause = 3f;
    public const float ShotSpacing = 0.15f;

    public SoundManager? soundMgr;
    public BattleManager? battleMgr;
    public Weapon? weapon;
    public bool faceRight;
    public float bulletScale = 1f;
    public float explosionScale = 0.3f;
    public string bulletName = "DropBullet01";
    public Unit? unit;
    public Node? target;
    public float attackTimer = VolleyPause;
    public float launchTimer;
    public int bulletCounter = Volley;
    public Node? firePos;
    public ParticleEffect? particle;
    public bool activeWeapon;

    // Built once, so a shot allocates no path.
    private string bulletPath = "";

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        battleMgr = BattleManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        firePos = Node.Find("FirePos");
        particle = SceneObject.Find("LounchInWater")?.GetComponent<ParticleEffect>();
        particle?.Stop();
        bulletPath = "Bullets/" + bulletName;
    }

    protected override void OnFrame()
    {
        if (unit != null && unit.cantAttack)
        {
            return;
        }

        if (!activeWeapon)
        {
            attackTimer = 0;
            launchTimer = 0;
            bulletCounter = Volley;
            return;
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            SceneObject? player = battleMgr?.playerVehicle;
            target = player != null && !player.IsDestroyed ? player.Node : null;
            return;
        }

        faceRight = Node.WorldPosition.X < target.WorldPosition.X;
        Node.LocalScale.X = faceRight ? 1f : -1f;

        float dt = DeltaTime;
        if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, dt);
        }
        else if (launchTimer > 0)
        {
            Countdown.Tick(ref launchTimer, dt);
        }
        else
        {
            Launch();
            launchTimer = ShotSpacing;
            bulletCounter--;
            if (bulletCounter <= 0)
            {
                attackTimer = VolleyPause;
                launchTimer = 0;
                bulletCounter = Volley;
            }
        }
    }

    private void Launch()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        Node from = firePos ?? Node;
        SceneObject o = ShotPool.Spawn(Scene, bulletPath, from.WorldPosition);
        if (o.GetComponent<ENShip01DropBullet>() is ENShip01DropBullet b)
        {
            int h = faceRight ? Scene.Random.Range(1, 6) : Scene.Random.Range(-5, 0);
            b.vector = new Vector2(h, Scene.Random.Range(0, 5));
            b.weapon = weapon;
            b.effectScale = explosionScale;
            b.scale = bulletScale;
        }
    }
}
