using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Cards;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The widget tree of the battle screens under the "Canvas" root, by the child names the battle screens
/// look up. Texts are written by the screens themselves; what is set here is layout and look.
/// </summary>
internal static class BattleScreens
{
    /// <summary>The layer under "Canvas" that holds the damage numbers.</summary>
    public const string HitTextLayer = "HitTexts";

    /// <summary>The layer under "Canvas" that holds the level banners.</summary>
    public const string BannerLayer = "Banners";

    public static void Build(Scene s, SceneObject canvas)
    {
        // Drawn in this order: damage numbers under everything, level banners over the HUD but under the card
        // panel, the pause box and the result view (numbers and banners are created at run time into their layers).
        Fill(s, canvas, HitTextLayer);
        StartView(s, canvas);
        Player.JoystickWidgets.Build(s, canvas);
        GameStatePanel(s, canvas);
        MuteNote(s, canvas, new Vector2(-18, -98));
        Fill(s, canvas, BannerLayer);
        CardPanel(s, canvas);
        PauseView(s, canvas); // the card panel stays open under a pause
        RewardView(s, canvas);
        SettingsWidgets.Build(s, canvas);

        // The report's widgets are built when it first opens, so a battle no one reads about keeps its scene as it was.
        canvas.AddComponent<UI.Report.BattleReportScreen>();
    }

    private static void StartView(Scene s, SceneObject canvas)
    {
        SceneObject view = Fill(s, canvas, "StartView");
        UIImage hit = Box(view, new Rgba(0, 0, 0, 0));
        hit.BlocksPointer = true;
        view.AddComponent<UIButton>().TargetGraphic = hit;

        SceneObject band = Rect(s, view, "Band", BottomCenter, new Vector2(0, 70), new Vector2(760, 150));
        Box(band, UiStyle.Panel, 24f, UiStyle.PanelEdge, 2f);
        Label(Rect(s, view, "ClickToStartTxt", BottomCenter, new Vector2(0, 150), new Vector2(700, 56)), "", 44f, UiStyle.Accent, TextAlign.Center, FontKind.Title);
        Label(Rect(s, view, "HighestScoreTxt", BottomCenter, new Vector2(0, 100), new Vector2(700, 40)), "", 28f, UiStyle.Text);
        // Two lines of 24 px: still 15 px high in an 800 x 450 window, where one line of 20 px was 12.
        SceneObject hints = Rect(s, view, "HintTxt", BottomCenter, new Vector2(0, 6), new Vector2(1240, 60));
        Label(hints, "", 24f, UiStyle.SubText).LineSpacing = 1.15f;
        hints.AddComponent<ControlHints>();
    }

    private static void GameStatePanel(Scene s, SceneObject canvas)
    {
        SceneObject panel = Fill(s, canvas, "GameStatePanel");
        SceneObject state = Rect(s, panel, "PlayerState", TopLeft, new Vector2(16, -14), new Vector2(720, 104));
        Box(state, UiStyle.Panel, 18f, UiStyle.PanelEdge, 2f);

        SceneObject iconFrame = Rect(s, state, "IconFrame", TopLeft, new Vector2(10, -10), new Vector2(84, 84));
        Box(iconFrame, new Rgba(18, 60, 92, 230), 14f, UiStyle.Accent, 2f);
        Picture(s, Rect(s, state, "Icon", TopLeft, new Vector2(14, -14), new Vector2(76, 76)), Art.UiArt.HeadIcon);

        SceneObject bar = Rect(s, state, "HPBar", TopLeft, new Vector2(106, -14), new Vector2(600, 20));
        var grid = bar.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(40, 20);
        grid.Spacing = new Vector2(2, 0);

        Label(Rect(s, state, "HPTxt", TopLeft, new Vector2(106, -40), new Vector2(260, 30)), "", 24f, UiStyle.Text, TextAlign.Left);
        Label(Rect(s, state, "Score", TopLeft, new Vector2(106, -70), new Vector2(120, 30)), "", 24f, UiStyle.SubText, TextAlign.Left);
        Label(Rect(s, state, "ScoreTxt", TopLeft, new Vector2(226, -70), new Vector2(260, 30)), "", 26f, UiStyle.Accent, TextAlign.Left, FontKind.Title);

        // The player's panel needs 600 px for its HP points, so the level sits centred in the space beside it.
        // A backing of its own, so the level stays readable over a boss riding high in the view.
        Box(Rect(s, panel, "LevelBack", TopCenter, new Vector2(325, -18), new Vector2(280, 72)), UiStyle.Panel, 18f, UiStyle.PanelEdge, 2f);
        SceneObject level = Rect(s, panel, "LevelTxt", TopCenter, new Vector2(325, -30), new Vector2(300, 48));
        Label(level, "", 36f, UiStyle.Text, TextAlign.Center, FontKind.Title);

        SceneObject pause = Rect(s, panel, "PauseBtn", TopRight, new Vector2(-18, -18), new Vector2(72, 72));
        Box(pause, UiStyle.Button, 16f, UiStyle.ButtonEdge, 2f);
        pause.AddComponent<UIButton>();
        Picture(s, Rect(s, pause, "Icon", Center, Vector2.Zero, new Vector2(40, 40)), Art.UiArt.Pause);
    }

