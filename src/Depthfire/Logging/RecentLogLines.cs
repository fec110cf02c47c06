using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Logging;

/// <summary>
/// The last few log lines, kept for a crash report. A fixed ring of entries: adding one stores the message the
/// log already made and allocates nothing; the lines are formatted only when read.
/// </summary>
public sealed class RecentLogLines
{
    private readonly (DateTime Time, LogLevel Level, string Message)[] ring;
    private readonly Lock gate = new();
    private int next;
    private int count;

    public RecentLogLines(int capacity)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(capacity, 1);
        ring = new (DateTime, LogLevel, string)[capacity];
    }

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            ring[next] = (DateTime.Now, level, message);
            next = (next + 1) % ring.Length;
            count = Math.Min(count + 1, ring.Length);
        }
    }

    /// <summary>The lines kept, oldest first, as the log file shows them.</summary>
    public IReadOnlyList<string> Lines()
    {
        lock (gate)
        {
            var lines = new string[count];
            int first = (next - count + ring.Length) % ring.Length;
            for (int i = 0; i < count; i++)
            {
                (DateTime time, LogLevel level, string message) = ring[(first + i) % ring.Length];
                lines[i] = LogLine.Format(time, level, message);
            }

            return lines;
        }
    }
}
