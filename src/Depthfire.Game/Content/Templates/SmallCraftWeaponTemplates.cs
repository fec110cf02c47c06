using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.SmallCraftWeapons;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The small craft's weapons ("Weapons/20005", 20006, 20008, 20009, 20010) and their shots ("Bullets/Torpedo02",
/// "Torpedo03", "Torpedo06", "ENCrabBL"). The craft art already shows the guns, claws, cannon and drill, so the
/// weapon objects carry only their muzzle effects, hit boxes and the drill's spinning shine.
/// </summary>
internal static partial class SmallCraftWeaponTemplates
{
    /// <summary>Bubbles per claw burst: two claws of six make a 0.6 s curtain the player can still weave through.</summary>
    public const int CrabBurst = 6;

    public static void Register(TemplateRegistry templates)
    {
        templates.RegisterReusable("Weapons/20005", Driller);
        templates.RegisterReusable("Weapons/20006", RobFishLauncher);
        templates.RegisterReusable("Weapons/20008", FrogmanGun);
        templates.RegisterReusable("Weapons/20009", CrabGun);
        templates.RegisterReusable("Weapons/20010", UpLauncher);
        RegisterBullets(templates);
    }

    private static SceneObject WeaponRoot<T>(Scene s, int id, out T gun)
        where T : Component, new()
    {
        SceneObject root = TemplateKit.WeaponRoot(s, id.ToString(CultureInfo.InvariantCulture), id);
        gun = root.AddComponent<T>();
        return root;
    }

    /// <summary>Sits on the robot fish's drill (its mount is inside "Driller"), so it only bites while the drill is out.</summary>
    private static SceneObject Driller(Scene s)
    {
        SceneObject root = WeaponRoot(s, 20005, out ENDriller01 _);
        root.AddComponent(new BoxCollider { Size = new Vector2(0.55f, 0.24f), Offset = new Vector2(-0.02f, 0f) });

        // The shine lines up with the drill art, whose base is 0.3 behind this mount.
        Sprite(s, root, "Spin", SmallCraftFxTrailArt.DrillSpin[0], new Vector2(DrillMountDepth, 0f), 7, blend: BlendMode.Additive);
        var clip = new AnimationClip("Spin", 0.12f, loop: true);
        clip.Frames("Spin", 0.04f, s.Sprites.Find(SmallCraftFxTrailArt.DrillSpin[0]), s.Sprites.Find(SmallCraftFxTrailArt.DrillSpin[1]),
            s.Sprites.Find(SmallCraftFxTrailArt.DrillSpin[2]));
        root.AddComponent<Animator>().Controller = OneClip(clip);
        return root;
    }

    /// <summary>How far ahead of the drill's base its weapon mount sits (drill-local x).</summary>
    public const float DrillMountDepth = 0.3f;

    private static SceneObject RobFishLauncher(Scene s)
    {
        SceneObject root = WeaponRoot(s, 20006, out ENRobFishLauncher _);
        MuzzlePuff(s, root, "LounchInWater", 180f, SmallCraftFxArt.ShotMagenta, 8);
        return root;
    }

    private static SceneObject FrogmanGun(Scene s)
    {
        SceneObject root = WeaponRoot(s, 20008, out ENSBManGun _);
        MuzzlePuff(s, root, "LounchInWater", 180f, SmallCraftFxArt.ShotOrange, 5);
        return root;
    }

    private static SceneObject CrabGun(Scene s)
    {
        SceneObject root = WeaponRoot(s, 20009, out ENCrabGun gun);
        gun.atkCount = CrabBurst;
        return root;
    }

    private static SceneObject UpLauncher(Scene s)
    {
        SceneObject root = WeaponRoot(s, 20010, out ENUpLauncher01 _);
        MuzzlePuff(s, root, "LounchInWater", 90f, SmallCraftFxArt.ShotOrange, 10);
        return root;
    }
}
