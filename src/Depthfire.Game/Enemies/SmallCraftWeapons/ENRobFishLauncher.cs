namespace Depthfire.Game.Enemies.SmallCraftWeapons;

/// <summary>The robot fish's mouth cannon. It never fires by itself: the fish calls <see cref="Launch"/>.</summary>
public sealed class ENRobFishLauncher : SmallCraftGun
{
    protected override string ParticleChild => "LounchInWater";

    public void Launch()
    {
        soundMgr?.PlayAudio("RocketLaunch", 0.5f);
        particle?.Play();
        LaunchTorpedo("Bullets/Torpedo06", FacingDirection(), 0.5f, 0.3f);
    }
}
