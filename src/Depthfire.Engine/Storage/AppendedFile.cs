using Microsoft.Win32.SafeHandles;

namespace Depthfire.Engine.Storage;

/// <summary>
/// Appends to a log-like file of the data folder (the analytics lines): only to a regular file that is not a
/// link and is below its size limit, never waiting on a pipe. Whatever else is at the path is left as it is
/// and nothing is written through it (a link to a file elsewhere is never appended to). Never throws.
/// </summary>
public static class AppendedFile
{
    private const int NoSuchFile = 2;
    private const int NoReader = 6;
    private const int IsFolder = 21;
    private const int LinkLinux = 40;
    private const int LinkBsd = 62;

    /// <summary>Appends <paramref name="bytes"/>; null when done, else why not.</summary>
    public static string? Append(string path, ReadOnlySpan<byte> bytes, long sizeLimit)
    {
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }

            using FileStream? stream = Open(path, out string? refused);
            if (stream is null)
            {
                return refused;
            }

            if (!stream.CanSeek)
            {
                return "it is not a regular file (a pipe or a device); nothing is written to it";
            }

            if (stream.Length + bytes.Length > sizeLimit)
            {
                return $"it has reached its limit of {sizeLimit} bytes";
            }

            stream.Write(bytes);
            stream.Flush();
            return null;
        }
        catch (Exception e) when (DataFileReader.IsFileSystemFailure(e))
        {
            return e.Message;
        }
    }

    private static FileStream? Open(string path, out string? refused)
    {
        refused = null;
        if (DataFileReader.IsLink(new FileInfo(path)) || new DirectoryInfo(path).LinkTarget is not null)
        {
            refused = "it is a link; nothing is written through it";
            return null;
        }

        if (!UnixFiles.Available)
        {
            return new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, 1);
        }

        // The check above can be raced: the system refuses a link again when the file is opened.
        SafeFileHandle? handle = UnixFiles.OpenForAppending(path, out int error);
        if (handle is null && error == NoSuchFile)
        {
            // Made on its own first: creating never follows a link, and the open then needs no permission bits.
            new FileStream(path, FileMode.CreateNew, FileAccess.Write, FileShare.ReadWrite, 1).Dispose();
            handle = UnixFiles.OpenForAppending(path, out error);
        }

        if (handle is null)
        {
            refused = error switch
            {
                LinkLinux or LinkBsd => "it is a link; nothing is written through it",
                NoReader => "it is a named pipe; nothing is written to it",
                IsFolder => "it is a folder",
                _ => $"it cannot be opened (system error {error})",
            };
            return null;
        }

        return new FileStream(handle, FileAccess.Write, 1);
    }
}
