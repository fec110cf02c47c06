using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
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
    /// <summary>Column centres across a row, and their widths.</summary>
    internal static readonly (float X, float Width)[] Columns = [(40, 290), (340, 120), (470, 90), (570, 170), (750, 110), (870, 190)];

    public static ReplaysScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = PageWidgets.Layer(s, canvas, "ReplaysLayer");
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "ReplaysView", new Vector2(1120, 680), plainDim: true);
        var screen = PageWidgets.Page<ReplaysScreen>(view, 2);
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -12), new Vector2(800, 56)), "", 44f, UiStyle.Accent);
        screen.columnNames = Cells(s, Rect(s, panel, "Columns", TopLeft, new Vector2(40, -76), new Vector2(1040, 30)), 22f, UiStyle.SubText);
        for (int i = 0; i < ReplaysScreen.RowsPerPage; i++)
        {
            SceneObject row = Rect(s, panel, "Row" + i, TopLeft, new Vector2(40, -112 - (46 * i)), new Vector2(1040, 40));
            screen.rows.Add(new ReplayRow(PageWidgets.Line(row, 10f, 2f), Cells(s, row, 24f, UiStyle.Text)));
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
