using System.Numerics;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>
/// The crab's back launcher: while the crab holds, a slow torpedo straight up every <c>atkSpd</c> s, the first
/// on the first frame of the hold.
/// </summary>
public sealed class ENUpLauncher01 : SmallCraftGun
{
    /// <summary>The upward torpedo climbs slowly, so the player can slip aside.</summary>
    public const float RiseSpeed = 3f;

    /// <summary>The reload: one launch every interval.</summary>
    public Salvo reload;

    public float timer { get => reload.Pause; set => reload.Pause = value; }

    protected override string ParticleChild => "LounchInWater";
    public ENCrab01Action? crab01Action;

    protected override ref Salvo Beat => ref reload;

    protected override void OnReused()
    {
        base.OnReused();
        crab01Action = null;
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        crab01Action = unit?.GetComponent<ENCrab01Action>();
    }

    protected override void OnFrame()
    {
        if (unit != null && unit.cantAttack)
        {
            return;
        }

        if (crab01Action == null || crab01Action.actionMode != ActionMode.HOLD)
        {
            reload.Pause = 0f;
            return;
        }

        if (reload.Every(DeltaTime, weapon?.atkSpd ?? 0f))
        {
            Launch();
        }
    }

    private void Launch()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();

        // The reach comes from the template's top speed; the torpedo then climbs slower than that.
        Torpedo01? t = LaunchTorpedo("Bullets/Torpedo03", new Vector2(0f, 1f), 0.8f, 0.5f, -90f);
        if (t != null)
        {
            t.spd = RiseSpeed;
        }
    }
}
