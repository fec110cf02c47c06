using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship02;
using Depthfire.Game.Enemies.Bosses.Ship03;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The third boss ship: hull art, its behaviour, and the guns it switches: five gatling turrets, three sweeping
/// guns under the hull, a mortar at each end, the main cannon and the tower laser.
/// </summary>
internal static class Boss3Templates
{
    public const int GatlingWeapon = 20012;
    public const int BottomGunWeapon = 20011;
    public const int MortarWeapon = 20014;

    /// <summary>The sweeping guns' art points along −x; turned 0 to 180 degrees they sweep the water below.</summary>
    public static readonly Vector2 BottomSweep = new(0, 180);

    /// <summary>How many of the hull's sweeping guns (from the bow) form the forward set.</summary>
    public const int ForwardBottomGuns = 2;

    private static readonly Vector2 GatlingMuzzle = new(0, 0.47f);
    private static readonly Vector2 BottomGunMuzzle = new(-0.48f, 0);
    private static readonly Vector2 MortarMuzzle = new(0, 0.4f);

    public static void Decorate(Scene s, SceneObject root, CraftBlueprint craft)
    {
        Unit unit = root.GetComponent<Unit>()!;
        var action = root.AddComponent<ENShip03Action>();

        action.bottomGunsUp = new ENShip01BottomGun?[ForwardBottomGuns];
        action.bottomGunsDown = new ENShip01BottomGun?[Boss3Art.BottomGuns.Count - ForwardBottomGuns];
        for (int i = 0; i < Boss3Art.BottomGuns.Count; i++)
        {
            ENShip01BottomGun gun = BossWeaponTemplates.BottomGun(s, root, unit, BottomGunWeapon, Boss3Art.BottomGuns[i], Boss1Art.BottomGun, BottomGunMuzzle, 4, BottomSweep);
            if (i < ForwardBottomGuns)
            {
                action.bottomGunsUp[i] = gun;
            }
            else
            {
                action.bottomGunsDown[i - ForwardBottomGuns] = gun;
            }
        }

        Hull(s, root, craft);

        // The second boss's spray cannon, missile hatches and eye gun, on this hull.
        ENShip02TopCannon spray = Boss2Templates.TopCannon(s, root, unit, Boss3Art.SprayGunPos);
        spray.SceneObject.Node.LocalRotation = -40f;
        action.sprayGun = spray;
        action.missileLauncher = Boss2Templates.MissileLauncher(s, root, unit, Boss3Art.Caps);
        ENShip02EyeGun eye = Boss2Templates.EyeGun(s, root, unit, Boss3Art.EyePos);
        eye.SceneObject.Node.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        action.eyeGun = eye;

        action.gatlingGuns = new ENShip01UperGun?[Boss3Art.Gatlings.Count];
        for (int i = 0; i < Boss3Art.Gatlings.Count; i++)
        {
            action.gatlingGuns[i] = BossWeaponTemplates.UperGun(s, root, unit, GatlingWeapon, Boss3Art.Gatlings[i], Boss3Art.Gatling, GatlingMuzzle, 7);
        }

        // The bow mortar lobs forward (left), the stern mortar back over the wake.
        action.frontCanon = BossWeaponTemplates.Mortar(s, root, unit, MortarWeapon, Boss3Art.Mortars[0], 35f, Boss1Art.Mortar, MortarMuzzle, 7, faceRight: false);
        action.backCanon = BossWeaponTemplates.Mortar(s, root, unit, MortarWeapon, Boss3Art.Mortars[1], -35f, Boss1Art.Mortar, MortarMuzzle, 7, faceRight: true);

        SceneObject main = Gun(s, root, unit, Boss3WeaponTemplates.MainCannonPath, Boss3Art.MainCannonPos, 12f);
        action.mainCannon = main.GetComponent<ENShip03MainCannon>();

        Gun(s, root, unit, Boss3WeaponTemplates.LaserPath, Boss3Art.LaserPos, 80f);
    }

    /// <summary>Builds a "Weapons/…" gun at a mount on the hull and hands its weapon to the ship's unit.</summary>
    private static SceneObject Gun(Scene s, SceneObject root, Unit unit, string path, Vector2 at, float rotation)
    {
        SceneObject o = s.Instantiate(path, root.Node.TransformPoint(new Vector3(at, 0)), rotation, root);
        o.Node.LocalPosition = new Vector3(at, 0);
        o.Node.LocalRotation = rotation;
        Weapon? w = o.GetComponent<Weapon>();
        if (w != null)
        {
            w.unit = unit;
        }

        return o;
    }
}
