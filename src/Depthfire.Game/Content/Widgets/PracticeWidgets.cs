using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>The title's Practice page, "PracticeLayer/PracticeView", over the title's menu; hidden.</summary>
internal static class PracticeWidgets
{
    public static PracticeScreen Build(Scene s, SceneObject canvas)
    {
        SceneObject layer = s.Create("PracticeLayer", canvas);
        layer.AddComponent<UICanvas>().SortOrder = SettingsWidgets.LayerSortOrder;
        (SceneObject view, SceneObject panel) = SettingsWidgets.Modal(s, layer, "PracticeView", new Vector2(1000, 620));
        var screen = view.AddComponent<PracticeScreen>();
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -12), new Vector2(800, 56)), "", 44f, UiStyle.Accent, TextAlign.Center, FontKind.Body);
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 2;
        screen.menu = menu;
        for (int i = 0; i <= PracticeScreen.BackLine; i++)
        {
            SceneObject row = Rect(s, panel, "Row" + i, TopLeft, new Vector2(40, -78 - (46 * i)), new Vector2(920, 40));
            screen.rows.Add(SettingsWidgets.Row(s, row, 600f, 280f));
        }

        screen.note = Label(Rect(s, panel, "NoteTxt", TopCenter, new Vector2(0, -78 - (46 * (PracticeScreen.BackLine + 1)) - 6), new Vector2(920, 28)), "", 21f, UiStyle.Accent);
        screen.hint = Label(Rect(s, panel, "HintTxt", TopCenter, new Vector2(0, -582), new Vector2(920, 28)), "", 21f, UiStyle.SubText);
        view.SetActive(false);
        return screen;
    }
}
