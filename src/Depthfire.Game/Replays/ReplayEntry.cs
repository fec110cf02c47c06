using Depthfire.Engine.Storage;

namespace Depthfire.Game.Replays;

/// <summary>One recording of the folder as the list shows it: its file, its size and its summary.</summary>
public sealed record ReplayEntry(string Path, long Bytes, ReplayHeader Header, ReplaySummary Summary)
{
    /// <summary>The readable recordings of <paramref name="folder"/>, newest first; anything else is passed over.</summary>
    public static List<ReplayEntry> List(string folder)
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
            if (read.Bytes is { } bytes && ReplayFile.TryDecode(bytes, frames: false, out Recording? r, out _))
            {
                list.Add(new ReplayEntry(path, bytes.Length, r!.Header, r.Summary));
            }
        }

        list.Sort((a, b) => b.Summary.RecordedUtc.CompareTo(a.Summary.RecordedUtc));
        return list;
    }
}
