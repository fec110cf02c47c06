using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.Content.Widgets;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Settings;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// The settings screen and its accessibility page at a larger size: their lines in two columns, read down the
/// left one then down the right one, in the order the keys walk them.
/// </summary>
internal static class SettingsFits
{
    // The left column's share of the lines' width at a larger size, and the room a name leaves for its value.
    private const float LeftShare = 0.58f, ShortValue = 80f;

    public static void Settings(SceneObject view, float s)
    {
        if (s == 1f)
        {
            return; // put back as built already
        }

        if (view.GetComponent<SettingsScreen>() is not SettingsScreen screen || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        ScreenFits.Virtual(view, s);
        Vector2 room = ScreenFits.Room(s);
        Vector2 size = new(MathF.Min(1000f, room.X - 16f), room.Y - 10f);
        ScreenFits.Put(view, "Panel", Vector2.Zero, size);
        ScreenFits.Put(panel, "TitleTxt", new Vector2(0, -8), new Vector2(800, 48));
        ScreenFits.Text(panel, "TitleTxt", 38f);

        const float top = 62f, side = 24f, gap = 14f;
        int perColumn = (screen.rows.Count + 1) / 2;
        float pitch = MathF.Min(44f, (size.Y - top - 70f) / perColumn);

        // The left column holds the long names (the focus pause, the mouse's auto-fire), the right one short names
        // with longer values: the left is the wider, and each name has its line but for the room of the shortest
        // value ("‹ On ›"), so it stays on one line at its full size. A value is right-aligned over the whole line:
        // a long value only ever sits beside a short name.
        float lines = size.X - (2f * side) - gap;
        for (int i = 0; i < screen.rows.Count; i++)
        {
            SettingLine line = screen.rows[i];
            bool left = i < perColumn;
            float column = lines * (left ? LeftShare : 1f - LeftShare);
            line.Button.Rect.AnchoredPosition = new Vector2(side + (left ? 0f : (lines * LeftShare) + gap), -top - (pitch * (i % perColumn)));
            line.Button.Rect.SizeDelta = new Vector2(column, pitch - 4f);
            line.Value.Rect.SizeDelta = new Vector2(column - 24f, pitch - 6f);
            line.Value.Rect.AnchoredPosition = new Vector2(-12f, 0);
            line.Name.Rect.SizeDelta = new Vector2(column - 24f - ShortValue, pitch - 6f);
            line.Name.Rect.AnchoredPosition = new Vector2(12f, 0);
        }

        float foot = top + (pitch * perColumn) + 2f;
        ScreenFits.Put(panel, "NoteTxt", new Vector2(0, -foot), new Vector2(size.X - 60f, 28));
        ScreenFits.Put(panel, "HintTxt", new Vector2(0, -foot - 30f), new Vector2(size.X - 60f, 28));
    }

    /// <summary>
    /// The accessibility page keeps its lines' names and values and shows the focused line's explanation in one
    /// place under them, since an explanation under every line no longer fits.
    /// </summary>
    public static void Accessibility(SceneObject view, float s)
    {
        if (view.GetComponent<AccessibilityScreen>() is AccessibilityScreen screen)
        {
            Lines(view, s, screen.rows, screen.helps, screen.rows.Count - 1, screen.menu);
        }
    }

    /// <summary>
    /// A page of lines in two columns, each with its explanation under its name, and whole-width lines at the foot
    /// (Back, Start): at a larger size the lines close up, their explanations hide and the focused one's shows in
    /// one place under them, over the page's note and key hint.
    /// </summary>
    public static void Lines(SceneObject view, float s, IReadOnlyList<SettingLine> rows, IReadOnlyList<UILabel> helps, int entries, MenuList? menu)
    {
        if (view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        for (int i = 0; i < helps.Count; i++)
        {
            helps[i].SceneObject.SetActive(s == 1f);
        }

        FocusHelp? shown = panel.Find(FocusHelp.Name)?.GetComponent<FocusHelp>();
        shown?.SceneObject.SetActive(s != 1f);
        if (s == 1f)
        {
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -6f, 40f, 32f);
        const float top = 50f, footPitch = 40f;
        int feet = rows.Count - entries;
        int perColumn = (entries + 1) / 2;
        float pitch = MathF.Min(50f, (size.Y - top - (footPitch * feet) - 110f) / perColumn);
        float column = (size.X - 70f) / 2f;
        for (int i = 0; i < rows.Count; i++)
        {
            bool foot = i >= entries;
            SettingLine line = rows[i];
            line.Button.Rect.AnchoredPosition = foot
                ? new Vector2(30f, -top - (pitch * perColumn) - (footPitch * (i - entries)))
                : new Vector2(30f + ((column + 10f) * (i / perColumn)), -top - (pitch * (i % perColumn)));
            line.Button.Rect.SizeDelta = new Vector2(foot ? size.X - 60f : column, MathF.Min(40f, (foot ? footPitch : pitch) - 4f));
            float value = column * 0.42f;
            line.Name.Rect.AnchoredPosition = new Vector2(12f, -3f);
            line.Name.Rect.SizeDelta = new Vector2(column - value - 30f, MathF.Min(34f, pitch - 10f));
            line.Name.Wrap = true;
            line.Value.Rect.AnchoredPosition = new Vector2(-12f, -3f);
            line.Value.Rect.SizeDelta = new Vector2(value, MathF.Min(34f, pitch - 10f));
        }

        float y = top + (pitch * perColumn) + (footPitch * feet) + 2f;
        shown ??= MakeFocusHelp(view.Scene, panel, menu, helps);
        shown.SceneObject.SetActive(true);
        ScreenFits.Put(panel, FocusHelp.Name, new Vector2(0, -y), new Vector2(size.X - 60f, 46f));
        ScreenFits.Put(panel, "NoteTxt", new Vector2(0, -y - 50f), new Vector2(size.X - 60f, 22));
        ScreenFits.Text(panel, "NoteTxt", 17f);
        ScreenFits.Put(panel, "HintTxt", new Vector2(0, -y - 74f), new Vector2(size.X - 60f, 22));
        ScreenFits.Text(panel, "HintTxt", 17f);
    }

    private static FocusHelp MakeFocusHelp(Scene scene, SceneObject panel, MenuList? menu, IReadOnlyList<UILabel> helps)
    {
        UILabel l = Label(Rect(scene, panel, FocusHelp.Name, TopCenter, Vector2.Zero, new Vector2(800, 46)), "", 18f, UiStyle.SubText, TextAlign.Center);
        l.Wrap = true;
        l.MinFontHeight = 14f;
        FocusHelp help = l.SceneObject.AddComponent<FocusHelp>();
        help.menu = menu;
        help.helps = helps;
        return help;
    }
}
