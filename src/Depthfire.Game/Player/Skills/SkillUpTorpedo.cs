using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The vertical launcher (skill weapon 21001): every <c>atkSpd</c> seconds it opens hatch 1 and sends a salvo of
/// torpedoes straight up, 0.15 s apart, alternating between its two tubes. It fires whether or not enemies are
/// about, and holds (hatch closing, tubes reset) while the submarine cannot attack.
/// </summary>
public sealed class SkillUpTorpedo : SkillLauncher
{
    public const string BulletPath = "Bullets/21001Bullet";
    public const float TorpedoSpeed = 7f;
    public const float Spacing = 0.15f;

    /// <summary>The reload: one round every interval.</summary>
    private Salvo reload = new(3f, 1);
    public Node[] firePoses = [];
    public ParticleEffect?[] particles = [];
    private int bulletCount;
    private int bulletCounter;
    public int skillLevel = 1;

    // Scheduled every frame while the hull cannot attack: one delegate each, made once.
    private readonly Action closeCap;
    private readonly Action launchTorpedo;

    public SkillUpTorpedo()
    {
        closeCap = CloseCap;
        launchTorpedo = LaunchTorpedo;
    }

    /// <summary>Torpedoes per salvo at the current level.</summary>
    public int BulletCount => bulletCount;

    /// <summary>The tube the next torpedo leaves from (0 or 1).</summary>
    public int BulletCounter => bulletCounter;

    /// <summary>Seconds to the next salvo.</summary>
    public float Timer => reload.Pause;

    /// <summary>Two torpedoes a salvo at levels 1 and 2, four at 3 and 4, six from 5 on.</summary>
    public static int SalvoFor(int level) => level >= 5 ? 6 : level >= 3 ? 4 : 2;

    public void CheckLevelUp() => bulletCount = SalvoFor(skillLevel);

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        CheckLevelUp();
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            bulletCounter = 0;
            Schedule(nameof(CloseCap), closeCap, 0.5f);
            return;
        }

        if (reload.Every(DeltaTime, weapon?.atkSpd ?? 0f))
        {
            LaunchTorpedoes();
        }
    }

    private void LaunchTorpedoes()
    {
        sbAction?.OpenCap1();
        for (int i = 0; i < bulletCount; i++)
        {
            Schedule(nameof(LaunchTorpedo), launchTorpedo, 0.1f + (Spacing * i));
        }

        Schedule(nameof(CloseCap), closeCap, (bulletCount * Spacing) + 0.1f + 0.5f);
    }

    private void LaunchTorpedo()
    {
        // A torpedo still due from the salvo stays in its tube once the hull may not attack.
        if (Held)
        {
            return;
        }

        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        if (bulletCounter < particles.Length)
        {
            particles[bulletCounter]?.Play();
        }

        Node from = bulletCounter < firePoses.Length ? firePoses[bulletCounter] : Node;
        SceneObject shot = ShotPool.For(Scene).Take(Scene, BulletPath, from.WorldPosition, 0f);
        Torpedo01? torpedo = shot.GetComponent<Torpedo01>();
        if (torpedo != null)
        {
            torpedo.direction = new(0, 1);
            torpedo.weapon = weapon;
            torpedo.spd = TorpedoSpeed;
            torpedo.lifeTime = (weapon?.atkRange ?? 0f) / TorpedoSpeed;
            torpedo.scale = 1.2f;
            torpedo.effectScale = 0.5f;
        }

        bulletCounter = (bulletCounter + 1) % 2;
    }

    private void CloseCap() => sbAction?.CloseCap1();
}
