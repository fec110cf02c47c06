/*
 * Exercises the text table from language choice to lookup. Init takes a system language name,
 * fixes the language and fills the English and Chinese maps; SetTxt and DesktopTxt then read from
 * two separate sets of texts in that language. A missing key gives an empty string, not an
 * exception. The last test covers the level banner, which is built from a number and takes the
 * language directly.
 */
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.Tests.Content.Texts;

public class TextTableTests
{
    /// <summary>
    /// Gives each test its own initialised table, since lookups on a table that was never
    /// initialised find nothing.
    /// </summary>
    private static TextTable Made(string? systemLanguage)
    {
        var table = new TextTable();
        table.Init(systemLanguage);
        return table;
    }

    /// <summary>
    /// Keys are case-sensitive, so rewardtitle_3 finds nothing. Unknown, empty and null keys give
    /// an empty string, and so does a desktop key, because SetTxt does not look among the desktop
    /// texts.
    /// </summary>
    [Theory]
    [InlineData("en-US", "RewardTitle_3", "GAME OVER")]
    [InlineData("zh-CN", "RewardTitle_3", "战斗结束")]
    [InlineData("zh-TW", "RewardTitle_3", "GAME OVER")]
    [InlineData("zh-Hant", "AddHPS", "HP RECOVER(S)")]
    [InlineData("zh-Hans", "AddHPS", "恢复生命(小)")]
    [InlineData("en", "HighestScore", "HIGHEST SCORE: ")]
    [InlineData("zh", "CurLevel", "关卡: ")]
    [InlineData("fr-FR", "TouchToContinue", "CONTINUE")]
    [InlineData("en", "NoSuchKey", "")]
    [InlineData("zh", "NoSuchKey", "")]
    [InlineData("en", "rewardtitle_3", "")]
    [InlineData("en", "", "")]
    [InlineData("en", null, "")]
    [InlineData("en", DesktopTextKeys.GameTitle, "")]
    public void SetTxt_gives_the_text_in_the_chosen_language_or_nothing(string systemLanguage, string? key, string expected)
    {
        Assert.Equal(expected, Made(systemLanguage).SetTxt(key));
    }

    [Fact]
    public void A_new_table_is_chinese_and_empty_until_it_is_initialised()
    {
        var table = new TextTable();
        // English has the value 0, so Chinese as the starting language must be set explicitly; a
        // default enum value would fail here.
        Assert.Equal(LaunguageType.Chinese, table.launguage);
        Assert.Equal(string.Empty, table.SetTxt("RewardTitle_3"));
        Assert.Empty(table.txtEN);
        Assert.Empty(table.txtCH);
    }

    [Theory]
    [InlineData(null, LaunguageType.English)]
    [InlineData("zh-CN", LaunguageType.Chinese)]
    [InlineData("zh-HK", LaunguageType.English)]
    public void Init_fixes_the_language_and_fills_every_key_into_both_maps(string? systemLanguage, LaunguageType expected)
    {
        TextTable table = Made(systemLanguage);

        // Both maps are filled whichever language was chosen; the language only decides which one
        // a lookup reads.
        Assert.Equal(expected, table.launguage);
        Assert.Equal(TextKeys.All.Count, table.txtEN.Count);
        Assert.Equal(TextKeys.All.Count, table.txtCH.Count);
        foreach (string key in TextKeys.All)
        {
            Assert.Equal(EnglishTexts.Table[key], table.txtEN[key]);
            Assert.Equal(ChineseTexts.Table[key], table.txtCH[key]);
        }

        Assert.Empty(table.txtUnitEN);
        Assert.Empty(table.txtUnitCH);
    }

    [Fact]
    public void Filling_again_leaves_the_table_as_it_was()
    {
        TextTable table = Made("en");
        // The keys are already present at this point, so the second fill has to cope with
        // duplicates without throwing or adding entries.
        table.InitTxtInfo();

        Assert.Equal(TextKeys.All.Count, table.txtEN.Count);
        Assert.Equal("GAME OVER", table.SetTxt("RewardTitle_3"));
    }

    [Fact]
    public void Every_key_resolves_to_its_own_language()
    {
        TextTable english = Made("en-GB");
        TextTable chinese = Made("zh-SG");
        foreach (string key in TextKeys.All)
        {
            Assert.Equal(EnglishTexts.Table[key], english.SetTxt(key));
            Assert.Equal(ChineseTexts.Table[key], chinese.SetTxt(key));
        }
    }

    /// <summary>
    /// The {0} placeholder comes back unfilled, so putting in the value is left to the caller. A
    /// key of the main table gives an empty string here, the mirror image of SetTxt.
    /// </summary>
    [Theory]
    [InlineData("en", DesktopTextKeys.GameTitle, "Depthfire")]
    [InlineData("zh-CN", DesktopTextKeys.GameTitle, "深海烈焰")]
    [InlineData("zh-TW", DesktopTextKeys.GameTitle, "Depthfire")]
    [InlineData("en", DesktopTextKeys.HintFullscreen, "Fullscreen: {0}")]
    [InlineData("zh", DesktopTextKeys.HintMute, "静音：{0}")]
    [InlineData("en", "RewardTitle_3", "")]
    [InlineData("zh", null, "")]
    public void DesktopTxt_reads_only_the_desktop_texts(string systemLanguage, string? key, string expected)
    {
        Assert.Equal(expected, Made(systemLanguage).DesktopTxt(key));
    }

    [Theory]
    [InlineData(LaunguageType.English, 1, "LEVEL 1")]
    [InlineData(LaunguageType.English, 30, "LEVEL 30")]
    [InlineData(LaunguageType.Chinese, 1, "第1关")]
    [InlineData(LaunguageType.Chinese, 120, "第120关")]
    public void The_level_start_banner_is_built_from_the_level_number(LaunguageType launguage, int level, string expected)
    {
        Assert.Equal(expected, LevelBanner.Text(launguage, level));
    }
}
