/*
 * Builds the laser and the drill, each as a gun object with a moving part that starts switched
 * off. The laser's emitter carries the collider and an animator; the fire trigger plays a clip
 * that turns on beam, flare and collider together, and falling back to Idle turns them off. The
 * drill keeps its collider on the gun object itself, and only the spinning overlay with its sparks
 * is switched. Clips address children by name, so the object names here and the names in the clips
 * must change together.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship02;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The chin laser and the ram drill: the two parts whose hits come from their own colliders.
internal static partial class Boss2Templates
{
    /// <summary>The beam reaches well across the field ahead of the bow.</summary>
    public const float BeamLength = 16f;
    public const float BeamWidth = 0.3f;

    /// <summary>How long a shot's beam shows (and can hit).</summary>
    public const float BeamTime = 1.2f;

    /// <summary>
    /// Built once and shared by each laser's animator, so it must hold nothing that belongs to a
    /// single gun.
    /// </summary>
    private static readonly AnimatorController LazerMotion = BuildLazerMotion();

    private static ENShip02LazerGun LazerGun(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "LazerGun", unit, LazerWeapon, Boss2Art.LaserPos);
        var gun = o.AddComponent<ENShip02LazerGun>();
        AddSprite(s, o, Boss2Art.Laser, PartOrder);

        // The box is 16 long and centred at −8, so it runs from the emitter to x = −16, exactly
        // where the drawn line ends. Both derive from BeamLength and stay matched if it changes.
        SceneObject lazer = BeamEmitter(s, o, new Vector2(-0.55f, 0), new LazerBullet { weapon = o.GetComponent<Weapon>() },
            new Vector2(BeamLength, BeamWidth), new Vector2(-BeamLength / 2, 0));

        // The line sits on a child of its own because the clip scales "Beam" in Y; the collider is
        // on the parent and keeps its full width while the beam swells and fades.
        SceneObject beam = Mount(s, lazer, "Beam", Vector2.Zero);
        var line = beam.AddComponent(new LineRenderer
        {
            Space = SimulationSpace.Local,
            StartWidth = BeamWidth,
            EndWidth = BeamWidth * 0.8f,
            Color = Rgba.Hex("#FFE8D0"),
            Blend = BlendMode.Additive,
            Glow = true,
            GlowWidth = 2.5f,
            GlowColor = Palette.A(Palette.HostileGlow, 0.45f),
            Order = 27,
        });
        StraightLine(line, new Vector3(-BeamLength, 0, 0));
        // Beam and flare start hidden here, so neither shows before the animator has applied Idle.
        beam.SetActive(false);

        SceneObject flare = Sprite(s, lazer, "Flare", Boss2FxArt.LazerFlare, Vector2.Zero, 28, blend: BlendMode.Additive);
        flare.SetActive(false);

        lazer.AddComponent<Animator>().Controller = LazerMotion;
        return gun;
    }

    /// <summary>
    /// Idle keeps the beam hidden and harmless; "SetFire" shows it, swelling and fading, collider on only meanwhile.
    /// Unlike <see cref="TemplateKit.BeamShots"/>, a trigger during a shot starts it again.
    /// </summary>
    private static AnimatorController BuildLazerMotion()
    {
        // Fire has no keys that switch things off, so these three at time 0 are what end a shot.
        // An empty name means the animator's own object, which holds the collider.
        var idle = new AnimationClip("Idle", 0.1f)
            .Active("Beam", 0f, false).Active("Flare", 0f, false).ColliderOn("", 0f, false);
        // The beam grows from 0.2 to full width in 0.12 s, holds until 1.0 s, then shrinks to 0.1
        // at 1.2 s. The collider is on from the first moment to the last, thin phases included.
        var fire = new AnimationClip("Fire", BeamTime)
            .Active("Beam", 0f, true).Active("Flare", 0f, true).ColliderOn("", 0f, true)
            .Keys("Beam", AnimProperty.ScaleY, 0f, 0.2f, 0.12f, 1f, BeamTime - 0.2f, 1f, BeamTime, 0.1f)
            .Keys("Flare", AnimProperty.Scale, 0f, 0.6f, 0.12f, 1.2f, BeamTime, 0.8f);
        // A trigger 0.9 s into a shot restarts the clip, so the beam then lasts until 2.1 s after
        // the first trigger; left alone, Fire drops to Idle at its end.
        return new AnimatorController()
            .Trigger(LazerBullet.FireTrigger)
            .State("Idle", idle)
            .State("Fire", fire)
            .Default("Idle")
            .FromAnyRestart("Fire", AnimCondition.Trigger(LazerBullet.FireTrigger))
            .TransitionAtEnd("Fire", "Idle");
    }

    /// <summary>The drill's cone carries its collider; "DrillRush01" spins it and throws sparks while it is armed.</summary>
    private static ENShip02Driller Driller(Scene s, SceneObject root, Unit unit)
    {
        SceneObject o = BossWeaponTemplates.GunRoot(s, root, "Driller", unit, DrillerWeapon, Boss2Art.DrillPos);
        var drill = o.AddComponent<ENShip02Driller>();
        // Covers x from −1 to 0 and 0.35 to either side, ahead of the mount since the bow points
        // left. It is on the gun object, so hiding "DrillRush01" does not remove it.
        o.AddComponent(new BoxCollider { Size = new Vector2(1.0f, 0.7f), Offset = new Vector2(-0.5f, 0) });
        AddSprite(s, o, Boss2Art.Drill + 1, PartOrder);

        // Lies over the resting drill sprite, one order higher, so switching it on or off needs no
        // change to the sprite beneath.
        SceneObject rush = Sprite(s, o, "DrillRush01", Boss2Art.Drill + 2, Vector2.Zero, PartOrder + 1);
        int d1 = s.Sprites.Find(Boss2Art.Drill + 1);
        int d2 = s.Sprites.Find(Boss2Art.Drill + 2);
        // Two frames of 0.04 s fill the 0.08 s loop exactly, so neither is cut short when it
        // repeats.
        var spin = new AnimationClip("Spin", 0.08f, loop: true).Frames("", 0.04f, d2, d1);
        rush.AddComponent<Animator>().Controller = OneClip(spin);
        SceneObject tip = Mount(s, rush, "Sparks", new Vector2(-0.95f, 0));
        // At 40 sparks a second living at most 0.3 s, about 12 exist at once, which fits under the
        // cap of 16. Raising the rate or lifetime means raising MaxParticles too.
        tip.AddComponent(new ParticleEffect
        {
            Looping = true,
            Duration = 1f,
            EmissionRate = 40f,
            StartLifetime = new FloatRange(0.15f, 0.3f),
            StartSpeed = new FloatRange(1.5f, 3.5f),
            StartSize = new FloatRange(0.6f, 1.2f),
            Shape = EmitShape.Cone,
            ShapeAngle = 180f,
            ConeAngle = 70f,
            Radius = 0.05f,
            Sprite = s.Sprites.Find(Boss2FxArt.DrillSpark),
            Blend = BlendMode.Additive,
            Order = PartOrder + 2,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            MaxParticles = 16,
        });
        // Switched off only after the animator and sparks are attached, so the drill starts at
        // rest with its plain sprite showing.
        rush.SetActive(false);
        return drill;
    }
}
