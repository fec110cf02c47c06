/*
 * Checks which text language is chosen from the system's culture, the language option and the
 * locale variables. Both tests pass the name they get through LanguageChoice.FromSystemLanguage,
 * so they judge the final choice and not the spelling of the name.
 */
using System.Globalization;
using Depthfire.Desktop.Devices;
using Depthfire.Game.Content.Texts;

namespace Depthfire.Desktop.Tests.Devices;

public sealed class DesktopDeviceTests
{
    [Theory]
    [InlineData("zh-CN", null, LaunguageType.Chinese)]
    [InlineData("zh-Hans", null, LaunguageType.Chinese)]
    [InlineData("zh-TW", null, LaunguageType.English)] // the texts are Simplified Chinese
    [InlineData("zh-Hant-HK", null, LaunguageType.English)]
    [InlineData("en-US", null, LaunguageType.English)]
    [InlineData("zh-TW", "zh", LaunguageType.Chinese)] // --lang wins over the system
    [InlineData("zh-CN", "en", LaunguageType.English)]
    public void TheSystemLanguageKeepsItsRegionAndScript(string culture, string? option, LaunguageType expected)
    {
        // The culture belongs to the running thread, so it is put back in the finally block;
        // otherwise a failed check could leave it set for later tests.
        CultureInfo before = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            var device = new DesktopDevice(option);

            Assert.Equal(expected, LanguageChoice.FromSystemLanguage(device.SystemLanguage));
        }
        finally
        {
            CultureInfo.CurrentUICulture = before;
        }
    }

    // Without culture data (the Linux release) the locale variables tell the language, LC_ALL first, as the C
    // library reads them; an empty one is not set.
    [Theory]
    [InlineData("", "zh_CN.UTF-8", "en_US.UTF-8", "en_US.UTF-8", LaunguageType.Chinese)]
    [InlineData("", "", "zh_CN.UTF-8", "en_US.UTF-8", LaunguageType.Chinese)]
    [InlineData("", null, null, "zh_CN.UTF-8", LaunguageType.Chinese)]
    [InlineData("", null, null, "zh_TW.UTF-8", LaunguageType.English)]
    [InlineData("", null, null, "C.UTF-8", LaunguageType.English)]
    [InlineData("", null, null, null, LaunguageType.English)]
    [InlineData("en-GB", "zh_CN.UTF-8", null, null, LaunguageType.English)] // a culture the runtime knows wins
    public void WithoutCultureDataTheLocaleVariablesTellTheLanguage(string culture, string? all, string? messages, string? lang, LaunguageType expected)
    {
        var variables = new Dictionary<string, string?> { ["LC_ALL"] = all, ["LC_MESSAGES"] = messages, ["LANG"] = lang };

        // The variables are read through a function, so the test need not touch the real
        // environment. In the second case LC_ALL is empty and is passed over, so zh_CN from
        // LC_MESSAGES decides before the en_US in LANG.
        string name = SystemLocale.Name(culture, v => variables.GetValueOrDefault(v));

        Assert.Equal(expected, LanguageChoice.FromSystemLanguage(name));
    }
}
