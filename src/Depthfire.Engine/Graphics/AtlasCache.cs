using System.Buffers.Binary;
using System.Globalization;
using System.Reflection;
using System.Security.Cryptography;
using System.Text;
using Depthfire.Engine.Diagnostics;
using Depthfire.Engine.Storage;

namespace Depthfire.Engine.Graphics;

/// <summary>Receives one cached sprite's pixels (its whole slot, RGBA8 rows).</summary>
public delegate void CachedSprite(int handle, ReadOnlySpan<byte> pixels);

/// <summary>
/// The baked atlas kept on disk between runs. The file holds a key and then one record per sprite (handle,
/// pixels, checksum). The key hashes the build of every piece of code that draws art (the sprites' paint
/// code and the rasterizer) with every sprite's name, size, pivot, resolution and edge, so new art code or a
/// changed sprite makes the old file stale. The layout is not stored: packing is deterministic and cheap,
/// so it is computed again and every record must match its slot exactly.
/// </summary>
public static class AtlasCache
{
    public const string FileName = "atlas.cache";

    /// <summary>The largest cache read, and so written: the art fills about 30 MB.</summary>
    public const long SizeLimit = 256L << 20;

    private static readonly byte[] Magic = "DFATLAS2"u8.ToArray();
    private const int HeaderSize = 8 + 32 + 4;

    public static byte[] KeyFor(SpriteBook book)
    {
        var modules = new SortedSet<string>(StringComparer.Ordinal) { Describe(typeof(SpriteRasterizer).Module) };
        var text = new StringBuilder();
        for (int i = 0; i < book.Count; i++)
        {
            SpriteDef d = book[i];
            modules.Add(Describe(d.Paint.Method.Module));
            text.Append(CultureInfo.InvariantCulture, $"{d.Name}|{d.Width:R}|{d.Height:R}|{d.Pivot.X:R}|{d.Pivot.Y:R}|{d.PixelsPerUnit:R}|{d.Edge}\n");
        }

        foreach (string m in modules)
        {
            text.Append(m).Append('\n');
        }

        text.Append(CultureInfo.InvariantCulture, $"margin {SpriteRasterizer.Margin}\n");
        return SHA256.HashData(Encoding.UTF8.GetBytes(text.ToString()));
    }

