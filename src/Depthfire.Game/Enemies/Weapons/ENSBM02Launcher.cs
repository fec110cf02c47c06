using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The mine layer's rack: drops a mine that settles just below the sub, at a jittered pace.</summary>
public sealed class ENSBM02Launcher : EnemyLauncher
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
            timer -= DeltaTime;
        }
        else
        {
            LaunchDummyMine();
            timer = MineTiming.Next(Scene.Random, weapon?.atkSpd ?? 0f);
        }
    }

    private void LaunchDummyMine()
    {
        Flash("RocketLaunch");
        SceneObject o = Scene.Instantiate("Bullets/DummyMine01", Muzzle(Node));
        DummyMine01? mine = o.GetComponent<DummyMine01>();
        if (mine == null)
        {
            return;
        }

        mine.weapon = weapon;
        mine.scale = 0.7f;
        mine.downDistance = 0.5f;
        mine.lerpSmooth = 3f;
    }
}
