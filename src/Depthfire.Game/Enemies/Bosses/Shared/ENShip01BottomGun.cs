using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// A gun under the hull that sweeps its barrel across <see cref="rotateRange"/>, one round per step, then pauses
/// 3 s and sweeps back the other way; silenced by its boss through <see cref="activeWeapon"/>.
/// </summary>
public sealed class ENShip01BottomGun : EnemyLauncher
{
    public const float ShotSpacing = 0.1f;
    public const float SweepPause = 3f;

    /// <summary>Start and end angle of the sweep, degrees.</summary>
    public Vector2 rotateRange = new(0, 180);
    /// <summary>The salvo rhythm: the pause between salvos, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo = new(3f, 0);
    public int bulletCount = 10;

    public int bulletCounter => salvo.Left;

    public float deltaAngle;
    public float lastAngle;
    public bool minusAngle;
    public Node? firePos;
    public bool activeWeapon;

    protected override string ParticleChild => "MachinegunFire";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        lastAngle = rotateRange.X;
        deltaAngle = (rotateRange.Y - rotateRange.X) / 10f;
        salvo.Left = bulletCount;
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            salvo.Restart(bulletCount);
            return;
        }

        SalvoBeat beat = salvo.Step(DeltaTime, bulletCount, SweepPause, ShotSpacing, SalvoEnd.PauseAtOnce);
        if (!beat.Fires())
        {
            return;
        }

        Shoot();
        if (beat == SalvoBeat.LastRound)
        {
            minusAngle = !minusAngle;
        }
    }

    /// <summary>The round leaves along the barrel as it points now; then the barrel steps on.</summary>
    private void Shoot()
    {
        Flash("BarrageFire");
        Node muzzle = firePos ?? Node;
        SceneObject o = GunBullet.Fire(Scene, "Bullets/ENMachineGunBL02", Muzzle(muzzle));
        o.Node.LocalScale = new Vector3(0.4f, 0.4f, 0);
        if (o.GetComponent<ENMachineGunBullet02>() is ENMachineGunBullet02 b)
        {
            b.direction = BossAim.Toward(Node, muzzle, new Vector2(0, -1));
            b.spd = 5f;
            b.weapon = weapon;
        }

        lastAngle += minusAngle ? -deltaAngle : deltaAngle;
        Node.WorldRotation = lastAngle;
    }
}
