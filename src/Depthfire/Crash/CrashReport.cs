using System.Globalization;
using System.Runtime.InteropServices;
using System.Text;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;

namespace Depthfire.Desktop.Crash;

/// <summary>
/// What the program writes when an error escapes its frame loop: <c>crash-yyyyMMdd-HHmmss.txt</c> in the data folder,
/// with the version, the system, the GL renderer, the log's last lines and the error with its stack, so a player can
/// send one file. The next start tells the player where it is, once.
/// </summary>
public static class CrashReport
{
    public const string Prefix = "crash-";
    public const string Extension = ".txt";

    /// <summary>Remembers the newest report already shown, so each is announced at one start only.</summary>
    public const string SeenFileName = "crash-seen.txt";

    private const int SeenSizeLimit = 4096;

    /// <summary>Exit code of a run that ended on an error the game did not expect.</summary>
    public const int ExitCode = 3;

    /// <summary>Writes the report and returns its path. Never overwrites an earlier one (a second within the same second gets "-2").</summary>
    /// <exception cref="IOException">The folder cannot be written.</exception>
    /// <exception cref="UnauthorizedAccessException">The folder cannot be written.</exception>
    public static string Write(string dataDir, DateTime now, string version, string? glRenderer, IReadOnlyList<string> lastLines, Exception error)
    {
        string text = Format(now, version, glRenderer, lastLines, error);
        string stem = Prefix + now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        Directory.CreateDirectory(dataDir);
        for (int n = 1; ; n++)
        {
            string path = Path.Combine(dataDir, stem + (n > 1 ? "-" + n.ToString(CultureInfo.InvariantCulture) : "") + Extension);
            try
            {
                using var stream = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
                stream.Write(Encoding.UTF8.GetBytes(text));
                return path;
            }
            catch (IOException) when (File.Exists(path) && n < 100)
            {
            }
        }
    }

    /// <param name="glRenderer">The log's "GL renderer: ..." line; null before the window opened.</param>
    public static string Format(DateTime now, string version, string? glRenderer, IReadOnlyList<string> lastLines, Exception error)
    {
        var text = new StringBuilder();
        text.AppendLine("Depthfire crash report");
        text.AppendLine(CultureInfo.InvariantCulture, $"version: {version}");
        text.AppendLine(CultureInfo.InvariantCulture, $"time: {now:yyyy-MM-dd HH:mm:ss zzz}");
        text.AppendLine(CultureInfo.InvariantCulture, $"OS: {RuntimeInformation.OSDescription} ({RuntimeInformation.OSArchitecture}), .NET {Environment.Version}");
        text.AppendLine(glRenderer ?? "GL renderer: unknown (no window yet)");
        text.AppendLine();
        text.AppendLine("error:");
        text.AppendLine(error.ToString());
        text.AppendLine();
        text.AppendLine(CultureInfo.InvariantCulture, $"last {lastLines.Count} log lines:");
        foreach (string line in lastLines)
        {
            text.AppendLine(line);
        }

        return text.ToString();
    }

    /// <summary>
    /// The newest report in <paramref name="dataDir"/> when no start has announced it yet, now marked as announced;
    /// null when there is none or it was shown before. A folder that cannot be read or written just gives null, and
    /// the mark is read and written as every data file is (never blocking on a pipe, replaced whole).
    /// </summary>
    public static string? TakeUnseen(string dataDir)
    {
        try
        {
            // Names without the extension sort by time, a "-2" after its first.
            string? newest = Directory.EnumerateFiles(dataDir, Prefix + "*" + Extension)
                .Select(Path.GetFileNameWithoutExtension)
                .Where(name => name + Extension != SeenFileName)
                .Max(StringComparer.Ordinal);
            string seenPath = Path.Combine(dataDir, SeenFileName);
            DataFileRead mark = DataFileReader.Read(seenPath, SeenSizeLimit);
            string? seen = mark.Bytes is byte[] bytes ? Path.GetFileNameWithoutExtension(Encoding.UTF8.GetString(bytes).Trim()) : null;
            if (newest is null || string.CompareOrdinal(newest, seen) <= 0)
            {
                return null;
            }

            using var writer = new AtomicFileWriter(seenPath, SeenSizeLimit, AtomicFileWriter.TempPathFor(seenPath));
            writer.Write(Encoding.UTF8.GetBytes(newest + Extension + "\n"));
            if (!writer.Commit())
            {
                Log.Warning($"crash report: could not remember it was shown: {writer.Failure}");
            }

            return Path.Combine(dataDir, newest + Extension);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }
}
