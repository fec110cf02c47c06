using System.Globalization;
using System.Runtime.CompilerServices;

namespace Depthfire.Engine.Diagnostics;

/// <summary>The level a <see cref="LogLine{T}"/> is written at, as a type.</summary>
public interface ILineLevel
{
    static abstract LogLevel Level { get; }
}

/// <summary>Lines of <see cref="Log.Debug(ref LogLine{DebugLine})"/>.</summary>
public readonly struct DebugLine : ILineLevel
{
    public static LogLevel Level => LogLevel.Debug;
}

/// <summary>Lines of <see cref="Log.Info(ref LogLine{InfoLine})"/>.</summary>
public readonly struct InfoLine : ILineLevel
{
    public static LogLevel Level => LogLevel.Info;
}

/// <summary>
/// An interpolated log line, built only when a sink would write it at its level, so a line in a path that runs all
/// battle costs nothing in a run without a log. Numbers are written invariantly.
/// </summary>
[InterpolatedStringHandler]
public ref struct LogLine<T>
    where T : struct, ILineLevel
{
    private DefaultInterpolatedStringHandler text;

    public LogLine(int literalLength, int formattedCount, out bool enabled)
    {
        enabled = On = Log.IsEnabled(T.Level);
        text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    /// <summary>Whether the line was built (a sink would write it when it began).</summary>
    internal bool On { get; }

    public void AppendLiteral(string s) => text.AppendLiteral(s);

    public void AppendFormatted<TValue>(TValue value) => text.AppendFormatted(value);

    public void AppendFormatted<TValue>(TValue value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string Text() => text.ToStringAndClear();
}
