using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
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

    private const float Top = 60f;
    private const float Pitch = 76f;
    private const float ColumnStep = 590f;

    private static AccessibilityScreen Build(Scene s, SceneObject layer)
    {
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "AccessibilityView", new Vector2(1230, 704));
        var screen = PageWidgets.Page<AccessibilityScreen>(view, 3, focusEdge: 3f);
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -10), new Vector2(800, 50)), "", 38f, UiStyle.Accent);

        // Two columns of entries, read down the left one then down the right one; Back across the foot.
        int entries = AccessRows.All.Count - 1;
        int perColumn = (entries + 1) / 2;
        for (int i = 0; i < AccessRows.All.Count; i++)
        {
            bool back = i == entries;
            Vector2 at = back ? new Vector2(30, -Top - (Pitch * perColumn)) : new Vector2(30 + (ColumnStep * (i / perColumn)), -Top - (Pitch * (i % perColumn)));
            Vector2 size = back ? new Vector2(1170, 42) : new Vector2(ColumnStep - 10, Pitch - 4);
            SceneObject row = Rect(s, panel, "Row" + i, TopLeft, at, size);
            UIButton button = PageWidgets.Line(row, 8f, 1f);
            UILabel name = Label(Rect(s, row, "Name", TopLeft, new Vector2(14, back ? -6 : -5), new Vector2(370, 30)), "", 22f, UiStyle.Text, TextAlign.Left);
            UILabel value = Label(Rect(s, row, "Value", TopRight, new Vector2(-14, -5), new Vector2(240, 30)), "", 22f, UiStyle.Accent, TextAlign.Right);
            UILabel help = Label(Rect(s, row, "Help", TopLeft, new Vector2(14, -34), new Vector2(ColumnStep - 38, 36)), "", 16f, UiStyle.SubText, TextAlign.Left);
            help.Wrap = true;
            help.BestFit = true;
            help.MinFontHeight = 12f;
            screen.rows.Add(new SettingLine(button, name, value));
            screen.helps.Add(help);
        }

        float foot = Top + (Pitch * perColumn) + 48f;
        screen.note = Label(Rect(s, panel, "NoteTxt", TopCenter, new Vector2(0, -foot), new Vector2(1170, 26)), "", 20f, UiStyle.Accent);
        screen.hint = Label(Rect(s, panel, "HintTxt", TopCenter, new Vector2(0, -foot - 30f), new Vector2(1170, 26)), "", 20f, UiStyle.SubText);
        view.SetActive(false);
        return screen;
    }
}
