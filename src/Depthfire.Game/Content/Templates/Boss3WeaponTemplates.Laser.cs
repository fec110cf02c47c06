using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;
using Depthfire.Game.Enemies.Bosses.Shared;
using Depthfire.Game.Enemies.Bosses.Ship03;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The tower laser and its beam.
internal static partial class Boss3WeaponTemplates
{
    public const string LaserPath = "Weapons/20022";

    /// <summary>The beam reaches as far as the gun looks for the player's craft.</summary>
    public const float BeamLength = ENShip03LazerGun.Reach;

    /// <summary>Seconds the beam burns (and its collider is on), inside the gun's 2 s aim hold.</summary>
    public const float BeamTime = 1.2f;

    public const float BeamWidth = 0.3f;

    /// <summary>The emitter's mouth on the gun art, which points up from its pivot.</summary>
    public static readonly Vector2 LaserMuzzle = new(0, 0.6f);

    // Shared by every beam: clips are plain data.
    private static readonly AnimatorController BeamMotor = BeamController();

    private static void RegisterLaser(TemplateRegistry templates) => templates.Register(LaserPath, LaserGun);

    private static SceneObject LaserGun(Scene s)
    {
        SceneObject root = WeaponRoot(s, "ENShip03LazerGun", 20022, out Weapon weapon);
        root.AddComponent<ENShip03LazerGun>();
        AddSprite(s, root, Boss3Art.Laser, 9);

        // The beam hits with the gun's numbers.
        SceneObject lazer = BeamEmitter(s, root, LaserMuzzle, new LazerBullet { weapon = weapon, effectScale = 0.5f },
            new Vector2(BeamWidth, BeamLength), new Vector2(0, BeamLength / 2));
        lazer.AddComponent(new Animator { Controller = BeamMotor });

        SceneObject beam = Sprite(s, lazer, "Beam", Boss3FxArt.Beam, Vector2.Zero, 27, blend: BlendMode.Additive);
        beam.Node.LocalScale = new Vector3(1f, BeamLength, 1f);
        var core = beam.AddComponent(new LineRenderer
        {
            StartWidth = 0.08f,
            EndWidth = 0.04f,
            Color = Rgba.Hex("#FFF0D8"),
            Space = SimulationSpace.Local,
            Blend = BlendMode.Additive,
            Glow = true,
            GlowColor = Palette.A(Palette.HostileGlow, 0.5f),
        });
        core.Order = 28;
        StraightLine(core, new Vector3(0, 1f, 0)); // the beam node's Y scale stretches it to full length
        beam.SetActive(false);
        return root;
    }

    /// <summary>Idle with the beam hidden; "SetFire" shows it, swelling and fading, with its collider on.</summary>
    private static AnimatorController BeamController()
    {
        var idle = new AnimationClip("Idle", 0.1f)
            .Active("Beam", 0f, false)
            .ColliderOn("", 0f, false);
        var fire = new AnimationClip("Fire", BeamTime)
            .Active("Beam", 0f, true)
            .ColliderOn("", 0f, true)
            .Keys("Beam", AnimProperty.ScaleX, 0f, 0.2f, 0.1f, 1.2f, 0.3f, 1f, BeamTime - 0.15f, 1f, BeamTime, 0.1f)
            .Active("Beam", BeamTime, false)
            .ColliderOn("", BeamTime, false);
        return BeamShots(idle, fire);
    }
}
