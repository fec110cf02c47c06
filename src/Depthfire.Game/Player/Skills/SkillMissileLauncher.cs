using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The homing-missile rack (skill weapon 21003): while enemies are about, every <c>atkSpd</c> seconds it opens
/// hatch 3 and fires a salvo, one missile each 0.15 s, from its launch points in turn, each chasing an enemy drawn
/// at random. With no enemy, or while the submarine cannot attack, the salvo is reset and the hatch closes, so
/// the first enemy to show draws a full salvo at once.
/// </summary>
public sealed class SkillMissileLauncher : SkillLauncher
{
    public const string BulletPath = "Bullets/21003Bullet";
    public const float MissileSpeed = 7f;
    public const float Spacing = 0.15f;
    public const float CloseDelay = 0.7f;

    /// <summary>The salvo rhythm: the pause between salvos, the spacing between rounds, the rounds left.</summary>
    private Salvo salvo = new(3f, 0);
    public int bulletCount = 9;
    private int index;
    public Node[] firePoses = [];
    public ParticleEffect?[] particles = [];
    public int skillLevel = 1;

    private readonly Action closeCap;

    public SkillMissileLauncher() => closeCap = CloseCap;

    /// <summary>Missiles left in the running salvo.</summary>
    public int BulletCounter => salvo.Left;

    /// <summary>The launch point of the next missile.</summary>
    public int Index => index;

    /// <summary>Seconds of the pause before the next salvo.</summary>
    public float AttackTimer => salvo.Pause;

    /// <summary>Three missiles a salvo at levels 1 and 2, five at 3 and 4, seven from 5 on.</summary>
    public static int SalvoFor(int level) => level >= 5 ? 7 : level >= 3 ? 5 : 3;

    public void CheckLevelUp() => bulletCount = SalvoFor(skillLevel);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        CheckLevelUp();
        salvo.Left = bulletCount;
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (Held || battleMgr == null || battleMgr.enemies.Count == 0)
        {
            // The spacing left is kept: only the pause and the count start again.
            salvo.Pause = 0;
            salvo.Left = bulletCount;
            index = 0;
            Schedule(nameof(CloseCap), closeCap, CloseDelay);
            return;
        }

        SalvoBeat beat = salvo.Step(dt, bulletCount, weapon?.atkSpd ?? 0f, Spacing, SalvoEnd.PauseAtOnce);
        if (!beat.Fires())
        {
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

        index++;
        if (index >= firePoses.Length)
        {
            index = 0;
        }

        if (beat == SalvoBeat.LastRound)
        {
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
