using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Logging;

/// <summary>
/// Folds a line repeated within one frame into one ("DMG:100 ×37"), so a burst of hits does not bury the
/// lines that matter. A line is held until a different one comes or the frame ends (<see cref="EndFrame"/>).
/// </summary>
public sealed class FoldingLogSink
{
    private readonly Action<LogLevel, string> target;
    private readonly Lock gate = new();
    private LogLevel heldLevel;
    private string? held;
    private int count;

    public FoldingLogSink(Action<LogLevel, string> target) => this.target = target;

    public void Write(LogLevel level, string message)
    {
        lock (gate)
        {
            if (held is not null && level == heldLevel && string.Equals(message, held, StringComparison.Ordinal))
            {
                count++;
                return;
            }

            Release();
            held = message;
            heldLevel = level;
            count = 1;
        }
    }

    /// <summary>Writes the line still held; called at the end of every frame and when the program stops.</summary>
    public void EndFrame()
    {
        lock (gate)
        {
            Release();
        }
    }

    private void Release()
    {
        if (held is null)
        {
            return;
        }

        target(heldLevel, count > 1 ? $"{held} ×{count}" : held);
        held = null;
    }
}
