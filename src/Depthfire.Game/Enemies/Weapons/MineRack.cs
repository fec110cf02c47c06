using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>A rack that drops mines at a jittered pace: the mine layer's and the helicopter's.</summary>
public abstract class MineRack : EnemyLauncher
{
    /// <summary>The reload: one launch every interval.</summary>
    public Salvo reload;

    public float timer { get => reload.Pause; set => reload.Pause = value; }


    protected override string ParticleChild => "ThrowInWater";

    protected override ref Salvo Beat => ref reload;

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        reload.Pause = MineTiming.First(Scene.Random);
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        // The next interval is drawn after the launch (its own draws come first).
        if (reload.Every(DeltaTime, 0f))
        {
            Launch();
            reload.Pause = MineTiming.Next(Scene.Random, weapon?.atkSpd ?? 0f);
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
