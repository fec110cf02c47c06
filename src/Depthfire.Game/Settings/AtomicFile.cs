using Depthfire.Engine.Diagnostics;

namespace Depthfire.Game.Settings;

/// <summary>
/// Writes a whole file so that a kill at any moment leaves the old file or the new one, never half of one: a
/// temporary file beside it, flushed, then renamed over it. Shared by the settings and the recordings.
/// </summary>
public static class AtomicFile
{
    /// <summary>False (and <paramref name="failure"/> says why) when the folder or file cannot be written.</summary>
    public static bool Write(string path, ReadOnlySpan<byte> bytes, out string? failure)
    {
        failure = null;
        string temp = path + ".tmp";
        try
        {
            string? folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(flushToDisk: true);
            }

            File.Move(temp, path, overwrite: true);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            failure = e.Message;
            try
            {
                File.Delete(temp);
            }
            catch (Exception e2) when (e2 is IOException or UnauthorizedAccessException)
            {
                Log.Debug($"cannot remove {temp}: {e2.Message}");
            }

            return false;
        }
    }
}
