using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The bomb bay (skill weapon 21002): every <c>atkSpd</c> seconds it opens hatch 2 and, 0.2 s later, drops a bomb
/// that tumbles down ahead of the hull. Enemies need not be about; while the submarine cannot attack the timer holds.
/// </summary>
public sealed class SkillDummyMineLauncher : Component
{
    public const string BulletPath = "Bullets/DummyMine02";

    private Weapon? weapon;
    private Unit? unit;
    private float attackTimer = 1f;
    private SoundManager? soundMgr;
    private ParticleEffect? particle;
    private SubmarrineAction? sbAction;

    private readonly Action closeCap;
    private readonly Action launchDummyMine;

    public SkillDummyMineLauncher()
    {
        closeCap = CloseCap;
        launchDummyMine = LaunchDummyMine;
    }

    /// <summary>Seconds to the next bomb.</summary>
    public float AttackTimer => attackTimer;

    protected override void BeforeFirstFrame()
    {
        soundMgr = SoundManager._instance;
        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        particle = SceneObject.Find("ThrowInWater")?.GetComponent<ParticleEffect>();
        particle?.Stop();
        sbAction = SkillOwner.Controller(unit);
    }

    protected override void OnFrame()
    {
        if (SkillOwner.Held(unit))
        {
            return;
        }

        if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, DeltaTime);
            return;
        }

        Launch();
        attackTimer = weapon?.atkSpd ?? 0f;
    }

    private void Launch()
    {
        sbAction?.OpenCap2();
        Schedule(nameof(LaunchDummyMine), launchDummyMine, 0.2f);
        Schedule(nameof(CloseCap), closeCap, 0.7f);
    }

    private void LaunchDummyMine()
    {
        if (SkillOwner.Held(unit))
        {
            return;
        }

        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        SceneObject shot = ShotPool.For(Scene).Take(Scene, BulletPath, Node.WorldPosition, 45f);
        SkillDummyMineBullet? bomb = shot.GetComponent<SkillDummyMineBullet>();
        if (bomb != null)
        {
            bomb.vector = new(-1, -1);
            bomb.weapon = weapon;
            bomb.effectScale = 0.5f;
            bomb.scale = 0.4f;
        }
    }

    private void CloseCap() => sbAction?.CloseCap2();
}
