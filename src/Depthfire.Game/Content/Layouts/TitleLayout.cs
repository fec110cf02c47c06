using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Rendering;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.UI;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Layouts;

/// <summary>
/// The title scene: the sea drifting behind the game's emblem and name in the player's language, and a
/// blinking call to action; the first touch dives into the battle.
/// </summary>
internal static class TitleLayout
{
    public static void Build(Scene s)
    {
        SceneObject managers = s.Create("TitleManagers");
        managers.AddComponent<LaunguageManager>();
        managers.AddComponent<SoundManager>().audioClipArray = [.. Sounds.SoundBank.ClipNames];
        var bg = managers.AddComponent<Core.BackGroundManager>();

        SeaBackdrop.Build(s);
        bg.picInfoes = SeaLayers.Build(s);
        SceneObject cam = s.Create("Main Camera");
        cam.Node.LocalPosition = new Vector3(0, -1.2f, -10);
        cam.AddComponent<Camera>().Background = Rgba.Hex("#041426");

        SceneObject canvas = s.Create("Canvas");
        canvas.AddComponent<UICanvas>();
        SceneObject view = Fill(s, canvas, "StartView");
        view.AddComponent<StartView>();

        Title(s, view, "TitlePicEN", Texts.EnglishTexts.Desktop[Texts.DesktopTextKeys.GameTitle], "UI/TitleEN", FontKind.Title, 120f);
        Title(s, view, "TitlePicCH", Texts.ChineseTexts.Desktop[Texts.DesktopTextKeys.GameTitle], "UI/TitleCH", FontKind.Body, 112f);
        CallToAction(s, view, "StartPicEN", Texts.EnglishTexts.Desktop[Texts.DesktopTextKeys.TapToDive]);
        CallToAction(s, view, "StartPicCH", Texts.ChineseTexts.Desktop[Texts.DesktopTextKeys.TapToDive]);
    }

    private static void Title(Scene s, SceneObject view, string name, string text, string emblem, FontKind font, float height)
    {
        SceneObject pic = Rect(s, view, name, Center, new Vector2(0, 90), new Vector2(900, 360));
        Picture(s, Rect(s, pic, "Emblem", Center, new Vector2(0, 40), new Vector2(560, 280)), emblem);
        UILabel label = Label(Rect(s, pic, "Name", Center, new Vector2(0, -110), new Vector2(900, 140)), text, height, UiStyle.Accent, TextAlign.Center, font);
        label.Effect = UITextEffect.Outline;
        label.EffectColor = new Rgba(60, 14, 4, 230);
        label.EffectDistance = 4f;
    }

    private static void CallToAction(Scene s, SceneObject view, string name, string text)
    {
        SceneObject pic = Rect(s, view, name, BottomCenter, new Vector2(0, 110), new Vector2(800, 70));
        Label(pic, text, 46f, UiStyle.Text, TextAlign.Center, FontKind.Body);
    }
}
