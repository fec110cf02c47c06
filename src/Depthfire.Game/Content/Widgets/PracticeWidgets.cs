/*
 * Builds the practice page and the cards page opened from it, both on one layer, and returns the
 * practice screen with the cards screen attached. Each page computes its line positions from a row
 * index: entries fill the left column, then the right, and the remaining lines span the foot. The
 * lists of rows keep that index order, so a line's index identifies it. Labels start empty and
 * both views inactive.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Data;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The title's Practice page, "PracticeLayer/PracticeView", over the title's menu, and its cards page
/// "PracticeLayer/PracticeCardsView" over it; both hidden. The practice page reads as the accessibility page does:
/// two columns of lines, each with its explanation under its name, then Start and Back across the foot.
/// </summary>
internal static class PracticeWidgets
{
    private const float Top = 64f;
    private const float Pitch = 86f;
    private const float ColumnStep = 590f;
    private const float CardPitch = 38f;

    public static PracticeScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = PageWidgets.Layer(s, canvas, "PracticeLayer");
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "PracticeView", new Vector2(1230, 640));
        var screen = PageWidgets.Page<PracticeScreen>(view, 2, focusEdge: 3f);
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -10), new Vector2(800, 50)), "", 38f, UiStyle.Accent, TextAlign.Center, FontKind.Body);

        // The level, the skills and the cards down the left column then the right; Start and Back across the foot.
        const int entries = PracticeScreen.CardsLine + 1;
        // Rounds up, so an odd count gives the left column the extra line: 7 entries make 4 on the
        // left and 3 on the right.
        const int perColumn = (entries + 1) / 2;
        for (int i = 0; i <= PracticeScreen.BackLine; i++)
        {
            bool foot = i >= entries;
            Vector2 at = foot
                ? new Vector2(30, -Top - (Pitch * perColumn) - (48 * (i - entries)))
                : new Vector2(30 + (ColumnStep * (i / perColumn)), -Top - (Pitch * (i % perColumn)));
            Vector2 size = foot ? new Vector2(1170, 42) : new Vector2(ColumnStep - 10, Pitch - 4);
            (SettingLine line, UILabel help) = Line(s, panel, "Row" + i, at, size, foot);
            screen.rows.Add(line);
            // Added for foot lines too, so helps and rows share the same index.
            screen.helps.Add(help);
        }

        // Leaves room for two foot lines of 48 each plus a gap of 8. With 4 per column that is 64
        // + 344 + 96 + 8 = 512. Another foot line would need the factor 2 raised.
        float under = Top + (Pitch * perColumn) + (48 * 2) + 8f;
        screen.note = Label(Rect(s, panel, "NoteTxt", TopCenter, new Vector2(0, -under), new Vector2(1170, 26)), "", 20f, UiStyle.Accent);
        screen.hint = Label(Rect(s, panel, "HintTxt", TopCenter, new Vector2(0, -under - 30f), new Vector2(1170, 26)), "", 20f, UiStyle.SubText);
        // Made on the same layer after the practice view, and with menu layer 3 against 2, because
        // it opens over that page.
        screen.cardsScreen = Cards(s, layer);
        view.SetActive(false);
        return screen;
    }

    private static PracticeCardsScreen Cards(Scene s, SceneObject layer)
    {
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "PracticeCardsView", new Vector2(1230, 704));
        var screen = PageWidgets.Page<PracticeCardsScreen>(view, 3, focusEdge: 3f);
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -8), new Vector2(800, 46)), "", 34f, UiStyle.Accent, TextAlign.Center, FontKind.Body);

        // The card count decides the layout, so more cards lengthen the columns while the panel
        // stays 704 high.
        int cards = SupplyManager.PanelCards(null).Count;
        int perColumn = (cards + 1) / 2;
        const float top = 60f;
        // Runs one past the last card; that extra pass makes Back, whose index equals the card
        // count.
        for (int i = 0; i <= cards; i++)
        {
            bool back = i == cards;
            Vector2 at = back ? new Vector2(30, -top - (CardPitch * perColumn) - 4) : new Vector2(30 + (ColumnStep * (i / perColumn)), -top - (CardPitch * (i % perColumn)));
            Vector2 size = back ? new Vector2(1170, 36) : new Vector2(ColumnStep - 10, CardPitch - 3);
            SceneObject row = Rect(s, panel, "Row" + i, TopLeft, at, size);
            screen.rows.Add(SettingsWidgets.Row(s, row, 440f, 100f));
            // Exactly one row is added per pass, so rows[i] is the row just made.
            screen.rows[i].Name.FontHeight = 21f;
            screen.rows[i].Value.FontHeight = 21f;
        }

        // Back starts 4 below the columns and is 36 high, so 42 puts the help 2 under it. With 5
        // cards, 3 per column, foot is 60 + 114 + 42 = 216.
        float foot = top + (CardPitch * perColumn) + 42f;
        UILabel help = Label(Rect(s, panel, "HelpTxt", TopCenter, new Vector2(0, -foot), new Vector2(1170, 48)), "", 19f, UiStyle.Text);
        help.Wrap = true;
        help.BestFit = true;
        help.MinFontHeight = 14f;
        screen.help = help;
        screen.hint = Label(Rect(s, panel, "HintTxt", TopCenter, new Vector2(0, -foot - 54f), new Vector2(1170, 26)), "", 20f, UiStyle.SubText);
        view.SetActive(false);
        return screen;
    }

    private static (SettingLine Line, UILabel Help) Line(Scene s, SceneObject panel, string name, Vector2 at, Vector2 size, bool foot)
    {
        SceneObject row = Rect(s, panel, name, TopLeft, at, size);
        UIButton button = PageWidgets.Line(row, 8f, 1f);
        UILabel title = Label(Rect(s, row, "Name", TopLeft, new Vector2(14, foot ? -6 : -5), new Vector2(400, 30)), "", 22f, UiStyle.Text, TextAlign.Left);
        UILabel value = Label(Rect(s, row, "Value", TopRight, new Vector2(-14, -5), new Vector2(180, 30)), "", 22f, UiStyle.Accent, TextAlign.Right);
        // The width follows the line, less 14 on each side: 552 in a column, 1142 across the foot.
        UILabel help = Label(Rect(s, row, "Help", TopLeft, new Vector2(14, -36), new Vector2(size.X - 28, 42)), "", 16f, UiStyle.SubText, TextAlign.Left);
        help.Wrap = true;
        help.BestFit = true;
        help.MinFontHeight = 12f;
        return (new SettingLine(button, title, value), help);
    }
}
