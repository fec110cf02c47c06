using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Projectiles;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The enemy projectiles. Speeds and lifetimes here are ours to choose; each says why.
internal static partial class SubmarineWeaponTemplates
{
    public const string EnBallPath = "Bullets/EnBallBL2";
    public const string DelayTorpedoPath = "Bullets/DelayTorpedo01";
    public const string HeavyShellPath = "Bullets/ENMachineGunBL03";

    /// <summary>
    /// Torpedo top speed: twice the player's 3 units/s, so a torpedo is a threat yet can be dodged; with the hunter's
    /// reach of 20 units it lives 3.3 s.
    /// </summary>
    public const float TorpedoSpeed = 6f;

    private const int ShotOrder = 24;

    // Shared by every instance: clips are plain data.
    private static readonly AnimatorController FlickerMotor = Flicker();
    private static readonly AnimatorController HaloPulse = PulseOf("Halo", 0.4f, 0.85f, 1.2f);

    private static void RegisterBullets(TemplateRegistry templates)
    {
        templates.RegisterReusable("Bullets/Torpedo01", s => Torpedo<Torpedo01>(s, "Torpedo01", EnemyProjectileArt.Torpedo, Palette.HostileGlow));
        templates.RegisterReusable(DelayTorpedoPath, s => Torpedo<DelayTorpedo01>(s, "DelayTorpedo01", EnemyProjectileArt.DelayTorpedo, Palette.Magenta));
        templates.RegisterReusable("Bullets/DummyMine01", Mine);

        // Gun rounds are spawned at 0.4 scale (0.17 × 0.5 units on screen); 4 s covers the field at 5 units/s.
        templates.Register("Bullets/ENMachineGunBL01", s => Round<ENMachineGunBullet>(s, "ENMachineGunBL01", EnemyProjectileArt.Streak, 0.25f, 4f));
        templates.Register("Bullets/ENMachineGunBL02", s => Round<ENMachineGunBullet02>(s, "ENMachineGunBL02", EnemyProjectileArt.MagentaStreak, 0.25f, 4f));

        // Spray-shell fragments are spawned at 1.2 scale and live 1.5 s: a short, dense burst around the shell.
        templates.Register("Bullets/ENMachineGunBL04", s => Round<ENMachineGunBullet02>(s, "ENMachineGunBL04", EnemyProjectileArt.Shrapnel, 0.07f, 1.5f));
        templates.Register(HeavyShellPath, HeavyShell);
        templates.Register("Bullets/LazerCanonBL", EnergyBall);
        templates.Register(EnBallPath, PlasmaOrb);
    }

