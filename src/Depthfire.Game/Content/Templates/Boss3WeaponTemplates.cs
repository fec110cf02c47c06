using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.Bosses.Ship03;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>The third boss's own guns ("Weapons/20022", "Weapons/20023") and its fragmentation shell.</summary>
internal static partial class Boss3WeaponTemplates
{
    public const string MainCannonPath = "Weapons/20023";
    public const string SprayShellPath = "Bullets/SprayBullet01";

    /// <summary>Where shells leave the main cannon: the mouth of its middle barrel (the art points along −x).</summary>
    public static readonly Vector2 MainCannonMuzzle = new(-1.5f, 0.04f);

    public static void Register(TemplateRegistry templates)
    {
        templates.Register(MainCannonPath, MainCannon);
        templates.Register(SprayShellPath, SprayShell);
        RegisterLaser(templates);
    }

    private static SceneObject MainCannon(Scene s)
    {
        SceneObject root = WeaponRoot(s, "ENShip03MainCannon", 20023);
        root.AddComponent<ENShip03MainCannon>(); // attackTime 3: a shell every 3 s; the boss sets the side
        AddSprite(s, root, Boss3Art.MainCannon, 8);
        Puff(s, FirePoint(s, root, MainCannonMuzzle, "LounchInAir"), 180f);
        return root;
    }

    private static SceneObject SprayShell(Scene s)
    {
        SceneObject root = Shot(s, "SprayBullet01", new SprayBullet01(), new CircleCollider { Radius = 0.16f });
        AddSprite(s, root, Boss3FxArt.SprayShell, 24);
        return root;
    }

    /// <summary>A short orange flash with grey smoke thrown toward <paramref name="heading"/>.</summary>
    private static void Puff(Scene s, SceneObject o, float heading)
    {
        o.AddComponent(new ParticleEffect
        {
            Duration = 0.3f,
            StartLifetime = new FloatRange(0.25f, 0.5f),
            StartSpeed = new FloatRange(0.6f, 1.8f),
            StartSize = new FloatRange(0.5f, 0.9f),
            StartColor = Rgba.Hex("#FFC27ACC"),
            Shape = EmitShape.Cone,
            ConeAngle = 25f,
            ShapeAngle = heading,
            Radius = 0.05f,
            Drag = 3f,
            Sprite = s.Sprites.Find(EnemyProjectileArt.Flash),
            Blend = BlendMode.Additive,
            Order = 26,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = 10,
            PlayOnEnable = false,
        }.Burst(0f, 6));
        o.AddComponent<Effects.SoftFlash>();
    }
}
