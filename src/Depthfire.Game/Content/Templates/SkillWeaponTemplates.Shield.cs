using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Game.Content.Art;
using Depthfire.Game.Data;
using Depthfire.Game.Player.Skills;
using static Depthfire.Game.Content.Templates.TemplateKit;

namespace Depthfire.Game.Content.Templates;

// The plasma shield: a translucent bubble around the hull with a sheen sliding round it.
internal static partial class SkillWeaponTemplates
{
    /// <summary>The bubble's centre from the hull's pivot (the middle mount): the hull reaches further back than forward.</summary>
    public static readonly Vector2 BubbleCentre = new(0.06f, 0.1f);

    private const int ShieldOrder = 20;

    private static readonly AnimatorController ShieldMotor = ShieldController();

    private static void RegisterShield(TemplateRegistry templates) => templates.Register("Weapons/21006", Shield);

    private static SceneObject Shield(Scene s)
    {
        (SceneObject root, Weapon weapon, SkillShield shield) = SkillRoot<SkillShield>(s, 21006);
        shield.weapon = weapon;

        SceneObject bubble = Sprite(s, root, "Bubble", SkillBeamArt.ShieldBubble, BubbleCentre, ShieldOrder, blend: BlendMode.Additive);
        SceneObject sheen = Mount(s, bubble, "Sheen", Vector2.Zero);
        AddSprite(s, sheen, SkillBeamArt.ShieldSheen, ShieldOrder + 1, BlendMode.Additive);
        bubble.SetActive(false);
        root.AddComponent<Animator>().Controller = ShieldMotor;
        return root;
    }

    /// <summary>
    /// "Down" hides the bubble; "SetFire" on pops it up and it breathes while the sheen slides round; "Pulse" (a hit
    /// that god mode swallowed) makes it flare and swell for a moment.
    /// </summary>
    private static AnimatorController ShieldController()
    {
        var down = new AnimationClip("Down", 0.1f)
            .Active("Bubble", 0f, false);
        var up = new AnimationClip("Up", 1.2f, loop: true)
            .Active("Bubble", 0f, true)
            .Keys("Bubble", AnimProperty.Scale, 0f, 1f, 0.6f, 1.04f, 1.2f, 1f)
            .Keys("Bubble", AnimProperty.Alpha, 0f, 0.8f, 0.6f, 1f, 1.2f, 0.8f)
            .Keys("Bubble/Sheen", AnimProperty.Rotation, 0f, 0f, 1.2f, -360f);
        var popUp = new AnimationClip("PopUp", 0.25f)
            .Active("Bubble", 0f, true)
            .Keys("Bubble", AnimProperty.Scale, 0f, 0.3f, 0.15f, 1.12f, 0.25f, 1f)
            .Keys("Bubble", AnimProperty.Alpha, 0f, 0.3f, 0.15f, 1f, 0.25f, 0.8f);
        var pulse = new AnimationClip("Pulse", 0.2f)
            .Active("Bubble", 0f, true)
            .Keys("Bubble", AnimProperty.Scale, 0f, 1.1f, 0.2f, 1f)
            .Keys("Bubble", AnimProperty.Alpha, 0f, 1f, 0.2f, 0.8f);
        return new AnimatorController()
            .Bool(SkillShield.FireFlag)
            .Trigger(SkillShield.PulseTrigger)
            .State("Down", down)
            .State("PopUp", popUp)
            .State("Up", up)
            .State("Pulse", pulse)
            .Default("Down")
            .Transition("Down", "PopUp", AnimCondition.IsTrue(SkillShield.FireFlag))
            .TransitionAtEnd("PopUp", "Up")
            .FromAnyRestart("Pulse", AnimCondition.Trigger(SkillShield.PulseTrigger))
            .TransitionAtEnd("Pulse", "Up")
            .FromAny("Down", AnimCondition.IsFalse(SkillShield.FireFlag));
    }
}
