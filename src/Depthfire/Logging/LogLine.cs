using System.Globalization;
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Logging;

/// <summary>One log line as the console and the log file show it: time, level, message.</summary>
public static class LogLine
{
    public static string Format(DateTime time, LogLevel level, string message) =>
        string.Create(CultureInfo.InvariantCulture, $"{time:HH:mm:ss.fff} {Label(level)} {message}");

    private static string Label(LogLevel level) => level switch
    {
        LogLevel.Debug => "DEBUG",
        LogLevel.Info => "INFO ",
        LogLevel.Warning => "WARN ",
        _ => "ERROR",
    };
}
