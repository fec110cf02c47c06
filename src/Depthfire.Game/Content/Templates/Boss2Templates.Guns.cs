/*
 * Builds the gun parts that Decorate hangs on the hull: eye gun, deck cannon, missile hatches,
 * torpedo rack and energy-ball rack. Each method asks GunRoot for a gun object tied to the ship's
 * unit and a weapon ID, adds the behaviour component, then mounts the fire points and effects and
 * stores them in the component's fields. EyeGun, TopCannon and MissileLauncher take their
 * positions as arguments and are also called for the third boss, so a change to them alters both
 * ships.
 */
using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Enemies.Bosses.Ship02;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The eye, the deck cannon, the hatches and the two racks of held shots.
internal static partial class Boss2Templates
{
    /// <summary>Three barrels round the top of the eye, which turns its "up" toward the player.</summary>
    private static readonly Vector2[] EyeMuzzles = [new(-0.16f, 0.3f), new(0f, 0.36f), new(0.16f, 0.3f)];

    private static readonly Vector2[] TorpedoPorts = [new(-2.0f, -0.38f), new(-2.0f, -0.6f)];
    private static readonly Vector2[] BallPorts = [new(-0.8f, -0.5f), new(0f, -0.5f), new(0.8f, -0.5f)];

    /// <summary>
    /// The sprite and muzzles hang from the returned gun object, so a caller can resize the whole
    /// gun through its node: the third boss sets scale 0.45, which brings the middle muzzle from
    /// 0.36 down to 0.162 above the centre.
    /// </summary>
    internal static ENShip02EyeGun EyeGun(Scene s, SceneObject root, Unit unit, Vector2 at)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "EyeGun", unit, EyeGunWeapon, at);
        var gun = o.AddComponent<ENShip02EyeGun>();
        AddSprite(s, o, Boss2Art.Eye, PartOrder + 1);
        gun.firePoses = Ports(s, o, EyeMuzzles);
        BossWeaponTemplates.SoftMuzzle(Mount(s, o, "MachinegunFire", new Vector2(0, 0.34f)), s);
        return gun;
    }

    /// <summary>The deck cannon stands straight up: it lobs to either side, so its art never looks the wrong way.</summary>
    internal static ENShip02TopCannon TopCannon(Scene s, SceneObject root, Unit unit, Vector2 at)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "TopCannon", unit, TopCannonWeapon, at);
        var gun = o.AddComponent<ENShip02TopCannon>();
        AddSprite(s, o, Boss2Art.TopCannon, PartOrder - 1);
        Vector2 muzzle = new(0, 0.5f);
        Mount(s, o, "FirePos", muzzle);
        SmallCraftWeaponTemplates.MuzzlePuff(s, o, "LounchInWater", 90f, Palette.FireHot, 8);
        // The puff has to exist before it can be found by name; it is then moved to the barrel's
        // mouth, the same point as "FirePos", so smoke and shot leave together.
        o.Find("LounchInWater")!.Node.LocalPosition = new Vector3(muzzle, 0);
        return gun;
    }

    /// <summary>
    /// Fills three parallel arrays: index i is the same hatch in caps, firePoses and particles, so
    /// they must keep one length and order.
    /// </summary>
    internal static ENShip02MissileLauncher MissileLauncher(Scene s, SceneObject root, Unit unit, IReadOnlyList<Vector2> hatches)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "MissileLauncher", unit, MissileWeapon, Vector2.Zero);
        var gun = o.AddComponent<ENShip02MissileLauncher>();
        int n = hatches.Count;
        gun.caps = new Node[n];
        gun.firePoses = new Node[n];
        gun.particles = new ParticleEffect?[n];
        for (int i = 0; i < n; i++)
        {
            Vector2 hinge = hatches[i];
            // The cap is a child of the hull root, while the well below is a child of the gun. The
            // gun is placed at zero, so the same hatch coordinates serve both.
            gun.caps[i] = Sprite(s, root, "Cap" + i, Boss2Art.Cap, hinge, PartOrder).Node;
            // The shot leaves from beside the hinge, not from it: a hinge at (1, 0.5) gives a well
            // at (0.74, 0.52).
            SceneObject well = Mount(s, o, "FirePos" + i, hinge + new Vector2(-0.26f, 0.02f));
            gun.firePoses[i] = well.Node;
            SmallCraftWeaponTemplates.MuzzlePuff(s, well, "Puff", 90f, Palette.HostileGlow, 6);
            gun.particles[i] = well.Find("Puff")!.GetComponent<ParticleEffect>();
        }

        return gun;
    }

    private static void TorpedoLauncher(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "TorpedoLauncher", unit, TorpedoWeapon, Vector2.Zero);
        var rack = o.AddComponent<ENShip02TorpedoLauncher>();
        // Cuts the 8-character folder prefix, so "Bullets/ENShip02Torpedo" becomes
        // "ENShip02Torpedo". The constant must go on starting with "Bullets/", or the cut removes
        // part of the name.
        rack.bulletName = Boss2WeaponTemplates.Torpedo["Bullets/".Length..];
        rack.fireposes = Ports(s, o, TorpedoPorts);
        rack.particles = new ParticleEffect?[TorpedoPorts.Length];
        for (int i = 0; i < TorpedoPorts.Length; i++)
        {
            // Each puff is a child of its own port, so the lookup by name finds that port's effect
            // although both puffs are called "Puff".
            SceneObject port = rack.fireposes[i].Owner;
            SmallCraftWeaponTemplates.MuzzlePuff(s, port, "Puff", 180f, Palette.HostileGlow, 8);
            rack.particles[i] = port.Find("Puff")!.GetComponent<ParticleEffect>();
        }
    }

    /// <summary>The energy-ball ports are switched on here for good: nothing else ever switches them.</summary>
    private static void MainGunLauncher(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "MainGunLauncher", unit, MainGunWeapon, Vector2.Zero);
        var rack = o.AddComponent<ENShip02MainGunLauncher>();
        rack.bulletName = SubmarineWeaponTemplates.EnBallPath["Bullets/".Length..];
        rack.fireposes = Ports(s, o, BallPorts);
        rack.activeWeapon = true;
    }

    /// <summary>
    /// Nodes come back in the order of the positions and are named by index, "FirePos0" onward, so
    /// entry i of the result belongs to entry i of the input.
    /// </summary>
    private static Node[] Ports(Scene s, SceneObject o, Vector2[] at)
    {
        var nodes = new Node[at.Length];
        for (int i = 0; i < at.Length; i++)
        {
            nodes[i] = Mount(s, o, "FirePos" + i, at[i]).Node;
        }

        return nodes;
    }
}
