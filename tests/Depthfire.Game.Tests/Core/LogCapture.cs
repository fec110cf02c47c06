/*
 * Registers a sink with the static Log on construction and removes it on disposal, so tests can
 * ask which messages were written in between.
 */
using Depthfire.Engine.Diagnostics;

namespace Depthfire.Game.Tests.Core;

/// <summary>Collects what is written to the debug log while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    /// <summary>
    /// Kept in a field because RemoveSink must be given the same delegate that AddSink received.
    /// </summary>
    private readonly Action<LogLevel, string> sink;

    public LogCapture()
    {
        sink = (level, message) =>
        {
            // Messages may arrive from another thread, so writing and searching the list take the
            // same lock.
            lock (Lines)
            {
                Lines.Add((level, message));
            }
        };
        Log.AddSink(sink);
    }

    public List<(LogLevel Level, string Message)> Lines { get; } = [];

    /// <summary>
    /// Matches level and whole message exactly; part of a message is not enough.
    /// </summary>
    public bool Has(LogLevel level, string message)
    {
        lock (Lines)
        {
            return Lines.Contains((level, message));
        }
    }

    public bool HasAny(LogLevel level)
    {
        lock (Lines)
        {
            return Lines.Exists(l => l.Level == level);
        }
    }

    public void Dispose() => Log.RemoveSink(sink);
}
