using Microsoft.Win32.SafeHandles;

namespace Depthfire.Engine.Storage;

/// <summary>
/// Reads a file of the data folder without ever blocking or reading without end: only a regular file up to the
/// given size is read (on Unix opened non-blocking, so a named pipe with no writer cannot hold the start); a
/// folder, a pipe, a device or a larger file is reported unreadable with the reason. Never throws.
/// </summary>
public static class DataFileReader
{
    private const int NoPermission = 13;

    /// <summary>The whole file when it is a regular file of at most <paramref name="sizeLimit"/> bytes.</summary>
    public static DataFileRead Read(string path, int sizeLimit)
    {
        using FileStream? stream = Open(path, sizeLimit, out DataFileRead? failed);
        if (stream is null)
        {
            return failed!;
        }

        try
        {
            byte[]? bytes = ReadUpToLimit(stream, stream.Length, sizeLimit);
            return bytes is null
                ? DataFileRead.Unreadable($"it gives more than {sizeLimit} bytes (an endless device?)")
                : new DataFileRead(true, bytes, null, Plain: !IsLink(new FileInfo(path)));
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            return DataFileRead.Unreadable(e.Message);
        }
    }

    /// <summary>
    /// Opens a regular file of at most <paramref name="sizeLimit"/> bytes for reading in pieces (a large file such
    /// as the atlas cache); null with <paramref name="failed"/> saying what is there otherwise (missing or why unreadable).
    /// </summary>
    public static FileStream? Open(string path, long sizeLimit, out DataFileRead? failed)
    {
        failed = null;
        try
        {
            var info = new FileInfo(path);
            if (Directory.Exists(path))
            {
                failed = DataFileRead.Unreadable("it is a folder");
                return null;
            }

            if (!info.Exists)
            {
                failed = IsLink(info) ? DataFileRead.Unreadable("it is a link to nothing") : DataFileRead.Missing;
                return null;
            }

            if (info.Length > sizeLimit)
            {
                failed = DataFileRead.Unreadable($"it is larger than {sizeLimit} bytes");
                return null;
            }

            FileStream? stream = OpenHandle(path, out string? failure);
            if (stream is null)
            {
                failed = DataFileRead.Unreadable(failure!);
                return null;
            }

            if (!stream.CanSeek)
            {
                stream.Dispose();
                failed = DataFileRead.Unreadable("it is not a regular file (a pipe or a device)");
                return null;
            }

            return stream;
        }
        catch (Exception e) when (IsFileSystemFailure(e))
        {
            failed = DataFileRead.Unreadable(e.Message);
            return null;
        }
    }

    internal static bool IsFileSystemFailure(Exception e) =>
        e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException;

    internal static bool IsLink(FileInfo info)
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

    private static FileStream? OpenHandle(string path, out string? failure)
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
        var buffer = new byte[(int)Math.Clamp(length + 1, Math.Min(4096, sizeLimit + 1), sizeLimit + 1L)];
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
