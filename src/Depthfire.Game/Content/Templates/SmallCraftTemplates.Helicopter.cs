/*
 * Fits out a helicopter on a root object supplied by the caller: sprites, downdraft particles, a
 * looping rotor animation and the action component with its two weapon mounts. The clip finds its
 * targets by child name, so "Rotor" and "TailRotor" must read the same in the part list and in the
 * keys.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.SmallCraft;

namespace Depthfire.Game.Content.Templates;

// The helicopter: fuselage, a main rotor that flickers as it turns, a spinning tail rotor and the downdraft.
internal static partial class SmallCraftTemplates
{
    private static void Helicopter(Scene s, SceneObject root)
    {
        Part(s, root, "Body", HelicopterArt.Name, Vector2.Zero, HullOrder);
        Part(s, root, "TailRotor", HelicopterArt.TailRotor, HelicopterArt.TailRotorPos, HullOrder + 1);
        Part(s, root, "Rotor", HelicopterArt.Rotor, HelicopterArt.RotorPos, HullOrder + 2);
        RotorWash(s, s.Create("RotorWash", root), HelicopterArt.RotorPos);
        root.AddComponent<Animator>().Controller = RotorSpin;
        var action = root.AddComponent<ENHLC01Action>();
        action.weaponPoses = [MountNode(root, "WeaponPos"), MountNode(root, "WeaponPos1")];
    }

    /// <summary>
    /// The main rotor narrows to 0.35 and fades to 0.65 twice per loop, at 0.04 s and 0.12 s, which
    /// reads as blades turning edge-on. The tail rotor makes one full turn in 0.16 s, about six a
    /// second. First and last keys match, or are a whole turn apart, so the loop is seamless.
    /// </summary>
    private static readonly AnimatorController RotorSpin = TemplateKit.OneClip(
        new AnimationClip("Fly", 0.16f, loop: true)
            .Keys("Rotor", AnimProperty.ScaleX, 0f, 1f, 0.04f, 0.35f, 0.08f, 1f, 0.12f, 0.35f, 0.16f, 1f)
            .Keys("Rotor", AnimProperty.Alpha, 0f, 1f, 0.04f, 0.65f, 0.08f, 1f, 0.12f, 0.65f, 0.16f, 1f)
            .Keys("TailRotor", AnimProperty.Rotation, 0f, 0f, 0.16f, -360f));

    /// <summary>Faint streaks of air pushed down from under the rotor, riding along with the craft.</summary>
    private static void RotorWash(Scene s, SceneObject o, Vector2 rotor)
    {
        o.Node.LocalPosition = new Vector3(rotor.X, rotor.Y - 0.05f, 0f);
        // At 22 streaks a second living at most 0.35 s, about 8 exist at once, below the cap of
        // 12.
        o.AddComponent(new ParticleEffect
        {
            Looping = true,
            Duration = 1f,
            EmissionRate = 22f,
            StartLifetime = new FloatRange(0.2f, 0.35f),
            StartSpeed = new FloatRange(2.5f, 3.5f),
            StartSize = new FloatRange(0.7f, 1f),
            StartColor = Palette.A(Rgba.White, 0.3f),
            Shape = EmitShape.Box,
            BoxSize = new Vector2(1.8f, 0.02f),
            ShapeAngle = 270f,
            Sprite = s.Sprites.Find(SmallCraftFxTrailArt.RotorWash),
            Blend = BlendMode.Additive,
            Space = SimulationSpace.Local,
            Order = HullOrder - 1,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = 12,
        });
    }
}