    /// <summary>
    /// Reads the cache and hands every record to <paramref name="sprite"/>. True only when the file has this
    /// key and exactly one sound record for every sprite of <paramref name="layout"/> and nothing else; on
    /// false, whatever was handed over must be thrown away and the atlas baked afresh. With
    /// <paramref name="want"/>, only the records of the handles it picks are read and checked (and handed
    /// over); the others are stepped over. A damaged file is removed: the records not read yet are checked
    /// only when their page is first drawn, and without the file the next start bakes a sound one instead
    /// of meeting the same damage there again.
    /// </summary>
    public static bool TryLoad(string path, ReadOnlySpan<byte> key, AtlasLayout layout, CachedSprite sprite, Func<int, bool>? want = null)
    {
        try
        {
            // Only a regular file of bounded size, opened without waiting: a pipe here must not hold the start.
            using FileStream? opened = DataFileReader.Open(path, SizeLimit, out DataFileRead? failed);
            if (opened is null)
            {
                if (failed!.Exists)
                {
                    Log.Warning($"atlas cache {path} unreadable: {failed.Reason}; baking again");
                }

                return false;
            }

            bool damaged = false;
            using (var file = new BufferedStream(opened, 1 << 16))
            {
                if (Read(file, key, layout, sprite, want, path, ref damaged))
                {
                    return true;
                }
            }

            if (damaged)
            {
                Discard(path);
            }

            return false;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"atlas cache {path} unreadable: {e.Message}; baking again");
            return false;
        }
    }

    internal static void WriteHeader(AtomicFileWriter s, ReadOnlySpan<byte> key, int count)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        Magic.CopyTo(header);
        key.CopyTo(header[8..]);
        BinaryPrimitives.WriteInt32LittleEndian(header[40..], count);
        s.Write(header);
    }

    internal static void WriteRecord(AtomicFileWriter s, int handle, ReadOnlySpan<byte> pixels)
    {
        Span<byte> head = stackalloc byte[8];
        BinaryPrimitives.WriteInt32LittleEndian(head, handle);
        BinaryPrimitives.WriteInt32LittleEndian(head[4..], pixels.Length);
        s.Write(head);
        s.Write(pixels);
        Span<byte> sum = stackalloc byte[8];
        BinaryPrimitives.WriteUInt64LittleEndian(sum, Checksum64.Of(pixels, (ulong)handle));
        s.Write(sum);
    }

    private static bool Read(Stream file, ReadOnlySpan<byte> key, AtlasLayout layout, CachedSprite sprite, Func<int, bool>? want, string path, ref bool damaged)
    {
        Span<byte> header = stackalloc byte[HeaderSize];
        int count = layout.Slots.Count;
        if (!ReadExactly(file, header) || !header[..8].SequenceEqual(Magic) || !header[8..40].SequenceEqual(key)
            || BinaryPrimitives.ReadInt32LittleEndian(header[40..]) != count)
        {
            Log.Info($"atlas cache {path} is stale; baking again");
            return false;
        }

        int expected = 0, largest = 0;
        for (int i = 0; i < count; i++)
        {
            AtlasSlot slot = layout.Slots[i];
            if (slot.Page >= 0)
            {
                expected++;
                largest = want is null || want(i) ? Math.Max(largest, slot.Width * slot.Height * 4) : largest;
            }
        }

        // Every record read is checked before it is handed over, so the buffer needs no clearing first.
        var seen = new bool[count];
        byte[] buffer = GC.AllocateUninitializedArray<byte>(largest);
        Span<byte> head = stackalloc byte[8];
        Span<byte> sum = stackalloc byte[8];
        for (int r = 0; r < expected; r++)
        {
            if (!ReadExactly(file, head))
            {
                return Damaged(ref damaged, path, "it ends early");
            }

            int handle = BinaryPrimitives.ReadInt32LittleEndian(head);
            int length = BinaryPrimitives.ReadInt32LittleEndian(head[4..]);
            if ((uint)handle >= (uint)count || seen[handle] || layout.Slots[handle].Page < 0
                || length != layout.Slots[handle].Width * layout.Slots[handle].Height * 4)
            {
                return Damaged(ref damaged, path, $"record {r} does not fit the atlas");
            }

            seen[handle] = true;
            if (want is not null && !want(handle))
            {
                if (file.Seek(length + 8, SeekOrigin.Current) > file.Length)
                {
                    return Damaged(ref damaged, path, "it ends early");
                }

                continue;
            }

            Span<byte> pixels = buffer.AsSpan(0, length);
            if (!ReadExactly(file, pixels) || !ReadExactly(file, sum)
                || BinaryPrimitives.ReadUInt64LittleEndian(sum) != Checksum64.Of(pixels, (ulong)handle))
            {
                return Damaged(ref damaged, path, $"record {r} is damaged");
            }

            sprite(handle, pixels);
        }

        return file.ReadByte() < 0 || Damaged(ref damaged, path, "it has bytes after the last record");
    }

    private static void Discard(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"atlas cache {path} could not be removed: {e.Message}");
        }
    }

    private static bool Damaged(ref bool damaged, string path, string why)
    {
        damaged = true;
        Log.Warning($"atlas cache {path} is damaged ({why}); baking again");
        return false;
    }

    private static bool ReadExactly(Stream s, Span<byte> into)
    {
        try
        {
            s.ReadExactly(into);
            return true;
        }
        catch (EndOfStreamException)
        {
            return false;
        }
    }

    private static string Describe(Module m) => $"{m.ScopeName} {m.ModuleVersionId}";
}
