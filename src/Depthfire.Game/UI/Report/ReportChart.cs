using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;
using Depthfire.Game.Replays;

namespace Depthfire.Game.UI.Report;

/// <summary>
/// HP (green) and armor (blue) over the battle, a line at the start of each level with its number above and the
/// card taken on the way into it below. The texts are made when the report opens; drawing only reads them.
/// </summary>
public sealed class ReportChart : UIGraphic
{
    public static readonly Rgba HpColor = new(70, 230, 90);
    public static readonly Rgba ArmorColor = new(90, 190, 255);
    private static readonly Rgba Grid = new(120, 150, 175, 120);
    private static readonly Rgba Mark = new(255, 201, 74);
    private static readonly Rgba Soft = new(200, 220, 235);

    private byte[] hp = [];
    private byte[] armor = [];
    private readonly List<(float At, string Level, string? Card)> marks = [];

    public void Show(BattleLog log, Func<int, string?> cardAfter)
    {
        hp = log.Hp.ToArray();
        armor = log.Armor.ToArray();
        marks.Clear();
        float frames = Math.Max(1, log.Frames);
        foreach ((int level, int frame, _, _) in log.Levels)
        {
            marks.Add((frame / frames, level.ToString(System.Globalization.CultureInfo.InvariantCulture), cardAfter(level)));
        }
    }

    protected override void Draw(DrawList list, UIRect rect)
    {
        UIBox box = rect.CanvasBounds;
        float k = rect.WorldScale.Y; // the texts grow with the interface size
        float top = box.Y + (26f * k), bottom = box.Bottom - (40f * k), h = bottom - top;
        list.Rect(new Vector2(box.X, top), new Vector2(box.Width, h), new Rgba(4, 14, 28, 200), 6f);
        for (int g = 1; g < 4; g++)
        {
            float y = top + (h * g / 4f);
            list.Line(new Vector2(box.X, y), new Vector2(box.Right, y), 1f, Grid);
        }

        float lastLabel = -100f;
        foreach ((float at, string level, string? card) in marks)
        {
            float x = box.X + (box.Width * at);
            list.Line(new Vector2(x, top), new Vector2(x, bottom), 1.5f, Mark.WithAlpha(0.6f));
            if (x - lastLabel >= 34f * k)
            {
                list.Text(level, new Vector2(x + 3f, box.Y + 2f), 18f * k, Mark);
                if (card != null)
                {
                    // A card near the right edge ends at it rather than running off the panel.
                    bool nearEdge = box.Right - x < 160f * k;
                    list.Text(card, new Vector2(nearEdge ? box.Right : x + 3f, bottom + (6f * k)), 13f * k, Soft, nearEdge ? TextAlign.Right : TextAlign.Left);
                }

                lastLabel = x;
            }
        }

        Curve(list, box, top, h, armor, ArmorColor);
        Curve(list, box, top, h, hp, HpColor);
    }

    private static void Curve(DrawList list, UIBox box, float top, float h, byte[] values, Rgba color)
    {
        if (values.Length < 2)
        {
            return;
        }

        float step = box.Width / (values.Length - 1);
        Vector2 last = new(box.X, top + (h * (1f - (values[0] / 255f))));
        for (int i = 1; i < values.Length; i++)
        {
            Vector2 p = new(box.X + (step * i), top + (h * (1f - (values[i] / 255f))));
            list.Line(last, p, 2.5f, color);
            last = p;
        }
    }
}
