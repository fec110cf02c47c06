using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.UI.Scaling;

/// <summary>The controls page at a larger size: narrower slots, and the lines in pages of as many as fit.</summary>
internal static class ControlsFits
{
    private const float Top = 72f;
    private const float Pitch = 34f;
    private const float NameWidth = 160f;

    public static void Controls(SceneObject view, float s)
    {
        if (view.GetComponent<ControlsScreen>() is not ControlsScreen screen || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        screen.pageButton?.SceneObject.SetActive(s != 1f);
        if (s == 1f)
        {
            screen.pageRows = 0;
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -6f, 40f, 32f);

        int most = (int)((size.Y - Top - 90f) / Pitch);
        int pages = (screen.rows.Count + most - 1) / most;
        screen.pageRows = (screen.rows.Count + pages - 1) / pages;
        screen.pageTop = Top;
        screen.pagePitch = Pitch;

        float rowWidth = size.X - 24f;
        float first = 14f + NameWidth + 8f;
        float slot = (rowWidth - first - 8f - 18f) / 4f;
        foreach (ControlsRow row in screen.rows)
        {
            row.Button.Rect.SizeDelta = new Vector2(rowWidth, Pitch - 3f);
            row.Button.Rect.AnchoredPosition = new Vector2(12f, -Top);
            ScreenFits.Put(row.Button.SceneObject, "Name", new Vector2(14, 0), new Vector2(NameWidth, Pitch - 3f));
            for (int k = 0; k < row.slots.Count; k++)
            {
                ScreenFits.Put(row.Button.SceneObject, "Slot" + k, new Vector2(first + ((slot + 6f) * k), -2f), new Vector2(slot, Pitch - 7f));
            }
        }

        ScreenFits.Put(panel, "KeysHeader", new Vector2(12f + first, -47f), new Vector2((2 * slot) + 6f, 23f));
        ScreenFits.Put(panel, "PadHeader", new Vector2(12f + first + (2 * (slot + 6f)), -47f), new Vector2((2 * slot) + 6f, 23f));
        ScreenFits.Text(panel, "KeysHeader", 18f);
        ScreenFits.Text(panel, "PadHeader", 18f);

        float y = -Top - (Pitch * screen.pageRows) - 6f;
        float mid = size.X / 2f;
        ScreenFits.Put(panel, "ResetBtn", new Vector2(mid - 330f, y), new Vector2(260, 40));
        ScreenFits.Put(panel, "BackBtn", new Vector2(mid - 56f, y), new Vector2(180, 40));
        UIButton page = screen.pageButton ??= MakePageButton(view.Scene, panel, screen);
        page.SceneObject.SetActive(true);
        ScreenFits.Put(panel, "PageBtn", new Vector2(mid + 138f, y), new Vector2(180, 40));
        ScreenFits.Put(panel, "MessageTxt", new Vector2(0, y - 46f), new Vector2(size.X - 40f, 30f));
    }

    private static UIButton MakePageButton(Scene scene, SceneObject panel, ControlsScreen screen)
    {
        UIButton b = Button(scene, panel, "PageBtn", TopLeft, Vector2.Zero, new Vector2(180, 40), "");
        b.onClick.Add(screen.NextPage);
        return b;
    }
}
