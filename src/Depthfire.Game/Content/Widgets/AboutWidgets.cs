/*
 * Builds the About page once and returns the screen component holding references to its labels,
 * rows and Back button. Build works down the panel with a running y offset, calling Header for the
 * two section titles and Row for each credit. Labels start empty and the view inactive, so texts
 * and showing come later.
 */
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Texts;
using Depthfire.Game.UI.Menus;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The About page on a layer of its own over the title ("AboutLayer/AboutView"), hidden at first: a title, the
/// version, the makers, a table of fonts and one of libraries (name left, licence right), and Back.
/// </summary>
internal static class AboutWidgets
{
    private const float RowHeight = 30f;

    public static AboutScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = PageWidgets.Layer(s, canvas, "AboutLayer");
        (SceneObject view, SceneObject panel) = PageWidgets.Modal(s, layer, "AboutView", new Vector2(1040, 590));
        var screen = PageWidgets.Page<AboutScreen>(view, 2);
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -14), new Vector2(900, 56)), "", 44f, UiStyle.Accent);
        screen.version = Label(Rect(s, panel, "VersionTxt", TopCenter, new Vector2(0, -74), new Vector2(900, 30)), "", 24f, UiStyle.Text);
        screen.madeBy = Label(Rect(s, panel, "MadeByTxt", TopCenter, new Vector2(0, -106), new Vector2(900, 30)), "", 24f, UiStyle.Text);

        // y is measured from the panel's top edge and grows more negative downwards. With two
        // fonts the rows sit at -190 and -220, and y leaves the loop at -250.
        float y = -154;
        screen.fontsHeader = Header(s, panel, "FontsTxt", y);
        y -= 36;
        for (int i = 0; i < Credits.Fonts.Count; i++, y -= RowHeight)
        {
            screen.rows.Add(Row(s, panel, "Font" + i, y));
        }

        y -= 14;
        screen.librariesHeader = Header(s, panel, "LibrariesTxt", y);
        y -= 36;
        // Library rows follow the font rows in the same list, so library i is at index
        // Credits.Fonts.Count + i.
        for (int i = 0; i < Credits.Libraries.Count; i++, y -= RowHeight)
        {
            screen.rows.Add(Row(s, panel, "Library" + i, y));
        }

        // This line moves down with every added credit, while Back and the hint hang from the
        // bottom edge of a fixed 590 panel; check the height when the credits grow.
        screen.ownLicence = Label(Rect(s, panel, "OwnLicenceTxt", TopCenter, new Vector2(0, y - 16), new Vector2(960, 28)), "", 20f, UiStyle.SubText);
        screen.backButton = Button(s, panel, "BackBtn", BottomCenter, new Vector2(0, 52), new Vector2(240, 52), "");
        screen.hint = Label(Rect(s, panel, "HintTxt", BottomCenter, new Vector2(0, 14), new Vector2(960, 28)), "", 20f, UiStyle.SubText);
        view.SetActive(false);
        return screen;
    }

    private static UILabel Header(Scene s, SceneObject panel, string name, float y) =>
        Label(Rect(s, panel, name, TopLeft, new Vector2(60, y), new Vector2(920, 32)), "", 26f, UiStyle.Accent, TextAlign.Left);

    private static (UILabel Name, UILabel Licence) Row(Scene s, SceneObject panel, string name, float y)
    {
        SceneObject row = Rect(s, panel, name, TopLeft, new Vector2(60, y), new Vector2(920, RowHeight));
        UILabel left = Label(Rect(s, row, "Name", TopLeft, new Vector2(20, 0), new Vector2(400, RowHeight)), "", 22f, UiStyle.Text, TextAlign.Left);
        // Starts 10 past the name's right end (20 + 400) and ends at the row's full width (430 +
        // 490 = 920).
        UILabel right = Label(Rect(s, row, "Licence", TopLeft, new Vector2(430, 0), new Vector2(490, RowHeight)), "", 22f, UiStyle.SubText, TextAlign.Left);
        return (left, right);
    }
}
