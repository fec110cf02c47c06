/*
 * Checks that the system culture reaches the language choice with its region and script intact:
 * zh-CN gives Chinese but zh-TW gives English, which a bare "zh" could not tell apart.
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
        CultureInfo before = CultureInfo.CurrentUICulture;
        try
        {
            // Set before the device is built, so it sees this culture whether it reads it then or
            // later.
            CultureInfo.CurrentUICulture = new CultureInfo(culture);
            var device = new DesktopDevice(option);

            Assert.Equal(expected, LanguageChoice.FromSystemLanguage(device.SystemLanguage));
        }
        finally
        {
            // Restored even when the assertion fails, so the culture does not leak into other
            // tests.
            CultureInfo.CurrentUICulture = before;
        }
    }
}
