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
/// The back hatches: switched on they open and, once the player's craft has come within <see cref="Range"/>,
/// fire volleys of <see cref="bulletCount"/> homing missiles 0.15 s apart, muzzle after muzzle, 3 s between volleys.
/// Switched off they close and re-arm.
/// </summary>
public sealed class ENShip02MissileLauncher : Component
{
    public const float Range = 8f;
    public const float OpenAngle = -115f;
    public const float VolleyPause = 3f;
    public const float ShotSpacing = 0.15f;

    public BattleManager? battleMgr;
    public SoundManager? soundMgr;
    public Weapon? weapon;
    public Unit? unit;
    public Node? target;
    public float attackTimer = VolleyPause;
    public float launchTimer;
    public int bulletCounter;
    public int bulletCount = 9;
    public int index;
    public Node[] firePoses = [];
    public Node[] caps = [];
    public ParticleEffect?[] particles = [];
    public bool activeWeapon;
    public bool openCaps;

    protected override void BeforeFirstFrame()
    {
        battleMgr = BattleManager._instance;
        soundMgr = SoundManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        bulletCounter = bulletCount;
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
            bulletCounter = bulletCount;
            if (openCaps)
            {
                SetCaps(0f);
                openCaps = false;
            }

            return;
        }

        if (!openCaps)
        {
            SetCaps(OpenAngle);
            openCaps = true;
        }

        if (target == null || target.Owner.IsDestroyed)
        {
            SetTarget();
            return;
        }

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
            Launch(target);
            launchTimer = ShotSpacing;
            bulletCounter--;
            index++;
            if (bulletCounter <= 0)
            {
                attackTimer = VolleyPause;
                launchTimer = 0;
                bulletCounter = bulletCount;
            }

            if (index >= firePoses.Length)
            {
                index = 0;
            }
        }
    }

    /// <summary>Takes the player's craft only while it is within range; once taken it is kept.</summary>
    public void SetTarget()
    {
        target = null;
        SceneObject? player = battleMgr?.playerVehicle;
        if (player != null && !player.IsDestroyed && Vector2.Distance(player.Node.Position2, Node.Position2) <= Range)
        {
            target = player.Node;
        }
    }

    private void SetCaps(float angle)
    {
        for (int i = 0; i < caps.Length; i++)
        {
            caps[i].LocalRotation = angle;
        }
    }

    private void Launch(Node t)
    {
        if (firePoses.Length == 0)
        {
            return;
        }

        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        if (index < particles.Length)
        {
            particles[index]?.Play();
        }

        Vector3 at = firePoses[index].WorldPosition;
        SceneObject o = ShotPool.Spawn(Scene, "Bullets/Missile01", new Vector3(at.X, at.Y, 0), -90f);
        if (o.GetComponent<EnShip01Missile1>() is EnShip01Missile1 m)
        {
            // A whole number from −3 to 2, straight up the most often.
            int k = Scene.Random.Range(-30, 30) / 10;
            m.Dir = Vector2.Normalize(new Vector2(k, 3));
            m.weapon = weapon;
            m.scale = 0.3f;
            m.effectScale = 0.4f;
            m.target = t;
            m.spd = 3f;
        }
    }
}
