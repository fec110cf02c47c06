using System.Globalization;
using System.Numerics;
using Depthfire.Engine.UI;

namespace Depthfire.Game.UI.Settings;

// At a larger interface size not every line fits: the page shows the lines in pages, the one holding the focused
// line; the keys turn the page as the focus walks past its last line, the page button turns it for the mouse.
public sealed partial class ControlsScreen
{
    /// <summary>Lines shown at once; 0 shows them all (the page as built).</summary>
    public int pageRows;

    /// <summary>Where the first line of a page sits under the panel's top, and the step between lines.</summary>
    public float pageTop;
    public float pagePitch;

    /// <summary>Turns to the next page (made with the pages, at a larger size).</summary>
    public UIButton? pageButton;

    private int shownPage = -1;

    /// <summary>The next page, its first line focused (the last page turns to the first).</summary>
    public void NextPage()
    {
        if (pageRows > 0 && menu != null)
        {
            int pages = (rows.Count + pageRows - 1) / pageRows;
            int page = Math.Min(menu.Focus, rows.Count - 1) / pageRows;
            menu.FocusOn(((page + 1) % pages) * pageRows);
            ShowPage();
        }
    }

    /// <summary>Lays out the page holding the focused line (the buttons under the lines keep the page shown last).</summary>
    private void ShowPage()
    {
        if (pageRows <= 0)
        {
            if (shownPage >= 0)
            {
                shownPage = -1;
                foreach (ControlsRow row in rows)
                {
                    row.Button.SceneObject.SetActive(true);
                }
            }

            return;
        }

        int focus = menu?.Focus ?? 0;
        int page = focus < rows.Count ? focus / pageRows : Math.Max(shownPage, 0);
        if (page == shownPage)
        {
            return;
        }

        shownPage = page;
        for (int r = 0; r < rows.Count; r++)
        {
            bool shown = r / pageRows == page;
            rows[r].Button.SceneObject.SetActive(shown);
            if (shown)
            {
                UIRect rect = rows[r].Button.Rect;
                rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, -pageTop - (pagePitch * (r % pageRows)));
            }
        }

        if (pageButton?.SceneObject.Find("Txt")?.GetComponent<UILabel>() is UILabel caption)
        {
            int pages = (rows.Count + pageRows - 1) / pageRows;
            caption.Text = string.Format(CultureInfo.InvariantCulture, "{0} / {1}  ↓", page + 1, pages);
        }
    }
}
