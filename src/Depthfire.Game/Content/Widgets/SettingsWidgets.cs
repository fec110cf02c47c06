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
    public const int LayerSortOrder = 30;

    private static readonly Rgba RowColor = new(18, 52, 86, 215);

    // Nearly opaque, so the screen under it does not show through the lines.
    private static readonly Rgba PanelColor = new(8, 22, 44, 246);

    public static SettingsScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = s.Create("SettingsLayer", canvas);
        layer.AddComponent<UICanvas>().SortOrder = LayerSortOrder;
        // The controls page is drawn over the settings it opens from.
        SettingsScreen settings = SettingsView(s, layer);
        ControlsScreen controls = ControlsView(s, layer);
        settings.controlsScreen = controls;
        settings.attachAccessibility = () => AccessibilityWidgets.Attach(s, layer, settings);
        return settings;
    }

    private static SettingsScreen SettingsView(Scene s, SceneObject layer)
    {
        (SceneObject view, SceneObject panel) = Modal(s, layer, "SettingsView", new Vector2(1000, 700));
        var screen = view.AddComponent<SettingsScreen>();
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -12), new Vector2(800, 56)), "", 44f, UiStyle.Accent, TextAlign.Center, FontKind.Body);
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 2;
        screen.menu = menu;
        // The accessibility line is added when the screen first opens (AccessibilityWidgets.Attach).
        int at = 0;
        for (int i = 0; i < SettingRows.All.Count; i++)
        {
            if (SettingRows.All[i].NameKey == SettingRows.AccessKey)
            {
                continue;
            }

            SceneObject row = Rect(s, panel, "Row" + at, TopLeft, new Vector2(40, -78 - (42 * at)), new Vector2(920, 38));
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
        (SceneObject view, SceneObject panel) = Modal(s, layer, "ControlsView", new Vector2(1230, 704));
        var screen = view.AddComponent<ControlsScreen>();
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -10), new Vector2(800, 50)), "", 38f, UiStyle.Accent);
        screen.keysHeader = Label(Rect(s, panel, "KeysHeader", TopLeft, new Vector2(300, -62), new Vector2(440, 28)), "", 22f, UiStyle.SubText);
        screen.padHeader = Label(Rect(s, panel, "PadHeader", TopLeft, new Vector2(750, -62), new Vector2(440, 28)), "", 22f, UiStyle.SubText);
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 3;
        menu.FocusEdgeWidth = 3f;
        screen.menu = menu;
        for (int a = 0; a < (int)InputAction.Count; a++)
        {
            SceneObject row = Rect(s, panel, "Row" + a, TopLeft, new Vector2(20, -94 - (31 * a)), new Vector2(1190, 30));
            UIImage box = Box(row, RowColor, 8f, UiStyle.ButtonEdge, 1f);
            var button = row.AddComponent<UIButton>();
            Tints(button);
            button.TargetGraphic = box;
            var line = new ControlsRow(button, Label(Rect(s, row, "Name", TopLeft, new Vector2(14, 0), new Vector2(260, 30)), "", 20f, UiStyle.Text, TextAlign.Left));
            for (int slot = 0; slot < BindingSet.SlotsPerAction; slot++)
            {
                SceneObject cell = Rect(s, row, "Slot" + slot, TopLeft, new Vector2(280 + (225 * slot), -2), new Vector2(215, 26));
                UIImage cellBox = Box(cell, UiStyle.Button, 6f, UiStyle.ButtonEdge, 1f);
                var cellButton = cell.AddComponent<UIButton>();
                Tints(cellButton);
                cellButton.TargetGraphic = cellBox;
                line.slots.Add(cellButton);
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

    /// <summary>A screen over everything: a dim that stops the pointer, and a panel in the middle.</summary>
    public static (SceneObject View, SceneObject Panel) Modal(Scene s, SceneObject layer, string name, Vector2 size)
    {
        SceneObject view = Fill(s, layer, name);
        Dimming(view);
        view.AddComponent<UIBackdropMark>();
        SceneObject panel = Rect(s, view, "Panel", Center, Vector2.Zero, size);
        Box(panel, PanelColor, 26f, UiStyle.PanelEdge, 3f);
        return (view, panel);
    }

    /// <summary>A settings line: a button with its name on the left and its value on the right.</summary>
    internal static SettingLine Row(Scene s, SceneObject row, float nameWidth, float valueWidth)
    {
        UIImage box = Box(row, RowColor, 10f, UiStyle.ButtonEdge, 2f);
        var button = row.AddComponent<UIButton>();
        Tints(button);
        button.TargetGraphic = box;
        UILabel name = Label(Rect(s, row, "Name", new Vector2(0f, 0.5f), new Vector2(20, 0), new Vector2(nameWidth, 34)), "", 24f, UiStyle.Text, TextAlign.Left);
        UILabel value = Label(Rect(s, row, "Value", new Vector2(1f, 0.5f), new Vector2(-20, 0), new Vector2(valueWidth, 34)), "", 24f, UiStyle.Accent, TextAlign.Right);
        return new SettingLine(button, name, value);
    }

    internal static void Tints(UIButton b)
    {
        b.NormalTint = new Rgba(215, 225, 235);
        b.HoverTint = Rgba.White;
        b.PressedTint = new Rgba(255, 236, 170);
    }
}
