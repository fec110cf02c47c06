using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Audio;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Core;
using Depthfire.Game.Data;
using Depthfire.Game.Effects;
using Depthfire.Game.Player;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>
/// The player's submarine "PlayerVehicles/Submarrine01": the hull parts as the art assembles them, the
/// collider, stats, the animator ("State", "Move"), the spinning eye, the propeller spray, the engine hum
/// source, one main-weapon mount on the turret, four hatch covers and six skill mounts.
/// </summary>
internal static class PlayerTemplates
{
    public const string Path = "PlayerVehicles/Submarrine01";

    // Draw orders, back to front as the art stacks the parts; the gun (12) sits between eye and covers.
    private const int SprayOrder = 7;
    private const int BackOrder = 8;
    private const int PropOrder = 9;
    private const int BodyOrder = 10;
    private const int EyeOrder = 11;
    private const int CapOrder = 13;

    /// <summary>Skill mounts by <c>posID</c>: under covers 1 to 4 (torpedoes, bombs, missiles, laser), the periscope, the centre.</summary>
    public static readonly Vector2[] SkillMounts =
    [
        new(-0.77f, 0.2f),
        new(-0.77f, -0.24f),
        new(0.39f, 0.29f),
        new(-0.48f, 0.29f),
        new(0.12f, 0.62f),
        new(0f, 0f),
    ];

    public static void Register(TemplateRegistry templates) => templates.Register(Path, Build);

    private static SceneObject Build(Scene s)
    {
        SceneObject root = s.Create("Submarrine01");
        root.Tag = "Player";
        var unit = root.AddComponent<Unit>();
        unit.unitID = 10001;
        root.AddComponent<ActorBuff>(); // after the unit, so a lookup of the craft's Unit finds the stats
        root.AddComponent<MovementController>();
        root.AddComponent(new BoxCollider { Size = new Vector2(1.85f, 0.68f), Offset = new Vector2(-0.08f, -0.01f) });

        SceneObject back = Sprite(s, root, "BackBody", PlayerSubArt.BackBody, PlayerSubArt.BackBodyPos, BackOrder);
        Sprite(s, back, "Prop", PlayerSubArt.Prop + 1, PlayerSubArt.PropPos, PropOrder);
        Mount(s, back, "SprayPt", PlayerSubArt.SprayPos).AddComponent(Spray(s));
        Sprite(s, root, "Body", PlayerSubArt.Body, Vector2.Zero, BodyOrder);
        Sprite(s, root, "Eye", PlayerSubArt.Eye, PlayerSubArt.EyePos, EyeOrder).AddComponent<SelfRotate>().rotateSPD = -0.5f;

        var caps = new Node[4];
        for (int i = 0; i < caps.Length; i++)
        {
            (Vector2 hinge, float closed) = PlayerSubArt.Caps[i];
            caps[i] = Sprite(s, root, "Cap" + (i + 1), PlayerSubArt.Cap + (i + 1), hinge, CapOrder, closed).Node;
        }

        root.AddComponent<Animator>().Controller = Controller(s);
        var hum = root.AddComponent<AudioSource>();
        hum.Loop = true;
        hum.Volume = 0.5f;

        var action = root.AddComponent<SubmarrineAction>();
        action.weaponPoses = [Mount(s, root, "WeaponPos0", PlayerSubArt.GunPos).Node];
        action.caps = caps;
        action.skillPoses = new Node[SkillMounts.Length];
        for (int i = 0; i < SkillMounts.Length; i++)
        {
            action.skillPoses[i] = Mount(s, root, "SkillPos" + i, SkillMounts[i]).Node;
        }

        root.AddComponent<HitFlash>();
        return root;
    }

    /// <summary>
    /// "Idle": the propeller turns slowly. "Move": it blurs. "Brace" (the skills that hold the hull, State 3 and 4):
    /// it stops, as the submarine stands still to fire.
    /// </summary>
    private static AnimatorController Controller(Scene s)
    {
        int p1 = s.Sprites.Find(PlayerSubArt.Prop + 1);
        int p2 = s.Sprites.Find(PlayerSubArt.Prop + 2);
        int p3 = s.Sprites.Find(PlayerSubArt.Prop + 3);
        int blur = s.Sprites.Find(PlayerSubArt.PropBlur);
        const string prop = "BackBody/Prop";

        var idle = new AnimationClip("Idle", 0.36f, loop: true).Frames(prop, 0.12f, p1, p2, p3);
        var move = new AnimationClip("Move", 0.16f, loop: true).Frames(prop, 0.04f, blur, p2, blur, p3);
        var brace = new AnimationClip("Brace", 0.5f).SpriteAt(prop, 0f, p1);
        return new AnimatorController()
            .Int("State")
            .Bool("Move")
            .State("Idle", idle)
            .State("Move", move)
            .State("Brace", brace)
            .Transition("Idle", "Move", AnimCondition.IsTrue("Move"))
            .Transition("Move", "Idle", AnimCondition.IsFalse("Move"))
            .FromAny("Brace", AnimCondition.IntGreater("State", 2))
            .Transition("Brace", "Idle", AnimCondition.IntLess("State", 3));
    }

    /// <summary>Bubbles streaming back from the propeller while the submarine moves; they rise and fade.</summary>
    private static ParticleEffect Spray(Scene s) => new()
    {
        Looping = true,
        PlayOnEnable = false,
        Duration = 1f,
        EmissionRate = 14f,
        StartLifetime = new FloatRange(0.5f, 0.9f),
        StartSpeed = new FloatRange(0.8f, 1.6f),
        StartSize = new FloatRange(0.3f, 0.55f),
        StartRotation = new FloatRange(0f, 360f),
        Shape = EmitShape.Cone,
        ShapeAngle = 0f, // the craft faces left, so its wake streams to +x
        ConeAngle = 20f,
        Radius = 0.1f,
        Gravity = new Vector2(0f, 0.9f),
        Drag = 1.6f,
        Sprite = s.Sprites.Find(PlayerSubArt.Spray),
        Order = SprayOrder,
        ColorOverLife = ColorGradient.FadeOut(Rgba.White),
        SizeOverLife = FloatCurve.Ramp(0.6f, 1.2f),
        MaxParticles = 24,
    };
}
