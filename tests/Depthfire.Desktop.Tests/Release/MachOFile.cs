using System.Buffers.Binary;
using System.Security.Cryptography;

namespace Depthfire.Desktop.Tests.Release;

/// <summary>
/// What a macOS program or library says about itself in its load commands, read from a thin 64-bit Mach-O
/// file: the oldest macOS it was built for, and whether its code signature matches its bytes. Apple silicon
/// refuses to run arm64 code without a valid signature (an ad-hoc one is enough), so a release built on Linux
/// must carry one that still matches after packing.
/// </summary>
public sealed class MachOFile
{
    private const uint Magic64 = 0xFEEDFACF;
    private const uint CodeSignature = 0x1D, VersionMinMacOS = 0x24, BuildVersion = 0x32;
    private const uint PlatformMacOS = 1;
    private const uint CodeDirectoryMagic = 0xFADE0C02, SuperBlobMagic = 0xFADE0CC0;
    private const byte Sha1 = 1, Sha256 = 2;

    private readonly byte[] file;
    private readonly int signatureAt = -1, signatureSize;

    public MachOFile(byte[] file)
    {
        this.file = file;
        Assert.True(file.Length >= 32 && BinaryPrimitives.ReadUInt32LittleEndian(file) == Magic64, "not a thin 64-bit Mach-O file");
        int commands = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(16));
        int at = 32;
        for (int i = 0; i < commands; i++)
        {
            uint cmd = BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at));
            int size = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 4));
            if (cmd == BuildVersion && BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8)) == PlatformMacOS)
            {
                MinimumMacOS = Version(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 12)));
            }
            else if (cmd == VersionMinMacOS)
            {
                MinimumMacOS = Version(BinaryPrimitives.ReadUInt32LittleEndian(file.AsSpan(at + 8)));
            }
            else if (cmd == CodeSignature)
            {
                signatureAt = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 8));
                signatureSize = BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(at + 12));
            }

            at += size;
        }
    }

    /// <summary>The oldest macOS the file was built for; null when it does not say.</summary>
    public Version? MinimumMacOS { get; }

    public bool Signed => signatureAt >= 0;

    /// <summary>Null when the signature's code directory covers the file up to the signature and every page's
    /// hash matches; else what is wrong.</summary>
    public string? SignatureProblem()
    {
        if (!Signed)
        {
            return "no code signature";
        }

        if (signatureAt + signatureSize > file.Length || Big(signatureAt) != SuperBlobMagic)
        {
            return "the signature lies outside the file or is not a signature";
        }

        int blobs = (int)Big(signatureAt + 8);
        for (int i = 0; i < blobs; i++)
        {
            int blob = signatureAt + (int)Big(signatureAt + 16 + (8 * i));
            if (Big(blob) == CodeDirectoryMagic)
            {
                return CodeDirectoryProblem(blob);
            }
        }

        return "the signature has no code directory";
    }

    private string? CodeDirectoryProblem(int directory)
    {
        int hashes = directory + (int)Big(directory + 16);
        int pages = (int)Big(directory + 28);
        long limit = Big(directory + 32);
        byte hashSize = file[directory + 36], kind = file[directory + 37];
        int pageSize = 1 << file[directory + 39];
        if (limit != signatureAt)
        {
            return $"the signature covers {limit} bytes, not the {signatureAt} before it";
        }

        if (kind is not (Sha1 or Sha256) || pages != (int)((limit + pageSize - 1) / pageSize))
        {
            return $"unexpected code directory: hash kind {kind}, {pages} pages";
        }

        for (int page = 0; page < pages; page++)
        {
            int start = page * pageSize;
            ReadOnlySpan<byte> bytes = file.AsSpan(start, (int)Math.Min(pageSize, limit - start));
            byte[] hash = kind == Sha256 ? SHA256.HashData(bytes) : SHA1.HashData(bytes);
            if (!hash.AsSpan(0, hashSize).SequenceEqual(file.AsSpan(hashes + (page * hashSize), hashSize)))
            {
                return $"page {page} of {pages} does not match its signed hash";
            }
        }

        return null;
    }

    private uint Big(int at) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(at));

    // Packed as xxxx.yy.zz in nibbles of 16, 8 and 8 bits.
    private static Version Version(uint packed) => new((int)(packed >> 16), (int)((packed >> 8) & 0xFF), (int)(packed & 0xFF));
}
