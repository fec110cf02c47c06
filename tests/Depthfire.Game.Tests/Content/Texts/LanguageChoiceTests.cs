/*
 * Checks how a system language name is turned into one of the game's two languages. Chinese is
 * chosen only for plain Chinese and its simplified forms; traditional Chinese, other languages and
 * blank or null input give English. A separate test pins the numbers behind the two enum values.
 */
using Depthfire.Game.Content.Texts;

namespace Depthfire.Game.Tests.Content.Texts;

public class LanguageChoiceTests
{
    /// <summary>
    /// Letter case, separator, encoding suffix and outer spaces make no difference. A script tag
    /// outranks the region, so zh-Hant-CN gives English while zh-Hans-HK gives Chinese. In a
    /// colon-separated list the first entry decides.
    /// </summary>
    [Theory]
    [InlineData("zh", LaunguageType.Chinese)]
    [InlineData("zh-CN", LaunguageType.Chinese)]
    [InlineData("zh_CN.UTF-8", LaunguageType.Chinese)]
    [InlineData("ZH-cn", LaunguageType.Chinese)]
    [InlineData("zh-SG", LaunguageType.Chinese)]
    [InlineData("zh-Hans", LaunguageType.Chinese)]
    [InlineData("zh-Hans-HK", LaunguageType.Chinese)]
    [InlineData("zh-CHS", LaunguageType.Chinese)]
    [InlineData("zh_CN:en_US", LaunguageType.Chinese)]
    [InlineData(" zho ", LaunguageType.Chinese)]
    [InlineData("zh-TW", LaunguageType.English)]
    [InlineData("zh_HK.UTF-8", LaunguageType.English)]
    [InlineData("zh-MO", LaunguageType.English)]
    [InlineData("zh-Hant", LaunguageType.English)]
    [InlineData("zh-Hant-CN", LaunguageType.English)]
    [InlineData("zh-CHT", LaunguageType.English)]
    [InlineData("en_US:zh_CN", LaunguageType.English)]
    [InlineData("en", LaunguageType.English)]
    [InlineData("en-US", LaunguageType.English)]
    [InlineData("ja-JP", LaunguageType.English)]
    [InlineData("de_DE@euro", LaunguageType.English)]
    [InlineData("zu", LaunguageType.English)]
    [InlineData("C", LaunguageType.English)]
    [InlineData("POSIX", LaunguageType.English)]
    [InlineData("", LaunguageType.English)]
    [InlineData("   ", LaunguageType.English)]
    [InlineData("-", LaunguageType.English)]
    [InlineData(null, LaunguageType.English)]
    public void Chinese_only_for_chinese_and_simplified_chinese(string? systemLanguage, LaunguageType expected)
    {
        Assert.Equal(expected, LanguageChoice.FromSystemLanguage(systemLanguage));
    }

    [Fact]
    public void The_language_values_are_fixed()
    {
        // Reordering the enum members would change these numbers and fail here.
        Assert.Equal(0, (int)LaunguageType.English);
        Assert.Equal(1, (int)LaunguageType.Chinese);
    }
}
