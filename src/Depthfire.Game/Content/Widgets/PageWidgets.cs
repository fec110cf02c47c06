using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// What the pages over a screen are built of (settings, accessibility, practice and its cards, the recordings,
/// About): a layer of their own above the screen, a view that dims the scene with a panel in its middle, the page
/// and its menu on the view, and lines that are buttons. Each page's builder adds only its own widgets.
/// </summary>
internal static class PageWidgets
{
    /// <summary>The pages' layers are drawn over every other screen of the scene.</summary>
    public const int LayerSortOrder = 30;

    public static SceneObject Layer(Scene s, SceneObject canvas, string name)
    {
        SceneObject layer = s.Create(name, canvas);
        layer.AddComponent<UICanvas>().SortOrder = LayerSortOrder;
        return layer;
    }

    /// <summary>
    /// A screen over everything: a dim that stops the pointer, and a panel in the middle. The dim shades the scene
    /// as its backdrop, drawn once while it does not change; with <paramref name="plainDim"/> it is a box drawn over
    /// it each frame, as the recordings' list was built (the two shades differ by a step, so it keeps its own).
    /// </summary>
    public static (SceneObject View, SceneObject Panel) Modal(Scene s, SceneObject layer, string name, Vector2 size, bool plainDim = false)
    {
        SceneObject view = Fill(s, layer, name);
        if (plainDim)
        {
            Box(view, UiStyle.Dim).BlocksPointer = true;
        }
        else
        {
            Dimming(view);
            view.AddComponent<UIBackdropMark>();
        }

        SceneObject panel = Rect(s, view, "Panel", Center, Vector2.Zero, size);
        Box(panel, UiStyle.PagePanel, 26f, UiStyle.PanelEdge, 3f);
        return (view, panel);
    }

    /// <summary>
    /// The page <typeparamref name="T"/> on its <paramref name="view"/>, with its menu; a page opened over another
    /// has a higher <paramref name="menuLayer"/>.
    /// </summary>
    public static T Page<T>(SceneObject view, int menuLayer, float focusEdge = 5f)
        where T : MenuPage, new()
    {
        var page = view.AddComponent<T>();
        var menu = view.AddComponent<MenuList>();
        menu.Layer = menuLayer;
        menu.FocusEdgeWidth = focusEdge;
        page.menu = menu;
        return page;
    }

    /// <summary>A line of a page: the whole of <paramref name="row"/> a button on a rounded box.</summary>
    public static UIButton Line(SceneObject row, float radius, float edgeWidth)
    {
        UIImage box = Box(row, UiStyle.PageRow, radius, UiStyle.ButtonEdge, edgeWidth);
        var button = row.AddComponent<UIButton>();
        Tints(button);
        button.TargetGraphic = box;
        return button;
    }
}
