using Microsoft.Win32.SafeHandles;

namespace Depthfire.Engine.Prefs;

/// <summary>
/// Reads the preferences file without ever blocking or reading without end: only a regular file up to
/// <see cref="SizeLimit"/> is read; a folder, a pipe, a device or a larger file is reported unreadable. Never throws.
/// </summary>
internal static class PrefsFileReader
{
    /// <summary>The saved record is a few hundred bytes; anything past this is not ours.</summary>
    public const int SizeLimit = 1 << 20;

    private const int NoPermission = 13;

    public static PrefsFileRead Read(string path) => Read(path, SizeLimit);

    /// <summary>The same for a file that may be up to <paramref name="sizeLimit"/> bytes (recordings).</summary>
    public static PrefsFileRead Read(string path, int sizeLimit)
    {
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path))
            {
                return PrefsFileRead.Unreadable("it is a folder");
            }

            if (!info.Exists)
            {
                return IsLink(info) ? PrefsFileRead.Unreadable("it is a link to nothing") : PrefsFileRead.Missing;
            }

            bool link = IsLink(info);

            if (info.Length > sizeLimit)
            {
                return PrefsFileRead.Unreadable($"it is larger than {sizeLimit} bytes");
            }

            using FileStream? stream = Open(path, out string? failure);
            if (stream is null)
            {
                return PrefsFileRead.Unreadable(failure!);
            }

            if (!stream.CanSeek)
            {
                return PrefsFileRead.Unreadable("it is not a regular file (a pipe or a device)");
            }

            byte[]? bytes = ReadUpToLimit(stream, info.Length, sizeLimit);
            return bytes is null
                ? PrefsFileRead.Unreadable($"it gives more than {sizeLimit} bytes (an endless device?)")
                : new PrefsFileRead(true, bytes, null, Plain: !link);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            return PrefsFileRead.Unreadable(e.Message);
        }
    }

    private static bool IsLink(FileInfo info)
    {
        try
        {
            return info.LinkTarget is not null;
        }
        catch (IOException)
        {
            // No such entry, or a file where a folder of the path should be.
            return false;
        }
    }

    private static FileStream? Open(string path, out string? failure)
    {
        failure = null;
        if (!UnixFiles.Available)
        {
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete, 1);
        }

        SafeFileHandle? handle = UnixFiles.OpenForReading(path, out int error);
        if (handle is null)
        {
            failure = error == NoPermission ? "no permission to read it" : $"it cannot be opened (system error {error})";
            return null;
        }

        return new FileStream(handle, FileAccess.Read, 1);
    }

    // Reads at most one byte past the limit, so an endless source costs one bounded buffer, not all the memory.
    // The buffer starts at the size the system gives (devices say 0) and grows while the source goes on.
    private static byte[]? ReadUpToLimit(FileStream stream, long length, int sizeLimit)
    {
        var buffer = new byte[(int)Math.Clamp(length + 1, 4096, sizeLimit + 1L)];
        int total = 0;
        int read;
        while ((read = stream.Read(buffer, total, buffer.Length - total)) > 0)
        {
            total += read;
            if (total == buffer.Length)
            {
                if (buffer.Length > sizeLimit)
                {
                    return null;
                }

                Array.Resize(ref buffer, (int)Math.Min(buffer.Length * 2L, sizeLimit + 1L));
            }
        }

        return buffer[..total];
    }
}
