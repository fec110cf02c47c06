using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The homing-missile rack (skill weapon 21003): while enemies are about, every <c>atkSpd</c> seconds it opens
/// hatch 3 and fires a salvo, one missile each 0.15 s, from its launch points in turn, each chasing an enemy drawn
/// at random. With no enemy, or while the submarine cannot attack, the salvo is reset and the hatch closes, so
/// the first enemy to show draws a full salvo at once.
/// </summary>
public sealed class SkillMissileLauncher : Component
{
    public const string BulletPath = "Bullets/21003Bullet";
    public const float MissileSpeed = 7f;
    public const float Spacing = 0.15f;
    public const float CloseDelay = 0.7f;

    private BattleManager? battleMgr;
    private SoundManager? soundMgr;
    public Weapon? weapon;
    private Unit? unit;
    private float attackTimer = 3f;
    public float launchTimer;
    private int bulletCounter;
    public int bulletCount = 9;
    private int index;
    public Node[] firePoses = [];
    public ParticleEffect?[] particles = [];
    private SubmarrineAction? sbAction;
    public int skillLevel = 1;

    private readonly Action closeCap;

    public SkillMissileLauncher() => closeCap = CloseCap;

    /// <summary>Missiles left in the running salvo.</summary>
    public int BulletCounter => bulletCounter;

    /// <summary>The launch point of the next missile.</summary>
    public int Index => index;

    /// <summary>Seconds of the pause before the next salvo.</summary>
    public float AttackTimer => attackTimer;

    /// <summary>Three missiles a salvo at levels 1 and 2, five at 3 and 4, seven from 5 on.</summary>
    public static int SalvoFor(int level) => level >= 5 ? 7 : level >= 3 ? 5 : 3;

    public void CheckLevelUp() => bulletCount = SalvoFor(skillLevel);

    protected override void BeforeFirstFrame()
    {
        battleMgr = BattleManager._instance;
        soundMgr = SoundManager._instance;
        weapon ??= GetComponent<Weapon>();
        unit = weapon?.unit;
        sbAction = SkillOwner.Controller(unit);
        CheckLevelUp();
        bulletCounter = bulletCount;
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (SkillOwner.Held(unit) || battleMgr == null || battleMgr.enemies.Count == 0)
        {
            attackTimer = 0;
            index = 0;
            bulletCounter = bulletCount;
            Schedule(nameof(CloseCap), closeCap, CloseDelay);
            return;
        }

        if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, dt);
            return;
        }

        if (launchTimer > 0)
        {
            Countdown.Tick(ref launchTimer, dt);
            return;
        }

        if (index == 0)
        {
            Cancel(nameof(CloseCap));
            sbAction?.OpenCap3();
        }

        if (index < firePoses.Length)
        {
            Launch(firePoses[index], index < particles.Length ? particles[index] : null);
        }
        else
        {
            Launch(Node, null);
        }

        launchTimer = Spacing;
        bulletCounter--;
        index++;
        if (index >= firePoses.Length)
        {
            index = 0;
        }

        if (bulletCounter <= 0)
        {
            attackTimer = weapon?.atkSpd ?? 0f;
            launchTimer = 0;
            bulletCounter = bulletCount;
            Schedule(nameof(CloseCap), closeCap, CloseDelay);
        }
    }

    private void Launch(Node firePos, ParticleEffect? particle)
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        SceneObject shot = ShotPool.For(Scene).Take(Scene, BulletPath, firePos.WorldPosition, 180f);

        // -30..29 tenths, truncated: a fan from three steps down to two up, always forward.
        int k = Scene.Random.Range(-30, 30) / 10;
        SkillMissileBullet? missile = shot.GetComponent<SkillMissileBullet>();
        if (missile == null)
        {
            return;
        }

        missile.Dir = Vector2.Normalize(new Vector2(1 + 2, 0 + k));
        missile.weapon = weapon;
        missile.scale = 0.3f;
        missile.effectScale = 0.4f;
        List<Node> enemies = battleMgr!.enemies;
        missile.target = enemies[Scene.Random.Range(0, enemies.Count)];
        missile.spd = MissileSpeed;
        missile.lifeTime = (weapon?.atkRange ?? 0f) / MissileSpeed;
    }

    private void CloseCap() => sbAction?.CloseCap3();
}
