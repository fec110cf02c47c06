using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Enemies.Projectiles;

namespace Depthfire.Game.Enemies.Weapons;

/// <summary>The helicopter's bomb rack: drops mines that sink slowly a random 5 to 10 units, at a jittered pace.</summary>
public sealed class ENBomberLauncher : EnemyLauncher
{
    public float timer;

    /// <summary>Shortest and longest sinking distance of a mine.</summary>
    public Vector2 range = new(5f, 10f);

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
            Launch();
            timer = MineTiming.Next(Scene.Random, weapon?.atkSpd ?? 0f);
        }
    }

    private void Launch()
    {
        Flash("RocketLaunch");
        SceneObject o = Scene.Instantiate("Bullets/DummyMine01", Muzzle(Node));
        DummyMine01? mine = o.GetComponent<DummyMine01>();
        if (mine == null)
        {
            return;
        }

        mine.weapon = weapon;
        mine.scale = 0.6f;
        mine.downDistance = Scene.Random.Range(range.X, range.Y);
        mine.lerpSmooth = 1f;
    }
}
