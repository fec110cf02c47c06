using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Ship03;

/// <summary>
/// The third boss's heavy cannon: while active it lobs a fragmentation shell every <see cref="attackTime"/>
/// seconds, towards the side <see cref="faceRight"/> names; switched off it is primed to fire at once.
/// </summary>
public sealed class ENShip03MainCannon : EnemyLauncher
{
    public bool faceRight;
    public float attackTime = 3f;
    /// <summary>The reload: one round every interval.</summary>
    private Salvo reload;
    private Node? firePos;
    public bool activeWeapon;

    /// <summary>Seconds to the next shell.</summary>
    public float AttackTimer => reload.Pause;

    protected override string ParticleChild => "LounchInAir";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            reload.Pause = 0;
            return;
        }

        if (reload.Every(DeltaTime, attackTime))
        {
            Fire();
        }
    }

    private void Fire()
    {
        Flash("RocketLaunch");
        SceneObject o = ShotPool.Spawn(Scene, "Bullets/SprayBullet01", Muzzle(firePos ?? Node));
        SprayBullet01? shell = o.GetComponent<SprayBullet01>();
        if (shell == null)
        {
            return;
        }

        // Whole numbers: 1 to 5 ahead on the firing side, 0 to 4 upward.
        int x = faceRight ? Scene.Random.Range(1, 6) : Scene.Random.Range(-5, 0);
        shell.vector = new Vector2(x, Scene.Random.Range(0, 5));
        shell.weapon = weapon;
        shell.effectScale = 0.5f;
        shell.scale = 0.7f;
    }
}
