/*
 * Lays the controls page out again for a larger interface size. Controls works out how many lines
 * the resized panel holds, spreads them evenly over pages, narrows the names and slots, and puts
 * the buttons under a full page. MakePages makes the pager once, for this page or the practice
 * cards; later layouts reuse it.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.UI.Scaling;

/// <summary>The controls page at a larger size: narrower slots, and the lines in pages of as many as fit.</summary>
internal static class ControlsFits
{
    private const float Top = 72f;
    private const float Pitch = 34f;
    private const float NameWidth = 160f;

    public const string PageButton = "PageBtn";

    public static void Controls(SceneObject view, float s)
    {
        if (view.GetComponent<ControlsScreen>() is not ControlsScreen screen || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        RowPages? pages = view.GetComponent<RowPages>();
        panel.Find(PageButton)?.SetActive(s != 1f);
        if (s == 1f)
        {
            pages?.ShowAll();
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -6f, 40f, 32f);
        // The 90 px kept free hold the buttons and message, which end 82 px under the last line. A
        // 500 px panel gives 338 / 34, so 9 lines.
        int most = (int)((size.Y - Top - 90f) / Pitch);
        // Both divisions round up, which evens the pages: 20 lines at 9 a page need 3 pages, which
        // take 7, 7 and 6, not 9, 9 and 2.
        int count = (screen.rows.Count + most - 1) / most;
        int perPage = (screen.rows.Count + count - 1) / count;

        float rowWidth = size.X - 24f;
        float first = 14f + NameWidth + 8f;
        float slot = (rowWidth - first - 8f - 18f) / 4f;
        foreach (ControlsRow row in screen.rows)
        {
            row.Button.Rect.SizeDelta = new Vector2(rowWidth, Pitch - 3f);
            ScreenFits.Put(row.Button.SceneObject, "Name", new Vector2(14, 0), new Vector2(NameWidth, Pitch - 3f));
            for (int k = 0; k < row.slots.Count; k++)
            {
                ScreenFits.Put(row.Button.SceneObject, "Slot" + k, new Vector2(first + ((slot + 6f) * k), -2f), new Vector2(slot, Pitch - 7f));
            }
        }

        // Slots are placed within a line but headers within the panel, hence the lines' own 12 px
        // inset; each header spans two slots and their gap.
        ScreenFits.Put(panel, "KeysHeader", new Vector2(12f + first, -47f), new Vector2((2 * slot) + 6f, 23f));
        ScreenFits.Put(panel, "PadHeader", new Vector2(12f + first + (2 * (slot + 6f)), -47f), new Vector2((2 * slot) + 6f, 23f));
        ScreenFits.Text(panel, "KeysHeader", 18f);
        ScreenFits.Text(panel, "PadHeader", 18f);

        float y = -Top - (Pitch * perPage) - 6f;
        float mid = size.X / 2f;
        ScreenFits.Put(panel, "ResetBtn", new Vector2(mid - 330f, y), new Vector2(260, 40));
        ScreenFits.Put(panel, "BackBtn", new Vector2(mid - 56f, y), new Vector2(180, 40));
        pages ??= MakePages(view, panel, screen.menu, screen.rows.Select(r => r.Button.Rect));
        ScreenFits.Put(panel, PageButton, new Vector2(mid + 138f, y), new Vector2(180, 40));
        ScreenFits.Put(panel, "MessageTxt", new Vector2(0, y - 46f), new Vector2(size.X - 40f, 30f));
        pages.perPage = perPage;
        pages.place = i => new Vector2(12f, -Top - (Pitch * i));
        pages.Relayout();
    }

    /// <summary>The pages of a list and the button that turns them, named <see cref="PageButton"/> in the panel.</summary>
    public static RowPages MakePages(SceneObject view, SceneObject panel, MenuList? menu, IEnumerable<UIRect> rows)
    {
        // Call this once for a view: each call adds another pager and another button of the same
        // name.
        RowPages pages = view.AddComponent<RowPages>();
        pages.menu = menu;
        pages.rows.AddRange(rows);
        UIButton button = Button(view.Scene, panel, PageButton, TopLeft, Vector2.Zero, new Vector2(180, 40), "");
        button.onClick.Add(pages.NextPage);
        pages.caption = button.SceneObject.Find("Txt")?.GetComponent<UILabel>();
        return pages;
    }
}
