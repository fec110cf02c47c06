using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The still part of the sea behind the scrolling layers: the water darkening with depth, light shafts
/// swaying down from the surface, bubbles rising from the floor and motes drifting in the water.
/// </summary>
internal static class SeaBackdrop
{
    public static void Build(Scene s)
    {
        SceneObject root = s.Create("Backdrop");

        // The gradient is a thin column baked once and stretched over the field below the surface, in two
        // pieces round the band the far haze covers; without the haze (lower qualities) the band gets its own.
        // Where the haze is drawn, its band over the water is in the upper piece and in the shafts' pictures.
        bool haze = SeaLayers.DrawsFarHaze(s);
        Gradient(s, root, haze ? SeaBackgroundArt.SeaGradientHazed : SeaBackgroundArt.SeaGradient, 0f, SeaBackgroundArt.GradientDepth);
        Gradient(s, root, SeaBackgroundArt.SeaGradientDeep, SeaBackgroundArt.DeepGradientDepth, SeaBackgroundArt.SeaDepth);
        if (!haze)
        {
            Gradient(s, root, SeaBackgroundArt.SeaGradientMid, SeaBackgroundArt.GradientDepth, SeaBackgroundArt.DeepGradientDepth);
        }

        for (int i = 0; i < 6; i++)
        {
            SceneObject shaft = s.Create("Shaft" + i, root);
            shaft.Node.LocalPosition = new Vector3(-14f + (i * 5.6f), SeaLightArt.ShaftY, 0);
            ShaftPiece(s, shaft, SeaLightArt.LightShaft, haze ? SeaLightArt.LightShaftHazed : SeaLightArt.LightShaft, 0f);
            ShaftPiece(s, shaft, SeaLightArt.LightShaftLow, haze ? SeaLightArt.LightShaftLowHazed : SeaLightArt.LightShaftLow, -SeaLightArt.ShaftHalf);
            shaft.AddComponent<Effects.LightShaftSway>().phase = i * 1.7f;
        }

        Drift(s, root, "Bubbles", SeaLightArt.Bubble, new Vector2(0, -6.3f), new Vector2(30, 0.3f), 2.5f, (0.6f, 1.2f), (0.5f, 1f), 9f, -85);
        Drift(s, root, "Motes", SeaLightArt.Mote, new Vector2(0, -2.2f), new Vector2(32, 8f), 3f, (0.05f, 0.15f), (0.6f, 1.4f), 10f, -84);
    }

    // A piece keeps its plain picture's name whichever picture it shows (the battle's fingerprint takes names).
    private static void ShaftPiece(Scene s, SceneObject shaft, string name, string sprite, float y)
    {
        SceneObject piece = s.Create(name, shaft);
        piece.Node.LocalPosition = new Vector3(0, y, 0);
        var v = piece.AddComponent<SpriteVisual>();
        v.Sprite = s.Sprites.Find(sprite);
        v.Blend = BlendMode.Additive;
        v.Order = -100;
    }

    /// <summary>A piece of the water's gradient, from one depth below the surface (y = 2) to another, 48 units wide.</summary>
    private static void Gradient(Scene s, SceneObject root, string sprite, float from, float to)
    {
        SceneObject sea = s.Create("Sea", root);
        var gradient = sea.AddComponent<SpriteVisual>();
        gradient.Sprite = s.Sprites.Find(sprite);
        gradient.Order = -120;
        if (gradient.Sprite >= 0)
        {
            SpriteDef def = s.Sprites[gradient.Sprite];
            sea.Node.LocalPosition = new Vector3(-24f, 2f - to, 0);
            sea.Node.LocalScale = new Vector3(48f / def.Width, (to - from) / def.Height, 1);
        }
    }

    /// <summary>Particles that come and go all over an area, rising slowly.</summary>
    private static void Drift(Scene s, SceneObject parent, string name, string sprite, Vector2 at, Vector2 area, float rate,
        (float Min, float Max) speed, (float Min, float Max) size, float life, int order)
    {
        SceneObject o = s.Create(name, parent);
        o.Node.LocalPosition = new Vector3(at, 0);
        o.AddComponent(new ParticleEffect
        {
            Looping = true,
            Duration = life,
            EmissionRate = rate,
            Shape = EmitShape.Box,
            BoxSize = area,
            ShapeAngle = 90f,
            ConeAngle = 12f,
            StartLifetime = new FloatRange(life * 0.6f, life),
            StartSpeed = new FloatRange(speed.Min, speed.Max),
            StartSize = new FloatRange(size.Min, size.Max),
            Sprite = s.Sprites.Find(sprite),
            ColorOverLife = new ColorGradient().Key(0f, Rgba.Transparent).Key(0.15f, Rgba.White).Key(0.8f, Rgba.White).Key(1f, Rgba.Transparent),
            MaxParticles = 64,
            Order = order,
        });
    }
}
