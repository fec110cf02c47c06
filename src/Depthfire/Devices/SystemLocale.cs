using System.Globalization;

namespace Depthfire.Desktop.Devices;

/// <summary>
/// The system's language as a tag ("zh-CN", "zh_TW.UTF-8"): the runtime's UI culture, or, where the runtime has
/// no culture data (the Linux release carries none, so it needs no ICU library on the player's machine), the
/// locale variables in the order the C library reads them for messages.
/// </summary>
public static class SystemLocale
{
    private static readonly string[] Variables = ["LC_ALL", "LC_MESSAGES", "LANG"];

    public static string Name() => Name(CultureInfo.CurrentUICulture.Name, Environment.GetEnvironmentVariable);

    /// <summary>
    /// <paramref name="culture"/> when it names one; otherwise, off Windows, the first locale variable that is set
    /// and not empty (as the C library takes them), or "" when none is.
    /// </summary>
    public static string Name(string culture, Func<string, string?> variable)
    {
        if (culture.Length > 0 || OperatingSystem.IsWindows())
        {
            return culture;
        }

        foreach (string name in Variables)
        {
            if (variable(name) is { Length: > 0 } value)
            {
                return value;
            }
        }

        return "";
    }
}
