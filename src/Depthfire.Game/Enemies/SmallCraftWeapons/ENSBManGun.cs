using Depthfire.Engine.Effects;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>
/// One of the frogman's two guns: two small torpedoes 0.1 s apart per dive, after a random wait of up to 2 s
/// that starts when the frogman stops rising. It re-arms while the frogman rises or rests; <c>atkSpd</c> plays no part.
/// </summary>
public sealed class ENSBManGun : SmallCraftGun
{
    public const float ShotSpacing = 0.1f;
    public const int VolleySize = 2;

    public float timer;
    public float miniTimer = ShotSpacing;
    public int launchCount = VolleySize;
    public ParticleEffect? particle;
    public ENSBMan01Action? unitAction;

    protected override void Begin()
    {
        particle = FindParticle("LounchInWater");
        unitAction = unit?.GetComponent<ENSBMan01Action>();
    }

    protected override void OnFrame()
    {
        if ((unit != null && unit.cantAttack) || (unitAction != null && unitAction.moveUp))
        {
            timer = Scene.Random.Range(0f, 2f);
            launchCount = VolleySize;
            return;
        }

        float dt = DeltaTime;
        if (timer > 0)
        {
            Countdown.Tick(ref timer, dt);
        }
        else if (launchCount > 0)
        {
            if (miniTimer > 0)
            {
                Countdown.Tick(ref miniTimer, dt);
            }
            else
            {
                Launch();
                miniTimer = ShotSpacing;
                launchCount--;
            }
        }
    }

    private void Launch()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        LaunchTorpedo("Bullets/Torpedo02", FacingDirection(), 0.3f, 0.3f);
    }
}