    /// <summary>
    /// A torpedo: body art, a flickering tail glow tinted <paramref name="glow"/> and a bubble trail, top speed
    /// <see cref="TorpedoSpeed"/>. Other torpedo templates may build on it and change the speed.
    /// </summary>
    internal static SceneObject Torpedo<T>(Scene s, string name, string art, Rgba glow)
        where T : LaunchedShot, new()
    {
        SceneObject root = Shot(s, name, new T { spd = TorpedoSpeed }, new BoxCollider { Size = new Vector2(0.78f, 0.16f) });
        SceneObject flare = Mount(s, root, "Flare", new Vector2(0.36f, 0));
        AddSprite(s, flare, EnemyProjectileArt.TorpedoFlare, ShotOrder - 1, BlendMode.Additive).Tint = glow;
        AddSprite(s, root, art, ShotOrder);
        root.AddComponent<Animator>().Controller = FlickerMotor;

        SceneObject trail = Mount(s, root, "Trail", new Vector2(0.42f, 0));
        trail.AddComponent(new ParticleEffect
        {
            Duration = 1f,
            Looping = true,
            EmissionRate = 18f,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.1f, 0.4f),
            StartSize = new FloatRange(0.35f, 0.75f),
            StartColor = Rgba.Hex("#DDF6FFC0"),
            Shape = EmitShape.Circle,
            Radius = 0.04f,
            Gravity = new Vector2(0, 0.8f),
            Drag = 1.5f,
            Sprite = s.Sprites.Find(EnemyProjectileArt.Bubble),
            Order = ShotOrder - 2,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = 24,
        });
        return root;
    }

    /// <summary>The tail glow flickers like a burning motor.</summary>
    private static AnimatorController Flicker()
    {
        var clip = new AnimationClip("Flicker", 0.24f, loop: true)
            .Keys("Flare", AnimProperty.ScaleX, 0f, 1f, 0.08f, 0.7f, 0.16f, 1.15f, 0.24f, 1f);
        return OneClip(clip);
    }

    /// <summary>A spiked mine with a red light blinking at its heart; it lives 10 s (the component's default).</summary>
    private static SceneObject Mine(Scene s)
    {
        SceneObject root = Shot(s, "DummyMine01", new DummyMine01(), new CircleCollider { Radius = 0.3f });
        AddSprite(s, root, EnemyProjectileArt.Mine, ShotOrder);
        BlinkingLight(s, root, root, EnemyProjectileArt.MineLight, Vector2.Zero, ShotOrder + 1, 0.35f);
        return root;
    }

    private static SceneObject Round<T>(Scene s, string name, string art, float radius, float lifeTime)
        where T : GunBullet, new()
    {
        SceneObject root = Shot(s, name, new T { lifeTime = lifeTime }, new CircleCollider { Radius = radius, Offset = new Vector2(0, radius * 0.5f) });
        AddSprite(s, root, art, ShotOrder, BlendMode.Additive);
        return root;
    }

    /// <summary>A heavy shell at the default 10 units/s that lives 3 s and bursts at the end.</summary>
    private static SceneObject HeavyShell(Scene s)
    {
        SceneObject root = Shot(s, "ENMachineGunBL03", new ENMachineGunBullet03 { lifeTime = 3f }, new BoxCollider { Size = new Vector2(0.3f, 0.11f) });
        AddSprite(s, root, EnemyProjectileArt.HeavyShell, ShotOrder);
        return root;
    }

    /// <summary>The energy cannon's comet; its spawner sets speed and life. The default 6 s is a fallback.</summary>
    private static SceneObject EnergyBall(Scene s)
    {
        SceneObject root = Shot(s, "LazerCanonBL", new EnergyBallBL { lifeTime = 6f, spd = 3f }, new CircleCollider { Radius = 0.16f });
        AddSprite(s, root, EnemyProjectileArt.EnergyBall, ShotOrder);
        Halo(s, root, Palette.Magenta);
        root.AddComponent<Animator>().Controller = HaloPulse;
        return root;
    }

    /// <summary>
    /// The second boss's plasma orb: 4 units/s (a slow, looming shot), so its spawner's life of 20 ÷ spd is 5 s; the
    /// rings spin.
    /// </summary>
    private static SceneObject PlasmaOrb(Scene s)
    {
        SceneObject root = Shot(s, "EnBallBL2", new EnBallBullet2 { spd = 4f, lifeTime = 5f }, new CircleCollider { Radius = 0.17f });
        SceneObject orb = Mount(s, root, "Orb", Vector2.Zero);
        AddSprite(s, orb, EnemyProjectileArt.PlasmaOrb, ShotOrder);
        orb.AddComponent<SelfRotate>().rotateSPD = 4f;
        Halo(s, root, Palette.HostileGlow);
        root.AddComponent<Animator>().Controller = HaloPulse;
        return root;
    }

    private static void Halo(Scene s, SceneObject root, Rgba tint)
    {
        SceneObject halo = Mount(s, root, "Halo", Vector2.Zero);
        AddSprite(s, halo, EnemyProjectileArt.Halo, ShotOrder + 1, BlendMode.Additive).Tint = tint;
    }
}
