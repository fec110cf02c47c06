using System.Globalization;

namespace Depthfire.Game;

/// <summary>The practice skill list of the command line: "all", or skill numbers 1 to 6 separated by commas, each once.</summary>
public static class SkillList
{
    public const int Count = Data.SkillIds.Count;

    /// <summary>The numbers in the order given, or null with <paramref name="why"/> saying what is wrong.</summary>
    public static IReadOnlyList<int>? Parse(string text, out string? why)
    {
        why = null;
        if (string.Equals(text, "all", StringComparison.Ordinal))
        {
            return [1, 2, 3, 4, 5, 6];
        }

        var list = new List<int>();
        foreach (string part in text.Split(','))
        {
            if (!int.TryParse(part.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out int k) || k < 1 || k > Count)
            {
                why = "must be all or skill numbers from 1 to 6 separated by commas";
                return null;
            }

            if (list.Contains(k))
            {
                why = $"names skill {k} twice";
                return null;
            }

            list.Add(k);
        }

        return list;
    }
}
