/*
 * Turns a recording into the bytes of a file and back, reporting a file it cannot accept as a
 * ReplayRefusal. Encode lays out the parts behind a fixed prefix and ends with a checksum. TryRead
 * loads a file within the size limit and passes its bytes to TryDecode, which lets Check settle
 * the magic, format, lengths and checksum before any part is sliced or parsed. Damage found later
 * in the header, summary or frames arrives as a ReplayDamagedException and becomes a refusal
 * there. Encode and Check must agree on the order and offsets of the prefix.
 */
using System.Buffers.Binary;
using System.IO.Compression;
using Depthfire.Engine.Storage;

namespace Depthfire.Game.Replays;

/// <summary>
/// A recording on disk: "DEPTHREC", the format version, four lengths (header, summary, compressed frames, frames),
/// the header and summary as they are, the frames compressed (Brotli), and a checksum over everything before it.
/// Reading never trusts a length: the file, and what it unpacks to, are limited, and every frame is decoded
/// once before anything plays.
/// </summary>
public static class ReplayFile
{
    /// <summary>2: the marks in the summary, the settings that change play in the header and as frame events, the pointer's picks.</summary>
    public const ushort FormatVersion = 2;

    public const string Extension = ".dfrec";

    /// <summary>A six-hour run comes well under these; anything larger is not ours.</summary>
    public const int FileLimit = 32 << 20;

    /// <summary>
    /// Bounds the unpacked frames, and so the array TryDecode allocates from a length the file
    /// itself declares.
    /// </summary>
    public const int FramesLimit = 64 << 20;

    /// <summary>
    /// Applies to the header and to the summary separately, 65,536 bytes each.
    /// </summary>
    private const int PartLimit = 64 << 10;
    /// <summary>
    /// 26 bytes: the magic, two for the format version, and four lengths of four bytes each. The
    /// header starts right after.
    /// </summary>
    private const int Prefix = 8 + 2 + 16;
    private static readonly byte[] Magic = "DEPTHREC"u8.ToArray();

    public static byte[] Encode(ReplayHeader header, ReplaySummary summary, ReadOnlySpan<byte> frames)
    {
        var head = new ByteWriter(1024);
        header.Write(head);
        var sum = new ByteWriter(256);
        summary.Write(sum);
        // Sized for the worst case, since frames that compress badly can come out longer than they
        // went in; only the first packedLength bytes are written to the file.
        byte[] packed = new byte[BrotliEncoder.GetMaxCompressedLength(frames.Length)];
        if (!BrotliEncoder.TryCompress(frames, packed, out int packedLength, quality: 5, window: 22))
        {
            throw new InvalidOperationException("the frames could not be compressed");
        }

        var w = new ByteWriter(Prefix + head.Length + sum.Length + packedLength + 8);
        w.Bytes(Magic);
        // Low byte first, as Check reads it: version 2 is stored as 2, 0.
        w.Byte((byte)FormatVersion);
        w.Byte(FormatVersion >> 8);
        // Check reads these four at offsets 10, 14, 18 and 22, so their order is part of the
        // format.
        w.UInt32((uint)head.Length);
        w.UInt32((uint)sum.Length);
        w.UInt32((uint)packedLength);
        w.UInt32((uint)frames.Length);
        w.Bytes(head.Written);
        w.Bytes(sum.Written);
        w.Bytes(packed.AsSpan(0, packedLength));
        // The checksum is computed before its own eight bytes are appended, so it covers
        // everything but itself.
        w.UInt64(Checksum(w.Written));
        return w.Written.ToArray();
    }

    public static bool TryRead(string path, out Recording? recording, out ReplayRefusal? refusal)
    {
        recording = null;
        DataFileRead read = DataFileReader.Read(path, FileLimit);
        if (read.Bytes is null)
        {
            string why = read.Reason ?? "there is no such file";
            // The kind of refusal is picked from the wording of the reader's reason: "larger" or
            // "more than" means too large, anything else unreadable. Rewording those reasons
            // changes what is reported here.
            refusal = new ReplayRefusal(why.Contains("larger", StringComparison.Ordinal) || why.Contains("more than", StringComparison.Ordinal) ? ReplayProblem.TooLarge : ReplayProblem.Unreadable, why);
            return false;
        }

        return TryDecode(read.Bytes, out recording, out refusal);
    }

    /// <summary>
    /// The full form, for playing: the frames are unpacked and each is decoded once.
    /// </summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, out Recording? recording, out ReplayRefusal? refusal) =>
        TryDecode(file, frames: true, out recording, out refusal);

