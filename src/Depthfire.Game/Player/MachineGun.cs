using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Player;

/// <summary>
/// The submarine's main gun (weapon 10001): points where the attack joystick points, and fires a straight
/// bullet every <c>atkSpd</c> seconds while it is held. The reload only counts down while the joystick is held.
/// </summary>
public sealed class MachineGun : Component
{
    public const string BulletPath = "Bullets/MachineGunBullet";

    // Degrees per radian, as the game has always turned its guns.
    private const float Deg = 57.29578f;

    public AttackPad? attackPad;
    /// <summary>The reload: one round every interval.</summary>
    private Salvo reload;
    private Node? gunImg;
    public Node? target;
    private Node? firePos;
    private BattleManager? battleMgr;
    private SoundManager? soundMgr;
    private SubmarrineAction? submarrineAction;
    private Weapon? weapon;
    private Unit? unit;
    public List<Node> enemiesInRange = [];
    private SceneObject? gunFire;

    /// <summary>Seconds until the next shot may leave.</summary>
    public float LaunchTimer => reload.Pause;

    /// <summary>The player's submarine controller found at start, if a submarine existed then.</summary>
    public SubmarrineAction? Submarine => submarrineAction;

    /// <summary>Turns the gun so its local up points along <paramref name="direction"/>; zero points it right.</summary>
    public void FaceTarget(Vector2 direction) => FaceTargetIdle(Node, direction);

    public static void FaceTargetIdle(Node node, Vector2 direction)
        => node.WorldRotation = (MathF.Atan2(direction.Y, direction.X) * Deg) - 90f;

    /// <summary>Turns <paramref name="node"/> towards a world point (nothing in the game calls it).</summary>
    public static void FaceTarget(Node node, Vector2 point) => FaceTargetIdle(node, point - node.Position2);

    /// <summary>How far <paramref name="direction"/> is from the joystick's bearing, in degrees (nothing in the game calls it).</summary>
    public float CalAngle(Vector2 direction)
    {
        Vector2 pad = attackPad?.Direction ?? Vector2.Zero;
        float a = (MathF.Atan2(direction.Y, direction.X) * Deg) - 90f;
        float b = (MathF.Atan2(pad.Y, pad.X) * Deg) - 90f;
        return MathF.Abs(a - b);
    }

    protected override void BeforeFirstFrame()
    {
        battleMgr = BattleManager._instance;
        soundMgr = SoundManager._instance;
        attackPad = PadLookup.FindAttackPad(Scene);
        attackPad?.ResetAttackPad();
        gunImg = Node.Find("GunImg");
        firePos = Node.Find("GunImg/FirePos");
        SceneObject? player = battleMgr?.playerVehicle;
        if (player != null && !player.IsDestroyed)
        {
            submarrineAction = player.GetComponent<SubmarrineAction>();
        }

        weapon = GetComponent<Weapon>();
        unit = weapon?.unit;
        gunFire = SceneObject.Find("GunImg/MachineGunFire01");
        gunFire?.SetActive(false);
    }

    protected override void OnFrame()
    {
        Vector2 direction = attackPad?.Direction ?? Vector2.Zero;
        FaceTarget(direction);
        if ((unit != null && unit.cantAttack) || attackPad == null || !attackPad.openFire)
        {
            target = null;
            gunFire?.SetActive(false);
            return;
        }

        gunFire?.SetActive(true);
        if (reload.Every(DeltaTime, weapon?.atkSpd ?? 0f))
        {
            Fire(direction);
        }
    }

    private void Fire(Vector2 direction)
    {
        soundMgr?.PlayAudio("BarrageFire");
        Vector3 at = firePos?.WorldPosition ?? Node.WorldPosition;
        float angle = (MathF.Atan2(direction.Y, direction.X) * Deg) - 90f;
        SceneObject shot = ShotPool.Spawn(Scene, BulletPath, at, angle);
        MachineGunBullet? bullet = shot.GetComponent<MachineGunBullet>();
        if (bullet != null)
        {
            bullet.direction = direction;
        }

        if (gunImg != null)
        {
            FaceTargetIdle(gunImg, direction);
        }

        if (weapon == null)
        {
            return;
        }

        if (bullet != null)
        {
            bullet.lifeTime = weapon.atkRange / bullet.spd;
            bullet.weapon = weapon;
        }
    }
}
