using Depthfire.Engine.Animation;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Core;
using Depthfire.Game.Data;

namespace Depthfire.Game.Player.Skills;

/// <summary>
/// The plasma shield (skill weapon 21006): it alternates <c>atkSpd</c> seconds down with <c>atkRange</c> seconds up,
/// starting with a pause. Each time it comes up it puts the god-mode buff on the submarine for <c>atkRange</c>
/// seconds, so nothing hurts the hull until that buff runs out. It ignores <c>cantAttack</c> and needs no enemy.
/// </summary>
public sealed class SkillShield : SkillLauncher
{
    public const int GodModeBuff = 30006;
    public const string FireFlag = "SetFire";
    public const string PulseTrigger = "Pulse";

    private float attackTimer;
    public float launchTimer;
    private Animator? anim;
    private bool actived;
    public float scale = 1f;
    private BuffBase? godMode;
    private BuffBase? godModeSource;

    private readonly Action<Unit> pulse;

    public SkillShield() => pulse = Pulse;

    /// <summary>The shield is up.</summary>
    public bool Actived => actived;

    /// <summary>Seconds of the pause before the next activation.</summary>
    public float AttackTimer => attackTimer;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        anim = GetComponent<Animator>();
        Node.LocalScale *= scale;
        StopShield();
        if (unit != null)
        {
            unit.HitIgnored += pulse;
        }
    }

    protected override void OnDestroyed()
    {
        if (unit != null)
        {
            unit.HitIgnored -= pulse;
        }
    }

    protected override void OnFrame()
    {
        float dt = DeltaTime;
        if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, dt);
        }
        else if (launchTimer > 0)
        {
            Countdown.Tick(ref launchTimer, dt);
            if (!actived)
            {
                ActiveShield();
            }
        }
        else
        {
            StopShield();
            launchTimer = weapon?.atkRange ?? 0f;
            attackTimer = weapon?.atkSpd ?? 0f;
        }
    }

    private void ActiveShield()
    {
        soundMgr?.PlayAudio("Shield", 1f);
        anim?.SetBool(FireFlag, true);
        BuffManager? buffMgr = BuffManager._instance;
        BuffBase? record = buffMgr?.GetBuffBase(GodModeBuff);
        if (record != null && unit != null)
        {
            // The shield's own copy of the catalog record (taken again when the catalog is rebuilt), with its duration.
            if (record != godModeSource)
            {
                godModeSource = record;
                godMode = record.Copy();
            }

            godMode!.Time = weapon?.atkRange ?? 0f;
            buffMgr!.DoBuff(unit, godMode);
        }

        actived = true;
    }

    /// <summary>Lowers the bubble; the god-mode buff runs out by its own duration.</summary>
    private void StopShield()
    {
        anim?.SetBool(FireFlag, false);
        actived = false;
    }

    // A hit the god mode swallowed: the bubble flares, if it is showing.
    private void Pulse(Unit hit)
    {
        if (actived)
        {
            anim?.SetTrigger(PulseTrigger);
        }
    }
}
