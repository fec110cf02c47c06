using System.Globalization;

namespace Depthfire.Game.UI.Hud;

/// <summary>
/// The HUD's "current/maximum" text. HP and armor change often in a fight, so the last few texts are kept
/// and reused rather than built again every hit.
/// </summary>
internal static class HpText
{
    private static readonly Dictionary<long, string> Cache = [];

    public static string Format(int current, int maximum)
    {
        long key = ((long)current << 32) | (uint)maximum;
        if (!Cache.TryGetValue(key, out string? text))
        {
            if (Cache.Count > 4096)
            {
                Cache.Clear();
            }

            text = current.ToString(CultureInfo.InvariantCulture) + "/" + maximum.ToString(CultureInfo.InvariantCulture);
            Cache[key] = text;
        }

        return text;
    }
}
