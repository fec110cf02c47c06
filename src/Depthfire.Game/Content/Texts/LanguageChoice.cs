namespace Depthfire.Game.Content.Texts;

/// <summary>
/// Picks the game's language from the system language: Chinese for Chinese and Simplified Chinese,
/// English for everything else, Traditional Chinese included (the Chinese texts are Simplified).
/// </summary>
public static class LanguageChoice
{
    /// <summary>
    /// <paramref name="systemLanguage"/> is a language tag as systems report it: "zh", "zh-CN", "zh-Hans",
    /// "zh_TW.UTF-8", "zh-Hant-HK", "en-US", a priority list such as "zh_CN:en" (the first entry counts),
    /// or nothing at all.
    /// </summary>
    public static LaunguageType FromSystemLanguage(string? systemLanguage)
    {
        if (string.IsNullOrWhiteSpace(systemLanguage))
        {
            return LaunguageType.English;
        }

        string tag = systemLanguage.Trim();
        tag = Before(tag, ':');
        tag = Before(tag, '.');
        tag = Before(tag, '@');
        string[] parts = tag.Replace('_', '-').ToLowerInvariant().Split('-', StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length == 0 || !IsChinese(parts[0]))
        {
            return LaunguageType.English;
        }

        // A script subtag decides on its own; without one, the region tells the usual script.
        for (int i = 1; i < parts.Length; i++)
        {
            switch (parts[i])
            {
                case "hans" or "chs":
                    return LaunguageType.Chinese;
                case "hant" or "cht":
                    return LaunguageType.English;
            }
        }

        for (int i = 1; i < parts.Length; i++)
        {
            if (parts[i] is "tw" or "hk" or "mo")
            {
                return LaunguageType.English;
            }
        }

        return LaunguageType.Chinese;
    }

    private static bool IsChinese(string language) => language is "zh" or "zho" or "chi";

    private static string Before(string text, char separator)
    {
        int at = text.IndexOf(separator, StringComparison.Ordinal);
        return at < 0 ? text : text[..at];
    }
}
