/*
 * Re-lays the battle report for interface sizes other than 1, working from the layout as built.
 * ScreenFits.Page shrinks the view's canvas and returns the panel's size; every later position
 * follows from that size top to bottom, so a change to the chart's height moves the titles,
 * columns and Back button with it.
 */
using System.Numerics;
using Depthfire.Engine.Scenes;
using Depthfire.Engine.UI;
using Depthfire.Game.UI.Report;

namespace Depthfire.Game.UI.Scaling;

/// <summary>
/// The battle report at a larger size: the chart lower, the three columns under it narrower and shorter, the
/// craft destroyed in smaller slots.
/// </summary>
internal static class ReportFits
{
    public static void Report(SceneObject view, float s)
    {
        if (s == 1f || view.GetComponent<UIRect>() == null || view.Find("Panel") is not SceneObject panel)
        {
            return;
        }

        Vector2 size = ScreenFits.Page(view, panel, s, -6f, 40f, 32f);
        // Size 1.25 gives 1.15, size 1.5 gives 1.08: the smaller canvas leaves less room for
        // enlarged text.
        float k = s < 1.4f ? 1.15f : 1.08f; // texts a little over the built sizes times the size

        ScreenFits.Put(panel, "HpKey", new Vector2(20, -48), new Vector2(130, 24 * k));
        ScreenFits.Put(panel, "ArmorKey", new Vector2(160, -48), new Vector2(150, 24 * k));
        ScreenFits.Put(panel, "LongestTxt", new Vector2(-20, -48), new Vector2(size.X - 360f, 24 * k));
        foreach (string key in (string[])["HpKey", "ArmorKey", "LongestTxt"])
        {
            ScreenFits.Text(panel, key, 18f * k);
        }

        // The chart takes the height the fixed parts leave, less a share for the taller texts: a
        // 568 high panel at k = 1.15 gives 568 - 322 - 12 = 234.
        float chart = size.Y - 322f - ((k - 1f) * 80f);
        ScreenFits.Put(panel, "Chart", new Vector2(0, -76), new Vector2(size.X - 40f, chart));

        float titles = -76f - chart - 6f, columns = titles - (28f * k);
        float inner = size.X - 80f;
        float x0 = 20f, w0 = inner * 0.3f;
        float x1 = x0 + w0 + 20f, w1 = inner * 0.36f;
        // The last column takes the remaining width, 0.34 of inner, ending 20 short of the panel's
        // width.
        float x2 = x1 + w1 + 20f, w2 = size.X - 20f - x2;
        ScreenFits.Put(panel, "ScoreTitle", new Vector2(x0, titles), new Vector2(w0, 24 * k));
        ScreenFits.Put(panel, "KillsTitle", new Vector2(x1, titles), new Vector2(w1, 24 * k));
        ScreenFits.Put(panel, "DamageTitle", new Vector2(x2, titles), new Vector2(w2, 24 * k));
        foreach (string key in (string[])["ScoreTitle", "KillsTitle", "DamageTitle"])
        {
            ScreenFits.Text(panel, key, 20f * k);
        }

        ScreenFits.Put(panel, "Bars", new Vector2(x0, columns), new Vector2(w0, 150));
        ScreenFits.Put(panel, "Damage", new Vector2(x2, columns), new Vector2(w2, 150));
        float slot = (w1 / 3f) - 4f;
        for (int i = 0; i < BattleReportScreen.KindSlots; i++)
        {
            // Three slots to a row, filled left to right: i = 4 lands in the second column, 50
            // lower. A slot missing from the panel gives null and is skipped.
            SceneObject? kind = ScreenFits.Put(panel, "Kind" + i, new Vector2(x1 + ((slot + 4f) * (i % 3)), columns - (50f * (i / 3))), new Vector2(slot, 46))?.SceneObject;
            if (kind != null)
            {
                ScreenFits.Put(kind, "Pic", Vector2.Zero, new Vector2(slot * 0.55f, 40));
                ScreenFits.Put(kind, "Count", Vector2.Zero, new Vector2(slot * 0.42f, 26 * k));
                ScreenFits.Text(kind, "Count", 20f * k);
            }
        }

        ScreenFits.Put(panel, "BackBtn", new Vector2(0, columns - 158f), new Vector2(200, 40));
    }
}
