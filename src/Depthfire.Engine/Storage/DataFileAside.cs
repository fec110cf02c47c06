namespace Depthfire.Engine.Storage;

/// <summary>
/// Keeps a file the game could not read beside it, as <c>name.bad</c> or, when that name is taken,
/// <c>name.bad.1</c>, <c>.2</c> and so on. Earlier copies are never overwritten. Throws on file system failures.
/// </summary>
internal static class DataFileAside
{
    public const string BadSuffix = ".bad";

    /// <summary>Writes the bytes read from <paramref name="filePath"/> to a free name and returns it.</summary>
    public static string Copy(string filePath, byte[] bytes)
    {
        string? same = FindCopy(filePath, bytes);
        if (same is not null)
        {
            return same;
        }

        // Through a temporary file, so a copy cut short by a kill never looks like a whole one.
        string temp = filePath + BadSuffix + ".tmp";
        using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }

        string target = FreeName(filePath);
        File.Move(temp, target, overwrite: false);
        return target;
    }

    /// <summary>Renames whatever is at <paramref name="filePath"/> (a folder, a pipe, a link, a file) to a free name.</summary>
    public static string Move(string filePath)
    {
        string target = FreeName(filePath);
        if (Directory.Exists(filePath))
        {
            Directory.Move(filePath, target);
        }
        else
        {
            File.Move(filePath, target, overwrite: false);
        }

        return target;
    }

    public static bool Occupied(string path) =>
        File.Exists(path) || Directory.Exists(path) || IsDanglingLink(path);

    private static bool IsDanglingLink(string path)
    {
        try
        {
            return new FileInfo(path).LinkTarget is not null;
        }
        catch (IOException)
        {
            return false;
        }
    }

    private static string FreeName(string filePath)
    {
        string name = filePath + BadSuffix;
        for (int n = 1; Occupied(name); n++)
        {
            name = filePath + BadSuffix + "." + n;
        }

        return name;
    }

    // A file that stays unreadable through several runs whose saves fail is kept once, not once a run.
    // Only plain files of the right length are opened, so a pipe left under a .bad name is never read.
    private static string? FindCopy(string filePath, byte[] bytes)
    {
        string name = filePath + BadSuffix;
        for (int n = 1; Occupied(name); n++)
        {
            var info = new FileInfo(name);
            if (info.Exists && info.LinkTarget is null && info.Length == bytes.Length
                && (bytes.Length == 0 || File.ReadAllBytes(name).AsSpan().SequenceEqual(bytes)))
            {
                return name;
            }

            name = filePath + BadSuffix + "." + n;
        }

        return null;
    }
}
