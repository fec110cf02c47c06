using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The accessibility page "SettingsLayer/AccessibilityView", drawn over the settings it opens from: one line per
/// entry, its name and value on top and its explanation under the name, then the note and the key hint. Hidden.
/// Both the page and its line on the settings screen are made when the settings first open, so a run that never
/// opens them (a headless battle) holds the same objects, in the same places, as before the page existed.
/// </summary>
internal static class AccessibilityWidgets
{
    /// <summary>Puts the accessibility line into the settings screen, closing the lines up to make room, and builds the page.</summary>
    public static void Attach(Scene s, SceneObject layer, SettingsScreen settings)
    {
        int at = 0;
        while (at < SettingRows.All.Count && SettingRows.All[at].NameKey != SettingRows.AccessKey)
        {
            at++;
        }

        SceneObject? panel = settings.rows.Count > 0 ? settings.rows[0].Button.SceneObject.Node.Parent?.Owner : null;
        if (panel == null || at == SettingRows.All.Count || settings.rows.Count != SettingRows.All.Count - 1)
        {
            return;
        }

        SceneObject row = Rect(s, panel, "AccessRow", TopLeft, Vector2.Zero, new Vector2(920, 37));
        settings.rows.Insert(at, SettingsWidgets.Row(s, row, 560f, 320f));
        for (int i = 0; i < settings.rows.Count; i++)
        {
            UIRect r = settings.rows[i].Button.Rect;
            r.AnchoredPosition = new Vector2(40, -76 - (40 * i));
            r.SizeDelta = new Vector2(920, 37);
        }

        if (settings.note != null)
        {
            settings.note.Rect.AnchoredPosition = new Vector2(0, -640);
        }

        if (settings.hint != null)
        {
            settings.hint.Rect.AnchoredPosition = new Vector2(0, -668);
        }

        settings.accessibilityScreen = Build(s, layer);
    }

    private const float Top = 66f;

    // The lines share what is left between the title and the note.
    private const float LinesHeight = 560f;

    private static readonly Rgba RowColor = new(18, 52, 86, 215);

    private static AccessibilityScreen Build(Scene s, SceneObject layer)
    {
        (SceneObject view, SceneObject panel) = SettingsWidgets.Modal(s, layer, "AccessibilityView", new Vector2(1230, 704));
        var screen = view.AddComponent<AccessibilityScreen>();
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -10), new Vector2(800, 50)), "", 38f, UiStyle.Accent);
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 3;
        menu.FocusEdgeWidth = 3f;
        screen.menu = menu;

        int count = AccessRows.All.Count;
        float pitch = MathF.Min(58f, LinesHeight / count);
        for (int i = 0; i < count; i++)
        {
            SceneObject row = Rect(s, panel, "Row" + i, TopLeft, new Vector2(30, -Top - (pitch * i)), new Vector2(1170, pitch - 4f));
            UIImage box = Box(row, RowColor, 8f, UiStyle.ButtonEdge, 1f);
            var button = row.AddComponent<UIButton>();
            SettingsWidgets.Tints(button);
            button.TargetGraphic = box;
            bool helped = AccessRows.All[i].HelpKey != null;
            UILabel name = Label(Rect(s, row, "Name", TopLeft, new Vector2(18, helped ? -3 : -((pitch - 34f) / 2f)), new Vector2(760, 28)), "", 23f, UiStyle.Text, TextAlign.Left);
            UILabel value = Label(Rect(s, row, "Value", new Vector2(1f, 0.5f), new Vector2(-18, 0), new Vector2(300, 32)), "", 23f, UiStyle.Accent, TextAlign.Right);
            UILabel help = Label(Rect(s, row, "Help", TopLeft, new Vector2(18, -28), new Vector2(840, 22)), "", 17f, UiStyle.SubText, TextAlign.Left);
            screen.rows.Add(new SettingLine(button, name, value));
            screen.helps.Add(help);
        }

        screen.note = Label(Rect(s, panel, "NoteTxt", TopCenter, new Vector2(0, -Top - LinesHeight - 8f), new Vector2(1170, 26)), "", 20f, UiStyle.Accent);
        screen.hint = Label(Rect(s, panel, "HintTxt", TopCenter, new Vector2(0, -Top - LinesHeight - 40f), new Vector2(1170, 26)), "", 20f, UiStyle.SubText);
        view.SetActive(false);
        return screen;
    }
}
