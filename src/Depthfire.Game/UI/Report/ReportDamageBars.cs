using System.Globalization;
using System.Numerics;
using Depthfire.Engine.Graphics;
using Depthfire.Engine.UI;
using Depthfire.Game.Replays;

namespace Depthfire.Game.UI.Report;

/// <summary>
/// The damage each weapon dealt, one row a weapon: its name and amount over a bar, the main gun always, a skill
/// once it has dealt any; the weapon that dealt most has the brightest bar.
/// </summary>
public sealed class ReportDamageBars : UIGraphic
{
    private static readonly Rgba Bar = new(90, 190, 255, 170);
    private static readonly Rgba Best = new(120, 215, 255);
    private static readonly Rgba Track = new(40, 70, 100, 120);
    private static readonly Rgba Soft = new(200, 220, 235);

    private readonly List<(string Name, string Value, float Share, bool Most)> rows = [];

    /// <summary>Rows from the ledger; <paramref name="nameOf"/> names a slot in the player's language.</summary>
    public void Show(WeaponDamage damage, Func<int, string> nameOf)
    {
        rows.Clear();
        ReadOnlySpan<float> dealt = damage.Dealt;
        float most = 0;
        foreach (float d in dealt)
        {
            most = Math.Max(most, d);
        }

        for (int slot = 0; slot < dealt.Length; slot++)
        {
            if (slot == 0 || dealt[slot] > 0)
            {
                string value = MathF.Round(dealt[slot]).ToString("N0", CultureInfo.InvariantCulture);
                rows.Add((nameOf(slot), value, most > 0 ? dealt[slot] / most : 0f, most > 0 && dealt[slot] == most));
            }
        }
    }

    /// <summary>The rows shown: name and amount as drawn.</summary>
    public IReadOnlyList<(string Name, string Value, float Share, bool Most)> Rows => rows;

    protected override void Draw(DrawList list, UIRect rect)
    {
        UIBox box = rect.CanvasBounds;
        float k = rect.WorldScale.Y; // the texts grow with the interface size
        float row = rows.Count == 0 ? 0 : Math.Min(36f * k, box.Height / rows.Count);
        for (int i = 0; i < rows.Count; i++)
        {
            (string name, string value, float share, bool most) = rows[i];
            float y = box.Y + (row * i);
            list.Text(name, new Vector2(box.X, y), 18f * k, Soft);
            list.Text(value, new Vector2(box.Right, y), 18f * k, Soft, TextAlign.Right);
            list.Rect(new Vector2(box.X, y + (22f * k)), new Vector2(box.Width, 9f * k), Track, 3f);
            if (share > 0)
            {
                list.Rect(new Vector2(box.X, y + (22f * k)), new Vector2(Math.Max(box.Width * share, 2f), 9f * k), most ? Best : Bar, 3f);
            }
        }
    }
}
