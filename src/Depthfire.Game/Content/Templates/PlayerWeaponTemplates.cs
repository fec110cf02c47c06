/*
 * Builds the player's main gun and its bullet as scene objects and hands both builder methods to
 * the template registry. The gun is a chain: the weapon root holds the barrel sprite, the barrel
 * holds the fire point, and the fire point carries the flash, so the flash follows the barrel. The
 * bullet is registered under the path that MachineGun itself declares, which keeps the two in
 * step.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Player;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>The main gun "Weapons/10001" (barrel, muzzle point, muzzle flash) and its bullet "Bullets/MachineGunBullet".</summary>
internal static class PlayerWeaponTemplates
{
    public const string GunPath = "Weapons/10001";

    /// <summary>Flight speed stored on the bullet template, world units a second.</summary>
    public const float BulletSpeed = 10f;

    /// <summary>
    /// Higher orders draw on top: the flash (14) covers the gun (12), and the bullet (30) covers
    /// both.
    /// </summary>
    private const int GunOrder = 12;
    private const int FlashOrder = 14;
    private const int BulletOrder = 30;

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(GunPath, Gun);
        templates.Register(MachineGun.BulletPath, Bullet);
    }

    private static SceneObject Gun(Scene s)
    {
        SceneObject root = WeaponRoot(s, "MachineGun01", 10001);
        root.AddComponent<MachineGun>();

        SceneObject barrel = Sprite(s, root, "GunImg", PlayerSubArt.Gun, Vector2.Zero, GunOrder);
        SceneObject flash = FirePoint(s, barrel, PlayerSubArt.GunFirePos, "MachineGunFire01");
        AddSprite(s, flash, PlayerWeaponArt.MuzzleFlash + 1, FlashOrder, BlendMode.Additive);
        int f1 = s.Sprites.Find(PlayerWeaponArt.MuzzleFlash + 1);
        int f2 = s.Sprites.Find(PlayerWeaponArt.MuzzleFlash + 2);
        // Each frame lasts 0.05 s, filling the 0.1 s loop; scale dips to 0.8 midway and returns to
        // 1, so the repeat shows no jump.
        var flicker = new AnimationClip("Flicker", 0.1f, loop: true)
            .Frames("", 0.05f, f1, f2)
            .Keys("", AnimProperty.Scale, 0f, 1f, 0.05f, 0.8f, 0.1f, 1f);
        flash.AddComponent<Animator>().Controller = OneClip(flicker);
        flash.AddComponent<Effects.SteadyMuzzle>().steadySprite = f1;
        return root;
    }

    private static SceneObject Bullet(Scene s)
    {
        SceneObject root = Shot(s, "MachineGunBullet", new MachineGunBullet { spd = BulletSpeed }, new BoxCollider { Size = new Vector2(0.16f, 0.46f) });
        // Order 29 puts the glow just beneath the bullet's own sprite.
        AddSprite(s, root, PlayerWeaponArt.BulletGlow, BulletOrder - 1, BlendMode.Additive);
        AddSprite(s, root, PlayerWeaponArt.Bullet, BulletOrder);
        return root;
    }
}
