using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Effects;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Player.Skills;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The bomb and the missile. Both are spawned scaled down (0.4 and 0.3), so their parts are built that much larger.
internal static partial class SkillWeaponTemplates
{
    // Shared by every instance: clips are plain data.
    private static readonly AnimatorController Tumble = TumbleMotor();
    private static readonly AnimatorController Motor = MotorFlicker();

    /// <summary>A finned bomb that rocks as it falls, its red light blinking; 0.5 units across once scaled.</summary>
    private static SceneObject Bomb(Scene s)
    {
        SceneObject root = Shot(s, "DummyMine02", new SkillDummyMineBullet(), new CircleCollider { Radius = 0.5f });
        SceneObject body = Mount(s, root, "Body", Vector2.Zero);
        AddSprite(s, body, SkillShotArt.Bomb, ShotOrder);
        root.AddComponent<Animator>().Controller = Tumble;

        BlinkingLight(s, root, body, EnemyProjectileArt.MineLight, new Vector2(-0.15f, 0.2f), ShotOrder + 1, 0.2f);
        return root;
    }

    /// <summary>A white missile with an orange warhead, a cyan motor glow and a grey smoke trail; 0.84 units long once scaled.</summary>
    private static SceneObject Missile(Scene s)
    {
        SceneObject root = Shot(s, "21003Bullet", new SkillMissileBullet(), new BoxCollider { Size = new Vector2(2.6f, 0.4f) });
        AddSprite(s, root, SkillShotArt.Missile, ShotOrder);
        SceneObject flare = Mount(s, root, "Flare", new Vector2(1.45f, 0));
        AddSprite(s, flare, SkillShotArt.MotorGlow, ShotOrder - 1, BlendMode.Additive).Tint = Palette.Fire;
        flare.Node.LocalScale = new Vector3(3f, 2f, 1f);
        root.AddComponent<Animator>().Controller = Motor;

        SceneObject trail = Mount(s, root, "Trail", new Vector2(1.5f, 0));
        trail.AddComponent(new ParticleEffect
        {
            Duration = 1f,
            Looping = true,
            EmissionRate = 40f,
            StartLifetime = new FloatRange(0.35f, 0.7f),
            StartSpeed = new FloatRange(0.05f, 0.25f),
            StartSize = new FloatRange(0.22f, 0.4f),
            StartColor = Rgba.Hex("#D8DCE0B0"),
            Shape = EmitShape.Circle,
            Radius = 0.02f,
            Drag = 2f,
            Gravity = new Vector2(0, 0.3f),
            Sprite = s.Sprites.Find(BossFxArt.Smoke),
            Order = PuffOrder,
            ColorOverLife = ColorGradient.FadeOut(Rgba.White),
            SizeOverLife = FloatCurve.Ramp(0.6f, 1.6f),
            MaxParticles = 36,
            ScaleWithNode = false,
        });
        return root;
    }

    /// <summary>The bomb's body rocks ±30 degrees about its heading: a tumble that keeps its nose to its path.</summary>
    private static AnimatorController TumbleMotor()
    {
        var clip = new AnimationClip("Tumble", 0.5f, loop: true)
            .Keys("Body", AnimProperty.Rotation, 0f, 0f, 0.125f, 30f, 0.375f, -30f, 0.5f, 0f);
        return OneClip(clip);
    }

    private static AnimatorController MotorFlicker()
    {
        var clip = new AnimationClip("Flicker", 0.12f, loop: true)
            .Keys("Flare", AnimProperty.ScaleX, 0f, 3f, 0.04f, 2.2f, 0.08f, 3.5f, 0.12f, 3f);
        return OneClip(clip);
    }
}
