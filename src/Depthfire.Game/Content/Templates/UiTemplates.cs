/*
 * Builds the scene objects behind the "UI/…" template names. Register ties each name to a builder
 * that takes a Scene and returns the root object it made. The three banners share one builder,
 * Banner, and differ in clip, text height and colour. Their clips are static, so every banner of a
 * kind plays the same AnimationClip instance, and the clip's events name AnimEvents methods, which
 * is why Banner adds that component beside the Animator.
 */
using System.Numerics;
using Depthfire.Engine.Animation;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Screens;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Templates;

/// <summary>Interface templates ("UI/…"): the toast, an HP point, the banners and the damage number.</summary>
internal static class UiTemplates
{
    // Banners pop in, hold, then fade; the events are what the battle relies on.
    private static readonly AnimationClip LevelCountClip = BannerClip("LevelCount", 1.6f)
        .Event(1.6f, nameof(AnimEvents.ShowStartTxt))
        .Event(1.6f, nameof(AnimEvents.DestroyGameObj));

    /// <summary>
    /// The card panel event comes at 1.7, 0.1 before the object's destroy event, and by then the
    /// fade that starts at 1.5 is under way. Keep it below the clip length.
    /// </summary>
    private static readonly AnimationClip LevelEndClip = BannerClip("LevelEnd", 1.8f)
        .Event(1.7f, nameof(AnimEvents.ShowCardSelectPanel))
        .Event(1.8f, nameof(AnimEvents.DestroyGameObj));

    /// <summary>
    /// The shortest banner: it is fully opaque from 0.12 to 0.6 and fades out by 0.9.
    /// </summary>
    private static readonly AnimationClip StartClip = BannerClip("Start", 0.9f)
        .Event(0.9f, nameof(AnimEvents.DestroyGameObj));

    public static void Register(TemplateRegistry templates)
    {
        templates.Register("UI/Toast", Toast);

        // The HUD's hit-point marks and the level banners come and go all battle: those that ended are built again.
        templates.RegisterReusable("UI/HPPoint", HpPoint);
        templates.RegisterReusable("UI/LevelCountTxt", s => Banner(s, "LevelCountTxt", LevelCountClip, 64f, UiStyle.Text));
        templates.RegisterReusable("UI/LevelEndTxt", s => Banner(s, "LevelEndTxt", LevelEndClip, 60f, UiStyle.Accent));
        templates.RegisterReusable("UI/StartTxt", s => Banner(s, "StartTxt", StartClip, 72f, UiStyle.Accent));
        templates.Register("UI/HitTxt", HitTxt);
    }

    /// <summary>
    /// Keys are time and value pairs. Scale overshoots to 1.25 at 0.14 and settles to 1 at 0.26;
    /// alpha holds at 1 until 0.3 before the end. A length of 1.6 therefore starts its fade at 1.3.
    /// The length must stay above 0.42, or the fade would start before the fade-in key at 0.12.
    /// </summary>
    private static AnimationClip BannerClip(string name, float length) => new AnimationClip(name, length)
        .Keys("", AnimProperty.Scale, 0f, 0.2f, 0.14f, 1.25f, 0.26f, 1f, length, 1.05f)
        .Keys("", AnimProperty.Alpha, 0f, 0f, 0.12f, 1f, length - 0.3f, 1f, length, 0f);

    private static SceneObject Toast(Scene s)
    {
        UIRect r = UIRect.Create(s, "Toast");
        // The type is qualified because a plain Toast in an expression here means the builder
        // method of that name.
        r.SizeDelta = UI.Hud.Toast.BoxSize;
        Box(r.SceneObject, UiStyle.Panel, 16f, UiStyle.PanelEdge, 2f);
        SceneObject text = Rect(s, r.SceneObject, "Txt", Center, Vector2.Zero, UI.Hud.Toast.TextSize);
        Label(text, "", 30f, UiStyle.Text);
        r.SceneObject.AddComponent<Toast>();
        return r.SceneObject;
    }

    private static SceneObject HpPoint(Scene s)
    {
        UIRect r = UIRect.Create(s, "HPPoint");
        r.SizeDelta = new Vector2(20f, 20f);
        Box(r.SceneObject, new Rgba(10, 30, 40, 200), 4f, new Rgba(120, 200, 220, 120), 1f);
        SceneObject fg = Fill(s, r.SceneObject, "PointFg");
        fg.GetComponent<UIRect>()!.SizeDelta = new Vector2(-4f, -4f);
        Box(fg, UiColors.HpPoint, 3f);
        return r.SceneObject;
    }

    private static SceneObject Banner(Scene s, string name, AnimationClip clip, float height, Rgba color)
    {
        UIRect r = UIRect.Create(s, name);
        // The box is half as tall again as the text: 64 gives 96, 60 gives 90 and 72 gives 108.
        r.SizeDelta = new Vector2(900f, height * 1.5f);
        UILabel label = Label(r.SceneObject, "", height, color, TextAlign.Center, FontKind.Title);
        label.Effect = UITextEffect.Outline;
        label.EffectColor = new Rgba(4, 16, 34, 230);
        label.EffectDistance = 3f;
        r.SceneObject.AddComponent<AnimEvents>();
        var anim = r.SceneObject.AddComponent<Animator>();
        anim.Controller = new AnimatorController().State("Show", clip);
        return r.SceneObject;
    }

    private static SceneObject HitTxt(Scene s)
    {
        UIRect r = UIRect.Create(s, "HitTxt");
        r.SizeDelta = new Vector2(160f, 40f);
        UILabel label = Label(r.SceneObject, "", 30f, Rgba.White, TextAlign.Center, FontKind.Title);
        label.Effect = UITextEffect.Outline;
        label.EffectColor = new Rgba(10, 14, 24, 240);
        label.EffectDistance = 2f;
        r.SceneObject.AddComponent<HitText>();
        return r.SceneObject;
    }
}
