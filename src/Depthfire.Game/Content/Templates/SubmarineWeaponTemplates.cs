using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.Projectiles;
using Depthfire.Game.Enemies.Weapons;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The small craft's torpedo tube, mine racks, machine gun and warhead ("Weapons/20001" to "20004", "20007"), and
/// the enemy projectiles ("Bullets/…", in the partial file beside this one).
/// </summary>
internal static partial class SubmarineWeaponTemplates
{
    /// <summary>Where the machine gun's rounds leave, at the barrel's tip.</summary>
    public static readonly Vector2 GunMuzzle = new(0, 0.36f);

    public static void Register(TemplateRegistry templates)
    {
        // The hunter's mount sits a torpedo's half-length ahead of its tube, so a torpedo leaves from the tube
        // mouth; the puff stays at the mouth.
        templates.RegisterReusable("Weapons/20001", s => Launcher<ENSBM01Launcher>(s, 20001, "ENSBM01Launcher", "LounchInWater", 180f, new Vector2(0.42f, 0)));
        templates.RegisterReusable("Weapons/20002", s => Launcher<ENSBM02Launcher>(s, 20002, "ENSBM02Launcher", "ThrowInWater", 270f, Vector2.Zero));
        templates.RegisterReusable("Weapons/20003", MachineGun);
        templates.RegisterReusable("Weapons/20004", s => Launcher<ENBomberLauncher>(s, 20004, "ENBomberLauncher", "ThrowInWater", 270f, Vector2.Zero));
        templates.RegisterReusable("Weapons/20007", Warhead);
        RegisterBullets(templates);
    }

    /// <summary>A launcher with no art of its own (the tube or rack is on the hull) and a bubble puff on launch.</summary>
    private static SceneObject Launcher<T>(Scene s, int id, string name, string puffChild, float puffHeading, Vector2 puffAt)
        where T : Component, new()
    {
        SceneObject root = WeaponRoot(s, name, id);
        root.AddComponent<T>();
        Bubbles(s, Mount(s, root, puffChild, puffAt), puffHeading, 10);
        return root;
    }

    private static SceneObject MachineGun(Scene s)
    {
        SceneObject root = WeaponRoot(s, "ENMachineGun01", 20003);
        root.AddComponent<ENMachineGun01>(); // atkTime 0: bursts are atkSpd apart; 3 rounds a burst
        AddSprite(s, root, EnemyKit.Gun, 6);
        BossWeaponTemplates.SoftMuzzle(FirePoint(s, root, GunMuzzle, "MachinegunFire", GunMuzzle + new Vector2(0, 0.04f)), s);
        return root;
    }

    /// <summary>The suicide sub's charge: a trigger round its nose that goes off on the player's craft.</summary>
    private static SceneObject Warhead(Scene s)
    {
        SceneObject root = WeaponRoot(s, "SelfBomb", 20007);
        root.AddComponent<SelfBomb>();
        root.AddComponent(new CircleCollider { Radius = 0.35f });
        return root;
    }

    /// <summary>A burst of bubbles thrown toward <paramref name="heading"/> (degrees in the node's space); stays put in the water.</summary>
    private static ParticleEffect Bubbles(Scene s, SceneObject o, float heading, int count)
    {
        var p = new ParticleEffect
        {
            Duration = 0.6f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.8f, 2.4f),
            StartSize = new FloatRange(0.4f, 0.9f),
            StartColor = Rgba.Hex("#DDF6FFE0"),
            Shape = EmitShape.Cone,
            ConeAngle = 30f,
            ShapeAngle = heading,
            Radius = 0.05f,
            Gravity = new Vector2(0, 1.2f),
            Drag = 2.5f,
            Sprite = s.Sprites.Find(EnemyProjectileArt.Bubble),
            Order = 19,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = count + 4,
            PlayOnEnable = false,
        };
        p.Burst(0f, count);
        o.AddComponent(p);
        return p;
    }

    /// <summary>A looping controller that swells and shrinks a child, for glows that pulse (built once, shared).</summary>
    private static AnimatorController PulseOf(string child, float period, float from, float to)
    {
        var clip = new AnimationClip("Pulse", period, loop: true)
            .Keys(child, AnimProperty.Scale, 0f, from, period / 2, to, period, from);
        return OneClip(clip);
    }
}
