using Depthfire.Engine.Diagnostics;

namespace Depthfire.Game.Replays;

/// <summary>
/// Keeps the recordings folder bounded: the <see cref="KeepNewest"/> newest and the <see cref="KeepBest"/> best by
/// score stay; of the newest, the oldest go while the folder is over <see cref="SizeCap"/> (the best never go, and
/// no file is larger than <see cref="ReplayFile.FileLimit"/>). Files that are not readable recordings are left alone.
/// </summary>
public static class ReplayKeeper
{
    public const int KeepNewest = 30;
    public const int KeepBest = 10;
    public const long SizeCap = 256L << 20;

    public static void Prune(string folder)
    {
        List<ReplayEntry> all = ReplayEntry.List(folder);
        var best = new HashSet<string>(all.OrderByDescending(e => e.Summary.Score).ThenBy(e => e.Summary.RecordedUtc)
            .Take(KeepBest).Select(e => e.Path), StringComparer.Ordinal);
        long size = 0;
        int kept = 0;
        foreach (ReplayEntry e in all)
        {
            // Newest first: each file is kept while it is among the newest and the folder is within its cap.
            if (best.Contains(e.Path))
            {
                continue;
            }

            if (kept < KeepNewest && size + e.Bytes <= SizeCap)
            {
                kept++;
                size += e.Bytes;
                continue;
            }

            try
            {
                File.Delete(e.Path);
                Log.Debug($"recording: removed {e.Path}");
            }
            catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
            {
                Log.Warning($"recording: cannot remove {e.Path}: {ex.Message}");
            }
        }
    }
}
