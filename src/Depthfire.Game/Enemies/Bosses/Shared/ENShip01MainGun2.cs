/*
 * Runs a boss gun from two timers and a bomb counter: attackTimer spaces the salvos, launchTimer
 * the bombs within one. A frame launches at most one bomb, and only when both timers have run out.
 * Each bomb gets its velocity, weapon and sizes here, then flies and bursts on its own.
 */
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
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
    public float attackTimer = 3f;
    public float launchTimer;
    public int bulletCount = 15;
    public int bulletCounter;
    public Node? firePos;
    public bool activeWeapon;
    public string bulletName = "DropBullet01";
    public float bulletScale = 1f;
    public float explosionScale = 0.3f;

    protected override string ParticleChild => "LounchInAir";

    protected override void BeforeFirstFrame()
    {
        base.BeforeFirstFrame();
        firePos = Node.Find("FirePos");
        bulletCounter = bulletCount;
    }

    protected override void OnFrame()
    {
        // Returns before any timer changes, so a held gun resumes its salvo where it stopped.
        if (Held)
        {
            return;
        }

        if (!activeWeapon)
        {
            // Clearing both timers lets the gun fire on its first active frame, and the refilled
            // counter makes that a full salvo. The initial 3 s wait therefore counts only if the
            // gun is active from its first frame.
            attackTimer = 0;
            launchTimer = 0;
            bulletCounter = bulletCount;
            return;
        }

        float dt = DeltaTime;
        if (attackTimer > 0)
        {
            Countdown.Tick(ref attackTimer, dt);
            return;
        }

        if (launchTimer > 0)
        {
            Countdown.Tick(ref launchTimer, dt);
            return;
        }

        Launch();
        launchTimer = ShotSpacing;
        bulletCounter--;
        if (bulletCounter <= 0)
        {
            // Without a weapon the pause is 0, and the next salvo starts on the following frame.
            attackTimer = weapon?.atkSpd ?? 0f;
            launchTimer = 0;
            bulletCounter = bulletCount;
        }
    }

    private void Launch()
    {
        Flash("RocketLaunch");
        SceneObject o = Scene.Instantiate("Bullets/" + bulletName, Muzzle(firePos ?? Node));
        if (o.GetComponent<ENShip01DropBullet>() is not ENShip01DropBullet b)
        {
            return;
        }

        // 1 to 5 units/s out to the thrown side, 0 to 4 upward.
        int x = faceRight ? Scene.Random.Range(1, 6) : Scene.Random.Range(-5, 0);
        int y = Scene.Random.Range(0, 5);
        // These must be set before the bomb's first frame, when its Arm turns it along vector and
        // multiplies its size by scale.
        b.vector = new System.Numerics.Vector2(x, y);
        b.weapon = weapon;
        b.effectScale = explosionScale;
        b.scale = bulletScale;
    }
}
