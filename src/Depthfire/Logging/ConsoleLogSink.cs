using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Logging;

/// <summary>Writes log lines to standard output.</summary>
public static class ConsoleLogSink
{
    public static void Write(LogLevel level, string message) =>
        Console.Out.WriteLine(LogLine.Format(DateTime.Now, level, message));
}
