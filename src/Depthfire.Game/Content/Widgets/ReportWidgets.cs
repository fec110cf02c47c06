using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Menus;
using Depthfire.Game.UI.Report;
using static Depthfire.Game.Content.Widgets.UiKit;

namespace Depthfire.Game.Content.Widgets;

/// <summary>
/// The battle report over the result view, "ReportLayer/ReportView": HP and armor over the battle with the levels and
/// cards, the score by level, the craft destroyed by kind with their pictures, the damage by weapon, the longest level
/// and Back. Built into the screen the first time it opens; hidden until then.
/// </summary>
internal static class ReportWidgets
{
    public static void Build(Scene s, SceneObject canvas, BattleReportScreen screen)
    {
        SceneObject layer = s.Create("ReportLayer", canvas);
        layer.AddComponent<UICanvas>().SortOrder = PageWidgets.LayerSortOrder - 1;

        SceneObject view = Fill(s, layer, "ReportView");
        Box(view, UiStyle.Dim).BlocksPointer = true;
        SceneObject panel = Rect(s, view, "Panel", UiKit.Center, Vector2.Zero, new Vector2(1200, 680));
        Box(panel, UiStyle.PagePanel, 26f, UiStyle.PanelEdge, 3f);
        screen.view = view;
        screen.title = Label(Rect(s, panel, "TitleTxt", TopCenter, new Vector2(0, -8), new Vector2(800, 46)), "", 40f, UiStyle.Accent);
        screen.hpKey = Label(Rect(s, panel, "HpKey", TopLeft, new Vector2(40, -58), new Vector2(150, 26)), "", 22f, ReportChart.HpColor, TextAlign.Left);
        screen.armorKey = Label(Rect(s, panel, "ArmorKey", TopLeft, new Vector2(200, -58), new Vector2(200, 26)), "", 22f, ReportChart.ArmorColor, TextAlign.Left);
        screen.longest = Label(Rect(s, panel, "LongestTxt", TopRight, new Vector2(-40, -58), new Vector2(560, 26), new Vector2(1f, 1f)), "", 22f, UiStyle.Text, TextAlign.Right);
        screen.chart = Rect(s, panel, "Chart", TopCenter, new Vector2(0, -86), new Vector2(1120, 250)).AddComponent<ReportChart>();

        // Three columns under the chart: the score by level, the craft destroyed, the damage by weapon.
        screen.scoreTitle = Label(Rect(s, panel, "ScoreTitle", TopLeft, new Vector2(40, -348), new Vector2(380, 28)), "", 24f, UiStyle.Accent, TextAlign.Left);
        screen.bars = Rect(s, panel, "Bars", TopLeft, new Vector2(40, -380), new Vector2(380, 200)).AddComponent<ReportBars>();

        screen.killsTitle = Label(Rect(s, panel, "KillsTitle", TopLeft, new Vector2(450, -348), new Vector2(390, 28)), "", 24f, UiStyle.Accent, TextAlign.Left);
        for (int i = 0; i < BattleReportScreen.KindSlots; i++)
        {
            SceneObject slot = Rect(s, panel, "Kind" + i, TopLeft, new Vector2(450 + (130 * (i % 3)), -384 - (62 * (i / 3))), new Vector2(126, 56));
            UIImage picture = Rect(s, slot, "Pic", new Vector2(0f, 0.5f), new Vector2(0, 0), new Vector2(72, 52), new Vector2(0f, 0.5f)).AddComponent<UIImage>();
            picture.PreserveAspect = true;
            UILabel count = Label(Rect(s, slot, "Count", new Vector2(1f, 0.5f), new Vector2(0, 0), new Vector2(54, 30), new Vector2(1f, 0.5f)), "", 24f, UiStyle.Text, TextAlign.Left);
            screen.kinds.Add((slot, picture, count));
        }

        screen.damageTitle = Label(Rect(s, panel, "DamageTitle", TopLeft, new Vector2(870, -348), new Vector2(290, 28)), "", 24f, UiStyle.Accent, TextAlign.Left);
        screen.damage = Rect(s, panel, "Damage", TopLeft, new Vector2(870, -384), new Vector2(290, 216)).AddComponent<ReportDamageBars>();

        screen.backButton = Button(s, panel, "BackBtn", TopCenter, new Vector2(0, -616), new Vector2(240, 46), "");
        var menu = view.AddComponent<MenuList>();
        menu.Layer = 2;
        screen.menu = menu;
        view.SetActive(false);
    }
}
