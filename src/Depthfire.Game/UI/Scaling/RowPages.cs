using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// A long list shown a page at a time at a larger interface size: the page holding the focused line, so the keys
/// turn the page as the focus walks past its last line, and <see cref="NextPage"/> (a page button) for the mouse.
/// The list's lines are the menu's first entries, in order.
/// </summary>
public sealed class RowPages : Component
{
    public MenuList? menu;
    public readonly List<UIRect> rows = [];

    /// <summary>Lines a page shows; 0 shows them all, as built.</summary>
    public int perPage;

    /// <summary>Where the line at a place of its page sits (its anchored position).</summary>
    public Func<int, Vector2> place = _ => Vector2.Zero;

    /// <summary>The caption that says which page shows, if any.</summary>
    public UILabel? caption;

    private int shown = -1;

    public int Pages => perPage > 0 ? (rows.Count + perPage - 1) / perPage : 1;

    /// <summary>Shows every line again (back at 100 %).</summary>
    public void ShowAll()
    {
        perPage = 0;
        shown = -1;
        foreach (UIRect row in rows)
        {
            row.SceneObject.SetActive(true);
        }
    }

    /// <summary>The next page, its first line focused (the last page turns to the first).</summary>
    public void NextPage()
    {
        if (perPage > 0 && menu != null)
        {
            int page = Math.Min(menu.Focus, rows.Count - 1) / perPage;
            menu.FocusOn((page + 1) % Pages * perPage);
            Show();
        }
    }

    /// <summary>Lays the page out again even if it is the one shown (after a new layout).</summary>
    public void Relayout()
    {
        shown = -1;
        Show();
    }

    protected override void OnFrame() => Show();

    private void Show()
    {
        if (perPage <= 0)
        {
            return;
        }

        int focus = menu?.Focus ?? 0;
        int page = focus < rows.Count ? focus / perPage : Math.Max(shown, 0);
        if (page == shown)
        {
            return;
        }

        shown = page;
        for (int r = 0; r < rows.Count; r++)
        {
            bool on = r / perPage == page;
            rows[r].SceneObject.SetActive(on);
            if (on)
            {
                rows[r].AnchoredPosition = place(r % perPage);
            }
        }

        if (caption != null)
        {
            caption.Text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} / {1}  ↓", page + 1, Pages);
        }
    }
}