    /// <summary>"SOUND OFF" in the top right corner while the sound is muted.</summary>
    public static void MuteNote(Scene s, SceneObject parent, Vector2 at)
    {
        SceneObject note = Rect(s, parent, "MuteNote", TopRight, at, new Vector2(300, 28), new Vector2(1, 1));
        Label(note, "", 22f, UiStyle.SubText, TextAlign.Right);
        note.AddComponent<MuteNote>();
    }

    private static void PauseView(Scene s, SceneObject canvas)
    {
        SceneObject view = Fill(s, canvas, "PauseView");
        UIDimming dim = Dimming(view);
        view.AddComponent<UIBackdropMark>(); // the paused fight and the dimming over it are drawn once
        SceneObject panel = Rect(s, view, "Panel", Center, new Vector2(0, 0), new Vector2(560, 540));

        // Nearly opaque: the pause can open over the card panel, whose bright texts must not show through.
        dim.Cover(Box(panel, UiStyle.Panel.WithAlpha(0.96f), 26f, UiStyle.PanelEdge, 3f));
        Label(Rect(s, view, "TitleTxt", Center, new Vector2(0, 200), new Vector2(480, 70)), "", 56f, UiStyle.Text, TextAlign.Center, FontKind.Title);
        Button(s, view, "CancelPauseBtn", Center, new Vector2(0, 100), new Vector2(380, 76), "", "ContinueTxt");
        Button(s, view, "RestartBtn", Center, new Vector2(0, 12), new Vector2(380, 76), "");
        Button(s, view, "SettingsBtn", Center, new Vector2(0, -76), new Vector2(380, 76), "");
        Button(s, view, "QuitToTitleBtn", Center, new Vector2(0, -164), new Vector2(380, 76), "");
        Label(Rect(s, view, "MenuHintTxt", Center, new Vector2(0, -236), new Vector2(520, 30)), "", 22f, UiStyle.SubText);
        MenuList menu = view.AddComponent<MenuList>();
        menu.PauseIsBack = true;
    }

