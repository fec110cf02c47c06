/*
 * Dresses a submarine's root object with a hull sprite, a bubble stream at the stern and the
 * action component that drives it. Decorate picks the set by the blueprint's name and hands the
 * action its weapon mounts, which it looks up on the root by name. The mounts must therefore
 * already exist when Decorate runs.
 */
using System.Numerics;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.Submarines;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>Hull art, engine wash and behaviour of the enemy submarines ENSBM01, ENSBM02 and ENSBM03.</summary>
internal static class SubmarineCraftTemplates
{
    /// <summary>Where the screw churns the water, at the stern of each hull.</summary>
    private static readonly Vector2 HunterStern = new(0.97f, -0.01f);
    /// <summary>
    /// Positive x is aft, because the hulls face left.
    /// </summary>
    private static readonly Vector2 MineLayerStern = new(1.02f, -0.01f);
    private static readonly Vector2 SuicideStern = new(0.7f, -0.01f);

    public static void Decorate(Scene s, SceneObject root, CraftBlueprint craft)
    {
        // Any name other than the first two gets the suicide sub's art and action, so a new
        // submarine needs its own case.
        switch (craft.Name)
        {
            case HunterSubArt.Name:
                Sprite(s, root, "Body", HunterSubArt.Name, Vector2.Zero, 5);
                Wake(s, root, HunterStern);
                root.AddComponent<ENSBM01Action>().weaponPos = root.Find("WeaponPos")?.Node;
                break;
            case MineLayerArt.Name:
                Sprite(s, root, "Body", MineLayerArt.Name, Vector2.Zero, 5);
                Wake(s, root, MineLayerStern);
                // The array has two entries in this order, and a missing mount leaves a null in
                // its slot.
                root.AddComponent<ENSBM02Action>().weaponPoses = [root.Find("WeaponPos")?.Node, root.Find("WeaponPos1")?.Node];
                break;
            default:
                Sprite(s, root, "Body", SuicideSubArt.Name, Vector2.Zero, 5);
                BlinkingLight(s, root, root, SuicideSubArt.Light, SuicideSubArt.LightPos, 6, 0.25f); // the warning light, twice a second
                Wake(s, root, SuicideStern);
                root.AddComponent<ENSBM03Action>().weaponPos = root.Find("WeaponPos")?.Node;
                break;
        }
    }

    /// <summary>A thin stream of bubbles left behind the screw (it flips with the hull).</summary>
    private static void Wake(Scene s, SceneObject root, Vector2 stern)
    {
        SceneObject wake = Mount(s, root, "Wake", stern);
        // At 7 bubbles a second living up to 1.3 s, about 9 exist at once (7 × 1.3 = 9.1), so the
        // cap of 16 leaves room; raise it if rate or lifetime grows much. Order 4 draws them
        // behind the hull at 5.
        wake.AddComponent(new ParticleEffect
        {
            Duration = 1f,
            Looping = true,
            EmissionRate = 7f,
            StartLifetime = new FloatRange(0.8f, 1.3f),
            StartSpeed = new FloatRange(0.3f, 0.8f),
            StartSize = new FloatRange(0.3f, 0.7f),
            StartColor = Rgba.Hex("#D6F2FFB0"),
            Shape = EmitShape.Cone,
            ConeAngle = 15f,
            ShapeAngle = 0f,
            Radius = 0.06f,
            Gravity = new Vector2(0, 0.5f),
            Drag = 1.2f,
            Sprite = s.Sprites.Find(EnemyProjectileArt.Bubble),
            Order = 4,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = 16,
        });
    }
}
