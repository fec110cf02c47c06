/*
 * Counts a timer down on each frame the craft may fire, then spawns a torpedo and rewinds the
 * timer on a later frame that finds it spent.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The hunter's torpedo tube: a torpedo 3 s after it comes into play, then one every <c>atkSpd</c> seconds.</summary>
public sealed class ENSBM01Launcher : EnemyLauncher
{
    public float timer = 3f;

    protected override string ParticleChild => "LounchInWater";

    protected override void OnFrame()
    {
        // Returning before the tick pauses the countdown, so a held craft resumes with the wait it
        // had left.
        if (Held)
        {
            return;
        }

        if (timer > 0)
        {
            Countdown.Tick(ref timer, DeltaTime);
        }
        else
        {
            LaunchTorpedo();
            timer = weapon?.atkSpd ?? 0f;
        }
    }

    private void LaunchTorpedo()
    {
        Flash("RocketLaunch");
        SceneObject o = Scene.Instantiate("Bullets/Torpedo01", Muzzle(Node));
        Torpedo01? t = o.GetComponent<Torpedo01>();
        if (t == null)
        {
            return;
        }

        t.direction = TorpedoDirection(unit);
        t.weapon = weapon;
        // Range over speed gives seconds of travel: range 12 at speed 4 lasts 3 s.
        t.lifeTime = (weapon?.atkRange ?? 0f) / t.spd;
        t.scale = 1f;
        t.effectScale = 0.3f;
    }
}
