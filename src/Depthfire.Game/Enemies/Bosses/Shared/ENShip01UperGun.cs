using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// A deck gun that tracks the player's craft and fires bursts of <see cref="atkCount"/> rounds 0.15 s apart, with
/// <see cref="atkTime"/> between bursts; silenced by its boss through <see cref="activeWeapon"/>.
/// </summary>
public sealed class ENShip01UperGun : EnemyLauncher
{
    public const float ShotSpacing = 0.15f;

    /// <summary>Degrees per second the barrel can swing.</summary>
    public const float TurnRate = 5f * 100f;

    /// <summary>The burst rhythm: the wait before a burst, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo = new(3f, 0);

    /// <summary>Pause between bursts; 0 takes the weapon's <c>atkSpd</c>.</summary>
    public float atkTime;
    public int atkCount = 3;
    public Node? target;
    public Node? firePos;
    public bool activeWeapon;

    protected override string ParticleChild => "MachinegunFire";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        salvo.Left = atkCount;
        if (atkTime == 0)
        {
            atkTime = weapon?.atkSpd ?? 0f;
        }

        salvo.Pause = Scene.Random.Range(3f, 5f);
        target = BossAim.PlayerNode(battleMgr);
    }

    protected override void OnFrame()
    {
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            // A gun switched back on fires at once.
            salvo.Restart(atkCount);
            return;
        }

        if (BossAim.Gone(target))
        {
            target = BossAim.PlayerNode(battleMgr);
            return;
        }

        float dt = DeltaTime;
        BossAim.TurnTowards(Node, BossAim.AngleTo(Node, target!) - 90f, dt * TurnRate);
        if (salvo.Step(dt, atkCount, atkTime, ShotSpacing, SalvoEnd.ReloadFrame).Fires())
        {
            Shoot();
        }
    }

    private void Shoot()
    {
        Flash("BarrageFire");
        SceneObject o = GunBullet.Fire(Scene, "Bullets/ENMachineGunBL01", Muzzle(firePos ?? Node));
        o.Node.LocalScale = new Vector3(0.4f, 0.4f, 0);
        ENMachineGunBullet? b = o.GetComponent<ENMachineGunBullet>();
        if (b == null)
        {
            return;
        }

        b.direction = BossAim.Toward(Node, target!, new Vector2(-1, 0));
        b.spd = 5f;
        b.weapon = weapon;
    }
}
