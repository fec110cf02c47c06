/*
 * Turns a battle's log into a row of score bars, one for each level. Show works out the gains,
 * their texts and the largest gain once; Draw only scales these stored values to its rectangle, so
 * later changes to the log appear only after another Show.
 */
using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;
using Depthfire.Game.Replays;

namespace Depthfire.Game.UI.Report;

/// <summary>The score won in each level, one bar a level, the best level's bar brightest.</summary>
public sealed class ReportBars : UIGraphic
{
    private static readonly Rgba Bar = new(255, 201, 74, 170);
    private static readonly Rgba Best = new(255, 214, 64);
    private static readonly Rgba Soft = new(200, 220, 235);

    private readonly List<(int Score, string Level, string Value)> bars = [];
    private int most = 1;

    public void Show(BattleLog log)
    {
        bars.Clear();
        // Starting at 1 keeps Draw's division by it valid when no level scored.
        most = 1;
        for (int i = 0; i < log.Levels.Count; i++)
        {
            // Scores are running totals at each level's start: starts of 0 and 300 with a final
            // 450 give gains of 300 and 150.
            int next = i + 1 < log.Levels.Count ? log.Levels[i + 1].Score : log.FinalScore;
            int won = Math.Max(0, next - log.Levels[i].Score);
            most = Math.Max(most, won);
            bars.Add((won, log.Levels[i].Level.ToString(CultureInfo.InvariantCulture), won.ToString(CultureInfo.InvariantCulture)));
        }
    }

    protected override void Draw(DrawList list, UIRect rect)
    {
        UIBox box = rect.CanvasBounds;
        if (bars.Count == 0)
        {
            return;
        }

        float k = rect.WorldScale.Y; // the texts grow with the interface size
        float slot = box.Width / bars.Count;
        float width = Math.Clamp(slot * 0.7f, 3f, 40f);
        // Leaves 20 scaled units below for level numbers and 24 above, where the tallest bar's
        // value goes.
        float baseY = box.Bottom - (20f * k), h = box.Height - (44f * k);
        for (int i = 0; i < bars.Count; i++)
        {
            (int score, string level, string value) = bars[i];
            float x = box.X + (slot * i) + ((slot - width) / 2f);
            // A level without score still gets a bar one unit high; levels tied for the most all
            // get the bright colour.
            float bh = h * score / most;
            list.Rect(new Vector2(x, baseY - bh), new Vector2(width, Math.Max(bh, 1f)), score == most ? Best : Bar, 3f);
            if (slot >= 22f * k)
            {
                list.Text(level, new Vector2(x, baseY + (3f * k)), 14f * k, Soft);
                if (score > 0 && slot >= 40f * k)
                {
                    list.Text(value, new Vector2(x, baseY - bh - (18f * k)), 13f * k, Soft);
                }
            }
        }
    }
}
