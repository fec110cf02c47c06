using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The laser (skill weapon 21004): every <c>atkSpd</c> seconds it opens hatch 4 and, 0.3 s later, fires its beam
/// forward; the hatch closes 2 s after it opened. The first shot comes on its first frame, enemies or not; while the
/// submarine cannot attack the timer holds.
/// </summary>
public sealed class SkillLazerLauncher : SkillLauncher
{
    public const float FireDelay = 0.3f;
    public const float CloseDelay = 2f;

    /// <summary>The reload: one round every interval.</summary>
    private Salvo reload;
    private LazerBullet? lazer;

    private readonly Action setFire;
    private readonly Action closeMouth;

    public SkillLazerLauncher()
    {
        setFire = SetFire;
        closeMouth = CloseMouth;
    }

    /// <summary>Seconds to the next shot.</summary>
    public float Timer => reload.Pause;

    /// <summary>The beam on child "Lazer01".</summary>
    public LazerBullet? Lazer => lazer;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        lazer = SceneObject.Find("Lazer01")?.GetComponent<LazerBullet>();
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
        sbAction?.OpenCap4();
        Schedule(nameof(SetFire), setFire, FireDelay);
        Schedule(nameof(CloseMouth), closeMouth, CloseDelay);
    }

    private void SetFire()
    {
        if (lazer == null || Held)
        {
            return;
        }

        lazer.Node.WorldRotation = 180f;
        lazer.SetFire();
    }

    private void CloseMouth() => sbAction?.CloseCap4();
}
