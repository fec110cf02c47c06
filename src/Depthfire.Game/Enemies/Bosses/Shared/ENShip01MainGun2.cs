using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Weapons;

namespace Depthfire.Game.Enemies.Bosses.Shared;

/// <summary>
/// The mortar: salvos of <see cref="bulletCount"/> lobbed bombs 0.15 s apart, thrown to one side, with the weapon's
/// <c>atkSpd</c> between salvos; switched by its boss through <see cref="activeWeapon"/>.
/// </summary>
public sealed class ENShip01MainGun2 : EnemyLauncher
{
    public const float ShotSpacing = 0.15f;

    /// <summary>Bombs are thrown to the right.</summary>
    public bool faceRight;
    /// <summary>The salvo rhythm: the pause between salvos, the spacing between rounds, the rounds left.</summary>
    public Salvo salvo = new(3f, 0);
    public int bulletCount = 15;
    public Node? firePos;
    public bool activeWeapon;
    public string bulletName = "DropBullet01";
    public float bulletScale = 1f;
    public float explosionScale = 0.3f;

    // "Bullets/" and the name, made again only when the name changes.
    private string? pathName;
    private string bulletPath = "";

    protected override string ParticleChild => "LounchInAir";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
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

        if (salvo.Step(DeltaTime, bulletCount, weapon?.atkSpd ?? 0f, ShotSpacing, SalvoEnd.PauseAtOnce).Fires())
        {
            Launch();
        }
    }

    private string BulletPath
    {
        get
        {
            if (!ReferenceEquals(pathName, bulletName))
            {
                (pathName, bulletPath) = (bulletName, "Bullets/" + bulletName);
            }

            return bulletPath;
        }
    }

    private void Launch()
    {
        Flash("RocketLaunch");
        SceneObject o = ShotPool.Spawn(Scene, BulletPath, Muzzle(firePos ?? Node));
        if (o.GetComponent<ENShip01DropBullet>() is not ENShip01DropBullet b)
        {
            return;
        }

        // 1 to 5 units/s out to the thrown side, 0 to 4 upward.
        int x = faceRight ? Scene.Random.Range(1, 6) : Scene.Random.Range(-5, 0);
        int y = Scene.Random.Range(0, 5);
        b.vector = new System.Numerics.Vector2(x, y);
        b.weapon = weapon;
        b.effectScale = explosionScale;
        b.scale = bulletScale;
    }
}