    /// <summary>With <paramref name="frames"/> false, the frames are checked by the checksum but not unpacked.</summary>
    public static bool TryDecode(ReadOnlySpan<byte> file, bool frames, out Recording? recording, out ReplayRefusal? refusal)
    {
        recording = null;
        // Must come first: the slices and int casts below rely on the lengths it has checked
        // against the file's real size.
        refusal = Check(file, out uint headLength, out uint sumLength, out uint packedLength, out uint rawLength);
        if (refusal != null)
        {
            return false;
        }

        try
        {
            var r = new ByteReader(file.Slice(Prefix, (int)headLength));
            (string version, string build) = ReplayHeader.ReadIdentity(ref r);
            // Compared before the rest is parsed, so another version is refused by its name rather
            // than as damage. A different build is let through.
            if (version != ReplayHeader.ThisVersion)
            {
                refusal = new ReplayRefusal(ReplayProblem.OtherGame, version);
                return false;
            }

            ReplayHeader header = ReplayHeader.ReadRest(ref r, version, build);
            var s = new ByteReader(file.Slice(Prefix + (int)headLength, (int)sumLength));
            ReplaySummary summary = ReplaySummary.Read(ref s);
            // Stays empty when frames is false, so a recording read that way has its header and
            // summary but nothing to play.
            byte[] raw = [];
            if (frames)
            {
                raw = new byte[rawLength];
                ReadOnlySpan<byte> packed = file.Slice(Prefix + (int)headLength + (int)sumLength, (int)packedLength);
                // Fails when the data does not fit the declared length; the second test catches
                // data that unpacks to less.
                if (!BrotliDecoder.TryDecompress(packed, raw, out int written) || written != rawLength)
                {
                    throw new ReplayDamagedException("the frames do not unpack");
                }

                // Also checks that the frames agree with the summary's EndFrame, and throws if
                // they run past it.
                ReplayFeed.Validate(raw, summary.EndFrame);
            }

            recording = new Recording(header, summary, raw);
            return true;
        }
        catch (ReplayDamagedException e)
        {
            refusal = new ReplayRefusal(ReplayProblem.Damaged, e.Message);
            return false;
        }
    }

    private static ReplayRefusal? Check(ReadOnlySpan<byte> file, out uint head, out uint sum, out uint packed, out uint raw)
    {
        head = sum = packed = raw = 0;
        // Compares only as many bytes as there are, so a file cut off after "DEPT" is called
        // truncated, while an empty one or other first bytes are foreign.
        int magic = Math.Min(file.Length, Magic.Length);
        if (file.Length == 0 || !file[..magic].SequenceEqual(Magic.AsSpan(0, magic)))
        {
            return new ReplayRefusal(ReplayProblem.Foreign, "");
        }

        if (file.Length < Prefix)
        {
            return new ReplayRefusal(ReplayProblem.Truncated, $"{file.Length} bytes, not even the start");
        }

        ushort format = BinaryPrimitives.ReadUInt16LittleEndian(file[8..]);
        // Settled before the lengths are read, because another format may lay out what follows
        // differently.
        if (format != FormatVersion)
        {
            return new ReplayRefusal(ReplayProblem.OtherFormat, format.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }

        head = BinaryPrimitives.ReadUInt32LittleEndian(file[10..]);
        sum = BinaryPrimitives.ReadUInt32LittleEndian(file[14..]);
        packed = BinaryPrimitives.ReadUInt32LittleEndian(file[18..]);
        raw = BinaryPrimitives.ReadUInt32LittleEndian(file[22..]);
        if (head > PartLimit || sum > PartLimit || packed > FileLimit || raw > FramesLimit)
        {
            return new ReplayRefusal(ReplayProblem.Damaged, "a part longer than any recording's");
        }

        // Summed as a long so the unsigned lengths cannot wrap. Header 300, summary 200 and packed
        // 5000 give 26 + 300 + 200 + 5000 + 8 = 5534. The raw length is left out, as it describes
        // the frames after unpacking.
        long whole = Prefix + (long)head + sum + packed + 8;
        if (file.Length < whole)
        {
            return new ReplayRefusal(ReplayProblem.Truncated, $"{file.Length} of {whole} bytes");
        }

        if (file.Length > whole)
        {
            return new ReplayRefusal(ReplayProblem.Damaged, $"{file.Length - whole} bytes past its end");
        }

        // The last eight bytes hold the checksum of all before them: in a file of 5534 bytes it
        // sits at 5526 and covers bytes 0 to 5525.
        ulong stored = BinaryPrimitives.ReadUInt64LittleEndian(file[(int)(whole - 8)..]);
        return stored == Checksum(file[..(int)(whole - 8)]) ? null : new ReplayRefusal(ReplayProblem.Damaged, "its checksum does not match");
    }

    /// <summary>FNV-1a, 64 bits: enough to tell a changed byte, not meant to stop a forger.</summary>
    private static ulong Checksum(ReadOnlySpan<byte> bytes)
    {
        ulong h = 14695981039346656037UL;
        foreach (byte b in bytes)
        {
            // XOR first, then multiply, with the product wrapping at 64 bits; changing the order
            // or either constant would make existing recordings fail their check.
            h = (h ^ b) * 1099511628211UL;
        }

        return h;
    }
}
