using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship01;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The first boss ship: hull art, its patrol behaviour and its guns at the art's mount points. Weapon IDs follow
/// the catalog rows named after the guns: deck guns 20012, bottom guns 20011, energy cannon 20013, mortars 20014,
/// aft missile rack 20015, forward rack 20016.
/// </summary>
internal static class Boss1Templates
{
    public const int UperGunID = 20012;
    public const int BottomGunID = 20011;
    public const int MainGun1ID = 20013;
    public const int MainGun2ID = 20014;
    public const int Launcher1ID = 20015;
    public const int Launcher2ID = 20016;

    /// <summary>Bombs per mortar salvo: eight 50-damage bombs already make the turn pause dangerous.</summary>
    public const int MortarSalvo = 8;

    private const int BelowHull = 4;
    private const int OnDeck = 6;

    public static void Decorate(Scene s, SceneObject root, CraftBlueprint craft)
    {
        Hull(s, root, craft);
        Unit unit = root.GetComponent<Unit>()!;
        var ship = root.AddComponent<ENShip01Action>();

        ship.eNShip01UperGuns = new Enemies.Bosses.Shared.ENShip01UperGun[Boss1Art.UpperGuns.Count];
        for (int i = 0; i < Boss1Art.UpperGuns.Count; i++)
        {
            // Three rounds a burst; atkTime 0 takes the weapon's 1 s.
            ship.eNShip01UperGuns[i] = BossWeaponTemplates.UperGun(s, root, unit, UperGunID, Boss1Art.UpperGuns[i], Boss1Art.UpperGun, new Vector2(0, 0.5f), OnDeck);
        }

        ship.eNShip01BottomGuns = new Enemies.Bosses.Shared.ENShip01BottomGun[Boss1Art.BottomGuns.Count];
        for (int i = 0; i < Boss1Art.BottomGuns.Count; i++)
        {
            // The barrel art points back along −x: at 0 degrees it points forward, at 180 astern, sweeping under the hull.
            ship.eNShip01BottomGuns[i] = BossWeaponTemplates.BottomGun(s, root, unit, BottomGunID, Boss1Art.BottomGuns[i], Boss1Art.BottomGun, new Vector2(-0.45f, 0), BelowHull, new Vector2(0, 180));
        }

        // The bow mortar throws ahead (left) after the turn at the right border; the stern one throws right.
        ship.eNShip01MainGun2F = BossWeaponTemplates.Mortar(s, root, unit, MainGun2ID, Boss1Art.Mortars[0], 30f, Boss1Art.Mortar, new Vector2(0, 0.4f), OnDeck, faceRight: false);
        ship.eNShip01MainGun2R = BossWeaponTemplates.Mortar(s, root, unit, MainGun2ID, Boss1Art.Mortars[1], -30f, Boss1Art.Mortar, new Vector2(0, 0.4f), OnDeck, faceRight: true);
        ship.eNShip01MainGun2F.bulletCount = MortarSalvo;
        ship.eNShip01MainGun2R.bulletCount = MortarSalvo;

        EnergyCannon(s, root, unit);
        AftRack(s, root, unit);
        ForwardRack(s, root, unit);
    }

    /// <summary>The bridge cannon, drawn pointing up, resting at 90 degrees (pointing ahead).</summary>
    private static void EnergyCannon(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "MainGun1", unit, MainGun1ID, Boss1Art.EnergyCannonPos, 90f);
        o.AddComponent<ENShip01MainGun1>();
        AddSprite(s, o, Boss1Art.EnergyCannon, OnDeck);
        Mount(s, o, "FirePos", new Vector2(0, 0.85f));
    }

    /// <summary>The six-cell rack aft; each cell is a launch point with its own smoke puff.</summary>
    private static void AftRack(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "MissileLauncher1", unit, Launcher1ID, Boss1Art.MissileRackPos);
        var rack = o.AddComponent<ENShip01MissileLauncher1>();
        AddSprite(s, o, Boss1Art.MissileRack, OnDeck);
        var cells = new Vector2[6];
        for (int i = 0; i < cells.Length; i++)
        {
            cells[i] = new Vector2(-0.23f + (0.23f * (i % 3)), i < 3 ? 0.35f : 0.17f);
        }

        (rack.firePoses, rack.particles) = FirePoints(s, o, cells, scene => BossWeaponTemplates.Smoke(scene, looping: false, rate: 0f, count: 5));
    }

    /// <summary>The forward launch rail before the bridge: its missile rests on it pointing ahead and up.</summary>
    private static void ForwardRack(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "MissileLauncher2", unit, Launcher2ID, new Vector2(-1.55f, 0.62f));
        var rack = o.AddComponent<ENShip01MissileLauncher2>();
        Mount(s, o, "FirePos", Vector2.Zero);
        Mount(s, o, "DirPoint", new Vector2(0.4f, -0.2f));
        Mount(s, o, "LounchInAir", Vector2.Zero).AddComponent(BossWeaponTemplates.Smoke(s, looping: false, rate: 0f, count: 6));
        rack.bulletName = "Missile02";
    }
}
