using System.Globalization;
using System.Runtime.CompilerServices;

namespace Depthfire.Engine.Diagnostics;

/// <summary>
/// An interpolated line for <see cref="Log.Debug(ref DebugLine)"/>: built only when a sink would write it, so a
/// line in a path that runs all battle costs nothing in a run without a log. Numbers are written invariantly.
/// </summary>
[InterpolatedStringHandler]
public ref struct DebugLine
{
    private DefaultInterpolatedStringHandler text;

    /// <summary>Whether the line was built (a sink would write it when it began).</summary>
    internal bool On { get; }

    public DebugLine(int literalLength, int formattedCount, out bool enabled)
    {
        enabled = On = Log.IsEnabled(LogLevel.Debug);
        text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public void AppendLiteral(string s) => text.AppendLiteral(s);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string Text() => text.ToStringAndClear();
}

/// <summary>An interpolated line for <see cref="Log.Info(ref InfoLine)"/>, built only when a sink would write it.</summary>
[InterpolatedStringHandler]
public ref struct InfoLine
{
    private DefaultInterpolatedStringHandler text;

    /// <summary>Whether the line was built (a sink would write it when it began).</summary>
    internal bool On { get; }

    public InfoLine(int literalLength, int formattedCount, out bool enabled)
    {
        enabled = On = Log.IsEnabled(LogLevel.Info);
        text = enabled ? new DefaultInterpolatedStringHandler(literalLength, formattedCount, CultureInfo.InvariantCulture) : default;
    }

    public void AppendLiteral(string s) => text.AppendLiteral(s);

    public void AppendFormatted<T>(T value) => text.AppendFormatted(value);

    public void AppendFormatted<T>(T value, string? format) => text.AppendFormatted(value, format);

    public void AppendFormatted(string? value) => text.AppendFormatted(value);

    internal string Text() => text.ToStringAndClear();
}
