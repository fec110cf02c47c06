namespace Depthfire.Engine.Diagnostics;

/// <summary>
/// The debug log: short markers and messages with a level, written to every attached sink
/// (the console and a log file on the desktop; a list in tests).
/// </summary>
public static class Log
{
    private static readonly List<Action<LogLevel, string>> Sinks = [];

    private static int sinkCount;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Debug;

    public static void AddSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
        {
            Sinks.Add(sink);
            sinkCount = Sinks.Count;
        }
    }

    public static void RemoveSink(Action<LogLevel, string> sink)
    {
        lock (Sinks)
        {
            Sinks.Remove(sink);
            sinkCount = Sinks.Count;
        }
    }

    /// <summary>
    /// Whether a line of <paramref name="level"/> would be written anywhere: check it before building a line in a
    /// path that runs every hit or frame, so that nothing is built for a level that is off or a log with no sink.
    /// </summary>
    public static bool IsEnabled(LogLevel level) => level >= MinimumLevel && Volatile.Read(ref sinkCount) > 0;

    public static void Debug(string message) => Write(LogLevel.Debug, message);

    /// <summary>A line with values in it, built only when it would be written.</summary>
    public static void Debug(ref LogLine<DebugLine> line)
    {
        if (line.On)
        {
            Write(LogLevel.Debug, line.Text());
        }
    }

    public static void Info(string message) => Write(LogLevel.Info, message);

    /// <summary>A line with values in it, built only when it would be written.</summary>
    public static void Info(ref LogLine<InfoLine> line)
    {
        if (line.On)
        {
            Write(LogLevel.Info, line.Text());
        }
    }

    public static void Warning(string message) => Write(LogLevel.Warning, message);

    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (level < MinimumLevel)
        {
            return;
        }

        lock (Sinks)
        {
            for (int i = 0; i < Sinks.Count; i++)
            {
                Sinks[i](level, message);
            }
        }
    }
}
