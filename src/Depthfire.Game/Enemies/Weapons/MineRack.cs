using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>A rack that drops mines at a jittered pace: the mine layer's and the helicopter's.</summary>
public abstract class MineRack : EnemyLauncher
{
    public float timer;

    protected override string ParticleChild => "ThrowInWater";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        timer = MineTiming.First(Scene.Random);
    }

    protected override void OnFrame()
    {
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
            Launch();
            timer = MineTiming.Next(Scene.Random, weapon?.atkSpd ?? 0f);
        }
    }

    protected abstract void Launch();

    /// <summary>Drops one mine that grows to <paramref name="scale"/> and sinks <paramref name="downDistance"/>.</summary>
    protected void DropMine(float scale, float downDistance, float lerpSmooth)
    {
        Flash("RocketLaunch");
        SceneObject o = Scene.Instantiate("Bullets/DummyMine01", Muzzle(Node));
        DummyMine01? mine = o.GetComponent<DummyMine01>();
        if (mine == null)
        {
            return;
        }

        mine.weapon = weapon;
        mine.scale = scale;
        mine.downDistance = downDistance;
        mine.lerpSmooth = lerpSmooth;
    }
}
