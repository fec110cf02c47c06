using System.Buffers.Binary;
using System.Formats.Tar;
using System.IO.Compression;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>The archives tools/release.sh wrote, read as a player's unpacker would, without unpacking them.</summary>
public static class ReleaseArchives
{
    public const string FolderVariable = "DEPTHFIRE_RELEASE_ARCHIVES";

    public static string? Folder { get; } = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } dir
        && Directory.Exists(dir) ? Path.GetFullPath(dir) : null;

    /// <summary>The one archive for <paramref name="rid"/>, named depthfire-VERSION-RID.</summary>
    public static string Find(string rid)
    {
        string[] found = Directory.GetFiles(Folder!, $"depthfire-*-{rid}.*");
        Assert.True(found.Length == 1, $"expected one archive for {rid} in {Folder}, found {found.Length}");
        return found[0];
    }

    /// <summary>Every file of the archive by its path below the archive's top folder.</summary>
    public static Dictionary<string, byte[]> Files(string archive)
    {
        var files = new Dictionary<string, byte[]>(StringComparer.Ordinal);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);
            foreach (ZipArchiveEntry entry in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
            {
                using Stream s = entry.Open();
                files[BelowTop(entry.FullName)] = ReadAll(s);
            }
        }
        else
        {
            using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            using var tar = new TarReader(gz);
            while (tar.GetNextEntry() is TarEntry entry)
            {
                if (entry.EntryType is TarEntryType.RegularFile or TarEntryType.V7RegularFile && entry.DataStream is Stream data)
                {
                    files[BelowTop(entry.Name)] = ReadAll(data);
                }
            }
        }

        return files;
    }

    /// <summary>Every file's Unix permission bits, by its path below the archive's top folder: an unpacker on
    /// Linux or macOS gives them to the unpacked file, so a program without its execute bits does not start.</summary>
    public static Dictionary<string, UnixFileMode> Modes(string archive)
    {
        var modes = new Dictionary<string, UnixFileMode>(StringComparer.Ordinal);
        if (archive.EndsWith(".zip", StringComparison.Ordinal))
        {
            using ZipArchive zip = ZipFile.OpenRead(archive);
            foreach (ZipArchiveEntry entry in zip.Entries.Where(e => !e.FullName.EndsWith('/')))
            {
                modes[BelowTop(entry.FullName)] = (UnixFileMode)((entry.ExternalAttributes >> 16) & 0xFFF); // the high half holds st_mode
            }
        }
        else
        {
            using var gz = new GZipStream(File.OpenRead(archive), CompressionMode.Decompress);
            using var tar = new TarReader(gz);
            while (tar.GetNextEntry() is TarEntry entry)
            {
                modes[BelowTop(entry.Name)] = entry.Mode;
            }
        }

        return modes;
    }

    /// <summary>What a program or library file is built for ("ELF x86-64", "PE x86-64", "Mach-O arm64"…), read from
    /// its header; "unknown" for anything else.</summary>
    public static string Machine(byte[] file)
    {
        if (file.Length >= 20 && file.AsSpan(0, 4).SequenceEqual((ReadOnlySpan<byte>)[0x7F, (byte)'E', (byte)'L', (byte)'F']))
        {
            return BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(18)) == 0x3E ? "ELF x86-64" : "ELF other";
        }

        if (file.Length >= 0x40 && file[0] == 'M' && file[1] == 'Z')
        {
            int pe = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(0x3C));
            return BinaryPrimitives.ReadUInt16LittleEndian(file.AsSpan(pe + 4)) == 0x8664 ? "PE x86-64" : "PE other";
        }

        if (file.Length >= 8 && BinaryPrimitives.ReadUInt32LittleEndian(file) == 0xFEEDFACF)
        {
            return BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(4)) switch
            {
                0x01000007 => "Mach-O x86-64",
                0x0100000C => "Mach-O arm64",
                _ => "Mach-O other",
            };
        }

        return "unknown";
    }

    /// <summary>A Windows program's subsystem (2 windowed, 3 console): in its optional header, after the PE
    /// signature and the file header.</summary>
    public static int PeSubsystem(byte[] exe)
    {
        int pe = BinaryPrimitives.ReadInt32LittleEndian(exe.AsSpan(0x3C));
        return BinaryPrimitives.ReadUInt16LittleEndian(exe.AsSpan(pe + 4 + 20 + 68));
    }

    /// <summary>Every PNG embedded in <paramref name="blob"/> (an .exe's icon resources, an .icns).</summary>
    public static List<Support.PngImage> EmbeddedPngs(byte[] blob)
    {
        ReadOnlySpan<byte> signature = [137, 80, 78, 71, 13, 10, 26, 10];
        var found = new List<Support.PngImage>();
        for (int at = blob.AsSpan().IndexOf(signature); at >= 0;)
        {
            found.Add(Support.PngReader.Read(blob[at..]));
            int next = blob.AsSpan(at + 8).IndexOf(signature);
            at = next < 0 ? -1 : at + 8 + next;
        }

        return found;
    }

    private static string BelowTop(string path) => path[(path.IndexOf('/', StringComparison.Ordinal) + 1)..];

    private static byte[] ReadAll(Stream s)
    {
        using var copy = new MemoryStream();
        s.CopyTo(copy);
        return copy.ToArray();
    }
}
