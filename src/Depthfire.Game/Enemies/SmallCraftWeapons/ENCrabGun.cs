using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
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

    /// <summary>The burst rhythm: the wait before a burst, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo;

    public float timer { get => salvo.Pause; set => salvo.Pause = value; }

    public float childTimer { get => salvo.Gap; set => salvo.Gap = value; }

    /// <summary>Bubbles per burst (template value).</summary>
    public int atkCount = 10;
    public ENCrab01Action? crab01Action;

    private (bool Recorded, int AtkCount) built;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (!built.Recorded)
        {
            built = (true, atkCount);
        }
    }

    protected override void OnReused()
    {
        base.OnReused();
        atkCount = built.AtkCount;
        crab01Action = null;
    }

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        salvo = new Salvo(FirstBurstDelay, atkCount);
        crab01Action = unit?.GetComponent<ENCrab01Action>();
    }

    protected override void OnFrame()
    {
        if ((unit != null && unit.cantAttack) || (crab01Action != null && crab01Action.actionMode != ActionMode.MOVE))
        {
            return;
        }

        if (salvo.Step(DeltaTime, atkCount, weapon?.atkSpd ?? 0f, ShotSpacing, SalvoEnd.ReloadFrame).Fires())
        {
            Launch();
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