    private static void CardPanel(Scene s, SceneObject canvas)
    {
        SceneObject mask = Fill(s, canvas, "SrcMask");
        UIDimming dim = Dimming(mask);
        mask.AddComponent<UIBackdropMark>();
        SceneObject panel = Rect(s, canvas, "SelectCardPanel", Center, Vector2.Zero, new Vector2(1100, 684));
        UIImage back = Box(panel, UiStyle.Panel, 26f, UiStyle.PanelEdge, 3f);
        back.BlocksPointer = true;
        dim.Cover(back);
        Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -12), new Vector2(800, 58)), "", 44f, UiStyle.Accent, TextAlign.Center, FontKind.Title);

        // Three tall cards side by side; fewer stay centred.
        SceneObject list = Rect(s, panel, "CardList", Center, new Vector2(0, 52), new Vector2(1000, 420));
        var grid = list.AddComponent<UIGridLayout>();
        grid.CellSize = new Vector2(Art.CardArt.CardWidth, Art.CardArt.CardHeight);
        grid.Spacing = new Vector2(30, 0);
        grid.ColumnCount = 3;
        grid.ChildAlignment = new Vector2(0.5f, 0.5f);

        Label(Rect(s, panel, "DoDoubleTxt", Center, new Vector2(0, -188), new Vector2(600, 40)), "", 28f, UiStyle.Accent);

        // The two pages never show together: the favour of a page sits left, its way on sits right.
        Vector2 size = new(360, 72);
        PromptButton(s, panel, "ChangeCardBtn", new Vector2(-215, 22), size);
        PromptButton(s, panel, "DoubleEffectBtn", new Vector2(-215, 22), size);
        PromptButton(s, panel, "ConfirmCardBtn", new Vector2(215, 22), size);
        PromptButton(s, panel, "ContinueBtn", new Vector2(215, 22), size);
        panel.AddComponent<CardPanelInput>();
    }

    /// <summary>A button with its caption right of a key cap ("KeyTxt") that names the key or pad button pressing it.</summary>
    private static void PromptButton(Scene s, SceneObject panel, string name, Vector2 pos, Vector2 size)
    {
        UIButton button = Button(s, panel, name, BottomCenter, pos, size, "");
        UIRect caption = button.SceneObject.Find("Txt")!.GetComponent<UIRect>()!;
        caption.SizeDelta = new Vector2(-140, -8);
        caption.AnchoredPosition = new Vector2(62, 0);
        SceneObject cap = Rect(s, button.SceneObject, "KeyCap", new Vector2(0f, 0.5f), new Vector2(12, 0), new Vector2(104, 40), new Vector2(0f, 0.5f));
        Box(cap, UiStyle.Panel, 10f, UiStyle.SubText, 1.5f);
        Label(Fill(s, cap, "KeyTxt"), "", 20f, UiStyle.Accent, TextAlign.Center, FontKind.Title);
    }

    private static void RewardView(Scene s, SceneObject canvas)
    {
        SceneObject view = Fill(s, canvas, "RewardView");
        UIDimming dim = Dimming(view);
        view.AddComponent<UIBackdropMark>();
        view.AddComponent<UIButton>().TargetGraphic = dim;
        SceneObject panel = Rect(s, view, "Panel", Center, new Vector2(0, 10), new Vector2(720, 380));
        dim.Cover(Box(panel, UiStyle.Panel, 28f, UiStyle.Danger, 3f));
        Label(Rect(s, view, "TitleTxt", Center, new Vector2(0, 110), new Vector2(680, 90)), "", 76f, UiStyle.Danger, TextAlign.Center, FontKind.Title);

        SceneObject score = Rect(s, view, "ScoreTxt", Center, new Vector2(0, 10), new Vector2(680, 70));
        SceneObject shadow = Rect(s, score, "BgTxt", Center, new Vector2(3, -3), new Vector2(680, 70));
        // The echo is drawn over the score, so it is faint: a printed-twice look rather than a shadow.
        Label(shadow, "", 52f, UiStyle.Accent.WithAlpha(0.3f), TextAlign.Center, FontKind.Title).Effect = UITextEffect.None;
        Label(score, "", 52f, UiStyle.Accent, TextAlign.Center, FontKind.Title);
        Label(Rect(s, view, "ContinueTxt", Center, new Vector2(0, -100), new Vector2(600, 50)), "", 36f, UiStyle.Text);
    }

    /// <summary>
    /// The result view's "assisted" mark under the score, made the first time a battle needs it (so a battle without
    /// assists holds no object of it).
    /// </summary>
    public static UILabel AssistedMark(Scene s, SceneObject rewardView)
        => rewardView.Find(AssistedMarkName)?.GetComponent<UILabel>()
            ?? Label(Rect(s, rewardView, AssistedMarkName, Center, new Vector2(0, -48), new Vector2(600, 34)), "", 28f, UiStyle.SubText);

    public const string AssistedMarkName = "AssistedTxt";

    /// <summary>
    /// The daily dive's mark under the player's panel, made only in a daily dive's game, so every other battle's
    /// scene stays object for object as it was.
    /// </summary>
    public static void DailyMark(Scene s, SceneObject gameStatePanel)
    {
        SceneObject daily = Rect(s, gameStatePanel, "DailyTxt", TopLeft, new Vector2(22, -124), new Vector2(500, 26));
        Label(daily, "", 20f, UiStyle.Accent, TextAlign.Left);
        daily.AddComponent<UI.Hud.DailyMark>();
    }
}
