/*
 * Fires one torpedo per reload interval, the way the craft faces; the inherited start-up supplies
 * the weapon and unit that each launch reads.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The hunter's torpedo tube: a torpedo 3 s after it comes into play, then one every <c>atkSpd</c> seconds.</summary>
public sealed class ENSBM01Launcher : EnemyLauncher
{
    /// <summary>The reload: one launch every interval.</summary>
    public Salvo reload = new(3f, 1);

    public float timer { get => reload.Pause; set => reload.Pause = value; }

    protected override string ParticleChild => "LounchInWater";

    protected override ref Salvo Beat => ref reload;

    protected override void OnFrame()
    {
        // A held craft also pauses its reload, because Every is not called on that frame.
        if (Held)
        {
            return;
        }

        if (reload.Every(DeltaTime, weapon?.atkSpd ?? 0f))
        {
            LaunchTorpedo();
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
        // Range over speed gives the flight time: range 12 at speed 4 lasts 3 s; without a weapon
        // it is 0.
        t.lifeTime = (weapon?.atkRange ?? 0f) / t.spd;
        t.scale = 1f;
        t.effectScale = 0.3f;
    }
}
