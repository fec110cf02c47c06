using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.Timing;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.UI;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Services;

/// <summary>
/// The sponsor video overlay: a title, a progress bar and a close button over the whole battle canvas.
/// It runs in real time (unscaled), so a paused game neither stalls it nor lets it skip ahead. Watched to the
/// end it reports completion and then closes; closed early it reports only the closing.
/// </summary>
public sealed class SponsorVideoView : Component
{
    public const float DefaultDuration = 5f;
    public const string ViewName = "SponsorVideoView";

    private IRewardVideoInteractionListener? listener;
    private Controls? controls;
    private UIImage? bar;
    private float duration = DefaultDuration;

    public bool Playing { get; private set; }

    public float Elapsed { get; private set; }

    public UIButton? CloseButton { get; private set; }

    public static SponsorVideoView Build(Scene s, SceneObject canvas)
    {
        SceneObject root = Fill(s, canvas, ViewName);
        Box(root, new Rgba(2, 8, 18, 225)).BlocksPointer = true;

        SceneObject panel = Rect(s, root, "Panel", Center, Vector2.Zero, new Vector2(720, 360));
        Box(panel, UiStyle.Panel, 26f, UiStyle.PanelEdge, 3f);
        Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -40), new Vector2(640, 70)), Text(DesktopTextKeys.SponsorTitle, "Sponsor video"), 52f, UiStyle.Accent, TextAlign.Center, FontKind.Title);
        Label(Rect(s, panel, "HintTxt", Center, new Vector2(0, 20), new Vector2(640, 40)), Text(DesktopTextKeys.SponsorHint, "Watch to the end for your reward"), 26f, UiStyle.SubText);

        SceneObject track = Rect(s, panel, "ProgressBg", Center, new Vector2(0, -50), new Vector2(600, 28));
        Box(track, new Rgba(18, 60, 92, 230), 8f, UiStyle.PanelEdge, 2f);
        SceneObject fill = Fill(s, track, "Progress");
        UIImage fillImage = Box(fill, UiStyle.Accent, 8f);
        fillImage.FillAmount = 0f;

        UIButton close = Button(s, panel, "CloseBtn", BottomCenter, new Vector2(0, 30), new Vector2(220, 64), Text(DesktopTextKeys.SponsorClose, "Close"));

        var view = root.AddComponent<SponsorVideoView>();
        view.bar = fillImage;
        view.CloseButton = close;
        close.onClick.Add(view.Close);
        root.SetActive(false);
        return view;
    }

    // In the game's language; a scene without the language manager (a bare test scene) shows English.
    private static string Text(string key, string english)
    {
        string text = LaunguageManager._instance?.DesktopTxt(key) ?? "";
        return text.Length > 0 ? text : english;
    }

    internal void Play(IRewardVideoInteractionListener? to, float seconds)
    {
        if (Playing)
        {
            return; // one video at a time; the new one is simply not shown
        }

        listener = to;
        duration = MathF.Max(seconds, 0.01f);
        Elapsed = 0f;
        Playing = true;
        SetFill(0f);
        SceneObject.SetActive(true);
        listener?.OnAdShow();
    }

    /// <summary>The close button: before the end this forfeits the reward.</summary>
    public void Close()
    {
        if (!Playing)
        {
            return;
        }

        IRewardVideoInteractionListener? to = Finish();
        to?.OnAdClose();
    }

    protected override void OnCreate() => controls = Scene.Services.Find<Controls>();

    protected override void OnFrame()
    {
        if (!Playing)
        {
            return;
        }

        // Back leaves the video early, as a phone's back key leaves one.
        if (controls?.Take(InputAction.Back) == true)
        {
            Close();
            return;
        }

        Elapsed += Clock.UnscaledDelta;
        SetFill(Elapsed / duration);
        if (Countdown.Reached(Elapsed, duration))
        {
            IRewardVideoInteractionListener? to = Finish();
            to?.OnVideoComplete();
            to?.OnAdClose();
        }
    }

    private IRewardVideoInteractionListener? Finish()
    {
        IRewardVideoInteractionListener? to = listener;
        Playing = false;
        listener = null;
        SceneObject.SetActive(false);
        return to;
    }

    private void SetFill(float amount)
    {
        if (bar != null)
        {
            bar.FillAmount = Math.Clamp(amount, 0f, 1f);
        }
    }
}
