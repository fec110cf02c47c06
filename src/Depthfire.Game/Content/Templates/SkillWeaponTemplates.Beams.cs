using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Player.Skills;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The laser and the lightning chain, and the glow the lightning hangs on its target.
internal static partial class SkillWeaponTemplates
{
    /// <summary>The beam reaches across most of the view ahead of the bow.</summary>
    public const float BeamLength = 14f;

    public const float BeamWidth = 0.36f;

    /// <summary>Seconds the beam burns (and its collider is on), inside the 1.7 s the hatch stays open after the shot.</summary>
    public const float BeamTime = 1.2f;

    private const int BeamOrder = 27;

    private static readonly AnimatorController BeamMotor = BeamController();
    private static readonly AnimatorController BallFlicker = GlowFlicker();

    private static void RegisterBeams(TemplateRegistry templates)
    {
        templates.Register("Weapons/21004", LazerLauncher);
        templates.Register("Weapons/21005", LightningChain);
        templates.RegisterReusable(SkillLightningChain.EndGlowPath, TarBall); // destroyed with each target: kept apart from it
        RegisterShield(templates);
    }

    /// <summary>
    /// The laser: "Lazer01" is turned to 180 degrees when it fires, so the beam, built along its +x, shoots out
    /// ahead of the hull (which faces left): a white-hot core in a cyan halo, a flare at the emitter.
    /// </summary>
    private static SceneObject LazerLauncher(Scene s)
    {
        (SceneObject root, Weapon weapon, _) = SkillRoot<SkillLazerLauncher>(s, 21004);

        // The beam hits with the skill's numbers.
        SceneObject lazer = BeamEmitter(s, root, Vector2.Zero, new LazerBullet { weapon = weapon, effectScale = 0.3f },
            new Vector2(BeamLength, BeamWidth), new Vector2(BeamLength / 2, 0));
        lazer.AddComponent(new Animator { Controller = BeamMotor });

        SceneObject halo = Sprite(s, lazer, "Beam", SkillBeamArt.LaserHalo, Vector2.Zero, BeamOrder, blend: BlendMode.Additive);
        halo.Node.LocalScale = new Vector3(BeamLength, 1f, 1f);
        halo.SetActive(false);

        SceneObject core = Mount(s, lazer, "Core", Vector2.Zero);
        var line = core.AddComponent(new LineRenderer
        {
            Space = SimulationSpace.Local,
            StartWidth = 0.12f,
            EndWidth = 0.07f,
            Color = Rgba.White,
            EndColor = Rgba.Hex("#D8FCFF"),
            Blend = BlendMode.Additive,
            Glow = true,
            GlowWidth = 2.2f,
            GlowColor = Palette.A(SkillBeamArt.LaserColor, 0.55f),
            Order = BeamOrder + 1,
        });
        StraightLine(line, new Vector3(BeamLength, 0, 0));
        core.SetActive(false);

        SceneObject flare = Sprite(s, lazer, "Flare", SkillBeamArt.LaserFlare, Vector2.Zero, BeamOrder + 2, blend: BlendMode.Additive);
        flare.SetActive(false);
        return root;
    }

    /// <summary>Idle with the beam hidden; "SetFire" shows it, swelling and narrowing out, with its collider on.</summary>
    private static AnimatorController BeamController()
    {
        var idle = new AnimationClip("Idle", 0.1f)
            .Active("Beam", 0f, false)
            .Active("Core", 0f, false)
            .Active("Flare", 0f, false)
            .ColliderOn("", 0f, false);
        var fire = new AnimationClip("Fire", BeamTime)
            .Active("Beam", 0f, true)
            .Active("Core", 0f, true)
            .Active("Flare", 0f, true)
            .ColliderOn("", 0f, true)
            .Keys("Beam", AnimProperty.ScaleY, 0f, 0.2f, 0.08f, 1.4f, 0.2f, 0.9f, 0.4f, 1.1f, 0.6f, 0.9f, 0.8f, 1.1f, BeamTime - 0.15f, 1f, BeamTime, 0.05f)
            .Keys("Flare", AnimProperty.Scale, 0f, 0.4f, 0.08f, 1.5f, 0.3f, 1f, 0.6f, 1.2f, BeamTime, 0.3f)
            .Active("Beam", BeamTime, false)
            .Active("Core", BeamTime, false)
            .Active("Flare", BeamTime, false)
            .ColliderOn("", BeamTime, false);
        return BeamShots(idle, fire);
    }

    /// <summary>
    /// The lightning chain: its own world-space polyline (a thin white-violet bolt with a wide violet glow), a
    /// second flickering fork, the crackle source and the glow at the submarine's end ("LightningBall").
    /// </summary>
    private static SceneObject LightningChain(Scene s)
    {
        (SceneObject root, Weapon weapon, SkillLightningChain chain) = SkillRoot<SkillLightningChain>(s, 21005);
        chain.weapon = weapon;
        root.AddComponent(Bolt(0.07f, 0.04f, 0.55f));
        root.AddComponent(new AudioSource { Loop = true });

        SceneObject fork = Mount(s, root, "Fork", Vector2.Zero);
        fork.AddComponent(Bolt(0.05f, 0.02f, 0.4f));
        root.AddComponent<LightningFlicker>().fork = fork.GetComponent<LineRenderer>();

        SceneObject ball = Sprite(s, root, "LightningBall", SkillBeamArt.LightningBall, Vector2.Zero, BeamOrder + 2, blend: BlendMode.Additive);
        ball.AddComponent<Animator>().Controller = BallFlicker;
        return root;
    }

    private static LineRenderer Bolt(float start, float end, float glow) => new()
    {
        Space = SimulationSpace.World,
        StartWidth = start,
        EndWidth = end,
        Color = Rgba.White,
        EndColor = SkillBeamArt.BoltColor,
        Blend = BlendMode.Additive,
        Glow = true,
        GlowWidth = 3f,
        GlowColor = Palette.A(SkillBeamArt.BoltGlow, glow),
        Order = BeamOrder,
        Enabled = false,
    };

    /// <summary>"Effects/TarBall": the glow the lightning hangs on its target; it lives as long as that target.</summary>
    private static SceneObject TarBall(Scene s)
    {
        SceneObject root = s.Create("TarBall");
        SceneObject ball = Sprite(s, root, "Ball", SkillBeamArt.LightningBall, Vector2.Zero, BeamOrder + 2, blend: BlendMode.Additive);
        ball.Node.LocalScale = new Vector3(1.4f, 1.4f, 1f);
        root.AddComponent<Animator>().Controller = BallFlicker;
        return root;
    }

    private static AnimatorController GlowFlicker()
    {
        var clip = new AnimationClip("Flicker", 0.2f, loop: true)
            .Keys("", AnimProperty.Scale, 0f, 1f, 0.05f, 1.35f, 0.1f, 0.85f, 0.15f, 1.2f, 0.2f, 1f);
        return OneClip(clip);
    }
}
