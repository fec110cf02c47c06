using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Physics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Enemies.Projectiles;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The small craft's shots. A torpedo's top speed also sets its life (range ÷ speed), so the speeds here decide
// how fast each shot closes in; the range itself is the weapon's (20 units for all three).
internal static partial class SmallCraftWeaponTemplates
{
    /// <summary>The frogman's darts: quick enough to threaten, slow enough to read in a four-dart volley.</summary>
    public const float Torpedo02Speed = 6f;

    /// <summary>The crab's rocket: life 20 ÷ 7 ≈ 2.9 s at its climbing speed of 3 carries it from the floor to just past the water line.</summary>
    public const float Torpedo03Speed = 7f;

    /// <summary>The robot fish's cannon shell: fast, fired from 4 to 10 units away.</summary>
    public const float Torpedo06Speed = 9f;

    private const int ShotOrder = 30;

    private static readonly AnimatorController BubbleWobble = OneClip(
        new AnimationClip("Wobble", 0.6f, loop: true)
            .Keys("Img", AnimProperty.ScaleX, 0f, 1f, 0.15f, 1.14f, 0.3f, 1f, 0.45f, 0.88f, 0.6f, 1f)
            .Keys("Img", AnimProperty.ScaleY, 0f, 1f, 0.15f, 0.88f, 0.3f, 1f, 0.45f, 1.14f, 0.6f, 1f)
            .Keys("Img", AnimProperty.PositionX, 0f, 0f, 0.15f, 0.035f, 0.3f, 0f, 0.45f, -0.035f, 0.6f, 0f));

    private static void RegisterBullets(TemplateRegistry templates)
    {
        templates.RegisterReusable("Bullets/Torpedo02", s => Torpedo(s, "Torpedo02", SmallCraftFxArt.Torpedo02, Torpedo02Speed,
            new Vector2(1.3f, 0.26f), 0.6f, SmallCraftFxArt.ShotOrange));
        templates.RegisterReusable("Bullets/Torpedo03", s => Torpedo(s, "Torpedo03", SmallCraftFxArt.Torpedo03, Torpedo03Speed,
            new Vector2(0.7f, 0.25f), 0.34f, SmallCraftFxArt.ShotOrange));
        templates.RegisterReusable("Bullets/Torpedo06", s => Torpedo(s, "Torpedo06", SmallCraftFxArt.Torpedo06, Torpedo06Speed,
            new Vector2(1.1f, 0.32f), 0.52f, SmallCraftFxArt.ShotMagenta));
        templates.RegisterReusable("Bullets/ENCrabBL", CrabBubble);
    }

    /// <summary>A torpedo pointing left: hull art, a glowing wake at the tail and a trail of bubbles it leaves behind.</summary>
    private static SceneObject Torpedo(Scene s, string name, string sprite, float speed, Vector2 hitBox, float tailX, Rgba glow)
    {
        SceneObject root = Shot(s, name, new Torpedo01 { spd = speed }, new BoxCollider { Size = hitBox });
        SceneObject wake = Sprite(s, root, "Wake", SmallCraftFxTrailArt.Wake, new Vector2(tailX, 0f), ShotOrder - 1, blend: BlendMode.Additive);
        wake.GetComponent<SpriteVisual>()!.Tint = glow;
        wake.AddComponent<Animator>().Controller = WakeFlicker;
        Sprite(s, root, "Img", sprite, Vector2.Zero, ShotOrder);
        BubbleTrail(s, Mount(s, root, "Trail", new Vector2(tailX, 0f)), 18f, 0.35f);
        return root;
    }

    private static readonly AnimatorController WakeFlicker = OneClip(
        new AnimationClip("Flicker", 0.12f, loop: true)
            .Keys("", AnimProperty.ScaleX, 0f, 1f, 0.06f, 0.75f, 0.12f, 1f)
            .Keys("", AnimProperty.Alpha, 0f, 1f, 0.06f, 0.7f, 0.12f, 1f));

    private static SceneObject CrabBubble(Scene s)
    {
        SceneObject root = Shot(s, "ENCrabBL", new ENCrabBullet(), new CircleCollider { Radius = 0.13f });
        Sprite(s, root, "Img", SmallCraftFxArt.CrabBubble, Vector2.Zero, ShotOrder);
        root.AddComponent<Animator>().Controller = BubbleWobble;
        return root;
    }
}
