using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// How each screen is laid out at a larger interface size. Most screens fill the canvas: they become a smaller
/// canvas (1280 × 720 over the size) drawn larger, so their corners and centre stay where they were and
/// their texts and widgets grow; the crowded ones then close up or take two columns to fit. A fit is called
/// on the screen as built (see <see cref="LayoutSnapshot"/>), with the size as a factor (1.25, 1.5; at 1, after the
/// layout as built is back, a fit only shows again what it hid).
/// </summary>
internal static class ScreenFits
{
    public static readonly IReadOnlyList<(string Path, Action<SceneObject, float> Fit)> All =
    [
        ("Canvas/StartView", StartFits.Start),
        ("Canvas/GameStatePanel", HudFits.StatePanel),
        ("Canvas/MovePad", HudFits.TouchPad),
        ("Canvas/AttackPad", HudFits.TouchPad),
        ("Canvas/MuteNote", HudFits.MuteNote),
        ("Canvas/Banners", (o, s) => Virtual(o, MathF.Min(s, BannerMost))),
        ("Canvas/SelectCardPanel", CardPanelFits.Panel),
        ("Canvas/PauseView", HudFits.Pause),
        ("Canvas/RewardView", Virtual),
        ("Canvas/Toast", Toast),
        ("Canvas/NoticeToast", Grow),
        ("Canvas/VersionTxt", Grow),
        ("Canvas/SettingsLayer/SettingsView", SettingsFits.Settings),
        ("Canvas/SettingsLayer/AccessibilityView", SettingsFits.Accessibility),
        ("Canvas/SettingsLayer/ControlsView", ControlsFits.Controls),
        ("Canvas/ReplaysLayer/ReplaysView", PageFits.Replays),
        ("Canvas/AboutLayer/AboutView", PageFits.About),
        ("Canvas/PracticeLayer/PracticeView", PageFits.Practice),
        ("Canvas/PracticeLayer/PracticeCardsView", PageFits.PracticeCards),
        ("Canvas/ReportLayer/ReportView", ReportFits.Report),
    ];

    /// <summary>The level banners are 900 wide: no larger than keeps them inside the screen.</summary>
    private const float BannerMost = 1.38f;

    /// <summary>The canvas a screen has at factor <paramref name="s"/>, in its own units.</summary>
    public static Vector2 Room(float s) => new(UISpace.Width / s, UISpace.Height / s);

    /// <summary>A screen filling the canvas becomes the smaller canvas of factor <paramref name="s"/>, drawn <paramref name="s"/> times larger.</summary>
    public static void Virtual(SceneObject root, float s)
    {
        if (root.GetComponent<UIRect>() is UIRect r)
        {
            r.SizeDelta = Room(s) - Room(1f);
            r.Scale = new Vector2(s, s);
        }
    }

    /// <summary>
    /// The toast drawn larger, but no taller than the gap between the card panel's cards and its buttons, which it
    /// must not cover: a flatter box round the larger text, moved up into the gap's middle.
    /// </summary>
    public static void Toast(SceneObject toast, float s)
    {
        Grow(toast, s);
        if (toast.GetComponent<UIRect>() is not UIRect r || toast.GetComponent<UI.Hud.Toast>() is not UI.Hud.Toast box)
        {
            return;
        }

        // At 100 % the box is as built (put back already); the toast is told so, as it keeps the height it rests at.
        box.SetRestHeight(s == 1f ? r.SizeDelta.Y : MathF.Min(r.SizeDelta.Y, ToastMost / s));
        r.AnchoredPosition += new Vector2(0f, (s - 1f) * ToastRise);
    }

    // Canvas pixels: the toast's height at most at a larger size, and how far it rises for each step of the size.
    private const float ToastMost = 60f;
    private const float ToastRise = 20f;

    /// <summary>A widget drawn <paramref name="s"/> times larger about its own pivot.</summary>
    public static void Grow(SceneObject o, float s)
    {
        if (o.GetComponent<UIRect>() is UIRect r)
        {
            r.Scale = r.Scale * s;
        }
    }

    /// <summary>
    /// A page over the canvas at factor <paramref name="s"/>: the smaller canvas, the page's panel filling it less a
    /// margin, its title nearer the top. Returns the panel's size.
    /// </summary>
    public static Vector2 Page(SceneObject view, SceneObject panel, float s, float titleTop, float titleHeight, float titleFont)
    {
        Virtual(view, s);
        Vector2 room = Room(s);
        Vector2 size = new(room.X - 16f, room.Y - 8f);
        Put(view, "Panel", Vector2.Zero, size);
        Put(panel, "TitleTxt", new Vector2(0, titleTop), new Vector2(800, titleHeight));
        Text(panel, "TitleTxt", titleFont);
        return size;
    }

    /// <summary>Moves and sizes the rectangle at <paramref name="path"/> under <paramref name="root"/>, if there is one.</summary>
    public static UIRect? Put(SceneObject root, string path, Vector2 at, Vector2? size = null)
    {
        UIRect? r = root.Find(path)?.GetComponent<UIRect>();
        if (r != null)
        {
            r.AnchoredPosition = at;
            if (size is Vector2 sz)
            {
                r.SizeDelta = sz;
            }
        }

        return r;
    }

    /// <summary>Sets the text size of the label at <paramref name="path"/> (its least size in proportion).</summary>
    public static void Text(SceneObject root, string path, float height)
    {
        if (root.Find(path)?.GetComponent<UILabel>() is UILabel l)
        {
            l.MinFontHeight = l.MinFontHeight * height / l.FontHeight;
            l.FontHeight = height;
        }
    }
}
