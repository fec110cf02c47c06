using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.Bosses.Shared;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The boss ships' shared shots ("Bullets/Missile01", "Bullets/Missile02", "Bullets/DropBullet01"); the gun builders
/// every boss can mount are in the partial file beside this one.
/// </summary>
internal static partial class BossWeaponTemplates
{
    public const string Missile01 = "Bullets/Missile01";
    public const string Missile02 = "Bullets/Missile02";
    public const string DropBullet01 = "Bullets/DropBullet01";

    private const int ShotOrder = 24;

    public static void Register(TemplateRegistry templates)
    {
        // The salvo missile is short-lived (5 s at 3 units/s covers the field's height twice); the rack missile
        // is the heavy one, drawn larger, with a longer 8 s life so it can chase across the field.
        templates.Register(Missile01, s => Missile(s, "Missile01", 5f));
        templates.Register(Missile02, s => Missile(s, "Missile02", 8f));
        templates.Register(DropBullet01, Bomb);
    }

    private static SceneObject Missile(Scene s, string name, float lifeTime)
    {
        // Spawned at 0.3 to 1 scale; the box covers the body at full size.
        SceneObject root = Shot(s, name, new EnShip01Missile1 { lifeTime = lifeTime }, new BoxCollider { Size = new Vector2(0.7f, 0.14f) });
        AddSprite(s, root, BossFxArt.Missile, ShotOrder);
        SceneObject trail = Mount(s, root, "Trail", new Vector2(0.4f, 0));
        trail.AddComponent(Smoke(s, looping: true, rate: 30f, count: 40));
        return root;
    }

    private static SceneObject Bomb(Scene s)
    {
        SceneObject root = Shot(s, "DropBullet01", new ENShip01DropBullet(), new CircleCollider { Radius = 0.12f });
        AddSprite(s, root, BossFxArt.Bomb, ShotOrder);
        return root;
    }

    /// <summary>Grey smoke puffs; a looping trail or, with <paramref name="looping"/> false, a one-shot launch cloud.</summary>
    internal static ParticleEffect Smoke(Scene s, bool looping, float rate, int count)
    {
        var p = new ParticleEffect
        {
            Duration = looping ? 1f : 0.4f,
            Looping = looping,
            EmissionRate = rate,
            StartLifetime = new FloatRange(0.3f, 0.6f),
            StartSpeed = new FloatRange(0.1f, looping ? 0.3f : 1.2f),
            StartSize = new FloatRange(0.6f, 1.2f),
            StartColor = Rgba.Hex("#C8CCD0B0"),
            Shape = EmitShape.Circle,
            Radius = 0.04f,
            Drag = 2f,
            Sprite = s.Sprites.Find(BossFxArt.Smoke),
            Order = ShotOrder - 1,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = count,
            PlayOnEnable = looping,
        };
        return looping ? p : p.Burst(0f, count);
    }
}
