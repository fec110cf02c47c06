/*
 * Builds two modal views on one shared layer and returns the settings screen with the controls
 * screen linked to it. Each view method creates its objects, stores the labels, buttons and rows
 * in its screen component, and hides the view as its last step. Every text is created empty, so
 * this code fixes only place, size, font height and colour. Rows are added in table or enum order,
 * and that order is the only tie between a row and its setting or action.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Bindings;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The settings screen and its controls page, on a layer of their own above every other screen of the scene
/// (title or battle): "SettingsLayer/SettingsView" and "SettingsLayer/ControlsView". Both start hidden.
/// </summary>
internal static class SettingsWidgets
{
    public static SettingsScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = PageWidgets.Layer(s, canvas, "SettingsLayer");
        // The controls page is drawn over the settings it opens from.
        SettingsScreen settings = SettingsView(s, layer);
        ControlsScreen controls = ControlsView(s, layer);
        settings.controlsScreen = controls;
        // Only stores the call: nothing is built until the delegate is invoked, and it then works
        // on this same layer and screen.
        settings.attachAccessibility = () => AccessibilityWidgets.Attach(s, layer, settings);
        return settings;
    }

    private static SettingsScreen SettingsView(Scene s, SceneObject layer)
    {
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "SettingsView", new Vector2(1000, 700));
        var screen = PageWidgets.Page<SettingsScreen>(view, 2);
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -12), new Vector2(800, 56)), "", 44f, UiStyle.Accent, TextAlign.Center, FontKind.Body);
        // The accessibility line is added when the screen first opens (AccessibilityWidgets.Attach).
        int at = 0;
        for (int i = 0; i < SettingRows.All.Count; i++)
        {
            if (SettingRows.All[i].NameKey == SettingRows.AccessKey)
            {
                continue;
            }

            // Rows are 38 high on a pitch of 42. Thirteen fit above the note: the last starts at
            // -78 - 42 * 12 = -582 and ends at -620, and the note starts at -626.
            SceneObject row = Rect(s, panel, "Row" + at, TopLeft, new Vector2(40, -78 - (42 * at)), new Vector2(920, 38));
            // Counts placed rows, not table entries, so the skipped entry leaves no gap. After it,
            // a row's index is one less than its index in SettingRows.All.
            at++;
            screen.rows.Add(Row(s, row, 560f, 320f));
        }

        screen.note = Label(Rect(s, panel, "NoteTxt", TopCenter, new Vector2(0, -626), new Vector2(920, 28)), "", 22f, UiStyle.Accent);
        screen.hint = Label(Rect(s, panel, "HintTxt", TopCenter, new Vector2(0, -658), new Vector2(920, 28)), "", 22f, UiStyle.SubText);
        view.SetActive(false);
        return screen;
    }

    private static ControlsScreen ControlsView(Scene s, SceneObject layer)
    {
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "ControlsView", new Vector2(1230, 704));
        var screen = view.AddComponent<ControlsScreen>();
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -10), new Vector2(800, 50)), "", 38f, UiStyle.Accent);
        screen.keysHeader = Label(Rect(s, panel, "KeysHeader", TopLeft, new Vector2(300, -62), new Vector2(440, 28)), "", 22f, UiStyle.SubText);
        screen.padHeader = Label(Rect(s, panel, "PadHeader", TopLeft, new Vector2(750, -62), new Vector2(440, 28)), "", 22f, UiStyle.SubText);
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 3;
        menu.FocusEdgeWidth = 3f;
        screen.menu = menu;
        // One row per action value below Count, so the index in screen.rows is the action's
        // number. Sixteen rows end at -589, just above the buttons at -596; a seventeenth would
        // reach into them.
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            SceneObject row = Rect(s, panel, "Row" + a, TopLeft, new Vector2(20, -94 - (31 * a)), new Vector2(1190, 30));
            var line = new ControlsRow(PageWidgets.Line(row, 8f, 1f), Label(Rect(s, row, "Name", TopLeft, new Vector2(14, 0), new Vector2(260, 30)), "", 20f, UiStyle.Text, TextAlign.Left));
            for (int slot = 0; slot < BindingSet.SlotsPerAction; slot++)
            {
                // The row starts 20 into the panel, so slot 0 lies at panel x 300 under the keys
                // header and slot 2 at 20 + 280 + 450 = 750 under the pad header. Changing the
                // step or width means moving the headers too.
                SceneObject cell = Rect(s, row, "Slot" + slot, TopLeft, new Vector2(280 + (225 * slot), -2), new Vector2(215, 26));
                UIImage cellBox = Box(cell, UiStyle.Button, 6f, UiStyle.ButtonEdge, 1f);
                var cellButton = cell.AddComponent<UIButton>();
                Tints(cellButton);
                cellButton.TargetGraphic = cellBox;
                line.slots.Add(cellButton);
                // Label shrinks long text to fit, here down to 19 * 0.6 = 11.4.
                line.slotLabels.Add(Label(Fill(s, cell, "Txt"), "", 19f, UiStyle.Text));
            }

            screen.rows.Add(line);
        }

        screen.resetButton = Button(s, panel, "ResetBtn", TopLeft, new Vector2(300, -596), new Vector2(300, 42), "");
        screen.backButton = Button(s, panel, "BackBtn", TopLeft, new Vector2(620, -596), new Vector2(220, 42), "");
        screen.message = Label(Rect(s, panel, "MessageTxt", TopCenter, new Vector2(0, -650), new Vector2(1180, 40)), "", 22f, UiStyle.Accent);
        view.SetActive(false);
        return screen;
    }

    /// <summary>A settings line: a button with its name on the left and its value on the right.</summary>
    internal static SettingLine Row(Scene s, SceneObject row, float nameWidth, float valueWidth)
    {
        // Name and value are inset 20 from opposite edges, so the widths plus 40 must not exceed
        // the row's width. The settings rows use it exactly: 560 + 320 + 40 = 920.
        UIButton button = PageWidgets.Line(row, 10f, 2f);
        UILabel name = Label(Rect(s, row, "Name", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(nameWidth, 34)), "", 24f, UiStyle.Text, TextAlign.Left);
        UILabel value = Label(Rect(s, row, "Value", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(valueWidth, 34)), "", 24f, UiStyle.Accent, TextAlign.Right);
        return new SettingLine(button, name, value);
    }
}
