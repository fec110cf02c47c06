using Depthfire.Engine.Storage;

namespace Depthfire.Game.Replays;

/// <summary>One recording of the folder as the list shows it: its file, its size and its summary.</summary>
public sealed record ReplayEntry(string Path, long Bytes, ReplayHeader Header, ReplaySummary Summary)
{
    /// <summary>The readable recordings of <paramref name="folder"/>, newest first; anything else is passed over.</summary>
    public static List<ReplayEntry> List(string folder) => List(folder, null);

    /// <summary>As <see cref="List(string)"/>; the files that are refused go to <paramref name="refused"/> with their reason.</summary>
    public static List<ReplayEntry> List(string folder, List<(string Path, DateTime Utc, ReplayRefusal Refusal)>? refused)
    {
        var list = new List<ReplayEntry>();
        string[] files;
        try
        {
            files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*" + ReplayFile.Extension) : [];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return list;
        }

        foreach (string path in files)
        {
            DataFileRead read = DataFileReader.Read(path, ReplayFile.FileLimit);
            ReplayRefusal? refusal = read.Bytes is null ? new ReplayRefusal(ReplayProblem.Unreadable, read.Reason ?? "") : null;
            if (read.Bytes is { } bytes && ReplayFile.TryDecode(bytes, frames: false, out Recording? r, out refusal))
            {
                list.Add(new ReplayEntry(path, bytes.Length, r!.Header, r.Summary));
            }
            else
            {
                refused?.Add((path, File.GetLastWriteTimeUtc(path), refusal!));
            }
        }

        list.Sort((a, b) => b.Summary.RecordedUtc.CompareTo(a.Summary.RecordedUtc));
        return list;
    }
}
