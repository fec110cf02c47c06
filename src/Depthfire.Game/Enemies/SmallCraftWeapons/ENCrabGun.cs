using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>
/// A crab claw: bursts of rising bubbles, one every 0.1 s, with a pause of <c>atkSpd</c> between bursts; only
/// while the crab walks. In any other mode the timers stand still.
/// </summary>
public sealed class ENCrabGun : SmallCraftGun
{
    public const float ShotSpacing = 0.1f;
    public const float FirstBurstDelay = 5f;

    public float timer;
    public float childTimer;

    /// <summary>Bubbles per burst (template value).</summary>
    public int atkCount = 10;
    public int atkCounter;
    public ENCrab01Action? crab01Action;

    protected override void Begin()
    {
        atkCounter = atkCount;
        timer = FirstBurstDelay;
        crab01Action = unit?.GetComponent<ENCrab01Action>();
    }

    protected override void OnFrame()
    {
        if ((unit != null && unit.cantAttack) || (crab01Action != null && crab01Action.actionMode != ActionMode.MOVE))
        {
            return;
        }

        float dt = DeltaTime;
        if (timer > 0)
        {
            Countdown.Tick(ref timer, dt);
        }
        else if (atkCounter <= 0)
        {
            atkCounter = atkCount;
            timer = weapon?.atkSpd ?? 0f;
        }
        else if (childTimer > 0)
        {
            Countdown.Tick(ref childTimer, dt);
        }
        else
        {
            Launch();
            childTimer = ShotSpacing;
            atkCounter--;
        }
    }

    private void Launch()
    {
        soundMgr?.PlayAudio("BarrageFire", 0.5f);
        SceneObject bubble = Scene.Instantiate("Bullets/ENCrabBL", Node.WorldPosition);
        ENCrabBullet? b = bubble.GetComponent<ENCrabBullet>();
        if (b != null)
        {
            b.weapon = weapon;
        }
    }
}
