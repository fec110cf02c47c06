using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Effects;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// Explosions and splashes ("Effects/…"). The water explosion is a white-blue flash with a ring, bubbles and
/// debris (its first child is the second layer the spawner's scale enlarges again); the air explosion is an
/// orange fireball with sparks and rising smoke.
/// </summary>
internal static class EffectTemplates
{
    public static void Register(TemplateRegistry templates)
    {
        templates.Register("Effects/ExpInWater", WaterExplosion);
        templates.Register("Effects/ExpInAir", AirExplosion);
        // Both splashes share one builder and differ in root name and colour, so a change to
        // Splash alters both.
        templates.Register("Effects/BulletSplashY", s => Splash(s, "BulletSplashY", Rgba.Hex("#FFD86B")));
        templates.Register("Effects/BulletSplashB", s => Splash(s, "BulletSplashB", Rgba.Hex("#9BE7FF")));
    }

    private static SceneObject WaterExplosion(Scene s)
    {
        SceneObject root = s.Create("ExpInWater");
        SceneObject layer2 = s.Create("Flash", root);
        Burst(s, layer2, WaterExplosionArt.Flash, 1, 0.25f, 0f, (1.6f, 2.2f), Rgba.White, 70, BlendMode.Additive, FloatCurve.Ramp(0.6f, 1.4f));
        Burst(s, layer2, WaterExplosionArt.Ring, 1, 0.55f, 0f, (0.8f, 0.8f), Rgba.White, 71, BlendMode.Additive, FloatCurve.Ramp(0.5f, 3.2f));
        layer2.AddComponent<SoftFlash>();

        ParticleEffect bubbles = Burst(s, root, WaterExplosionArt.Bubble, 28, 1.1f, 2.6f, (0.1f, 0.32f), Rgba.White.WithAlpha(0xDD / 255f), 68, BlendMode.Alpha, null);
        bubbles.Gravity = new Vector2(0, 1.8f);
        bubbles.Drag = 2.2f;
        ParticleEffect debris = Burst(s, root, WaterExplosionArt.Debris, 10, 0.9f, 3.5f, (0.08f, 0.18f), Rgba.White, 67, BlendMode.Alpha, null);
        debris.Gravity = new Vector2(0, -2.5f);
        debris.Spin = new FloatRange(-360, 360);
        ParticleEffect foam = Burst(s, root, WaterExplosionArt.Foam, 8, 1.2f, 0.6f, (0.6f, 1.0f), Rgba.White.WithAlpha(0x88 / 255f), 66, BlendMode.Alpha, FloatCurve.Ramp(0.7f, 1.5f));
        foam.Radius = 0.4f;

        var e = root.AddComponent<ExplosionDestroySelf>();
        e.duration = 1.2f;
        return root;
    }

    private static SceneObject AirExplosion(Scene s)
    {
        SceneObject root = s.Create("ExpInAir");
        SceneObject core = s.Create("Fireball", root);
        Burst(s, core, AirExplosionArt.Fireball, 5, 0.5f, 0.8f, (0.9f, 1.4f), Rgba.White, 70, BlendMode.Additive, FloatCurve.Ramp(0.6f, 1.5f));
        core.AddComponent<SoftFlash>();
        ParticleEffect sparks = Burst(s, root, AirExplosionArt.Spark, 18, 0.6f, 5.5f, (0.08f, 0.16f), Rgba.White, 71, BlendMode.Additive, null);
        sparks.Gravity = new Vector2(0, -4f);
        ParticleEffect smoke = Burst(s, root, AirExplosionArt.Smoke, 9, 1.3f, 0.9f, (0.5f, 0.9f), Rgba.White.WithAlpha(0xAA / 255f), 66, BlendMode.Alpha, FloatCurve.Ramp(0.7f, 1.8f));
        smoke.Gravity = new Vector2(0, 1.2f);
        smoke.Radius = 0.3f;

        var e = root.AddComponent<ExplosionDestroySelf>();
        e.duration = 1.2f;
        return root;
    }

    private static SceneObject Splash(Scene s, string name, Rgba color)
    {
        SceneObject root = s.Create(name);
        ParticleEffect drops = Burst(s, root, HitEffectsArt.Dot, 7, 0.35f, 3f, (0.05f, 0.1f), color, 72, BlendMode.Additive, null);
        drops.Shape = EmitShape.Cone;
        drops.ConeAngle = 50f;
        drops.ShapeAngle = 0f;
        Burst(s, root, HitEffectsArt.Glow, 1, 0.15f, 0f, (0.45f, 0.45f), color, 73, BlendMode.Additive, FloatCurve.Ramp(0.5f, 1.2f));
        root.AddComponent<SoftFlash>();
        root.AddComponent<BulletExplode>();
        return root;
    }

    /// <summary>
    /// A one-shot burst of particles on <paramref name="o"/>, fading out over its life. <paramref name="size"/> is
    /// the width a particle is seen at: a sprite is scaled to it (a plain disc, when the sprite is missing, has it
    /// as its diameter). The explosions' sprites carry their own colours (tint white); the splash's white dot and glow take its colour.
    /// </summary>
    private static ParticleEffect Burst(
        Scene s, SceneObject o, string sprite, int count, float life, float speed, (float Min, float Max) size,
        Rgba color, int order, BlendMode blend, FloatCurve? sizeOverLife)
    {
        int handle = s.Sprites.Find(sprite);
        float width = handle >= 0 ? s.Sprites[handle].Width : 1f;
        var p = new ParticleEffect
        {
            Duration = life,
            StartLifetime = new FloatRange(life * 0.7f, life),
            StartSpeed = new FloatRange(speed * 0.4f, speed),
            StartSize = new FloatRange(size.Min / width, size.Max / width),
            StartRotation = new FloatRange(0, 360),
            StartColor = color,
            Shape = EmitShape.Circle,
            Radius = 0.1f,
            Sprite = handle,
            Blend = blend,
            Order = order,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            SizeOverLife = sizeOverLife,
            MaxParticles = Math.Max(8, count),
        };
        p.Burst(0f, count);
        o.AddComponent(p);
        return p;
    }
}
