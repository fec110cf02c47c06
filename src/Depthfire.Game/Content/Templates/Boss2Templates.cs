using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship02;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The second boss ship: hull art and every gun as a part of the template, each with its <c>Weapon</c> owned by
/// the boss's unit, wired to <see cref="ENShip02Action"/>, which switches them on and off. The guns' own parts
/// are in the partial files beside this one.
/// </summary>
internal static partial class Boss2Templates
{
    // Catalog weapons the design leaves to the template: the hatches take the first boss's salvo missile, the
    // chin laser the third boss's laser cannon, and the sweeping guns the first boss's bottom gun.
    public const int EyeGunWeapon = 20017;
    public const int TopCannonWeapon = 20018;
    public const int TorpedoWeapon = 20019;
    public const int MainGunWeapon = 20020;
    public const int DrillerWeapon = 20021;
    public const int MissileWeapon = 20015;
    public const int LazerWeapon = 20022;
    public const int MachineGunWeapon = 20011;

    private const int PartOrder = 6;

    public static void Decorate(Scene s, SceneObject root, CraftBlueprint craft)
    {
        Hull(s, root, craft);
        Unit unit = root.GetComponent<Unit>()!;
        var action = root.AddComponent<ENShip02Action>();

        action.eyeGun = EyeGun(s, root, unit, Boss2Art.EyePos);
        action.topCannon = TopCannon(s, root, unit, Boss2Art.TopCannonPos);
        action.lazerGun = LazerGun(s, root, unit);
        action.driller = Driller(s, root, unit);
        action.missileLauncher = MissileLauncher(s, root, unit, Boss2Art.Caps);
        TorpedoLauncher(s, root, unit);
        MainGunLauncher(s, root, unit);

        var guns = new ENShip01BottomGun[Boss2Art.BottomGuns.Count];
        for (int i = 0; i < guns.Length; i++)
        {
            // Drawn pointing left; the default sweep turns it down and round to the right.
            guns[i] = BossWeaponTemplates.BottomGun(s, root, unit, MachineGunWeapon, Boss2Art.BottomGuns[i], Boss1Art.BottomGun,
                new Vector2(-0.46f, 0), PartOrder - 2, new Vector2(0, 180));
        }

        action.machineGun = guns;
    }
}
