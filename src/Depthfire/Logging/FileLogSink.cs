using Depthfire.Engine.Diagnostics;

namespace Depthfire.Desktop.Logging;

/// <summary>
/// Writes log lines to a file; the previous run's log is kept beside it as <see cref="PreviousFileName"/> (a
/// player can send both after a crash and a restart). When the file cannot be opened or written,
/// the sink goes quiet and the console keeps logging; a broken disk must not stop the game.
/// </summary>
public sealed class FileLogSink : IDisposable
{
    private StreamWriter? writer;

    private FileLogSink(StreamWriter writer) => this.writer = writer;

    public const string FileName = "depthfire.log";
    public const string PreviousFileName = "depthfire.1.log";

    /// <summary>Opens the log in <paramref name="folder"/>, or returns null (with the reason) when that fails.</summary>
    public static FileLogSink? TryOpen(string folder, out string? failure)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, FileName);
            if (File.Exists(path))
            {
                File.Move(path, Path.Combine(folder, PreviousFileName), overwrite: true);
            }

            var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.Read);

            // Flushed line by line so the log survives a crash.
            failure = null;
            return new FileLogSink(new StreamWriter(stream) { AutoFlush = true });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            failure = e.Message;
            return null;
        }
    }

    public void Write(LogLevel level, string message)
    {
        if (writer is null)
        {
            return;
        }

        try
        {
            writer.WriteLine(LogLine.Format(DateTime.Now, level, message));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            writer = null;
        }
    }

    public void Dispose()
    {
        writer?.Dispose();
        writer = null;
    }
}
