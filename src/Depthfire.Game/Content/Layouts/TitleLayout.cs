using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.Effects;
using Depthfire.Game.UI;
using Depthfire.Game.UI.Hud;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The title scene: the sea drifting behind the game's emblem and name in the player's language, a blinking call
/// to action, the menu (see <see cref="TitleMenuLayout"/>) and the version in a corner;
/// a touch away from the menu dives into the battle.
/// </summary>
internal static class TitleLayout
{
    public static void Build(Scene s)
    {
        SceneObject managers = s.Create("TitleManagers");
        managers.AddComponent<LaunguageManager>();
        managers.AddComponent<SoundManager>().audioClipArray = [.. Sounds.SoundBank.ClipNames];
        var bg = managers.AddComponent<Core.BackGroundManager>();
        if (s.Services.Find<GameOptions>()?.Autopilot == true)
        {
            managers.AddComponent<Autopilot.AutopilotPlayer>();
        }

        SeaBackdrop.Build(s);
        bg.picInfoes = SeaLayers.Build(s);
        SceneObject cam = s.Create("Main Camera");
        cam.Node.LocalPosition = new Vector3(0, -1.2f, -10);
        cam.AddComponent<Camera>().Background = Rgba.Hex("#041426");
        s.Create("Music").AddComponent<MusicPlayer>();

        SceneObject canvas = s.Create("Canvas");
        canvas.AddComponent<UICanvas>();
        SceneObject view = Fill(s, canvas, "StartView");
        view.AddComponent<StartView>();
        BattleScreens.MuteNote(s, canvas, new Vector2(-18, -18));

        // The English picture letters the name itself; the Chinese one leaves a plate for the font to write on.
        SceneObject en = Rect(s, view, "TitlePicEN", Center, new Vector2(0, 80), new Vector2(800, 460));
        Picture(s, en, Art.TitleArt.English);
        SceneObject ch = Rect(s, view, "TitlePicCH", Center, new Vector2(0, 80), new Vector2(640, 460));
        Picture(s, ch, Art.TitleArt.Chinese);
        SceneObject name = Rect(s, ch, "Name", Center, Art.TitleArt.CnTextCenter, new Vector2(600, Art.TitleArt.CnTextHeight * 1.3f));
        UILabel label = Label(name, Texts.ChineseTexts.Desktop[Texts.DesktopTextKeys.GameTitle], Art.TitleArt.CnTextHeight, UiStyle.Accent, TextAlign.Center, FontKind.Body);
        label.Effect = UITextEffect.Outline;
        label.EffectColor = new Rgba(60, 14, 4, 230);
        label.EffectDistance = 3f;

        CallToAction(s, view, "StartPicEN", Texts.EnglishTexts.Desktop[Texts.DesktopTextKeys.TapToDive]);
        CallToAction(s, view, "StartPicCH", Texts.ChineseTexts.Desktop[Texts.DesktopTextKeys.TapToDive]);

        // The menu in two rows under the call to action, clear of the middle where a touch dives.
        SceneObject menu = Rect(s, view, "Menu", BottomCenter, Vector2.Zero, new Vector2(1240, 140));
        foreach (string button in TitleMenuLayout.Buttons)
        {
            Button(s, menu, button, Center, Vector2.Zero, new Vector2(180, 50), "");
        }

        menu.AddComponent<MenuList>().Horizontal = true;
        TitleMenuLayout.Place(view, UISpace.Width, UISpace.Height);

        // The version, small in the top left corner, clear of the menu that spans the bottom and the sound note top right.
        SceneObject corner = Rect(s, canvas, "VersionTxt", new Vector2(0f, 1f), new Vector2(14, -8), new Vector2(260, 26));
        Label(corner, "", 20f, UiStyle.SubText, TextAlign.Left).MinFontHeight = 14f;
        SettingsWidgets.Build(s, canvas);
        ReplaysWidgets.Build(s, canvas);
        AboutWidgets.Build(s, canvas);
        PracticeWidgets.Build(s, canvas);

        // Notices from the last run (where its crash report is), over the sky, clear of the menu.
        SceneObject toast = s.Instantiate("UI/Toast", Vector3.Zero, 0f, canvas);
        toast.Name = "NoticeToast";
        toast.Node.LocalPosition = new Vector3(0, 300f, 0);
        toast.SetActive(false);
    }

    private static void CallToAction(Scene s, SceneObject view, string name, string text)
    {
        SceneObject pic = Rect(s, view, name, BottomCenter, new Vector2(0, 100), new Vector2(800, 64));
        Label(pic, text, 42f, UiStyle.Text, TextAlign.Center, FontKind.Body);
    }
}
