/*
 * Lays out the title's list pages for a larger interface size, each method finding its screen and
 * panel and leaving the page alone when either is missing. Recordings and practice cards work out
 * from the panel's height how many rows fit, place them, set the footer under that many and only
 * then have the rows shown. The practice page hands its lines to SettingsFits, and About stacks
 * its rows downwards from a running offset. At 100 % they only undo the row limits, as
 * InterfaceScale restores the rectangles before a fit runs.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Screens;
using Depthfire.Game.UI.Settings;

namespace Depthfire.Game.UI.Scaling;

/// <summary>The title's list pages (recordings and best battles, practice, About) at a larger size: closer lines, fewer rows a page.</summary>
internal static class PageFits
{
    public static void Replays(SceneObject view, float s)
    {
        if (view.GetComponent<ReplaysScreen>() is not ReplaysScreen screen || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        if (s == 1f)
        {
            screen.ShowRows(ReplaysScreen.RowsPerPage);
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -8f, 44f, 36f);
        const float pitch = 36f, top = 86f;
        float width = size.X - 40f;
        // The columns were built for a row 1040 wide; a row of 780 gives 0.75, and the heading and
        // all rows take the same factor so they stay in line.
        float k = width / 1040f;
        // The 100 px kept free hold the message and Back, which end 78 px under the last row. A
        // 500 px panel gives 314 / 36, so 8 rows, unless the screen's own limit is lower.
        int shown = Math.Min(ReplaysScreen.RowsPerPage, (int)((size.Y - top - 100f) / pitch));
        ScreenFits.Put(panel, "Columns", new Vector2(20, -54), new Vector2(width, 28));
        Cells(panel.Find("Columns"), k);
        for (int i = 0; i < screen.rows.Count; i++)
        {
            UIRect r = screen.rows[i].Button.Rect;
            r.AnchoredPosition = new Vector2(20, -top - (pitch * i));
            r.SizeDelta = new Vector2(width, pitch - 4f);
            Cells(r.SceneObject, k);
        }

        float foot = top + (pitch * shown);
        ScreenFits.Put(panel, "MessageTxt", new Vector2(0, -foot - 2f), new Vector2(width, 28));
        ScreenFits.Put(panel, "BackBtn", new Vector2(0, -foot - 36f), new Vector2(220, 42));
        screen.ShowRows(shown);
    }

    /// <summary>The practice page reads as the accessibility page does, and closes up as it does.</summary>
    public static void Practice(SceneObject view, float s)
    {
        if (view.GetComponent<PracticeScreen>() is PracticeScreen screen)
        {
            SettingsFits.Lines(view, s, screen.rows, screen.helps, PracticeScreen.CardsLine + 1, screen.menu);
        }
    }

    /// <summary>The practice cards in two columns of as many lines as fit, a page at a time, with Back and the page button under them.</summary>
    public static void PracticeCards(SceneObject view, float s)
    {
        if (view.GetComponent<PracticeCardsScreen>() is not PracticeCardsScreen screen || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        RowPages? pages = view.GetComponent<RowPages>();
        panel.Find(ControlsFits.PageButton)?.SetActive(s != 1f);
        if (s == 1f)
        {
            pages?.ShowAll();
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -6f, 40f, 32f);
        const float top = 50f, pitch = 34f;
        // The last row is no card: it stays out of the pager and is placed beside the page button,
        // so it stays put as pages turn.
        int cards = screen.rows.Count - 1;
        int perColumn = (int)((size.Y - top - 150f) / pitch);
        // Margins of 30 px on both sides and 10 px between the columns: a panel 1000 wide gives
        // two columns of 465, the second from 505 to 970.
        float column = (size.X - 70f) / 2f;
        for (int i = 0; i < cards; i++)
        {
            SettingLine line = screen.rows[i];
            line.Button.Rect.SizeDelta = new Vector2(column, pitch - 3f);
            line.Name.Rect.SizeDelta = new Vector2(column * 0.7f, pitch - 5f);
            line.Value.Rect.SizeDelta = new Vector2(column * 0.22f, pitch - 5f);
        }

        float y = top + (pitch * perColumn) + 4f;
        ScreenFits.Put(panel, screen.rows[cards].Button.SceneObject.Name, new Vector2(30f, -y), new Vector2(size.X - 260f, 36f));
        pages ??= ControlsFits.MakePages(view, panel, screen.menu, screen.rows.Take(cards).Select(r => r.Button.Rect));
        ScreenFits.Put(panel, ControlsFits.PageButton, new Vector2(size.X - 210f, -y), new Vector2(180, 36));
        ScreenFits.Put(panel, "HelpTxt", new Vector2(0, -y - 42f), new Vector2(size.X - 60f, 44));
        ScreenFits.Text(panel, "HelpTxt", 17f);
        ScreenFits.Put(panel, "HintTxt", new Vector2(0, -y - 88f), new Vector2(size.X - 60f, 22));
        ScreenFits.Text(panel, "HintTxt", 17f);
        pages.perPage = 2 * perColumn;
        // Fills the left column downwards, then the right: with 8 a column, index 7 ends the first
        // and index 8 starts the second. It captures this layout's column width and count, so each
        // new size has to set it again before Relayout.
        pages.place = i => new Vector2(30f + ((column + 10f) * (i / perColumn)), -top - (pitch * (i % perColumn)));
        pages.Relayout();
    }

    /// <summary>
    /// Stacks the headers and their lines in the order of the panel's children, so that order
    /// decides what stands under which header. Rows are placed by name, so their names have to
    /// differ.
    /// </summary>
    public static void About(SceneObject view, float s)
    {
        if (s == 1f || view.GetComponent<AboutScreen>() == null || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -8f, 44f, 36f);
        float width = size.X - 60f;
        ScreenFits.Put(panel, "VersionTxt", new Vector2(0, -54), new Vector2(width, 26));
        ScreenFits.Put(panel, "MadeByTxt", new Vector2(0, -80), new Vector2(width, 26));
        float y = -112f;
        const float row = 27f;
        foreach (Node child in Children(panel))
        {
            SceneObject o = child.Owner;
            bool header = o.Name is "FontsTxt" or "LibrariesTxt";
            // Headers are ruled out first because "FontsTxt" also starts with "Font" and would
            // otherwise be laid out as a line.
            bool line = !header && (o.Name.StartsWith("Font", StringComparison.Ordinal) || o.Name.StartsWith("Library", StringComparison.Ordinal));
            if (!header && !line)
            {
                continue;
            }

            // A header after the first gets 6 px more above it, and each header 2 px below: a
            // header at -112 and lines at -141 and -168 put the next header at -201.
            if (header && y < -112f)
            {
                y -= 6f;
            }

            ScreenFits.Put(panel, o.Name, new Vector2(30, y), new Vector2(width, row));
            if (line)
            {
                ScreenFits.Put(o, "Name", new Vector2(16, 0), new Vector2(width * 0.4f, row));
                ScreenFits.Put(o, "Licence", new Vector2((width * 0.4f) + 24f, 0), new Vector2((width * 0.6f) - 24f, row));
                ScreenFits.Text(o, "Name", 20f);
                ScreenFits.Text(o, "Licence", 20f);
            }
            else
            {
                ScreenFits.Text(panel, o.Name, 22f);
            }

            y -= row + (header ? 2f : 0f);
        }

        ScreenFits.Put(panel, "OwnLicenceTxt", new Vector2(0, y - 4f), new Vector2(width, 26));
        ScreenFits.Text(panel, "OwnLicenceTxt", 18f);
        // Back and the hint have fixed offsets, unlike the licence text above, which follows the
        // last row.
        ScreenFits.Put(panel, "BackBtn", new Vector2(0, 40), new Vector2(220, 44));
        ScreenFits.Put(panel, "HintTxt", new Vector2(0, 10), new Vector2(width, 26));
        ScreenFits.Text(panel, "HintTxt", 18f);
    }

    /// <summary>
    /// Yields the children as the loop reaches them, so the loop must not add or remove any.
    /// </summary>
    private static IEnumerable<Node> Children(SceneObject o)
    {
        for (int i = 0; i < o.Node.ChildCount; i++)
        {
            yield return o.Node.GetChild(i);
        }
    }

    /// <summary>
    /// Scales a row's cells sideways and keeps their height. An x of 20 is the row's left end: at
    /// 0.75, a column at 120 and 200 wide moves to 75 and becomes 150 wide. A missing row or cell
    /// is passed over.
    /// </summary>
    private static void Cells(SceneObject? row, float k)
    {
        for (int c = 0; row != null && c < ReplaysWidgets.Columns.Length; c++)
        {
            if (row.Find("Col" + c)?.GetComponent<UIRect>() is UIRect cell)
            {
                (float x, float w) = ReplaysWidgets.Columns[c]; // across a row as built, 1040 wide
                cell.AnchoredPosition = new Vector2((x - 20f) * k, 0);
                cell.SizeDelta = new Vector2(w * k, cell.SizeDelta.Y);
            }
        }
    }
}
