using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// Gun objects any boss template can mount: each carries its Weapon (owned by the boss's unit) before its firing part.
internal static partial class BossWeaponTemplates
{
    /// <summary>An empty gun object under <paramref name="parent"/> with its <see cref="Weapon"/>.</summary>
    public static SceneObject GunRoot(Scene s, SceneObject parent, string name, Unit owner, int weaponID, Vector2 at, float rotation = 0f)
    {
        SceneObject o = Mount(s, parent, name, at, rotation);
        var w = o.AddComponent<Weapon>();
        w.weaponID = weaponID;
        w.unit = owner;
        return o;
    }

    /// <summary>A tracking deck gun; <paramref name="sprite"/> is drawn pointing up, its muzzle at <paramref name="muzzle"/>.</summary>
    public static ENShip01UperGun UperGun(Scene s, SceneObject parent, Unit owner, int weaponID, Vector2 at, string sprite, Vector2 muzzle, int order)
    {
        SceneObject o = GunRoot(s, parent, "UperGun", owner, weaponID, at);
        var gun = o.AddComponent<ENShip01UperGun>();
        AddSprite(s, o, sprite, order);
        SoftMuzzle(FirePoint(s, o, muzzle, "MachinegunFire"), s);
        return gun;
    }

    /// <summary>
    /// A sweeping gun; the barrel points along the direction from the gun to its "FirePos" at
    /// <paramref name="muzzle"/>, and the gun starts at the sweep's first angle.
    /// </summary>
    public static ENShip01BottomGun BottomGun(Scene s, SceneObject parent, Unit owner, int weaponID, Vector2 at, string sprite, Vector2 muzzle, int order, Vector2 rotateRange)
    {
        SceneObject o = GunRoot(s, parent, "BottomGun", owner, weaponID, at, rotateRange.X);
        var gun = o.AddComponent<ENShip01BottomGun>();
        gun.rotateRange = rotateRange;
        AddSprite(s, o, sprite, order);
        SoftMuzzle(FirePoint(s, o, muzzle, "MachinegunFire"), s);
        return gun;
    }

    /// <summary>A mortar throwing bombs to one side; <paramref name="rotation"/> only turns its art.</summary>
    public static ENShip01MainGun2 Mortar(Scene s, SceneObject parent, Unit owner, int weaponID, Vector2 at, float rotation, string sprite, Vector2 muzzle, int order, bool faceRight)
    {
        SceneObject o = GunRoot(s, parent, "MainGun2", owner, weaponID, at, rotation);
        var gun = o.AddComponent<ENShip01MainGun2>();
        gun.faceRight = faceRight;
        AddSprite(s, o, sprite, order);
        FirePoint(s, o, muzzle, "LounchInAir").AddComponent(Smoke(s, looping: false, rate: 0f, count: 6));
        return gun;
    }

    /// <summary>A muzzle's flash and its <see cref="Effects.SoftFlash"/>, which draws it fainter while "reduce flashing" is on.</summary>
    internal static void SoftMuzzle(SceneObject fire, Scene s)
    {
        fire.AddComponent(MuzzleFlash(s));
        fire.AddComponent<Effects.SoftFlash>();
    }

    /// <summary>A one-shot orange flash at a muzzle, quiet until the first shot.</summary>
    public static ParticleEffect MuzzleFlash(Scene s) => new ParticleEffect
    {
        Duration = 0.08f,
        StartLifetime = new FloatRange(0.05f, 0.08f),
        StartSpeed = 0f,
        StartSize = new FloatRange(0.7f, 1f),
        StartRotation = new FloatRange(0, 90),
        StartColor = Rgba.Hex("#FFB347"),
        Sprite = s.Sprites.Find(EnemyProjectileArt.Flash),
        Blend = BlendMode.Additive,
        Space = SimulationSpace.Local,
        Order = 26,
        ColorOverLife = ColorGradient.FadeOut(Rgba.White),
        MaxParticles = 4,
        PlayOnEnable = false,
    }.Burst(0f, 1);
}
