using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;
using Depthfire.Game.Player.Skills;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The six skill weapons "Weapons/21001" to "Weapons/21006" with their projectiles and effects. The weapons sit on
/// the submarine's skill mounts (under the hatch covers), so their launch points are given relative to them.
/// </summary>
internal static partial class SkillWeaponTemplates
{
    // Above the hull (up to 14) and the enemy shots (24), under the explosions.
    private const int ShotOrder = 26;
    private const int PuffOrder = 25;

    /// <summary>The two vertical tubes under hatch 1.</summary>
    public static readonly Vector2[] TorpedoTubes = [new(-0.08f, 0.08f), new(0.1f, 0.08f)];

    /// <summary>The missile cells under hatch 3, fired in turn.</summary>
    public static readonly Vector2[] MissileCells = [new(-0.12f, 0.05f), new(0f, 0.07f), new(0.12f, 0.05f)];

    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Weapons/21001", UpTorpedo);
        templates.Register("Weapons/21002", DummyMineLauncher);
        templates.Register("Weapons/21003", MissileLauncher);
        templates.Register(SkillUpTorpedo.BulletPath, s => SubmarineWeaponTemplates.Torpedo<Enemies.Projectiles.Torpedo01>(s, "21001Bullet", SkillShotArt.Torpedo, Palette.ShotCyan));
        templates.Register(SkillDummyMineLauncher.BulletPath, Bomb);
        templates.Register(SkillMissileLauncher.BulletPath, Missile);
        RegisterBeams(templates);
    }

    /// <summary>A skill weapon's object: its <see cref="Weapon"/> for skill record <paramref name="id"/>, then the skill itself.</summary>
    private static (SceneObject Root, Weapon Weapon, T Skill) SkillRoot<T>(Scene s, int id)
        where T : Component, new()
    {
        SceneObject root = WeaponRoot(s, typeof(T).Name, id, out Weapon weapon);
        weapon.posID = id - 21001;
        return (root, weapon, root.AddComponent<T>());
    }

    private static SceneObject UpTorpedo(Scene s)
    {
        (SceneObject root, Weapon weapon, SkillUpTorpedo skill) = SkillRoot<SkillUpTorpedo>(s, 21001);
        skill.weapon = weapon;
        (skill.firePoses, skill.particles) = FirePoints(s, root, TorpedoTubes, scene => LaunchPuff(scene, 90f));
        return root;
    }

    private static SceneObject DummyMineLauncher(Scene s)
    {
        SceneObject root = SkillRoot<SkillDummyMineLauncher>(s, 21002).Root;
        Mount(s, root, "ThrowInWater", Vector2.Zero).AddComponent(LaunchPuff(s, -135f));
        return root;
    }

    private static SceneObject MissileLauncher(Scene s)
    {
        (SceneObject root, Weapon weapon, SkillMissileLauncher skill) = SkillRoot<SkillMissileLauncher>(s, 21003);
        skill.weapon = weapon;
        (skill.firePoses, skill.particles) = FirePoints(s, root, MissileCells, scene => LaunchPuff(scene, 60f));
        return root;
    }

    /// <summary>A one-shot cloud of bubbles and grey smoke blown out of a hatch the way the shot leaves.</summary>
    private static ParticleEffect LaunchPuff(Scene s, float angle) => new ParticleEffect
    {
        Duration = 0.35f,
        Looping = false,
        PlayOnEnable = false,
        StartLifetime = new FloatRange(0.35f, 0.7f),
        StartSpeed = new FloatRange(0.6f, 1.8f),
        StartSize = new FloatRange(0.18f, 0.42f),
        StartColor = Rgba.Hex("#E6F4FFD0"),
        Shape = EmitShape.Cone,
        ShapeAngle = angle,
        ConeAngle = 35f,
        Radius = 0.05f,
        Gravity = new Vector2(0, 0.8f),
        Drag = 3f,
        Sprite = s.Sprites.Find(EnemyProjectileArt.Bubble),
        Order = PuffOrder,
        ColorOverLife = ColorGradient.FadeOut(Rgba.White),
        SizeOverLife = FloatCurve.Ramp(0.7f, 1.4f),
        MaxParticles = 14,
        ScaleWithNode = false,
    }.Burst(0f, 10);
}
