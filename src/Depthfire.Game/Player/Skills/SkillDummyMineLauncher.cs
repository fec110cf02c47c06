using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The bomb bay (skill weapon 21002): every <c>atkSpd</c> seconds it opens hatch 2 and, 0.2 s later, drops a bomb
/// that tumbles down ahead of the hull. Enemies need not be about; while the submarine cannot attack the timer holds.
/// </summary>
public sealed class SkillDummyMineLauncher : SkillLauncher
{
    public const string BulletPath = "Bullets/DummyMine02";

    /// <summary>The reload: one round every interval.</summary>
    private Salvo reload = new(1f, 1);
    private ParticleEffect? particle;

    /// <summary>
    /// Built once in the constructor, so scheduling a launch does not allocate new delegates each
    /// time.
    /// </summary>
    private readonly Action closeCap;
    private readonly Action launchDummyMine;

    public SkillDummyMineLauncher()
    {
        closeCap = CloseCap;
        launchDummyMine = LaunchDummyMine;
    }

    /// <summary>Seconds to the next bomb.</summary>
    public float AttackTimer => reload.Pause;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        particle = SceneObject.Find("ThrowInWater")?.GetComponent<ParticleEffect>();
        particle?.Stop();
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (reload.Every(DeltaTime, weapon?.atkSpd ?? 0f))
        {
            Launch();
        }
    }

    private void Launch()
    {
        sbAction?.OpenCap2();
        Schedule(nameof(LaunchDummyMine), launchDummyMine, 0.2f);
        Schedule(nameof(CloseCap), closeCap, 0.7f);
    }

    private void LaunchDummyMine()
    {
        if (Held)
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
