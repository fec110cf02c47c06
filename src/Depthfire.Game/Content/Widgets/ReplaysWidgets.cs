using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The list of recorded battles on the title, "ReplaysLayer/ReplaysView": a title, the column names, a page of
/// rows (each a button with date, score, level, skills, length and marks), a line for the page or a message, and Back.
/// It starts hidden.
/// </summary>
internal static class ReplaysWidgets
{
    private static readonly Rgba RowColor = new(18, 52, 86, 215);
    private static readonly Rgba PanelColor = new(8, 22, 44, 246);

    /// <summary>Column centres across a row, and their widths.</summary>
    internal static readonly (float X, float Width)[] Columns = [(40, 290), (340, 120), (470, 90), (570, 170), (750, 110), (870, 190)];

    public static ReplaysScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = s.Create("ReplaysLayer", canvas);
        layer.AddComponent<UICanvas>().SortOrder = SettingsWidgets.LayerSortOrder;
        SceneObject view = Fill(s, layer, "ReplaysView");
        Box(view, UiStyle.Dim).BlocksPointer = true;
        SceneObject panel = Rect(s, view, "Panel", UiKit.Center, Vector2.Zero, new Vector2(1120, 680));
        Box(panel, PanelColor, 26f, UiStyle.PanelEdge, 3f);

        var screen = view.AddComponent<ReplaysScreen>();
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -12), new Vector2(800, 56)), "", 44f, UiStyle.Accent);
        screen.columnNames = Cells(s, Rect(s, panel, "Columns", TopLeft, new Vector2(40, -76), new Vector2(1040, 30)), 22f, UiStyle.SubText);
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 2;
        screen.menu = menu;
        for (int i = 0; i < ReplaysScreen.RowsPerPage; i++)
        {
            SceneObject row = Rect(s, panel, "Row" + i, TopLeft, new Vector2(40, -112 - (46 * i)), new Vector2(1040, 40));
            UIImage box = Box(row, RowColor, 10f, UiStyle.ButtonEdge, 2f);
            var button = row.AddComponent<UIButton>();
            button.NormalTint = new Rgba(215, 225, 235);
            button.HoverTint = Rgba.White;
            button.PressedTint = new Rgba(255, 236, 170);
            button.TargetGraphic = box;
            screen.rows.Add(new ReplayRow(button, Cells(s, row, 24f, UiStyle.Text)));
        }

        screen.message = Label(Rect(s, panel, "MessageTxt", TopCenter, new Vector2(0, -578), new Vector2(1040, 30)), "", 22f, UiStyle.Accent);
        screen.backButton = Button(s, panel, "BackBtn", TopCenter, new Vector2(0, -618), new Vector2(240, 46), "");
        view.SetActive(false);
        return screen;
    }

    private static UILabel[] Cells(Scene s, SceneObject row, float height, Rgba color)
    {
        var cells = new UILabel[Columns.Length];
        for (int c = 0; c < Columns.Length; c++)
        {
            (float x, float w) = Columns[c];
            SceneObject cell = Rect(s, row, "Col" + c, new Vector2(0f, 0.5f), new Vector2(x - 20f, 0), new Vector2(w, height + 8f), new Vector2(0f, 0.5f));
            cells[c] = Label(cell, "", height, c == 1 || c == Columns.Length - 1 ? UiStyle.Accent : color, TextAlign.Left);
            cells[c].BestFit = true; // a long date or both marks in Chinese shrink rather than run into the next column
            cells[c].MinFontHeight = 14f;
        }

        return cells;
    }
}
