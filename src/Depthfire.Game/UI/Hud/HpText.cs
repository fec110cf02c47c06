using System.Globalization;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// The HUD's "current/maximum" text. HP and armor change often in a fight, so the last few texts are kept
/// and reused rather than built again every hit. Few: with thousands kept the table's storage alone was a
/// fifth of a long run's heap, filling up over the first hour and a half.
/// </summary>
internal static class HpText
{
    private const int MaxKept = 128;

    private static readonly Dictionary<long, string> Cache = new(MaxKept);

    public static string Format(int current, int maximum)
    {
        long key = ((long)current << 32) | (uint)maximum;
        if (!Cache.TryGetValue(key, out string? text))
        {
            if (Cache.Count >= MaxKept)
            {
                Cache.Clear();
            }

            text = string.Create(CultureInfo.InvariantCulture, $"{current}/{maximum}"); // the text alone, no pieces
            Cache[key] = text;
        }

        return text;
    }
}
