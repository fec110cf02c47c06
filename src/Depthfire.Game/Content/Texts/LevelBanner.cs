namespace Depthfire.Game.Content.Texts;

/// <summary>
/// The level start banner is built in code rather than looked up: "LEVEL " + n in English,
/// "第" + n + "关" in Chinese. Its pieces live here so the font subset covers them.
/// </summary>
public static class LevelBanner
{
    public const string EnglishPrefix = "LEVEL ";
    public const string ChinesePrefix = "第";
    public const string ChineseSuffix = "关";

    /// <summary>Builds the banner text; called once per level start, never per frame.</summary>
    public static string Text(LaunguageType launguage, int level) => launguage == LaunguageType.English
        ? EnglishPrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture)
        : ChinesePrefix + level.ToString(System.Globalization.CultureInfo.InvariantCulture) + ChineseSuffix;
}
