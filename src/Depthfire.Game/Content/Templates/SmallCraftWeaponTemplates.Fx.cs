using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;

namespace Depthfire.Game.Content.Templates;

// Particle effects shared by the small craft's weapons and hulls.
internal static partial class SmallCraftWeaponTemplates
{
    /// <summary>A muzzle burst the weapon starts at each launch: a hot flash and a puff of bubbles heading
    /// <paramref name="angle"/> degrees in the weapon's space (180 = forward, as the craft faces).</summary>
    public static void MuzzlePuff(Scene s, SceneObject weapon, string name, float angle, Rgba flash, int bubbles)
    {
        SceneObject o = s.Create(name, weapon);
        var p = new ParticleEffect
        {
            PlayOnEnable = false,
            Duration = 0.5f,
            StartLifetime = new FloatRange(0.35f, 0.6f),
            StartSpeed = new FloatRange(0.8f, 2.2f),
            StartSize = new FloatRange(0.25f, 0.55f),
            StartColor = Rgba.White,
            Shape = EmitShape.Cone,
            ShapeAngle = angle,
            ConeAngle = 30f,
            Radius = 0.04f,
            Gravity = new Vector2(0f, 1.2f),
            Drag = 3f,
            Sprite = s.Sprites.Find(SeaLightArt.Bubble),
            Order = 29,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = bubbles + 2,
        };
        p.Burst(0f, bubbles);
        o.AddComponent(p);

        var glow = new ParticleEffect
        {
            PlayOnEnable = false,
            Duration = 0.2f,
            StartLifetime = 0.14f,
            StartSpeed = 0f,
            StartSize = 0.55f,
            StartColor = flash,
            Sprite = s.Sprites.Find(HitEffectsArt.Glow),
            Blend = BlendMode.Additive,
            Order = 31,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            SizeOverLife = FloatCurve.Ramp(0.6f, 1.3f),
            Space = SimulationSpace.Local,
            MaxParticles = 2,
        };
        glow.Burst(0f, 1);
        SceneObject flashObject = s.Create("Flash", o);
        flashObject.AddComponent(glow);
        flashObject.AddComponent<Effects.SoftFlash>();
    }

    /// <summary>A steady stream of small bubbles left behind in the water, wobbling up as they fade.</summary>
    public static ParticleEffect BubbleTrail(Scene s, SceneObject at, float rate, float size)
    {
        var p = new ParticleEffect
        {
            Looping = true,
            Duration = 1f,
            EmissionRate = rate,
            StartLifetime = new FloatRange(0.5f, 0.9f),
            StartSpeed = new FloatRange(0.05f, 0.3f),
            StartSize = new FloatRange(size * 0.5f, size),
            Shape = EmitShape.Circle,
            Radius = 0.05f,
            Gravity = new Vector2(0f, 0.9f),
            Drag = 1.5f,
            Sprite = s.Sprites.Find(SeaLightArt.Bubble),
            Order = 28,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = (int)rate + 4,

            // Shrunken torpedoes still leave bubbles of a real size.
            ScaleWithNode = false,
        };
        at.AddComponent(p);
        return p;
    }
}
